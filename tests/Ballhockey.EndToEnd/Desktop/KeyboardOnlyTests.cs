using System.Diagnostics;
using System.Text.RegularExpressions;
using Ballhockey.Persistence;
using Ballhockey.Session;

namespace Ballhockey.EndToEnd.Desktop;

/// <summary>
/// The whole game from the keyboard alone: a new league, a match with its mini-games, a week's training and the
/// club's finances, by key events only (no mouse move, no click), each step seen in the game's log.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class KeyboardOnlyTests
{
    private const string LeagueName = "Klávesy";
    private const string OwnTeam = "Sokoli";
    private static readonly TimeSpan ScreenTimeout = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan MatchTimeout = TimeSpan.FromMinutes(4);

    // The four mini-games and the practice tiles that open them.
    private static readonly (string Screen, string Tile)[] Games =
    [
        (ScreenNames.BulyPlay, "FaceoffButton"), (ScreenNames.Shooting, "ShootingButton"), (ScreenNames.Passing, "PassingButton"), (ScreenNames.Dribbling, "DribblingButton"),
    ];

    [SkippableFact]
    public void APlayerWithoutAMousePlaysFromTheMenuThroughALeagueAMatchATrainingWeekAndTheFinances()
    {
        using var window = GameWindow.Start(nameof(APlayerWithoutAMousePlaysFromTheMenuThroughALeagueAMatchATrainingWeekAndTheFinances), variables: Seed.With(5, FastForward.With()));

        PressOn(window, "PlayButton", ScreenNames.Leagues);
        PressOn(window, "NewLeagueButton");
        window.Type(LeagueName);
        Key(window, "Return", ScreenNames.Teams);

        // A team of the player's own: its name typed, its kit's red turned down by the arrows; the sheet gives the
        // keys back to the button that opened it. Three generated ones make four, so no team has a week off.
        PressOn(window, "AddTeamButton");
        window.Type(OwnTeam);
        window.TabTo("R_slider");
        window.Press("Left");
        window.Press("Left");
        window.WaitUntilStill();
        window.Screenshot("keys-add-team");
        PressOn(window, "AddConfirm");
        Assert.Equal("AddTeamButton", window.Focus);
        for (var i = 0; i < 3; i++)
        {
            PressOn(window, "RandomTeamButton");
        }

        PressOn(window, "ConfirmButton", ScreenNames.SelectTeam);
        PressOn(window, "TeamRow0", ScreenNames.LeagueHome);
        window.Screenshot("keys-league-home");

        PressOn(window, "PlayButton", ScreenNames.MatchSetup);
        PressOn(window, "PlayButton", ScreenNames.PlayMatch);
        PlayMatch(window);

        PressOn(window, "TrainingTile", ScreenNames.TeamTraining);
        for (var n = 1; n <= 3; n++)
        {
            var skip = window.Log().Count;
            PressOn(window, "Training" + n + "Button");
            PlayMiniGame(window, WaitForMiniGame(window, skip), skip);
            WaitForLine(window, skip, l => l.StartsWith("training " + n + " ", StringComparison.Ordinal));
            MenuActions.WaitForScreen(window, ScreenNames.TeamTraining, n + 1);
        }

        Key(window, "Escape", ScreenNames.LeagueHome);
        PressOn(window, "FinanceTile", ScreenNames.Finance);
        PressOn(window, "BuyButton");
        WaitForLine(window, 0, l => l.StartsWith("energy drink bought ", StringComparison.Ordinal));
        window.WaitUntilStill();
        window.Screenshot("keys-finance");

        // The buy button gives way to the drink in effect; the keys stay on the screen with it.
        Assert.NotEqual("none", window.Focus);

        // A match hands over the mini-games its play comes to: those it left out are played in the practice.
        var missing = Games.Where(g => !MatchDriver.Screens(window.Log()).Any(s => s.StartsWith(g.Screen, StringComparison.Ordinal))).ToList();
        Key(window, "Escape", ScreenNames.LeagueHome);
        Key(window, "Escape", ScreenNames.Leagues);
        Key(window, "Escape", ScreenNames.MainMenu);
        PressOn(window, "PracticeButton", ScreenNames.Training);
        for (var i = 0; i < missing.Count; i++)
        {
            var skip = window.Log().Count;
            PressOn(window, missing[i].Tile);
            PlayMiniGame(window, WaitForMiniGame(window, skip), skip);
            PressOn(window, "BackButton", ScreenNames.Training);
        }

        var log = window.Log();
        var road = MatchDriver.Screens(log).Where(s => !MatchDriver.IsMiniGame(s) && !s.StartsWith(ScreenNames.BulyResult, StringComparison.Ordinal) && s is not ScreenNames.PlayMatch and not ScreenNames.PeriodOver);
        string[] expected =
        [
            ScreenNames.MainMenu, ScreenNames.Leagues, ScreenNames.Teams, ScreenNames.SelectTeam, ScreenNames.LeagueHome, ScreenNames.MatchSetup,
            ScreenNames.LeagueHome, .. Enumerable.Repeat(ScreenNames.TeamTraining, 4), ScreenNames.LeagueHome, ScreenNames.Finance,
            ScreenNames.LeagueHome, ScreenNames.Leagues, ScreenNames.MainMenu, .. Enumerable.Repeat(ScreenNames.Training, missing.Count + 1),
        ];
        Assert.Equal(expected, road);
        var league = SaveSystem.Load(Path.Combine(window.Home, "Leagues", LeagueName + ".bin"));
        Assert.NotNull(league);
        Assert.Contains(league.Teams, t => t.Name == OwnTeam);
        Assert.Single(log, l => l.StartsWith("match end ", StringComparison.Ordinal));
        Assert.Contains("match speed 2", log);
        Assert.Equal(3, log.Count(l => Regex.IsMatch(l, @"^training [123] (won|lost), strength \d+$")));
        Assert.All(Games, g => Assert.Contains(MatchDriver.Screens(log), s => s.StartsWith(g.Screen, StringComparison.Ordinal)));
        AssertEachMiniGameDecided(log);
    }

    // The match fast-forwarded at its fastest speed (3, pressed while the match screen is up: a hand-off may take
    // the screen first); each mini-game it hands over is played by keys, each break left by Enter on its play
    // button, and the final one by Enter on its continue button.
    private static void PlayMatch(GameWindow window)
    {
        var watch = Stopwatch.StartNew();
        var seen = 0;
        while (true)
        {
            Assert.True(watch.Elapsed < MatchTimeout, "The match did not end.\n" + string.Join('\n', window.Log().TakeLast(80)));
            var log = window.Log();
            var screens = MatchDriver.Screens(log).ToList();
            var newest = screens[^1];
            var opened = log.Count - log.Reverse().TakeWhile(l => !l.StartsWith("screen ", StringComparison.Ordinal)).Count();
            if (newest == ScreenNames.PlayMatch && !log.Contains("match speed 2"))
            {
                window.Press("3");
            }
            else if (screens.Count > seen && MatchDriver.IsMiniGame(newest))
            {
                PlayMiniGame(window, newest, opened);
            }
            else if (screens.Count > seen && newest == ScreenNames.PeriodOver)
            {
                var final = WaitForLine(window, opened, l => l.StartsWith("break after period ", StringComparison.Ordinal)).EndsWith(", final", StringComparison.Ordinal);
                window.WaitUntilReady();
                Key(window, "Return", final ? ScreenNames.LeagueHome : ScreenNames.PlayMatch);
                if (final)
                {
                    return;
                }
            }

            seen = screens.Count;
            window.WaitForFrames(1);
        }
    }

    // Each mini-game by its keys: Space is the click on the face-off's ball and the pass, the arrows aim the shot
    // and Space held and let go takes it, Space held with an arrow steers the dribble.
    private static void PlayMiniGame(GameWindow window, string screen, int skip)
    {
        if (screen.StartsWith(ScreenNames.Shooting, StringComparison.Ordinal))
        {
            window.Hold("space", down: true);
            window.Hold("space", down: false);
        }
        else if (screen.StartsWith(ScreenNames.Dribbling, StringComparison.Ordinal))
        {
            window.Hold("space", down: true);
            window.Hold("Up", down: true);
            WaitForLine(window, skip, ResultLine().IsMatch);
            window.Hold("Up", down: false);
            window.Hold("space", down: false);
        }
        else
        {
            if (screen.StartsWith(ScreenNames.BulyPlay, StringComparison.Ordinal))
            {
                WaitForLine(window, skip, l => l.StartsWith("face-off drop ", StringComparison.Ordinal));
            }

            window.Press("space");
        }

        WaitForLine(window, skip, ResultLine().IsMatch);
    }

    // Every mini-game that opened reports its result before the next screen but its own result screen.
    private static void AssertEachMiniGameDecided(IReadOnlyList<string> log)
    {
        string? open = null;
        foreach (var line in log)
        {
            if (line.StartsWith("screen ", StringComparison.Ordinal) && !line.StartsWith("screen " + ScreenNames.BulyResult, StringComparison.Ordinal))
            {
                Assert.True(open is null, open + " opened and was left undecided.\n" + string.Join('\n', log));
                open = MatchDriver.IsMiniGame(line["screen ".Length..]) ? line["screen ".Length..] : null;
            }
            else if (open is not null && ResultLine().IsMatch(line))
            {
                open = null;
            }
        }

        Assert.Null(open);
    }

    private static string WaitForMiniGame(GameWindow window, int skip) =>
        WaitForLine(window, skip, l => l.StartsWith("screen ", StringComparison.Ordinal) && MatchDriver.IsMiniGame(l["screen ".Length..]))["screen ".Length..];

    [GeneratedRegex(@"^(?:BulyResult|Shooting|Passing|Dribbling)\d+ (won|lost): ")]
    private static partial Regex ResultLine();

    // Tab to the control, then Enter on it; waits for the screen it opens.
    private static void PressOn(GameWindow window, string control, string? opens = null)
    {
        window.TabTo(control);
        Key(window, "Return", opens);
    }

    private static void Key(GameWindow window, string key, string? opens)
    {
        var before = opens is null ? 0 : window.Log().Count(l => l == "screen " + opens);
        window.Press(key);
        if (opens is not null)
        {
            MenuActions.WaitForScreen(window, opens, before + 1);
        }
    }

    private static string WaitForLine(GameWindow window, int skip, Func<string, bool> match)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < ScreenTimeout && !window.HasExited)
        {
            if (window.Log().Skip(skip).FirstOrDefault(match) is { } line)
            {
                return line;
            }

            window.WaitForFrames(1);
        }

        throw new TimeoutException("The expected log line did not come.\nLog:\n" + string.Join('\n', window.Log().TakeLast(60)));
    }
}
