/*
 * Drives a match through its clock, its period ends and its reopenings, and reads what a recording
 * view was told. PlayMatch keeps match state in static fields, so a new PlayMatch opened later
 * carries on from what the previous one left. Each test that opens a match first calls
 * MatchTestBed.Prepare, then opens it and may overwrite the static fields to reach the wanted
 * moment. Time moves by explicit calls to the match, its timers or a MatchLoop, so exact instants
 * can be checked on both sides.
 */
using Ballhockey.MatchPlay;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Session;

namespace Ballhockey.Tests.MatchPlay;

/// <summary>
/// The tests write static match state, so they share one xUnit collection, whose tests do not run
/// in parallel with each other.
/// </summary>
[Collection("Static state")]
public sealed class PlayMatchClockTests
{
    private readonly RecordingMatchView view = new();

    [Fact]
    public void AFreshStartShowsTheFirstMinuteAndTicksOnlyAfterMoreThanOneSecond()
    {
        MatchTestBed.Prepare(1);
        var match = MatchTestBed.Open(view);

        Assert.Equal("1st", view.Period);
        Assert.Equal("1\"", view.Times[^1]);
        Assert.Equal((0, 0), view.Score);
        Assert.Equal(("Red", "Blue"), view.Teams);
        Assert.Equal((5, 5, 1, 1), (PlayMatch.homePlayers, PlayMatch.awayPlayers, PlayMatch.actualHomeLine, PlayMatch.actualAwayLine));
        Assert.Equal(["Ready"], view.Sounds);

        // Four frames of 0.25 add up to exactly one second, without rounding, and must not tick.
        // The extra 0.001 takes the sum past the limit and brings the first tick.
        var loop = new MatchLoop(match);
        for (var i = 0; i < 4; i++)
        {
            loop.Frame(0.25f);
        }

        Assert.Equal(0, MatchTestBed.Ticks());
        loop.Frame(0.001f);
        Assert.Equal(1, MatchTestBed.Ticks());
    }

    /// <summary>
    /// The name is cut at its first space. A name without a space is kept whole, and one that
    /// starts with a space gives an empty short name.
    /// </summary>
    [Theory]
    [InlineData("Red Lions", "Red")]
    [InlineData("Solo", "Solo")]
    [InlineData(" Lions", "")]
    public void TeamsGoByTheFirstWordOfTheirName(string name, string shortName) =>
        Assert.Equal(shortName, PlayMatch.ShortName(name));

    [Fact]
    public void TheClockNeverShowsMinuteSixteenYetAPenaltyDueThenReturnsWithMinuteSixteen()
    {
        MatchTestBed.Prepare(2);
        var match = MatchTestBed.OpenInPlay(view, minute: 15);
        PlayMatch.powerPlay = true;
        PlayMatch.awayPlayers = 4;
        // The penalty ends at 16, one past the last minute the clock shows. It must still be
        // served out when the period ends, otherwise the player would stay off.
        PlayMatch.penaltyBench.Add(new PlayMatch.Penalty("A3", 16, "Away"));

        Assert.True(match.IncreaseTime());

        Assert.DoesNotContain("16\"", view.Times);
        Assert.Equal("15\"", view.Times[^1]);
        Assert.Equal(15, PlayMatch.Time);
        // The feed line carries minute 16 although the clock display and PlayMatch.Time both stay
        // at 15.
        Assert.Equal("16\"", view.Items[^1].Minute);
        Assert.Equal("Blue are at full strength", view.LastText);
        Assert.True(PlayMatch._PeriodOver);
        Assert.Contains("End of period!", GameLog.Lines);
        Assert.Contains((CelebrationAnimator.Siren, "Siren"), view.Triggers);
        Assert.Contains("Buzzer", view.Sounds);

        // The change of screen waits on the match timers and falls between 1.5 and 1.56 seconds
        // after the period ended.
        match.Timers.Advance(1.5f);
        Assert.Empty(view.Screens);
        match.Timers.Advance(0.06f);
        Assert.Equal(["PeriodOver"], view.Screens);
    }

