using Ballhockey.App;
using Ballhockey.MatchPlay;
using Ballhockey.Model;
using Ballhockey.Session;

namespace Ballhockey.EndToEnd.MatchPlay;

[Collection(WindowCollection.Name)]
public sealed class LiveMatchTests : IDisposable
{
    // A paused match stays as it is over these frames, some three seconds of the match's clock if it ran.
    private const int FrozenFrames = 180;

    private const string Variable = "BALLHOCKEY_TEST_MATCH";
    private static readonly TimeSpan PeriodTimeout = TimeSpan.FromMinutes(4);

    /// <summary>
    /// The same league goes into the game's home and to the MatchDriver, so both work from the same
    /// data. xUnit creates the class anew for each test case, so none inherits another's league.
    /// </summary>
    private readonly League league = TestLeague.Build();

    public void Dispose()
    {
        GameState.ResetAll();
    }

    [SkippableFact]
    public void TheMatchPlaysItsFirstPeriodAtTheChosenSpeedPausesAndEndsInTheSirenAndTheBreak()
    {
        using var window = Start(nameof(TheMatchPlaysItsFirstPeriodAtTheChosenSpeedPausesAndEndsInTheSirenAndTheBreak));
        using var layout = new ScreenLayout(window.Size);
        var match = new MatchDriver(window, layout, league);
        match.BackOnMatch();
        var opening = window.Screenshot("match-opening");

        // Normal, then fast, slow, normal and fast again: each press moves on by one, and the indicator follows.
        // A celebration can dim the buttons just then; the round is played again until the indicator shows clearly.
        string fast, slow;
        // A round is three presses, 2, 0, 1, and so ends at the speed it began with, which lets it
        // be repeated. The counter rises only when the two pictures look alike, so there are at
        // most four rounds.
        var rounds = 0;
        do
        {
            match.OnMatch(() => window.Click(match.Box("SpeedButton")), "match speed 2");
            fast = match.Crop(window.Screenshot("match-speed-fast"), "SpeedButton");
            match.OnMatch(() => window.Click(match.Box("SpeedButton")), "match speed 0");
            slow = match.Crop(window.Screenshot("match-speed-slow"), "SpeedButton");
            match.OnMatch(() => window.Click(match.Box("SpeedButton")), "match speed 1");
        }
        while (Picture.Difference(fast, slow) <= 0.01 && ++rounds < 4);
        match.OnMatch(() => window.Click(match.Box("SpeedButton")), "match speed 2");
        var speeds = window.Log().Where(l => l.StartsWith("match speed ", StringComparison.Ordinal)).Select(l => int.Parse(l["match speed ".Length..], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(2, speeds[0]);
        // Neighbouring entries must step by one modulo 3, as in 2, 0, 1, 2, where (2 + 1) % 3 = 0.
        // This holds for any number of rounds.
        Assert.All(speeds.Zip(speeds.Skip(1)), pair => Assert.Equal((pair.First + 1) % 3, pair.Second));
        Assert.True(Picture.Difference(fast, slow) > 0.01, "The speed indicator did not change from fast to slow");

        // Paused from its button: the clock, the feed and the ticks stand still until Resume.
        match.OnMatch(() => window.Click(match.Box("PauseButton")), "match paused");
        AssertFrozen(window, match, "pause-button");
        window.Click(match.Box("ResumeButton"));
        Assert.Equal("match resumed", window.Log().Last(l => l.StartsWith("match ", StringComparison.Ordinal)));

        // Space pauses too, and Space again plays on.
        match.OnMatch(() => window.Type(" "), "match paused");
        AssertFrozen(window, match, "pause-space");
        window.Type(" ");
        Assert.Equal("match resumed", window.Log().Last(l => l.StartsWith("match ", StringComparison.Ordinal)));

        // The feed moves on as the period is played; a picture now and then to look at.
        var feeds = new List<string>();
        var shots = 0;
        var sinceShot = System.Diagnostics.Stopwatch.StartNew();
        // The condition also takes the pictures while it is polled, at least 1.2 seconds apart and
        // 60 at most. Rejected pictures count towards the 60 too.
        match.PlayUntil(
            log =>
            {
                if (match.Newest == MatchDriver.MatchScreen && shots < 60 && sinceShot.Elapsed > TimeSpan.FromSeconds(1.2) && !log.Contains("End of period!"))
                {
                    sinceShot.Restart();
                    var shot = window.Screenshot("match-live-" + shots++.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
                    // The screen may have changed while the picture was taken, so it is checked
                    // again; a picture with 500 colours or fewer is dropped as not fully drawn.
                    if (match.Newest == MatchDriver.MatchScreen && Picture.Colours(shot) > 500)
                    {
                        feeds.Add(match.Crop(shot, "FeedWindow"));
                    }
                }

                return log.Contains("End of period!");
            },
            PeriodTimeout,
            "The end of the first period");
        // Taken before waiting for the break, because the siren shows only between the end of the
        // period and the PeriodOver screen.
        var siren = window.Screenshot("match-siren");
        match.PlayUntil(log => log.Contains("screen PeriodOver"), TimeSpan.FromSeconds(10), "The break after the siren");
        // The log already has this screen; the call is here for its short pause, which lets the
        // screen be drawn before the picture.
        MenuActions.WaitForScreen(window, "PeriodOver", 1);
        var period = window.Screenshot("match-period-over");

        Assert.True(feeds.Count >= 3, "Too few pictures of the match screen were taken");
        // Three pictures give two neighbouring pairs, so with the minimum of three both pairs must
        // differ.
        Assert.True(feeds.Zip(feeds.Skip(1)).Count(p => Picture.Difference(p.First, p.Second) > 0.001) >= 2, "The feed did not move on");
        Assert.True(Picture.Difference(opening, siren) > 0.02, "The siren did not show over the match");
        Assert.True(Picture.Difference(siren, period) > 0.02, "The break screen did not show");
        Assert.Contains("tick", window.Log());
    }

    [SkippableFact]
    public void AMatchWhoseHandOffsOpenTheseGamesContinuesWithTheirOutcome()
    {
        using var window = Start(nameof(AMatchWhoseHandOffsOpenTheseGamesContinuesWithTheirOutcome));
        using var layout = new ScreenLayout(window.Size);
        var match = new MatchDriver(window, layout, league);
        match.BackOnMatch();
        match.OnMatch(() => window.Click(match.Box("SpeedButton")), "match speed 2");

        // Hand-offs to two different games, each answered by the match screen reopening and ticking on.
        match.PlayOnAfterBreaks = true;
        var pictured = new HashSet<string>();
        match.PlayUntil(
            log =>
            {
                // Adding to the set comes last, so a game is marked as pictured only once it has
                // been open for half a second, and gets one picture.
                if (match.Newest is { } newest && match.MiniGames.Contains(newest) && match.NewestAge > TimeSpan.FromSeconds(0.5) && pictured.Add(newest))
                {
                    window.Screenshot("handoff-" + newest);
                }

                return ContinuedAfterHandOffs(log).Count >= 2;
            },
            TimeSpan.FromMinutes(6),
            "Hand-offs to two different mini-games with the match going on after each");
        window.Screenshot("handoff-match-again");

        // An error in a screen would have sent the game back to the menu.
        Assert.Equal(1, match.Count("screen MainMenu"));
        Assert.DoesNotContain(window.Log(), l => l.Contains("Exception", StringComparison.Ordinal));
    }

    [SkippableTheory]
    [InlineData("../" + TestLeague.Name)]
    [InlineData("Nobody's league")]
    public void ALeagueNameThatIsNoLeagueFileKeepsTheMainMenu(string name)
    {
        using var window = GameWindow.Start(
            nameof(ALeagueNameThatIsNoLeagueFileKeepsTheMainMenu) + "-" + name.Length,
            home => TestLeague.Write(league, home),
            new Dictionary<string, string> { [Variable] = name });

        window.WaitForLog(l => l.StartsWith(Variable + ":", StringComparison.Ordinal) && l.EndsWith("staying on the menu", StringComparison.Ordinal), TimeSpan.FromSeconds(10));
        window.WaitUntilReady();
        Assert.Equal("MainMenu", MatchDriver.Screens(window.Log()).Last());
    }

    /// <summary>The mini-games after which the match screen reopened and played a tick.</summary>
    private static HashSet<string> ContinuedAfterHandOffs(IReadOnlyList<string> log)
    {
        // The log is read from its start on every call, so nothing is carried over between polls.
        // A mini-game's screen, then the match screen, then a tick adds that game; without the
        // tick it is not added. The set counts a game played twice once.
        var continued = new HashSet<string>();
        string? game = null;
        var reopened = false;
        foreach (var line in log)
        {
            if (line == "screen " + MatchDriver.MatchScreen)
            {
                reopened = game is not null;
            }
            else if (line.StartsWith("screen ", StringComparison.Ordinal))
            {
                // The face-off's result screen belongs to the face-off; the break and the menu are no hand-offs.
                var screen = line["screen ".Length..];
                // A result screen keeps the pending game, while any other screen that is no
                // mini-game drops it, so a later return to the match is not credited to it.
                game = MatchDriver.IsMiniGame(screen) ? screen : screen.StartsWith("BulyResult", StringComparison.Ordinal) ? game : null;
                reopened = false;
            }
            else if (reopened && line == "tick")
            {
                // The game is not null here, since reopened is set only while one is pending.
                // Clearing both afterwards keeps later ticks from counting again.
                continued.Add(game!);
                game = null;
                reopened = false;
            }
        }

        return continued;
    }

    private static void AssertFrozen(GameWindow window, MatchDriver match, string name)
    {
        // The pause comes as a dialog that fades in: the still picture is taken once it has settled.
        window.WaitUntilStill();
        var ticks = match.Count("tick");
        var first = window.Screenshot("match-" + name + "-1");
        window.WaitForFrames(FrozenFrames);
        var second = window.Screenshot("match-" + name + "-2");

        Assert.Equal(ticks, match.Count("tick"));
        Assert.Equal(MatchDriver.MatchScreen, MatchDriver.Screens(window.Log()).Last());
        Assert.Equal(0, Picture.Difference(match.Crop(first, "Scoreboard"), match.Crop(second, "Scoreboard")));
        Assert.Equal(0, Picture.Difference(match.Crop(first, "FeedWindow"), match.Crop(second, "FeedWindow")));
    }

    private GameWindow Start(string test) => GameWindow.Start(
        test,
        home => TestLeague.Write(league, home),
        new Dictionary<string, string> { [Variable] = TestLeague.Name });
}
