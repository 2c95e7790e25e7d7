using System.Diagnostics;
using System.Globalization;
using Ballhockey.App;
using Ballhockey.Persistence;
using Ballhockey.Session;
using Xunit.Abstractions;

namespace Ballhockey.Robot;

/// <summary>
/// The whole game as a new player meets it: from an empty data folder, a league of six made by hand and
/// played for whole seasons through the window, every week's trainings and match, the money, the tables.
/// </summary>
public sealed class SeasonsRobotTests(ITestOutputHelper output) : IDisposable
{
    private const string LeagueName = "Robotí liga";

    /// <summary>Whole seasons to play: three, or as many as BALLHOCKEY_ROBOT_SEASONS asks for.</summary>
    private static int Seasons =>
        int.TryParse(Environment.GetEnvironmentVariable("BALLHOCKEY_ROBOT_SEASONS"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 3;

    public void Dispose() => GameState.ResetAll();

    /// <summary>
    /// Every match to its end at the fastest speed with its mini-games, every week's trainings, the money and
    /// the tables, each season's end and the next season; after the first season the game is closed and
    /// started again, and the league opened from the list. The game runs fast-forwarded, so a season takes minutes.
    /// </summary>
    [SkippableFact]
    public void ARobotPlaysWholeSeasonsByMouseAndKeyboardAndLeavesALeagueThatLoads()
    {
        const string test = nameof(ARobotPlaysWholeSeasonsByMouseAndKeyboardAndLeavesALeagueThatLoads);
        IReadOnlyList<string> firstLog;
        string file;

        // An empty data folder: no settings, so the first launch opens the tutorial.
        using (var robot = PlayerRobot.Start(test, LeagueName, home => File.Delete(Path.Combine(home, "settings.txt"))))
        {
            SkipTutorial(robot.Window);
            CreateLeague(new WindowRoad(robot.Window, robot.Twin));
            PlaySeason(robot, 1);
            Assert.Equal(0, robot.Window.Close(TimeSpan.FromSeconds(20)));
            robot.NoErrors();
            firstLog = robot.Window.Log();
            file = robot.LeagueFile;
        }

        // The game started again on the league file and the league opened from the list.
        using var again = PlayerRobot.Start(test + "-again", LeagueName, home =>
        {
            var folder = Directory.CreateDirectory(Path.Combine(home, "Leagues")).FullName;
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        });
        again.Click(ScreenNames.MainMenu, "PlayButton", ScreenNames.Leagues);
        // On the league's name, as a player reads the card: the card's own buttons (backups, delete) lie beside it.
        again.Click(ScreenNames.Leagues, "LeagueName", ScreenNames.PlayMenu);
        for (var season = 2; season <= Seasons; season++)
        {
            PlaySeason(again, season);
        }

        Finish(again, Seasons, firstLog);
    }

    /// <summary>A season's weeks one by one, its final table and end, and the next season's choice of team.</summary>
    private void PlaySeason(PlayerRobot robot, int season)
    {
        var watch = Stopwatch.StartNew();
        var weeks = robot.Stored().calendar!.weeks.Count;
        for (var week = 1; week <= weeks; week++)
        {
            Assert.Equal(week, robot.Stored().WeekToPlay);
            PlayWeek(robot, season);
        }

        robot.NextSeason();
        output.WriteLine($"season {season} played in {watch.Elapsed.TotalSeconds:F0} s");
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

        // Every match of the managed team played to its end in the window, and the mini-games went both ways.
        var weeks = league.leagueHistory.Sum(h => h.standings.Count - 1) * 2;
        Assert.Equal(weeks, log.Count(l => l.StartsWith("match end ", StringComparison.Ordinal)));
        Assert.Contains(log, l => l.Contains(" won: ", StringComparison.Ordinal) && !l.StartsWith("training ", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains(" lost: ", StringComparison.Ordinal) && !l.StartsWith("training ", StringComparison.Ordinal));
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
