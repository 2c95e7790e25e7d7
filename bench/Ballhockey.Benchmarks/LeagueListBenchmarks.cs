using Ballhockey.App;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Headless;
using Ballhockey.Session;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Ballhockey.Benchmarks;

/// <summary>
/// The league list opened to its first frame on the headless host over fifty long careers (forty teams,
/// a hundred finished seasons each): the first listing ever, which reads every file whole; the first of a
/// new run, from the summaries kept in the data folder; and one more in the same run. A frame is 16.7 ms.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 3, iterationCount: 15, invocationCount: 1)]
public class LeagueListBenchmarks : IDisposable
{
    private const int Leagues = 50;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "ballhockey-bench", Guid.NewGuid().ToString("N"));
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        GameLog.Echo = false;
        GameState.ResetAll();
        host = new HeadlessHost(GameApp.CreateRegistry(), folder, new System.Numerics.Vector2(1080, 1920));
        GameApp.Start(host.Engine);
        host.Frames(1);
        SaveSystem.Init();
        var career = BenchLeagues.Career(teams: 40, seasons: 100);
        for (var i = 0; i < Leagues; i++)
        {
            career.Name = "Career " + i;
            SaveSystem.Save(career, SaveSystem.PathOf(career.Name));
        }

        host.Open(ScreenNames.Leagues);
        if (host.ScreenName != ScreenNames.Leagues)
        {
            throw new InvalidOperationException("The league list did not open: " + string.Join(Environment.NewLine, GameLog.Lines));
        }
    }

    [GlobalCleanup]
    public void Dispose()
    {
        GameState.ResetAll();
        SaveSystem.Reset();
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    [IterationSetup(Target = nameof(FirstListingEver))]
    public void ForgetEverything()
    {
        host.Open(ScreenNames.MainMenu);
        LeagueSummaries.Reset();
        File.Delete(Path.Join(SaveSystem.DataFolder, LeagueSummaries.FileName));
    }

    [IterationSetup(Target = nameof(FirstListingOfARun))]
    public void StartARun()
    {
        host.Open(ScreenNames.MainMenu);
        LeagueSummaries.Reset();
    }

    [IterationSetup(Target = nameof(ListingAgain))]
    public void BackToTheMenu() => host.Open(ScreenNames.MainMenu);

    [Benchmark(Baseline = true)]
    public string? FirstListingEver() => Open();

    [Benchmark]
    public string? FirstListingOfARun() => Open();

    [Benchmark]
    public string? ListingAgain() => Open();

    private string? Open()
    {
        host.Open(ScreenNames.Leagues);
        return host.ScreenName;
    }
}
