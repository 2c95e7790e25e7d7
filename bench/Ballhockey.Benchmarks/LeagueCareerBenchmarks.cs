/*
 * Times encoding, loading and saving one league for each pairing of team count and season count.
 * SetUp builds that league once, saves it through SaveSystem and checks the file against the
 * classic formatter's bytes, so a mismatch stops the run before anything is timed. The two
 * encoders then share one buffer, while the load and save benchmarks work on the file in a
 * temporary folder that Dispose deletes.
 */
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Tests.Persistence;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;

namespace Ballhockey.Benchmarks;

/// <summary>
/// Encoding and loading a league against the length of the history and the size of the league, ours
/// beside the classic formatter on the same graph (both write the same bytes), and a save through the
/// store as the screens do it.
/// </summary>
[MemoryDiagnoser]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[SimpleJob(warmupCount: 3, iterationCount: 12)]
public class LeagueCareerBenchmarks : IDisposable
{
    private const string ClassicSwitch = "System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization";

    /// <summary>
    /// The Guid gives each instance its own folder, so the recursive delete in Dispose removes only
    /// what this instance wrote.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ballhockey-bench", Guid.NewGuid().ToString("N"));
    private League league = null!;
    private ClassicLeague classic = null!;
    private MemoryStream buffer = null!;
    private byte[] bytes = null!;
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
        classic = ClassicLeague.Of(league);
        // Starts at 1,048,576 bytes. SetLength(0) keeps the capacity, so growth caused by a larger
        // league happens in the check below and not in the timed calls.
        buffer = new MemoryStream(1 << 20);
        SaveSystem.UseDataFolder(folder);
        SaveSystem.Init();
        path = SaveSystem.FullPathOf(league.Name);
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        bytes = File.ReadAllBytes(path);
        // Called here for its side effect: it leaves the classic bytes in the buffer for the
        // comparison.
        EncodeClassic();
        if (!buffer.ToArray().AsSpan().SequenceEqual(bytes))
        {
            throw new InvalidOperationException("The two writers disagree.");
        }

        Console.WriteLine("// league file bytes: " + bytes.Length);
    }

    [GlobalCleanup]
    public void Dispose()
    {
        buffer.Dispose();
        SaveSystem.Reset();
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Encode")]
    public long EncodeClassic()
    {
        // Also brings the position back to the start; without this each call would append to the
        // previous output.
        buffer.SetLength(0);
        ClassicFormatter.Formatter().Serialize(buffer, classic);
        return buffer.Length;
    }

    [Benchmark]
    [BenchmarkCategory("Encode")]
    public long Encode()
    {
        buffer.SetLength(0);
        LeagueFileWriter.Write(buffer, league);
        return buffer.Length;
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Load")]
    public object LoadClassic() => ClassicFormatter.Deserialize(File.ReadAllBytes(path));

    [Benchmark]
    [BenchmarkCategory("Load")]
    public object? Load() => SaveSystem.Load(path);

    [Benchmark]
    [BenchmarkCategory("Save")]
    public void Save() => SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
}
