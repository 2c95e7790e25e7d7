/*
 * Puts the match engine through fouls, penalties, line changes and power-play goals and checks the
 * outcome. A test seeds with MatchTestBed.Prepare, opens a match in play over a
 * RecordingMatchView, and only then overwrites the static PlayMatch fields it depends on, such as
 * player counts, penaltyBench and the text tables. It then calls one engine method, or Tick, and
 * reads the same statics and the view's record. Because that state is static, the class belongs to
 * the "Static state" collection, whose tests xUnit does not run in parallel with each other.
 */
using Ballhockey.MatchPlay;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Tests.MatchPlay;

[Collection("Static state")]
public sealed class PlayMatchFoulTests
{
    private readonly RecordingMatchView view = new();

    [Fact]
    public void AnAwayFoulAtMinuteSevenSendsAPlayerOffUntilTheClockReachesNine()
    {
        MatchTestBed.Prepare(41);
        var match = MatchTestBed.OpenInPlay(view, minute: 7, ballOwner: "Home");
        // Replacing the text table makes the announced line predictable: {0} becomes the offender
        // and {1} the player fouled, so the pattern below can tell from the A and H prefixes which
        // side did what.
        PlayMatch.FOULS = ["{0} tripped {1}!", string.Empty];

        Assert.True(match.Foul());
        Assert.Contains("Referee", view.Sounds);
        // The whistle is checked straight after the call, but the text, the strength panel and the
        // bench are read only once the match's timers have run for two seconds.
        match.Timers.Advance(2f);

        Assert.Matches("^A[0-9]+ tripped H[0-9]+!$", view.LastText);
        Assert.Equal(MatchTestBed.AwayKit, view.Items[^1].Background);
        Assert.True(view.StrengthVisible);
        Assert.Equal("5 on 4", view.StrengthText);
        Assert.Equal([MatchAction.Buly], PlayMatch.todoNext);
        Assert.Equal(1, PlayMatch.awayFouls);
        var penalty = Assert.Single(PlayMatch.penaltyBench);
        // A penalty lasts two minutes, so a foul at minute 7 is booked with end time 7 + 2 = 9.
        Assert.Equal((9, "Away"), (penalty.endTime, penalty.homeAway));

        // The first step takes the clock from 7 to 8, where the penalty still holds and the away
        // side stays at four. The second reaches 9, which equals endTime, and the player returns
        // in that same minute.
        match.IncreaseTime();
        Assert.Equal(4, PlayMatch.awayPlayers);
        match.IncreaseTime();
        Assert.Equal(5, PlayMatch.awayPlayers);
        Assert.False(view.StrengthVisible);
        Assert.False(PlayMatch.powerPlay);
        Assert.Equal("Blue are at full strength", view.LastText);
        Assert.Equal("9\"", view.Items[^1].Minute);
        Assert.Equal(MatchTestBed.AwayKit, view.Items[^1].Background);
        Assert.Equal(PlayMatch.MacthProgress.Mid, PlayMatch.macthProgress);
    }

    [Fact]
    public void TwoAwayFoulsLeaveFiveAgainstThreeAndTheNextFoulIsCalledOnTheHomeTeam()
    {
        MatchTestBed.Prepare(42);
        var match = MatchTestBed.OpenInPlay(view, minute: 4, ballOwner: "Home");
        PlayMatch.FOULS = ["{0} tripped {1}!", string.Empty];
        // Advancing the timers inside the loop lets the first penalty take effect before the
        // second foul is called: 5 on 5 becomes 5 on 4, then 5 on 3.
        for (var i = 0; i < 2; i++)
        {
            Assert.True(match.Foul());
            match.Timers.Advance(2f);
        }

        Assert.Equal("5 on 3", view.StrengthText);

        // Home still has the ball, which made the visitors the offenders before, but a side at
        // three players loses no more. The third foul therefore falls on the home team, 5 on 3
        // becomes 4 on 3, and the counts end at one and two.
        Assert.True(match.Foul());
        match.Timers.Advance(2f);
        Assert.Equal("4 on 3", view.StrengthText);
        Assert.Equal((1, 2), (PlayMatch.homeFouls, PlayMatch.awayFouls));
        Assert.Equal(MatchTestBed.HomeKit, view.Items[^1].Background);
    }

    [Fact]
    public void NoFoulIsCalledWhenBothTeamsAreDownToThree()
    {
        MatchTestBed.Prepare(43);
        var match = MatchTestBed.OpenInPlay(view);
        // Three is the floor for both sides, so there is nobody left to send off. Foul must then
        // report false and leave the view's triggers and the pending celebration untouched.
        PlayMatch.homePlayers = PlayMatch.awayPlayers = 3;

        Assert.False(match.Foul());
        Assert.Empty(view.Triggers);
        Assert.False(match.CelebrationPending);
    }

