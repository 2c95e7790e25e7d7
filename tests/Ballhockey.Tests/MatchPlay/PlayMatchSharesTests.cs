/*
 * Measures how often random plays happen by repeating one step many times and comparing the
 * frequency with a band around the expected share. InPlay opens the match with neutral strength
 * factors, and Reset restores the play state before each measured step, so that one trial does not
 * shape the next. The remaining tests set up a single turnover, stoppage, face-off, foul or goal
 * and check owner, zone, bench and colour. The static import lets them read and write PlayMatch's
 * state by its bare names.
 */
using Ballhockey.MatchPlay;
using Ballhockey.Session;
using static Ballhockey.MatchPlay.PlayMatch;

namespace Ballhockey.Tests.MatchPlay;

/// <summary>The shares and zones of the plays, measured on the seeded match with the managed team at home.</summary>
[Collection("Static state")]
public sealed class PlayMatchSharesTests
{
    /// <summary>
    /// For a share of 0.2 this many trials give a standard error of about 0.002, so a band of 0.006
    /// is three of them. Fewer trials would need wider bands.
    /// </summary>
    private const int Trials = 40_000;

    private readonly RecordingMatchView view = new();

    /// <summary>
    /// In Mid, what is left after dribbles and passes is split: for Home 1 - 0.165 - 0.185 = 0.65,
    /// of which 0.15 is offside and 0.03 flooring. Defence uses shares of its own seven times in
    /// ten and those of Mid otherwise, so a home dribble comes to 0.098 + 0.0495 = 0.1475. Offside
    /// in Defence comes from the Mid part alone.
    /// </summary>
    [Theory]
    [InlineData(MacthProgress.Mid, "Home", 0.165, 0.185, 0.65 * 0.15, 0.65 * 0.03)]
    [InlineData(MacthProgress.Mid, "Away", 0.12, 0.13, 0.75 * 0.15, 0.75 * 0.03)]
    [InlineData(MacthProgress.Defence, "Home", (0.7 * 0.14) + (0.3 * 0.165), (0.7 * 0.16) + (0.3 * 0.185), 0.3 * 0.65 * 0.15, (0.7 * 0.7 * 0.15) + (0.3 * 0.65 * 0.03))]
    [InlineData(MacthProgress.Defence, "Away", 0.12, (0.7 * 0.08) + (0.3 * 0.13), 0.3 * 0.75 * 0.15, (0.7 * 0.8 * 0.15) + (0.3 * 0.75 * 0.03))]
    public void EachZoneDribblesPassesAndStopsForOffsideOrFlooringInItsShares(MacthProgress zone, string owner, double dribble, double pass, double offside, double flooring)
    {
        var match = InPlay(owner);
        int dribbles = 0, passes = 0, offsides = 0, floorings = 0;
        for (var i = 0; i < Trials; i++)
        {
            Reset(owner, zone);
            if (zone == MacthProgress.Mid)
            {
                match.Mid();
            }
            else
            {
                match.Defense();
            }

            // The step leaves its choice in the static state: a dribble or pass as the situation,
            // a stoppage as a pending action.
            dribbles += situation == "Dribbling" ? 1 : 0;
            passes += situation == "Passing" ? 1 : 0;
            offsides += todoNext.Contains(MatchAction.Offside) ? 1 : 0;
            floorings += todoNext.Contains(MatchAction.Flooring) ? 1 : 0;
        }

        Assert.InRange(dribbles / (double)Trials, dribble - 0.006, dribble + 0.006);
        Assert.InRange(passes / (double)Trials, pass - 0.006, pass + 0.006);
        Assert.InRange(offsides / (double)Trials, offside - 0.005, offside + 0.005);
        Assert.InRange(floorings / (double)Trials, flooring - 0.004, flooring + 0.004);
    }

    /// <summary>
    /// With the opponent on the ball the share is 0.2 * 1.5 * 1.4 = 0.42; with the managed team on
    /// the ball it stays at 0.2.
    /// </summary>
    [Theory]
    [InlineData("Away", 0.2 * 1.5 * 1.4)]
    [InlineData("Home", 0.2)]
    public void ThePlaysTurnoverIsMoreLikelyOnlyWhileTheOpponentHasTheBallAndTheManagedTeamIsStrong(string owner, double share)
    {
        var match = InPlay(owner);
        // Without this some trials would end in a foul and lower the measured share of turnovers.
        match.foulChance = 0f;
        playersMultiplierIncrease = 1.5f;
        energyMultiplierIncrease = 1.4f;
        // The decrease factors are set far off on purpose. If they were applied by mistake, 0.2
        // would drop to 0.05 and fall outside the band.
        playersMultiplierDecrease = energyMultiplierDecrease = 0.5f;
        var turnovers = 0;
        for (var i = 0; i < Trials; i++)
        {
            Reset(owner, MacthProgress.Offense);
            match.EventSequence();
            turnovers += todoNext.Contains(MatchAction.TakeBall) ? 1 : 0;
        }

        Assert.InRange(turnovers / (double)Trials, share - 0.007, share + 0.007);
    }