    [Fact]
    public void ReopeningAfterAMiniGameShowsThePeriodAgainInOrderAndContinuesWithoutMovingTheClock()
    {
        MatchTestBed.Prepare(3);
        var match = MatchTestBed.OpenInPlay(view, minute: 6);
        // Nine lines are more than the seven that fit without scrolling, so the reopened feed must
        // also restore its scroll offset.
        for (var i = 0; i < 9; i++)
        {
            match.CreateEvent(6, "line " + i, i % 2 == 0 ? "Home" : "Away");
        }

        PlayMatch.powerPlay = true;
        PlayMatch.homePlayers = 4;
        PlayMatch.situation = "Passing";
        // Set by hand to put the match in the state of one waiting for a mini-game result.
        // Result_Success then only asks for the match screen, and the outcome is told by the next
        // PlayMatch that opens.
        PlayMatch.continuePlay = true;
        PlayMatch.PASSING = ["{0} passed well", string.Empty];
        match.Result_Success();
        Assert.Equal(["PlayMatch"], view.Screens);

        var again = new RecordingMatchView();
        var resumed = new PlayMatch(again, MatchTestBed.Services);
        resumed.Open();

        // The first nine lines are rebuilt from the stored events with their texts and colours.
        // The tenth is the new line for the pass.
        Assert.Equal(view.Items.Select(i => (i.Text, i.Background)), again.Items.Take(9).Select(i => (i.Text, i.Background)));
        Assert.Matches("^H[0-9]+ passed well$", again.LastText);
        Assert.Equal(6, PlayMatch.Time);
        Assert.False(PlayMatch.continuePlay);
        Assert.Equal(PlayMatch.MacthProgress.Offense, PlayMatch.macthProgress);
        // Nine stored lines minus the seven that fit leaves two rows of 139.3, so the container
        // stands at 278.6.
        Assert.Equal(2 * 139.3f, resumed.ContainerPosition.Y, 3);
        Assert.True(again.StrengthVisible);
        Assert.Equal("4 on 5", again.StrengthText);
        // A fresh start plays "Ready"; a resumed match must stay silent.
        Assert.Empty(again.Sounds);
    }

    [Fact]
    public void ANewPeriodResumesTheSameMatchAndDropsWhatTheEndedPeriodLeftPending()
    {
        MatchTestBed.Prepare(4);
        var match = MatchTestBed.OpenInPlay(view, minute: 15);
        PlayMatch.scoreHome = 1;
        PlayMatch.homeFouls = 2;
        // These pending actions are planted to outlive the period. The tick that ends it leaves
        // the list as it is, and PeriodOver.Play is what clears them.
        PlayMatch.todoNext.Add(MatchAction.Shoot);
        PlayMatch.todoNext2 = MatchAction.Buly;
        PlayMatch.eventsInRow = 4;

        match.Tick();
        Assert.True(PlayMatch._PeriodOver);
        Assert.Equal([MatchAction.Shoot], PlayMatch.todoNext);

        PeriodOver.Play(view.Screens.Add);
        Assert.Empty(PlayMatch.todoNext);
        Assert.Null(PlayMatch.todoNext2);
        Assert.Null(PlayMatch.unsubcribeEvent);

        var next = new RecordingMatchView();
        var resumed = new PlayMatch(next, MatchTestBed.Services);
        resumed.Open();
        Assert.Equal("2nd", next.Period);
        Assert.Equal("1\"", next.Times[^1]);
        Assert.False(PlayMatch._PeriodOver);
        Assert.True(resumed.GameRunning);
        Assert.Empty(next.Sounds);
        // Score and fouls belong to the whole match, so they survive the new period while the
        // clock starts again at minute 1.
        Assert.Equal((1, 2), (PlayMatch.scoreHome, PlayMatch.homeFouls));
    }

    [Fact]
    public void AFreshStartDropsWhatAnEarlierMatchLeftPending()
    {
        MatchTestBed.Prepare(5);
        // Planted after Prepare, so opening the match is the one step left that can clear them.
        PlayMatch.todoNext.Add(MatchAction.Result);
        PlayMatch.unsubcribeEvent = MatchAction.Shoot;

        MatchTestBed.Open(view);

        Assert.Empty(PlayMatch.todoNext);
        Assert.Null(PlayMatch.unsubcribeEvent);
    }

    [Fact]
    public void TheChosenSpeedHoldsThroughANewPeriod()
    {
        MatchTestBed.Prepare(6);
        var loop = new MatchLoop(MatchTestBed.Open(view));
        new MatchUI(new RecordingControls()).ChangeSpeed();
        // A frame of zero length lets the match run once without moving time before the speed is
        // read.
        loop.Frame(0f);
        Assert.Equal((0.6f, 3.8f), (PlayMatch.gameSpeed, PlayMatch.scrollSpeed));

        PlayMatch.InitializeNewPeriod();
        var controls = new RecordingControls();
        // A newly opened MatchUI has to mark the speed that is already in force, here with
        // indicator 2, and must not set it back.
        new MatchUI(controls).Opened();

        Assert.Equal((0.6f, 3.8f), (PlayMatch.gameSpeed, PlayMatch.scrollSpeed));
        Assert.Equal([2], controls.Indicators);
    }

