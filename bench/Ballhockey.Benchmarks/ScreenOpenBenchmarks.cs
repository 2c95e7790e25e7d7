using System.Globalization;
using Ballhockey.App;
using Ballhockey.MatchPlay;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Headless;
using Ballhockey.Session;
using Ballhockey.Shell;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Ballhockey.Benchmarks;

/// <summary>
/// Each screen of a season opened on the headless host over a career (twenty teams and ten finished
/// seasons, or forty teams and a hundred) until its first frame is drawn: the league read from a file
/// the store has not seen yet, the screen built, one frame updated and drawn. A frame is 16.7 ms. Screens
/// join as the game registers them.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 5, iterationCount: 40, invocationCount: 1)]
public class ScreenOpenBenchmarks : IDisposable
{
    private static readonly string[] SeasonScreens =
    [
        ScreenNames.PlayMenu, ScreenNames.MatchSetup, ScreenNames.PlayMatch, ScreenNames.PeriodOver, ScreenNames.Calendar,
        ScreenNames.Standings, ScreenNames.OverStandings, ScreenNames.SeasonOver, ScreenNames.SeasonHistory, ScreenNames.Finance,
        ScreenNames.TeamTraining, ScreenNames.Leagues, ScreenNames.NewSeason, ScreenNames.SelectTeam, ScreenNames.Team,
        ScreenNames.EditTeams, ScreenNames.TeamEdit, ScreenNames.MainMenu,
    ];

    private readonly string folder = Path.Combine(Path.GetTempPath(), "ballhockey-bench", Guid.NewGuid().ToString("N"));
    private HeadlessHost host = null!;
    private League league = null!;
    private byte[] file = null!;
    private string path = null!;

    [ParamsSource(nameof(Registered))]
    public string Screen { get; set; } = ScreenNames.MainMenu;

    /// <summary>Teams, then finished seasons.</summary>
    [Params("20/10", "40/100")]
    public string Career { get; set; } = "20/10";

    public static IEnumerable<string> Registered()
    {
        var registry = GameApp.CreateRegistry();
        return SeasonScreens.Where(registry.Contains);
    }

    [GlobalSetup]
    public void SetUp()
    {
        GameLog.Echo = false;
        GameState.ResetAll();
        host = new HeadlessHost(GameApp.CreateRegistry(), folder, new System.Numerics.Vector2(1080, 1920));
        GameApp.Start(host.Engine);
        host.Frames(1);
        SaveSystem.Init();
        var career = Career.Split('/');
        league = BenchLeagues.Career(int.Parse(career[0], CultureInfo.InvariantCulture), int.Parse(career[1], CultureInfo.InvariantCulture));
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        path = SaveSystem.FullPathOf(league.Name);
        file = File.ReadAllBytes(path);

        // A screen that fails to open sends the game back to the menu: that would be measured instead.
        Prepare();
        host.Open(Screen);
        if (host.ScreenName != Screen)
        {
            throw new InvalidOperationException(Screen + " did not open; the game is on " + host.ScreenName + ": " + string.Join(Environment.NewLine, GameLog.Lines));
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

    /// <summary>Back on the main menu, the league file as the career left it (written anew, so read anew), the session pointing at it.</summary>
    [IterationSetup]
    public void Prepare()
    {
        host.Open(ScreenNames.MainMenu);
        File.WriteAllBytes(path, file);
        Utils.SelectedLeague = league.Name;
        Utils.multiplier = 1f;
        Utils.teams = [.. league.Teams.Select(t => new Team(t))];
        Utils.storedTeams = true;
        if (Screen is ScreenNames.PlayMatch or ScreenNames.PeriodOver or ScreenNames.MatchSetup)
        {
            MatchStart.Begin(league);
            PlayMatch.periodOver = Screen == ScreenNames.PeriodOver;
            PlayMatch.events = [];
        }
    }

    [Benchmark]
    public string? OpenToFirstFrame()
    {
        host.Open(Screen);
        return host.ScreenName;
    }
}