    [Fact]
    public void ADrawnShotOfTheManagedTeamScoresWithItsIncreaseFactors()
    {
        var match = InPlay("Home");
        playersMultiplierIncrease = 1.3f;
        energyMultiplierIncrease = 1.2f;
        playersMultiplierDecrease = energyMultiplierDecrease = 0.5f;
        int drawn = 0, goals = 0;
        for (var i = 0; i < Trials; i++)
        {
            Reset("Home", MacthProgress.Offense);
            // A shot handed to the mini-game adds a scene and has no result yet. An unchanged
            // count therefore marks a shot that was drawn on the spot.
            var handed = view.Scenes.Count;
            Utils.result = SituationResult.Null;
            match.Shoot();
            if (view.Scenes.Count == handed)
            {
                drawn++;
                goals += Utils.result == SituationResult.Won ? 1 : 0;
            }
        }

        Assert.InRange(drawn / (double)Trials, 0.19, 0.21);
        // The expected share is 0.45 * 1.3 * 1.2 = 0.702. It rests on the drawn shots alone, about
        // 8,000 of them, so the band is wider than elsewhere.
        Assert.InRange(goals / (double)drawn, (0.45 * 1.3 * 1.2) - 0.02, (0.45 * 1.3 * 1.2) + 0.02);
    }

    [Fact]
    public void APlayTickGivesTheBallAwaySilentlyThirtySevenTimesInAHundred()
    {
        var match = InPlay("Home");

        // Every play then only schedules a turnover, so the silent one is the only change of owner in the tick.
        match.foulChance = 0f;
        match.takeBallChance = 1f;
        int ticks = 0, turned = 0;
        for (var i = 0; i < Trials; i++)
        {
            Reset("Home", MacthProgress.Offense);
            // Reset does not cover the run of events, the clock or this flag, so they are set here
            // to give each tick the same start.
            eventsInRow = 0;
            time = 5;
            match.skipTime = false;
            match.Tick();
            // A pending turnover shows that the tick ran a play. Other ticks are left out of the
            // count, since the share is meant per play.
            if (todoNext.Contains(MatchAction.TakeBall))
            {
                ticks++;
                turned += ballOwner == "Away" ? 1 : 0;
            }
        }

        Assert.InRange(ticks / (double)Trials, 0.5, 0.8);
        Assert.InRange(turned / (double)ticks, 0.37 - 0.01, 0.37 + 0.01);
    }

    [Fact]
    public void AShooterIsADefenderTwentyThreeTimesInAHundred()
    {
        var match = InPlay("Home");
        // H1 is the defender named for a full line, so counting H1 counts the defenders among the
        // shooters.
        var defenders = Enumerable.Range(0, Trials).Count(_ => match.ReturnRandomPlayer("Home", "Shooter") == "H1");

        Assert.InRange(defenders / (double)Trials, 0.23 - 0.007, 0.23 + 0.007);
    }

    /// <summary>
    /// The zone is seen from the side with the ball: Offense for the team that loses it is Defence
    /// for the team that wins it, and Mid stays Mid.
    /// </summary>
    [Theory]
    [InlineData(MacthProgress.Offense, MacthProgress.Defence)]
    [InlineData(MacthProgress.Defence, MacthProgress.Offense)]
    [InlineData(MacthProgress.Mid, MacthProgress.Mid)]
    public void ATurnoverHandsTheBallOverWithTheZoneSeenFromTheNewOwnerAndInItsColour(MacthProgress before, MacthProgress after)
    {
        var match = InPlay("Home");
        BALL_CHANGES = ["{0} takes it from {1}", string.Empty];
        macthProgress = before;

        match.TakeBall();

        Assert.Equal("Away", ballOwner);
        Assert.Equal(after, macthProgress);
        // The players are picked at random, so the names are folded into A1 and H1. What is
        // checked is that the winner of the ball is an away player and the loser a home player.
        Assert.Equal("A1 takes it from H1", view.LastText.Replace("A2", "A1", StringComparison.Ordinal).Replace("A3", "A1", StringComparison.Ordinal).Replace("H2", "H1", StringComparison.Ordinal).Replace("H3", "H1", StringComparison.Ordinal));
        Assert.Equal(MatchTestBed.AwayKit, view.Items[^1].Background);
    }

