using System.Numerics;
using Ballhockey.App;
using Ballhockey.Benchmarks;
using Ballhockey.Desktop;
using Ballhockey.MatchPlay;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Screens;
using Ballhockey.Session;
using Ballhockey.Shell;

namespace Ballhockey.DesktopProbe;

/// <summary>
/// The frame cost of the game's busiest screens against an empty screen, in one window: the live match in
/// the last minute of its last period with a full feed, the finance graph of a whole season, and the
/// standings of twenty teams and the calendar once the game registers them. A career of twenty teams and
/// ten finished seasons is the league on show.
/// </summary>
internal static class GameScreenProbe
{
    // A period's worth of commentary, many more lines than the seven in view.
    private const int FeedLines = 60;

    private const int WarmFrames = 60;
    private const int MeasuredFrames = 400;

    // Besides the live match, measured as they open.
    private static readonly string[] Busiest = [ScreenNames.Standings, ScreenNames.Finance, ScreenNames.Calendar];

    public static int Run()
    {
        var registry = GameApp.CreateRegistry();
        ProbeScreens.AddEmpty(registry);
        using var host = DesktopHost.Open(GameInfo.Title);
        host.DrawEveryFrame = true;
        var engine = host.CreateEngine(registry, DesktopFolders.FromEnvironment());
        GameApp.Start(engine);
        engine.Time.TargetFrameRate = 0;

        // The menu's first frame puts the league store in the data folder.
        host.RunFrame(engine);
        var league = PutCareer();

        Probes.Report("empty-frame-ms", Probes.MeasureScreen(host, engine, ProbeScreens.Empty));
        Probes.Report("PlayMatch-frame-ms", MeasureLastMinute(host, engine, league));
        foreach (var screen in Busiest.Where(registry.Contains))
        {
            Probes.Report(screen + "-frame-ms", Probes.MeasureScreen(host, engine, screen));
        }

        return 0;
    }

    // The career on disk and open, its cash history a whole season long.
    private static League PutCareer()
    {
        var league = BenchLeagues.Career(teams: 20, seasons: 10);
        while (league.CashHistory.Count <= league.calendar!.weeks.Count)
        {
            league.CashHistory.Add(league.CashHistory[^1] + ((league.CashHistory.Count % 3) - 1) * 700);
        }

        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        Utils.SelectedLeague = league.Name;
        Utils.multiplier = 1f;
        return league;
    }

    /// <summary>
    /// Median milliseconds of a frame of the live match in the third period's last minute with a full
    /// feed: the match is started as the game starts it, and each time it hands a situation to a
    /// mini-game, the situation is won and the match resumes with its feed rebuilt, as after the mini-game.
    /// </summary>
    private static double MeasureLastMinute(DesktopHost host, Engine engine, League league)
    {
        MatchStart.Begin(league);
        engine.Screens.Open(ScreenNames.PlayMatch);
        host.RunFrame(engine);
        for (var i = 0; i < 600 && engine.Screens.CurrentName == ScreenNames.PlayMatch; i++)
        {
            host.RunFrame(engine);
        }

        PlayMatch.period = 3;
        (PlayMatch.scoreHome, PlayMatch.scoreAway) = (4, 3);
        PlayMatch.events = [.. Enumerable.Range(0, FeedLines).Select(i => new PlayMatch.GameEvent(Vector2.Zero, i / 4, "Hráč č. " + i + " přihrává do útočného pásma, střela – zblokována!", i % 2 == 0 ? "Home" : "Away"))];
        var times = new List<double>();
        var watch = new System.Diagnostics.Stopwatch();
        for (var frame = 0; times.Count < MeasuredFrames && frame < 20 * MeasuredFrames; frame++)
        {
            if (engine.Screens.CurrentName != ScreenNames.PlayMatch)
            {
                Resume(engine);
            }

            PlayMatch.time = Math.Min(PlayMatch.time, 15);
            engine.Time.TargetFrameRate = 0;
            watch.Restart();
            host.RunFrame(engine);
            if (frame >= WarmFrames && engine.Screens.CurrentName == ScreenNames.PlayMatch)
            {
                times.Add(watch.Elapsed.TotalMilliseconds);
            }
        }

        times.Sort();
        Probes.Report("PlayMatch-frames-measured", times.Count);
        Probes.Report("PlayMatch-drawn-nodes", engine.Ui.DrawnNodes);
        return times.Count == 0 ? double.NaN : times[times.Count / 2];
    }

    // What a won mini-game does: the result handed back, the match screen opened to carry on.
    private static void Resume(Engine engine)
    {
        PlayMatch.continuePlay = true;
        Utils.result = SituationResult.Won;
        engine.Screens.Open(ScreenNames.PlayMatch);
    }
}
