/*
 * Drives matches in the real window through the ways they can leave normal play: abandoned from
 * the pause, handed over to a pass or shot mini-game, or carried into overtime. Each test starts
 * the window through Start, which writes the in-memory league into the game's home and passes the
 * match, period and seed as environment variables. A MatchDriver then plays, while the window's
 * log tells when a step has happened and screenshots show what was on screen. The log has to be
 * awaited before a picture is taken, or the picture may show the previous state.
 */
using System.Globalization;
using Ballhockey.App;
using Ballhockey.MatchPlay;
using Ballhockey.Model;
using Ballhockey.Session;

namespace Ballhockey.EndToEnd.MatchPlay;

/// <summary>Leaving a match, the kits its mini-games wear, and overtime, in the real window.</summary>
[Collection(WindowCollection.Name)]
public sealed class MatchWayOutTests : IDisposable
{
    private const string Variable = "BALLHOCKEY_TEST_MATCH";
    private const string PeriodVariable = "BALLHOCKEY_TEST_MATCH_PERIOD";

    // A seed whose third period, started at 0:0, ends level, and one whose match hands the managed team a pass and a shot.
    private const int LevelAfterThreePeriods = 12;
    private const int HandsAPassAndAShot = 12;

    /// <summary>
    /// One object serves twice: written out for the game to load, and read here for the teams and
    /// by the driver.
    /// </summary>
    private readonly League league = TestLeague.Build();

    public void Dispose() => GameState.ResetAll();