    [Theory]
    [InlineData("Flooring", MacthProgress.Defence)]
    [InlineData("Offside", MacthProgress.Mid)]
    public void AStoppageMovesPlayToItsZoneAndCallsAFaceOff(string stoppage, MacthProgress zone)
    {
        var match = InPlay("Away");
        // Play starts in a zone that neither stoppage leads to, so the expected zone proves a
        // move.
        macthProgress = MacthProgress.Offense;

        if (stoppage == "Flooring")
        {
            match.Flooring();
        }
        else
        {
            match.Offside();
        }

        Assert.Equal(zone, macthProgress);
        Assert.Equal(MatchAction.Buly, todoNext2);
        Assert.Equal(MatchTestBed.AwayKit, view.Items[^1].Background);
    }

    /// <summary>
    /// The result is seen from the managed team. When that team is Away and wins, the away side is
    /// credited; when it loses, the home side is.
    /// </summary>
    [Theory]
    [InlineData("Home", true, 1, 0)]
    [InlineData("Home", false, 0, 1)]
    [InlineData("Away", true, 0, 1)]
    [InlineData("Away", false, 1, 0)]
    public void AFaceOffIsCreditedToTheSideThatWonIt(string playerSide, bool won, int home, int away)
    {
        MatchTestBed.Prepare(61, playerSide);
        var match = MatchTestBed.OpenInPlay(view);
        situation = "Buly";
        Utils.result = won ? SituationResult.Won : SituationResult.Lost;

        match.Result();

        Assert.Equal((home, away), (homeBulyWons, awayBulyWons));
        Assert.Equal(home == 1 ? "Home" : "Away", ballOwner);
    }

    [Theory]
    [InlineData("Home")]
    [InlineData("Away")]
    public void TheFoulingPlayerNamedInTheLineIsTheOneWhoGoesToTheBench(string owner)
    {
        var match = InPlay(owner);
        FOULS = ["{0} fouls {1}", string.Empty];
        // The pick is random, so it is repeated. Counts and bench are restored each time,
        // otherwise the sides would run down to three players and the bench would hold more than
        // one entry.
        for (var i = 0; i < 50; i++)
        {
            ballOwner = owner;
            homePlayers = awayPlayers = 5;
            penaltyBench = [];

            match.HandleFoul();

            var fouler = view.LastText.Split(' ')[0];
            var penalty = Assert.Single(penaltyBench);
            Assert.Equal(fouler, penalty.name);
            Assert.Equal(owner == "Home" ? "Away" : "Home", penalty.homeAway);
            Assert.StartsWith(owner == "Home" ? "A" : "H", fouler, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void ACommonLineNamesTwoDifferentPlayersWheneverTheLineHasTwo()
    {
        var match = InPlay("Home");
        COMMON = ["{0} to {00}", string.Empty];
        // Naming the same player twice would happen only by chance, so a single line would prove
        // little.
        for (var i = 0; i < 200; i++)
        {
            match.Common();
            var names = view.LastText.Split(" to ");
            Assert.NotEqual(names[0], names[1]);
        }
    }

    [Fact]
    public void AGoalFreesTheFirstPenalisedPlayerOfTheConcedingSideNotOfTheScorers()
    {
        var match = InPlay("Home");
        GOAL = ["{0} scores", string.Empty];
        shooting = "H3";
        powerPlay = true;
        homePlayers = 4;
        awayPlayers = 3;
        // The home player stands first on the bench, so taking the first entry regardless of side
        // would free H2. The first away entry, A2, is the right one, and the away team goes from
        // three to four.
        penaltyBench = [new("H2", 9, "Home"), new("A2", 9, "Away"), new("A3", 10, "Away")];

        match.HandleScore();

        Assert.Equal((4, 4), (homePlayers, awayPlayers));
        Assert.Equal([new Penalty("H2", 9, "Home"), new Penalty("A3", 10, "Away")], penaltyBench);
        Assert.Equal("H3 scores", view.LastText);
    }

    /// <summary>
    /// The factors are set to one after the match has opened, so that whatever strength it opened
    /// with does not tilt the measured shares.
    /// </summary>
    private PlayMatch InPlay(string owner)
    {
        MatchTestBed.Prepare(60);
        var match = MatchTestBed.OpenInPlay(view, ballOwner: owner);
        playersMultiplierIncrease = energyMultiplierIncrease = playersMultiplierDecrease = energyMultiplierDecrease = 1f;
        return match;
    }

    /// <summary>
    /// Restores only the state of the current play. Score, bench, player counts and clock are left
    /// alone, so a test that changes those must restore them itself.
    /// </summary>
    private static void Reset(string owner, MacthProgress zone)
    {
        ballOwner = owner;
        macthProgress = zone;
        situation = null;
        todoNext.Clear();
        todoNext2 = null;
        continuePlay = false;
        eventSequnce = false;
    }
}
