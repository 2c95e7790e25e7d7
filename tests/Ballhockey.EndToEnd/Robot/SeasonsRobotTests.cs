using System.Diagnostics;
using System.Globalization;
using Ballhockey.EndToEnd.Harness;
using Ballhockey.Persistence;
using Ballhockey.Season;
using Ballhockey.Session;
using Xunit.Abstractions;

namespace Ballhockey.EndToEnd.Robot;

/// <summary>
/// The whole game as a new player meets it: from an empty data folder, a league of six made by hand and
/// played for whole seasons through the window, every week's trainings and match, the money, the tables.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SeasonsRobotTests(ITestOutputHelper output) : IDisposable
{
    private const string LeagueName = "Robotí liga";

    /// <summary>
    /// Whole seasons to play, when asked for through the environment. A live match takes minutes, so without
    /// it the run plays the first week in the window, draws the other weeks on the file, and plays the
    /// season's end and the next season's start in the window again.
    /// </summary>
    private static int? Seasons =>
        int.TryParse(Environment.GetEnvironmentVariable("BALLHOCKEY_ROBOT_SEASONS"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : null;

    public void Dispose() => GameState.ResetAll();

    [SkippableFact]
    public void ARobotPlaysTheSeasonByMouseAndKeyboardThroughItsEndToTheNextAndLeavesALeagueThatLoads()
    {
        LongRuns.Require();
        const string test = nameof(ARobotPlaysTheSeasonByMouseAndKeyboardThroughItsEndToTheNextAndLeavesALeagueThatLoads);
        string file;
        IReadOnlyList<string> firstLog;
        var watch = Stopwatch.StartNew();

        // An empty data folder: no settings, so the first launch opens the tutorial.
        using (var robot = PlayerRobot.Start(test, LeagueName, home => File.Delete(Path.Combine(home, "settings.txt"))))
        {
            SkipTutorial(robot.Window);
            CreateLeague(new WindowRoad(robot.Window, robot.Twin));
            if (Seasons is { } seasons)
            {
                for (var season = 1; season <= seasons; season++)
                {
                    var weeks = robot.Stored().calendar!.weeks.Count;
                    for (var week = 1; week <= weeks; week++)
                    {
                        Assert.Equal(week, robot.Stored().WeekToPlay);
                        PlayWeek(robot, season);
                    }

                    output.WriteLine($"season {season} played in {watch.Elapsed.TotalSeconds:F0} s");
                    watch.Restart();
                    robot.NextSeason();
                }

                Finish(robot, seasons, []);
                return;
            }

            PlayWeek(robot, 1);
            output.WriteLine($"week 1 played in {watch.Elapsed.TotalSeconds:F0} s");
            firstLog = robot.Window.Log();
            file = CloseAndDrawTheOtherWeeks(robot);
        }

        // The game started again on the drawn file and opened from the league list, at the season's end.
        using var again = PlayerRobot.Start(test + "-season-end", LeagueName, home =>
        {
            var folder = Directory.CreateDirectory(Path.Combine(home, "Leagues")).FullName;
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        });
        again.Click(ScreenNames.MainMenu, "PlayButton", ScreenNames.Leagues);
        again.Click(ScreenNames.Leagues, "LeagueRow0", ScreenNames.PlayMenu);
        again.NextSeason();
        Finish(again, 1, firstLog);
        output.WriteLine($"the season's end and the next season's first trainings, {watch.Elapsed.TotalSeconds:F0} s from the start");
    }

    /// <summary>One week as a player plays it: the trainings, in a season's first week the money and the tables, then the match.</summary>
    private static void PlayWeek(PlayerRobot robot, int season)
    {
        robot.Train();
        if (robot.Stored().WeekToPlay == 1)
        {
            robot.Finances(changeSalary: season == 1);
            robot.Visit("StandingsTile", ScreenNames.Standings);
            robot.Visit("CalendarTile", ScreenNames.Calendar);
            robot.Visit("HistoryTile", ScreenNames.SeasonHistory);
        }

        robot.PlayWeek();
    }

    /// <summary>
    /// The next season's first trainings, the game closed as a player closes it, and its league file loaded
    /// here. Of all the trainings played, this run's and <paramref name="earlier"/> ones, some were won and some lost.
    /// </summary>
    private static void Finish(PlayerRobot robot, int seasons, IReadOnlyList<string> earlier)
    {
        robot.Train();
        robot.Healthy();
        var log = earlier.Concat(robot.Window.Log()).ToList();
        Assert.Equal(0, robot.Window.Close(TimeSpan.FromSeconds(20)));
        robot.NoErrors();
        var league = SaveSystem.Load(robot.LeagueFile);
        Assert.NotNull(league);
        Assert.Equal((seasons, 1, 6), (league.leagueHistory.Count, league.WeekToPlay, league.Teams.Count));
        Assert.Contains(log, l => l.StartsWith("training ", StringComparison.Ordinal) && l.Contains(" won,", StringComparison.Ordinal));
        Assert.Contains(log, l => l.StartsWith("training ", StringComparison.Ordinal) && l.Contains(" lost,", StringComparison.Ordinal));
    }

    /// <summary>The game closed and the season's other weeks drawn on its league file here, as free weeks are; gives the file.</summary>
    private static string CloseAndDrawTheOtherWeeks(PlayerRobot robot)
    {
        Assert.Equal(0, robot.Window.Close(TimeSpan.FromSeconds(20)));
        robot.NoErrors();
        var league = robot.Stored();
        while (league.WeekToPlay <= league.calendar!.weeks.Count)
        {
            WeekSimulation.PlayFreeWeek(league);
        }

        robot.Store(league);
        return robot.LeagueFile;
    }

    private static void SkipTutorial(GameWindow window)
    {
        window.WaitForLog(l => l == "screen " + ScreenNames.Tutorial || l == "screen " + ScreenNames.MainMenu, TimeSpan.FromSeconds(15));
        if (window.Log().Contains("screen " + ScreenNames.Tutorial))
        {
            window.Xdotool("key", "Escape");
        }

        MenuActions.WaitForScreen(window, ScreenNames.MainMenu, 1);
    }

    private static void CreateLeague(WindowRoad road)
    {
        road.Click("PlayButton", ScreenNames.Leagues);
        road.Click("NewLeagueButton");
        road.Type(LeagueName);
        road.Enter(ScreenNames.Teams);
        foreach (var team in (string[])["Sovy", "Jeleni"])
        {
            road.Click("AddTeamButton");
            road.Type(team);
            road.Click("AddConfirm");
        }

        for (var i = 0; i < 4; i++)
        {
            road.Click("RandomTeamButton");
        }

        road.Click("ConfirmButton", ScreenNames.SelectTeam);
        road.Click("TeamRow0", ScreenNames.PlayMenu);
    }
}
