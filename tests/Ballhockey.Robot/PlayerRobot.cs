using System.Diagnostics;
using System.Numerics;
using System.Text.RegularExpressions;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Hosting;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Training.Shots;

namespace Ballhockey.Robot;

/// <summary>
/// Plays the game in the window as a player would, by mouse and keyboard. It knows what is on the screen from
/// the game's log, and where the widgets are from the twin, which builds the same screen on a copy of the
/// window's league file. The league is read from that file only to know what the week holds.
/// </summary>
internal sealed partial class PlayerRobot : IDisposable
{
    private static readonly TimeSpan MatchTimeout = TimeSpan.FromMinutes(4);
    private readonly GameWindow window;
    private readonly ScreenLayout twin;
    private readonly string leagueName;
    private readonly MiniGameDriver trainer;
    private int trainingsPlayed;

    private PlayerRobot(GameWindow window, ScreenLayout twin, string leagueName)
    {
        this.window = window;
        this.twin = twin;
        this.leagueName = leagueName;
        trainer = MiniGameDriver.Attach("robot", window, twin);
    }

    public GameWindow Window => window;

    public ScreenLayout Twin => twin;

    /// <summary>Starts the game for the robot, its home laid out by <paramref name="prepareHome"/>, with a twin of the window's size.</summary>
    public static PlayerRobot Start(string testName, string leagueName, Action<string> prepareHome)
    {
        var window = GameWindow.Start(testName, prepareHome, FastForward.With());
        try
        {
            return new PlayerRobot(window, new ScreenLayout(window.Size), leagueName);
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        twin.Dispose();
        window.Dispose();
    }

    public string LeagueFile => Path.Combine(window.Home, "Leagues", leagueName + ".bin");

    /// <summary>The league as the game in the window last saved it, read in this process.</summary>
    public League Stored() => SaveSystem.Load(LeagueFile) ?? throw new InvalidOperationException("The window's league file cannot be read");

    /// <summary>Writes the league into the window's data folder, as the game would; the store is left on the twin's.</summary>
    public void Store(League league)
    {
        SaveSystem.UseDataFolder(window.Home);
        SaveSystem.Save(league, SaveSystem.PathOf(leagueName));
        SaveSystem.UseDataFolder(twin.Host.DataFolder);
    }

    /// <summary>Puts the window's league into the twin's store and opens the screen there, to learn its layout.</summary>
    public void Follow(string screen)
    {
        SaveSystem.UseDataFolder(twin.Host.DataFolder);
        File.Copy(LeagueFile, SaveSystem.FullPathOf(leagueName), overwrite: true);
        Utils.SelectedLeague = leagueName;
        twin.Host.Open(screen);
        twin.Host.Frames(2);
    }

    /// <summary>Clicks a widget of the screen that is up and waits for the screen it opens.</summary>
    public void Click(string screen, string node, string opens)
    {
        Follow(screen);
        var before = Opened(opens);
        window.Click(twin.Bounds(node));
        MenuActions.WaitForScreen(window, opens, before + 1);
        Healthy();
    }

    /// <summary>Esc on a screen whose way back is the league home.</summary>
    public void BackHome()
    {
        var before = Opened(ScreenNames.PlayMenu);
        window.Xdotool("key", "Escape");
        MenuActions.WaitForScreen(window, ScreenNames.PlayMenu, before + 1);
    }

    /// <summary>A tile of the league home visited and left again by Esc.</summary>
    public void Visit(string tile, string screen)
    {
        Click(ScreenNames.PlayMenu, tile, screen);
        BackHome();
    }

    /// <summary>The week's trainings not yet played, each to its result, the first ones played to win and the last to lose.</summary>
    public void Train()
    {
        var week = Stored().calendar!.weeks[Stored().WeekToPlay - 1];
        if (week.trainingsDone >= week.trainings.Count)
        {
            return;
        }

        Click(ScreenNames.PlayMenu, "TrainingTile", ScreenNames.TeamTraining);
        for (var n = week.trainingsDone + 1; n <= week.trainings.Count; n++)
        {
            Follow(ScreenNames.TeamTraining);
            var card = twin.Bounds("Training" + n + "Button");
            var skip = trainer.LogCount;
            var planners = Opened(ScreenNames.TeamTraining);
            var situation = week.trainings[n - 1];
            trainer.StartFrom(card, ScreenNames.ForSituation(situation));
            Play(situation, toWin: trainingsPlayed++ % 3 != 2, skip);
            trainer.WaitForResult(skip);
            MenuActions.WaitForScreen(window, ScreenNames.TeamTraining, planners + 1);
            Healthy();
        }

        BackHome();
    }

    /// <summary>The energy drink bought on the finance screen, and the salary dragged when asked.</summary>
    public void Finances(bool changeSalary)
    {
        Click(ScreenNames.PlayMenu, "FinanceTile", ScreenNames.Finance);
        Follow(ScreenNames.Finance);
        if (changeSalary)
        {
            var slider = twin.Host.Find<Slider>("PlayersSalarySlider")!;
            var from = Knob(slider);
            window.Drag(from, new Vector2(slider.Bounds.X + (slider.Bounds.Width * 0.3f), from.Y), steps: 6);
            window.WaitForLog(l => l.StartsWith("salary saved ", StringComparison.Ordinal), TimeSpan.FromSeconds(5));
        }

        var bought = window.Log().Count(l => l.StartsWith("energy drink bought", StringComparison.Ordinal));
        window.Click(twin.Bounds("BuyButton"));
        var deadline = Stopwatch.StartNew();
        while (window.Log().Count(l => l.StartsWith("energy drink bought", StringComparison.Ordinal)) == bought && deadline.Elapsed < TimeSpan.FromSeconds(5))
        {
            window.Pass(TimeSpan.FromMilliseconds(20));
        }

        Assert.True(window.Log().Count(l => l.StartsWith("energy drink bought", StringComparison.Ordinal)) > bought, "The energy drink was not bought.\n" + Tail());
        window.WaitUntilStill();
        BackHome();
    }

    /// <summary>The play button of the home: the week's match played to its end at the fastest speed, or the free week simulated.</summary>
    public void PlayWeek()
    {
        var league = Stored();
        var week = league.calendar!.weeks[league.WeekToPlay - 1];
        var homes = Opened(ScreenNames.PlayMenu);
        if (!week.matches.Any(m => m.HomeTeam == league.SelectedTeam || m.AwayTeam == league.SelectedTeam))
        {
            Follow(ScreenNames.PlayMenu);
            window.Click(twin.Bounds("PlayButton"));
            MenuActions.WaitForScreen(window, ScreenNames.PlayMenu, homes + 1);
            Healthy();
            return;
        }

        Click(ScreenNames.PlayMenu, "PlayButton", ScreenNames.MatchSetup);
        Click(ScreenNames.MatchSetup, "PlayButton", ScreenNames.PlayMatch);
        homes = Opened(ScreenNames.PlayMenu);
        var match = new MatchDriver(window, twin, league, fastForwarded: true) { ActWhenReady = true };
        match.PlayOnAfterBreaks = true;
        match.Fastest();
        match.PlayUntil(log => log.Count(l => l == "screen " + ScreenNames.PlayMenu) > homes, MatchTimeout, "The match of week " + league.WeekToPlay + " to its end and the way home");
        MenuActions.WaitForScreen(window, ScreenNames.PlayMenu, homes + 1);
        Healthy();
    }

    /// <summary>From the home of a finished season through the final table and the season's end to the home of the next.</summary>
    public void NextSeason()
    {
        Click(ScreenNames.PlayMenu, "PlayButton", ScreenNames.OverStandings);
        window.Screenshot("robot-final-table");
        Click(ScreenNames.OverStandings, "ContinueButton", ScreenNames.SeasonOver);
        window.Screenshot("robot-season-over");
        Click(ScreenNames.SeasonOver, "NextSeasonButton", ScreenNames.NewSeason);
        Click(ScreenNames.NewSeason, "ConfirmButton", ScreenNames.SelectTeam);
        Click(ScreenNames.SelectTeam, "TeamRow0", ScreenNames.PlayMenu);
    }

    /// <summary>Fails on an error line in the log or when the game has stopped.</summary>
    public void Healthy()
    {
        NoErrors();
        Assert.False(window.HasExited, "The game stopped.\n" + Tail() + "\nOutput:\n" + window.Output);
    }

    /// <summary>Fails on the first line of the log that tells of an error or an exception, also after the game has closed.</summary>
    public void NoErrors()
    {
        var bad = window.Log().FirstOrDefault(l => ErrorLine().IsMatch(l));
        Assert.True(bad is null, "The game logged an error: " + bad + "\n" + Tail());
    }

    public string Tail() => string.Join('\n', window.Log().TakeLast(60));

    private int Opened(string screen) => window.Log().Count(l => l == "screen " + screen);

    private void Play(string situation, bool toWin, int skip)
    {
        switch (situation)
        {
            case "Buly" when toWin:
                var drop = FaceoffDrop.Parse(trainer.WaitForLine(skip, FaceoffDrop.Matches, TimeSpan.FromSeconds(15)));
                var since = Stopwatch.StartNew();
                var at = drop.At((float)since.Elapsed.TotalSeconds + FaceoffDrop.PressLead);
                trainer.Input([.. trainer.MoveTo(at), "sleep", "0.02", "mousedown", "1", "sleep", "0.15", "mouseup", "1"]);
                break;
            case "Buly":
                break; // a ball left to land loses the face-off
            case "Shooting":
                var shooting = (Shooting)trainer.Twin;
                var aim = toWin ? shooting.leftTop.Center : new Vector2(MathF.Min(shooting.rightTop.BottomRight.X + 0.4f, 2.55f), shooting.GoalTop + 0.4f);
                trainer.Input([.. trainer.MoveTo(shooting.BallSpot), "sleep", "0.15", "mousedown", "1", "sleep", "0.15", .. trainer.MoveTo(Vector2.Lerp(shooting.BallSpot, aim, 0.5f)), "sleep", "0.1", .. trainer.MoveTo(aim), "sleep", "0.25", "mouseup", "1"]);
                break;
            default:
                // A pass waits for a click; the boards end every pass, so any direction decides it.
                window.WaitUntilReady();
                window.Click(new Rect(window.CanvasSize.X / 2f, window.CanvasHeight / 2f, 1, 1));
                break;
        }
    }

    private static Vector2 Knob(Slider slider)
    {
        var b = slider.Bounds;
        var knob = b.Height * 0.42f;
        return new Vector2(b.X + knob + ((b.Width - (2 * knob)) * (slider.Value - slider.Min) / (slider.Max - slider.Min)), b.Center.Y);
    }

    [GeneratedRegex(@"(?i)exception|\berror\b|cannot|could not|found no")]
    private static partial Regex ErrorLine();
}