    [Fact]
    public void ALevelThirdPeriodGoesToOvertimeWhereAGoalEndsTheMatchAtOnceWithThatScore()
    {
        MatchTestBed.Prepare(7);
        PlayMatch.period = 3;
        PlayMatch.scoreHome = PlayMatch.scoreAway = 2;
        PlayMatch.periodOver = true;
        // The level score is what makes this a break: the match goes on, so Play asks for the
        // match screen and the new PlayMatch shows "O".
        Assert.True(PeriodOver.IsBreak);
        PeriodOver.Play(view.Screens.Add);
        var match = new PlayMatch(view, MatchTestBed.Services);
        match.Open();
        Assert.Equal("O", view.Period);

        // Seven lines already, so the goal line scrolls the feed: its end must not restart play.
        PlayMatch.firstBulyDropped = true;
        PlayMatch.ballOwner = "Home";
        PlayMatch.shooting = "H2";
        PlayMatch.GOAL = ["{0} scored!", string.Empty];
        for (var i = 0; i < 7; i++)
        {
            match.CreateEvent(3, "line " + i, "Away");
        }

        PlayMatch.situation = "Shooting";
        Utils.result = SituationResult.Won;
        match.Result();
        // The count is taken right after the goal, and eight seconds of frames must not add to it.
        // That covers the celebration, the goal line and the end of its scroll.
        var ticks = MatchTestBed.Ticks();
        new MatchLoop(match).Run(8f);

        Assert.Equal(ticks, MatchTestBed.Ticks());
        Assert.Equal((3, 2), (PlayMatch.scoreHome, PlayMatch.scoreAway));
        // The first entry comes from leaving the break, the second from the goal that decided the
        // match.
        Assert.Equal(["PlayMatch", "PeriodOver"], view.Screens);
        Assert.Empty(view.Scenes);
        Assert.False(PeriodOver.IsBreak);
    }

    /// <summary>
    /// Period 4 is the overtime. At 3-2 it is already decided, so the siren is skipped and the
    /// PeriodOver screen is asked for at once; 2-2 in overtime and 1-0 in the third period both get
    /// the siren first.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0, true)]
    [InlineData(4, 2, 2, true)]
    [InlineData(4, 3, 2, false)]
    public void TheClockEndingAPeriodPlaysTheSirenUnlessAnOvertimeIsAlreadyDecided(int period, int home, int away, bool siren)
    {
        MatchTestBed.Prepare(8);
        MatchTestBed.OpenInPlay(view, minute: 15);
        PlayMatch.period = period;
        PlayMatch.scoreHome = home;
        PlayMatch.scoreAway = away;

        // Assigning this member does the work: it plays the buzzer or asks for the screen, with no
        // tick involved.
        PlayMatch._PeriodOver = true;

        Assert.Equal(siren, view.Sounds.Contains("Buzzer"));
        Assert.Equal(siren ? [] : ["PeriodOver"], view.Screens);
    }

    [Fact]
    public void NoTickRunsWhileTheRefereeIsOnEvenWhenAnEarlierLineRestartsPlay()
    {
        MatchTestBed.Prepare(9);
        var match = MatchTestBed.OpenInPlay(view, minute: 5);
        var loop = new MatchLoop(match);
        // This line would restart play about a third of a second later, well inside the two
        // seconds the referee is on. That restart must not let a tick through.
        match.CreateEvent(5, "Red are at full strength", "Home");
        var ticks = MatchTestBed.Ticks();

        Assert.True(match.Foul());
        loop.Run(1.95f);
        Assert.Equal(ticks, MatchTestBed.Ticks());
        Assert.Single(view.Items);

        // In total 2.05 seconds have now run, so the referee is done and the foul line follows the
        // earlier one.
        loop.Run(0.1f);
        Assert.Equal(2, view.Items.Count);
        Assert.Equal(MatchTestBed.AwayKit, view.Items[^1].Background);
        loop.Run(1.5f);
        Assert.True(MatchTestBed.Ticks() > ticks);
    }
}