    [Fact]
    public void AGoalBringsBackOnlyTheFirstPenalisedPlayerOfTheConcedingSide()
    {
        MatchTestBed.Prepare(44);
        var match = MatchTestBed.OpenInPlay(view, minute: 5);
        PlayMatch.powerPlay = true;
        PlayMatch.awayPlayers = 3;
        // The argument passed below is the scoring side. Both visitors are on the bench, and the
        // goal frees just the first in the list, A2, so the side goes from three to four and A3
        // stays until minute 7.
        PlayMatch.penaltyBench = [new("A2", 6, "Away"), new("A3", 7, "Away")];

        Assert.False(match.HandlePowerplay("Home"));
        Assert.Equal(4, PlayMatch.awayPlayers);
        Assert.Equal([new PlayMatch.Penalty("A3", 7, "Away")], PlayMatch.penaltyBench);

        // Now the scoring side is the one short of a player. A goal scored at 4 on 5 frees nobody,
        // so the counts and the bench stay as they are.
        PlayMatch.homePlayers = 4;
        PlayMatch.awayPlayers = 5;
        PlayMatch.penaltyBench = [new("H2", 7, "Home")];
        match.HandlePowerplay("Home");
        Assert.Equal((4, 5), (PlayMatch.homePlayers, PlayMatch.awayPlayers));
        Assert.Single(PlayMatch.penaltyBench);
    }

    /// <summary>
    /// The rows sit on either side of the limit: a line on since minute 3 may not change at 4 (one
    /// minute played) but may at 5 (two minutes). The rows starting at 0 show that a start time of
    /// zero counts as a real minute.
    /// </summary>
    [Theory]
    [InlineData(3, 4, false)]
    [InlineData(3, 5, true)]
    [InlineData(0, 1, false)]
    [InlineData(0, 2, true)]
    public void ALineChangesOnlyOnceItHasPlayedTwoMinutes(int cameOn, int minute, bool mayChange)
    {
        MatchTestBed.Prepare(45);
        var match = MatchTestBed.OpenInPlay(view);
        var changes = 0;
        var awayChanges = 0;
        for (var i = 0; i < 1000; i++)
        {
            PlayMatch.time = minute;
            PlayMatch.homeLineStartTime = PlayMatch.awayLineStartTime = cameOn;
            PlayMatch.actualHomeLine = 3;
            PlayMatch.actualAwayLine = 2;
            match.ChangeLine(false);
            if (PlayMatch.actualHomeLine != 3)
            {
                Assert.Equal(1, PlayMatch.actualHomeLine);
                Assert.Equal(minute, PlayMatch.homeLineStartTime);
                changes++;
            }

            // The visitors rotate by the same rule, each on a draw of its own.
            if (PlayMatch.actualAwayLine != 2)
            {
                Assert.Equal(3, PlayMatch.actualAwayLine);
                Assert.Equal(minute, PlayMatch.awayLineStartTime);
                awayChanges++;
            }
        }

        if (mayChange)
        {
            // Even a line that may change does so only on a random draw, so the test accepts 70 to
            // 78 percent of the 1000 rounds for each side.
            Assert.InRange(changes, 700, 780);
            Assert.InRange(awayChanges, 700, 780);
        }
        else
        {
            Assert.Equal((0, 0), (changes, awayChanges));
        }
    }

    [Fact]
    public void APowerPlayGoalIsScoredAsAShotOnTheNextTick()
    {
        MatchTestBed.Prepare(46);
        var match = MatchTestBed.OpenInPlay(view, minute: 5, ballOwner: "Away");
        PlayMatch.powerPlay = true;
        PlayMatch.awayPlayers = 4;
        PlayMatch.penaltyBench.Add(new PlayMatch.Penalty("A2", 7, "Away"));
        PlayMatch.POWERPLAY = ["{G}{0} has good position", string.Empty];
        // Whether a good power-play line leads to a goal is drawn at random, so seeds are tried
        // until a tick queues something. The clock is set back to 5 each time, since repeated
        // ticks would otherwise carry it to 7 and end the penalty.
        for (var seed = 0; PlayMatch.todoNext.Count == 0; seed++)
        {
            GameRandom.InitState(seed);
            PlayMatch.time = 5;
            match.Tick();
        }

        Assert.Equal([MatchAction.Result], PlayMatch.todoNext);
        Assert.Equal("Home", PlayMatch.ballOwner);
        // The goal takes two ticks: the first queues Result and gives the ball to the stronger
        // side, the second carries Result out and shows the goal. homeShoots is still 0
        // afterwards.
        match.Tick();
        Assert.Equal("Red Lions", view.GoalTeam);
        Assert.Equal(0, PlayMatch.homeShoots);
    }
}
