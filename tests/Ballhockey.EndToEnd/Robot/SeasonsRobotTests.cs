using System.Diagnostics;
using System.Globalization;
using Ballhockey.EndToEnd.Harness;
using Ballhockey.Persistence;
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

    /// <summary>Whole seasons to play; a run may ask for more through the environment.</summary>
    private static int Seasons =>
        int.TryParse(Environment.GetEnvironmentVariable("BALLHOCKEY_ROBOT_SEASONS"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 1;

    public void Dispose() => GameState.ResetAll();

    [SkippableFact]
    public void ARobotPlaysWholeSeasonsByMouseAndKeyboardAndLeavesALeagueThatLoads()
    {
        // An empty data folder: no settings, so the first launch opens the tutorial.
        using var window = GameWindow.Start(nameof(ARobotPlaysWholeSeasonsByMouseAndKeyboardAndLeavesALeagueThatLoads), home => File.Delete(Path.Combine(home, "settings.txt")));
        using var twin = new ScreenLayout(window.Size);
        SkipTutorial(window);
        CreateLeague(new WindowRoad(window, twin));

        var robot = new PlayerRobot(window, twin, LeagueName);
        var watch = Stopwatch.StartNew();
        for (var season = 1; season <= Seasons; season++)
        {
            PlaySeason(robot, season);
            output.WriteLine($"season {season} played in {watch.Elapsed.TotalSeconds:F0} s");
            watch.Restart();
            robot.NextSeason();
        }

        // Something of the next season, then the game closed as a player closes it.
        robot.Train();
        robot.Healthy();
        Assert.Equal(0, window.Close(TimeSpan.FromSeconds(20)));
        var league = SaveSystem.Load(robot.LeagueFile);
        Assert.NotNull(league);
        Assert.Equal((Seasons, 1), (league.leagueHistory.Count, league.WeekToPlay));
        Assert.Equal(6, league.Teams.Count);
        Assert.Contains(window.Log(), l => l.Contains(" won", StringComparison.Ordinal) && l.StartsWith("training ", StringComparison.Ordinal));
        Assert.Contains(window.Log(), l => l.Contains(" lost", StringComparison.Ordinal) && l.StartsWith("training ", StringComparison.Ordinal));
        Assert.Equal(Seasons, window.Log().Count(l => l.StartsWith("energy drink bought", StringComparison.Ordinal)));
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

    private static void PlaySeason(PlayerRobot robot, int season)
    {
        var weeks = robot.Stored().calendar!.weeks.Count;
        for (var week = 1; week <= weeks; week++)
        {
            Assert.Equal(week, robot.Stored().WeekToPlay);
            robot.Train();
            if (week == 2)
            {
                robot.Finances(changeSalary: season == 1);
            }

            if (week == 3)
            {
                robot.Visit("StandingsTile", ScreenNames.Standings);
                robot.Visit("CalendarTile", ScreenNames.Calendar);
                robot.Visit("HistoryTile", ScreenNames.SeasonHistory);
            }

            robot.PlayWeek();
        }
    }
}
