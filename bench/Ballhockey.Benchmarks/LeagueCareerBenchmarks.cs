using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Tests.Persistence;
using BenchmarkDotNet.Attributes;

namespace Ballhockey.Benchmarks;

/// <summary>
/// Saving and loading through the store as the screens do, against the length of the history and the
/// size of the league. The classic formatter reads the same bytes.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 12)]
public class LeagueCareerBenchmarks : IDisposable
{
    private const string ClassicSwitch = "System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization";

    private readonly string folder = Path.Combine(Path.GetTempPath(), "ballhockey-bench", Guid.NewGuid().ToString("N"));
    private League league = null!;
    private string path = null!;

    [Params(20, 40)]
    public int Teams { get; set; }

    [Params(1, 10, 50, 100)]
    public int Seasons { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        AppContext.SetSwitch(ClassicSwitch, true);
        league = BenchLeagues.Career(Teams, Seasons);
        SaveSystem.UseDataFolder(folder);
        SaveSystem.Init();
        path = SaveSystem.FullPathOf(league.Name);
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        Console.WriteLine("// league file bytes: " + new FileInfo(path).Length);
    }

    [GlobalCleanup]
    public void Dispose()
    {
        SaveSystem.Reset();
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    [Benchmark(Baseline = true)]
    public object LoadClassic() => ClassicFormatter.Deserialize(File.ReadAllBytes(path));

    [Benchmark]
    public object? Load() => SaveSystem.Load(path);

    [Benchmark]
    public void Save() => SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
}