    [SkippableFact]
    public void AMatchLeftFromItsPauseGoesBackHomeAndLeavesTheLeagueFileAsItWas()
    {
        using var window = Start(nameof(AMatchLeftFromItsPauseGoesBackHomeAndLeavesTheLeagueFileAsItWas));
        using var layout = new ScreenLayout(window.Size);
        var file = Path.Combine(window.Home, "Leagues", TestLeague.Name + ".bin");
        // Taken while the match is still to be left, so the comparison at the end covers the whole
        // way out.
        var before = File.ReadAllBytes(file);
        var match = new MatchDriver(window, layout, league);
        match.BackOnMatch();

        // Esc pauses the match, or the mini-game it has just handed a situation to: both pauses can leave.
        window.Xdotool("key", "Escape");
        // Only the ending is compared, because the text before " paused" depends on whether the
        // match or a mini-game was on.
        window.WaitForLog(l => l.EndsWith(" paused", StringComparison.Ordinal), TimeSpan.FromSeconds(5));
        window.WaitUntilStill();
        var paused = window.Screenshot("leave-pause");
        window.Click(match.Box("LeaveButton"));
        // The question has to have settled before its picture, which is compared with both the
        // pause and the league home.
        window.WaitUntilStill();
        var question = window.Screenshot("leave-question");
        window.Click(match.Box("ConfirmLeaveButton"));
        window.WaitForLog(l => l.EndsWith("match left", StringComparison.Ordinal), TimeSpan.FromSeconds(5));
        MenuActions.WaitForScreen(window, ScreenNames.LeagueHome, 1);
        window.WaitUntilStill();
        var home = window.Screenshot("leave-home");

        Assert.True(Picture.Difference(paused, question) > 0.005, "The question did not show");
        Assert.True(Picture.Difference(question, home) > 0.02, "The league home did not show");
        Assert.Equal(before, File.ReadAllBytes(file));
        Assert.DoesNotContain(window.Log(), l => l.Contains("Exception", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void APassAndAShotOfTheMatchWearTheKitsOfThisMatchAndEscPausesTheMiniGame()
    {
        var fixture = MatchStart.Fixture(league)!;
        var own = Hex(league.Teams.Single(t => t.Name == league.SelectedTeam));
        // The managed team may be at home or away, so the opponent is whichever side of the
        // fixture it is not.
        var other = Hex(league.Teams.Single(t => t.Name == (fixture.HomeTeam == league.SelectedTeam ? fixture.AwayTeam : fixture.HomeTeam)));
        string? pass = null, shot = null;
        var pausedOnce = false;

        // A match hands the managed team a shot once or twice, now and then never; the seeded one hands it both.
        using var window = Start(nameof(APassAndAShotOfTheMatchWearTheKitsOfThisMatchAndEscPausesTheMiniGame), fastForward: true, seed: HandsAPassAndAShot);
        using var layout = new ScreenLayout(window.Size);

        // Pictures are taken while a pass or a shot waits for the player, before the driver answers it.
        var match = new MatchDriver(window, layout, league, fastForwarded: true) { ActAfter = TimeSpan.FromSeconds(2) };
        match.PlayOnAfterBreaks = true;
        match.Fastest();
        match.PlayUntil(
            log =>
            {
                // Younger than 0.5 seconds, the mini-game may not be fully drawn; older than 1.8,
                // the driver's answer at two seconds could get into the picture.
                if (match.Newest is { } newest && match.NewestAge > TimeSpan.FromSeconds(0.5) && match.NewestAge < TimeSpan.FromSeconds(1.8))
                {
                    if (pass is null && newest.StartsWith("Passing", StringComparison.Ordinal))
                    {
                        pass = window.Screenshot("kits-pass");
                        if (!pausedOnce)
                        {
                            pausedOnce = true;
                            window.Xdotool("key", "Escape");
                            // The whole line is compared, name included, so the pause of another
                            // situation does not count.
                            window.WaitForLog(l => l == newest + " paused", TimeSpan.FromSeconds(5));
                            window.WaitUntilStill();
                            window.Screenshot("kits-pass-paused");
                            // The mini-game must run again before the condition returns, because
                            // the driver still has to answer it.
                            window.Xdotool("key", "Escape");
                            window.WaitForLog(l => l == newest + " resumed", TimeSpan.FromSeconds(5));
                        }
                    }
                    else if (shot is null && newest.StartsWith("Shooting", StringComparison.Ordinal))
                    {
                        shot = window.Screenshot("kits-shot");
                    }
                }

                // The match's end also stops the play, so a match without both situations fails at
                // once on the assertion below instead of using up the eight minutes.
                return (pass is not null && shot is not null) || log.Any(l => l.StartsWith("match end ", StringComparison.Ordinal));
            },
            TimeSpan.FromMinutes(8),
            "A pass and a shot of the managed team, or the match's end");
        Assert.DoesNotContain(window.Log(), l => l.Contains("Exception", StringComparison.Ordinal));

        Assert.True(pass is not null && shot is not null, "The match handed the managed team no pass and shot");
        // Kits are recognised by counting pixels of the team's exact colour. The goalie's picture
        // asks for more of them, 1000 against 300.
        Assert.True(Picture.Pixels(pass!, own) > 300, "The team-mates do not wear the managed team's kit " + own);
        Assert.True(Picture.Pixels(pass!, other) > 300, "The opponents do not wear their kit " + other);
        Assert.True(Picture.Pixels(shot!, other) > 1000, "The goalie does not wear the opponent's kit " + other);
    }

    [SkippableFact]
    public void AThirdPeriodEndingLevelGoesIntoOvertimeAndItsFinalScoreIsMarked()
    {
        // The seeded match ends its third period 2:2 with the driver's play, so overtime comes on the first run.
        using var window = Start(nameof(AThirdPeriodEndingLevelGoesIntoOvertimeAndItsFinalScoreIsMarked), period: 3, fastForward: true, seed: LevelAfterThreePeriods);
        using var layout = new ScreenLayout(window.Size);
        var match = new MatchDriver(window, layout, league, fastForwarded: true);
        // The driver does not play on after breaks yet, so the break screen stays up for the
        // checks and the picture.
        match.PlayUntil(log => Breaks(log).Count >= 1, TimeSpan.FromMinutes(4), "The end of the third period");
        Assert.EndsWith("overtime next", Breaks(window.Log())[0], StringComparison.Ordinal);

        MenuActions.WaitForScreen(window, "PeriodOver", 1);
        window.WaitUntilStill();
        window.Screenshot("overtime-break");
        match.PlayOnAfterBreaks = true;
        // Taking the last break is possible only because the wait above has seen at least one; on
        // an empty list the index would throw. Breaks of scoreless overtime periods are passed
        // over until one is marked final.
        match.PlayUntil(log => Breaks(log)[^1].EndsWith("OT, final", StringComparison.Ordinal), TimeSpan.FromMinutes(6), "A goal in overtime");
        window.WaitUntilStill();
        window.Screenshot("overtime-final");

        // Overtime starts with period 4, so "break after period 4: 3:2 OT, final" passes and
        // period 3 does not.
        Assert.Matches(@"^break after period [4-9]: \d+:\d+ OT, final$", Breaks(window.Log())[^1]);
    }

    /// <summary>
    /// Keeps the log's order, so the first entry is the earliest break and the last the newest.
    /// </summary>
    private static List<string> Breaks(IReadOnlyList<string> log) => [.. log.Where(l => l.StartsWith("break after period ", StringComparison.Ordinal))];

    /// <summary>
    /// The colour as the picture search takes it: parts 1, 0.5 and 0 become 255, 128 and 0, and so
    /// "#FF8000".
    /// </summary>
    private static string Hex(Team team) => string.Create(
        CultureInfo.InvariantCulture,
        $"#{Byte(team.color.r):X2}{Byte(team.color.g):X2}{Byte(team.color.b):X2}");

    /// <summary>
    /// Rounds instead of cutting off, since a part such as 0.2 may lie a hair under its whole byte
    /// value. Parts are expected between 0 and 1; a larger one would give more than two hex digits.
    /// </summary>
    private static int Byte(float part) => (int)MathF.Round(part * 255f);

    /// <summary>
    /// Without a seed the match is left to chance, and without fastForward it runs at its normal
    /// pace. The seed's variables are added first and the fast-forward ones around them, so both
    /// reach the game together.
    /// </summary>
    private GameWindow Start(string test, int period = 1, bool fastForward = false, int? seed = null)
    {
        var variables = new Dictionary<string, string> { [Variable] = TestLeague.Name, [PeriodVariable] = period.ToString(CultureInfo.InvariantCulture) };
        if (seed is { } chance)
        {
            variables = Seed.With(chance, variables);
        }

        return GameWindow.Start(test, home => TestLeague.Write(league, home), fastForward ? FastForward.With(variables) : variables);
    }
}
