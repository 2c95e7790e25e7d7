/*
 * Plays the goal, referee and period-end celebrations against a recording view and hand-driven
 * timers. Celebrations receives timers.After as its scheduler, so nothing happens until a test
 * calls Advance; the outcome is then read from the view's records and from the counters in
 * Reports.
 */
using Ballhockey.MatchPlay;

namespace Ballhockey.Tests.MatchPlay;

public sealed class CelebrationsTests
{
    private readonly RecordingMatchView stage = new();
    private readonly MatchTimers timers = new();
    private readonly Reports reports = new();

    [Fact]
    public void TheGoalReportsAfterItsFullTimeAndWaitsWhilePaused()
    {
        var celebrations = new Celebrations(stage, timers.After);

        celebrations.Goal("Red Lions", reports);
        Assert.Equal("Red Lions", stage.GoalTeam);
        Assert.Equal(["Horn"], stage.Sounds);
        // Six hundred frames of zero length stand for a pause: they must not use up any of the
        // wait.
        for (var i = 0; i < 600; i++)
        {
            timers.Advance(0f);
        }

        // The report is due between 2.44 and 2.45 seconds of running time.
        timers.Advance(2.44f);
        Assert.Equal(0, reports.Scores);
        timers.Advance(0.01f);
        Assert.Equal(1, reports.Scores);
        Assert.Equal([(CelebrationAnimator.Goal, "Goal"), (CelebrationAnimator.Goal, "Idle")], stage.Triggers);
        Assert.False(stage.CelebrationVisible);
    }

    [Fact]
    public void TheRefereeReportsAfterTwoSecondsAndTheSirenOpensTheBreakAfterOneAndAHalf()
    {
        var celebrations = new Celebrations(stage, timers.After);

        celebrations.Referee(reports);
        celebrations.PeriodEnd();
        timers.Advance(1.54f);
        Assert.Empty(stage.Screens);
        timers.Advance(0.01f);
        Assert.Equal(["PeriodOver"], stage.Screens);
        // The clock now stands at 1.54 + 0.01 + 0.46 = 2.01 seconds, past the referee's wait.
        timers.Advance(0.46f);
        Assert.Equal(1, reports.Fouls);
        Assert.Equal(["Referee", "Buzzer"], stage.Sounds);
    }

    private sealed class Reports : ICelebResult
    {
        public int Scores { get; private set; }

        public int Fouls { get; private set; }

        public void HandleScore() => Scores++;

        public void FoulResult() => Fouls++;
    }
}
