using Ballhockey.MatchPlay;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Randomness;
using Ballhockey.Session;

namespace Ballhockey.Tests.MatchPlay;

[Collection("Static state")]
public sealed class PlayMatchTickTests
{
    private readonly RecordingMatchView view = new();

    [Fact]
    public void TheOpeningFaceOffGoesToItsMiniGameSixtyOneTimesInAHundredAndIsOtherwiseWonFiftyOne()
    {
        MatchTestBed.Prepare(11);
        var match = MatchTestBed.Open(view);
        const int trials = 100_000;
        var won = 0;
        for (var i = 0; i < trials; i++)
        {
            // Clearing this flag makes every tick the opening face-off again, and clearing the
            // result keeps a win from one round from being counted in the next.
            PlayMatch.firstBulyDropped = false;
            Utils.result = SituationResult.Null;
            match.Tick();
            won += Utils.result == SituationResult.Won ? 1 : 0;
        }

        var handed = view.Scenes.Count;
        Assert.All(view.Scenes, s => Assert.Equal("BulyPlay", s));
        Assert.InRange(handed / (double)trials, 0.60, 0.62);
        // Wins are measured against the face-offs that the engine settled itself. With about
        // 61,000 of the 100,000 handed to the mini-game, some 39,000 remain, of which about 51
        // percent should be won.
        Assert.InRange(won / (double)(trials - handed), 0.502, 0.518);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AfterFourTicksWithoutTheClockTheFifthAdvancesItOnceAndNothingElseDoes(int seed)
    {
        MatchTestBed.Prepare(seed);
        var match = MatchTestBed.OpenInPlay(view, minute: 5);
        // Two reasons to move the clock are set up together: four events in a row without an
        // advance, and a skip left by an earlier tick. They must not add up, so minute 5 becomes 6
        // and not 7, and skipTime is still set afterwards.
        PlayMatch.eventsInRow = 4;
        match.skipTime = true;

        match.Tick();

        Assert.Equal(6, PlayMatch.Time);
        Assert.True(match.skipTime);
    }

    [Fact]
    public void AtFourAgainstFourNoAdvanceIsForcedThoughStrengthsAreEqual()
    {
        MatchTestBed.Prepare(12);
        var match = MatchTestBed.OpenInPlay(view, minute: 5);
        // Counts the ticks that left the clock at minute 5, keyed by whether the round was played
        // with penalties.
        var stayed = new Dictionary<bool, int> { [false] = 0, [true] = 0 };
        foreach (var penalties in new[] { false, true })
        {
            for (var i = 0; i < 200; i++)
            {
                PlayMatch.time = 5;
                PlayMatch.eventsInRow = 4;
                PlayMatch.eventSequnce = false;
                PlayMatch.todoNext.Clear();
                PlayMatch.powerPlay = penalties;
                PlayMatch.homePlayers = PlayMatch.awayPlayers = penalties ? 4 : 5;
                // Both penalties end at minute 12, well beyond the minute played here, so neither
                // runs out during a tick and changes the strengths under test.
                PlayMatch.penaltyBench = penalties ? [new("H2", 12, "Home"), new("A2", 12, "Away")] : [];
                match.skipTime = false;
                match.Tick();
                stayed[penalties] += PlayMatch.Time == 5 ? 1 : 0;
            }
        }

        // At full strength the fifth event forces the clock on in all 200 rounds. At 4 on 4
        // nothing forces it, so a share of the rounds, between 40 and 100, stays at minute 5.
        Assert.Equal(0, stayed[false]);
        Assert.InRange(stayed[true], 40, 100);
    }

    /// <summary>
    /// A good line costs the one minute that each tick takes at 5 on 4, so 5 becomes 6. A bad line
    /// takes a further minute and ends at 7.
    /// </summary>
    [Theory]
    [InlineData("{B}{0} lost the ball", 7)]
    [InlineData("{G}{0} has good position", 6)]
    public void AtFiveAgainstFourEachTickMovesTheClockAndABadPowerPlayMovesItOnceMore(string line, int minute)
    {
        MatchTestBed.Prepare(13);
        var match = MatchTestBed.OpenInPlay(view, minute: 5, ballOwner: "Away");
        PlayMatch.powerPlay = true;
        PlayMatch.awayPlayers = 4;
        PlayMatch.penaltyBench.Add(new PlayMatch.Penalty("A2", 12, "Away"));
        PlayMatch.POWERPLAY = [line, string.Empty];

        match.Tick();

        Assert.Equal(minute, PlayMatch.Time);
        // The visitors have the ball, yet the line names a home player and uses the home kit:
        // power-play lines belong to the side with more players, not to the owner of the ball.
        Assert.Matches("^H[0-9]+ (lost the ball|has good position)$", view.LastText);
        Assert.Equal(MatchTestBed.HomeKit, view.Items[^1].Background);
        Assert.Contains("Powerplay", GameLog.Lines);
    }

    /// <summary>
    /// The expected rate is 0.35 when the side with more players also has the ball and 0.30 when it
    /// does not, whichever team is penalised. A bad line never leads to a goal.
    /// </summary>
    [Theory]
    [InlineData("{G}Good powerplay from {2}", "Away", "Home", 0.35)]
    [InlineData("{G}Good powerplay from {2}", "Away", "Away", 0.30)]
    [InlineData("{G}Good powerplay from {2}", "Home", "Away", 0.35)]
    [InlineData("{G}Good powerplay from {2}", "Home", "Home", 0.30)]
    [InlineData("{B}{0} lost the ball", "Away", "Home", 0)]
    public void AGoodPowerPlayLineScoresMoreOftenWhenTheStrongerSideHasTheBall(string line, string penalised, string owner, double rate)
    {
        MatchTestBed.Prepare(18);
        var match = MatchTestBed.OpenInPlay(view, minute: 5);
        var stronger = penalised == "Home" ? "Away" : "Home";
        PlayMatch.powerPlay = true;
        (PlayMatch.homePlayers, PlayMatch.awayPlayers) = penalised == "Home" ? (4, 5) : (5, 4);
        PlayMatch.penaltyBench.Add(new PlayMatch.Penalty(penalised == "Home" ? "H2" : "A2", 12, penalised));
        PlayMatch.POWERPLAY = [line, string.Empty];
        const int Trials = 20_000;
        var goals = 0;
        for (var i = 0; i < Trials; i++)
        {
            // A tick moves the clock, and a goal changes the ball's owner and queues Result.
            // Without these resets the penalty would run out at minute 12, the owner under test
            // would be lost, and the next tick would play the queued step.
            PlayMatch.time = 5;
            PlayMatch.ballOwner = owner;
            PlayMatch.todoNext.Clear();
            match.Tick();
            if (PlayMatch.todoNext.Count > 0)
            {
                goals++;
                Assert.Equal([MatchAction.Result], PlayMatch.todoNext);
                Assert.Equal(stronger, PlayMatch.ballOwner);
            }
        }

        // The margin of 0.015 is 300 goals in 20,000 rounds, so a rate of 0.35 accepts 6,700 to
        // 7,300.
        Assert.InRange(goals / (double)Trials, rate - 0.015, rate + 0.015);
    }

    [Fact]
    public void ASkipTickTellsNothingAndLeavesTheClockToStartTheNextTick()
    {
        MatchTestBed.Prepare(14);
        var match = MatchTestBed.OpenInPlay(view, minute: 5);
        var skipped = false;
        // A skip is one of the tick's random outcomes, so seeds are tried until one leaves
        // skipTime set. The limit of 200 makes the test fail rather than hang if none does.
        for (var seed = 0; seed < 200 && !skipped; seed++)
        {
            GameRandom.InitState(seed);
            PlayMatch.time = 5;
            PlayMatch.eventsInRow = 0;
            PlayMatch.eventSequnce = false;
            PlayMatch.todoNext.Clear();
            match.skipTime = false;
            // Cleared before the tick so that finding the game running afterwards shows that a
            // skip keeps the match going.
            match.gameRunning = false;
            var items = view.Items.Count;
            match.Tick();
            skipped = match.skipTime;
            if (skipped)
            {
                Assert.Equal(items, view.Items.Count);
                Assert.True(match.GameRunning);
                Assert.Equal(6, PlayMatch.Time);
            }
        }

        Assert.True(skipped);
        // With the skip already pending, whatever the tick draws must leave the clock at exactly
        // 6. Fifty seeds vary the draw to show that the advance does not depend on it and is not
        // made twice.
        for (var seed = 0; seed < 50; seed++)
        {
            GameRandom.InitState(seed);
            PlayMatch.time = 5;
            PlayMatch.eventsInRow = 0;
            PlayMatch.eventSequnce = false;
            PlayMatch.todoNext.Clear();
            match.skipTime = true;
            match.Tick();
            Assert.Equal(6, PlayMatch.Time);
        }
    }

    [Fact]
    public void APendingFaceOffReplacesEveryOtherPendingStep()
    {
        MatchTestBed.Prepare(15);
        var match = MatchTestBed.OpenInPlay(view, minute: 5, ballOwner: "Away");
        // The test adds no face-off to the list; setting unsubcribeEvent is what brings one on.
        // The tick then drops TakeBall and Shoot unplayed, which the shot count of zero confirms,
        // and clears both the list and the marker.
        PlayMatch.todoNext.AddRange([MatchAction.TakeBall, MatchAction.Shoot]);
        PlayMatch.unsubcribeEvent = MatchAction.Shoot;

        match.Tick();

        Assert.Equal("Buly", PlayMatch.situation);
        Assert.Equal(0, PlayMatch.homeShoots + PlayMatch.awayShoots);
        Assert.Null(PlayMatch.unsubcribeEvent);
        Assert.Empty(PlayMatch.todoNext);
    }

    [Fact]
    public void AStoppageLeavesOnlyItsFaceOffPending()
    {
        MatchTestBed.Prepare(16);
        var match = MatchTestBed.OpenInPlay(view, minute: 5);
        // Carrying out Offside removes it from the list and puts Buly there in its place, so the
        // next tick starts with the face-off and nothing else.
        PlayMatch.todoNext.Add(MatchAction.Offside);

        match.Tick();

        Assert.Equal("It is offside!", view.LastText);
        Assert.Equal([MatchAction.Buly], PlayMatch.todoNext);
        Assert.Null(PlayMatch.todoNext2);
    }

    [Fact]
    public void AMissedShotThatCallsAFaceOffInsideTheChainKeepsTheListForTheNextTick()
    {
        MatchTestBed.Prepare(17);
        var match = MatchTestBed.OpenInPlay(view, minute: 5);
        PlayMatch.NO_GOAL = ["{D}{S}{3} saved it", string.Empty];
        PlayMatch.situation = "Shooting";
        Utils.result = SituationResult.Lost;
        PlayMatch.todoNext.Add(MatchAction.Result);

        match.Tick();
        // The face-off is called while Result is still being carried out, so Result has not left
        // the list yet and Buly is added behind it. unsubcribeEvent is set to tell the next tick
        // that a face-off takes over.
        Assert.Equal([MatchAction.Result, MatchAction.Buly], PlayMatch.todoNext);
        Assert.Equal(MatchAction.Shoot, PlayMatch.unsubcribeEvent);

        match.Tick();
        Assert.Equal("Buly", PlayMatch.situation);
        Assert.Empty(PlayMatch.todoNext);
        // Result was still listed when the second tick began. A single saved-shot line proves that
        // it was thrown away and not played again.
        Assert.Single(view.Items, i => i.Text == "AG saved it");
    }
}
