/*
 * Checks the shooting mini-game at two levels. The first tests call its rules directly: which
 * target area a point falls in, where the goalie dives and which ball animation fits the dive. The
 * others open the screen in a MiniGameBed, swipe from the ball to a target or beside the goal, and
 * compare the reported outcome with the triggers fired on ball and goalie. A shot counts as a
 * match shot if Shooting.MatchShot is set before the screen opens; Utils.chance then decides
 * between goal and save.
 */
using System.Numerics;
using Ballhockey.Platform.Randomness;
using Ballhockey.Session;
using Ballhockey.Training.Shots;

namespace Ballhockey.Tests.Training;

[Collection("Static state")]
public sealed class ShootingTests
{
    /// <summary>
    /// belowTop is added to GoalTop, so negative values go down. x = 2 still hits rightTop while
    /// 2.01 hits nothing, and (0, -0.5) falls in the gap between the two top corners. Where areas
    /// meet, the order of Targets decides, because FirstOrDefault stops at the first match.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0f, "leftTop")]
    [InlineData(-0.7f, 0f, "leftTop")]
    [InlineData(0.7f, 0f, "rightTop")]
    [InlineData(2f, -1.2f, "rightTop")]
    [InlineData(-0.7f, -1.3f, "leftDown")]
    [InlineData(0.7f, -2.4f, "rightDown")]
    [InlineData(0f, -2.4f, "centerDown")]
    [InlineData(0f, -1.2f, "centerDown")]
    [InlineData(0f, -0.5f, null)]
    [InlineData(2.01f, -1f, null)]
    public void BordersCountAsInsideAndTheFirstAreaInTheTestOrderWins(float x, float belowTop, string? expected)
    {
        using var game = new Shooting(16);
        var point = new Vector2(x, game.GoalTop + belowTop);

        var area = game.Targets.FirstOrDefault(t => Shooting.CheckIfPositionIsInside(t, point));

        Assert.Equal(expected, area?.Name);
    }

    /// <summary>
    /// The expected sets are the areas other than the shot's own, less the last one left: a leftTop
    /// shot drops centerDown, a centerDown shot drops rightDown.
    /// </summary>
    [Theory]
    [InlineData("leftTop", new[] { "rightTop", "leftDown", "rightDown" })]
    [InlineData("rightTop", new[] { "leftTop", "leftDown", "rightDown" })]
    [InlineData("leftDown", new[] { "leftTop", "rightTop", "rightDown" })]
    [InlineData("rightDown", new[] { "leftTop", "rightTop", "leftDown" })]
    [InlineData("centerDown", new[] { "leftTop", "rightTop", "leftDown" })]
    [InlineData("miss", new[] { "leftTop", "rightTop", "leftDown", "rightDown" })]
    public void TheGoalieDivesAwayFromTheShotButNeverToTheLastCandidate(string goal, string[] dives)
    {
        GameRandom.InitState(3);
        // Comparing whole sets checks both directions, that no other dive turns up and that all
        // expected ones do. The fixed seed makes the 400 draws repeatable.
        var seen = Enumerable.Range(0, 400).Select(_ => Shooting.ChooseRandomGoalieMove(goal)).ToHashSet();

        Assert.Equal(dives.ToHashSet(), seen);
    }

    /// <summary>
    /// The second animation is needed when a low central ball would meet a goalie lying at
    /// leftDown; otherwise the trigger is the area's own name. There is no rightDown row for
    /// centerDown because the goalie does not dive there on that shot.
    /// </summary>
    [Theory]
    [InlineData("centerDown", "leftDown", "centerDown2")]
    [InlineData("centerDown", "leftTop", "centerDown")]
    [InlineData("centerDown", "rightTop", "centerDown")]
    [InlineData("leftTop", "rightDown", "leftTop")]
    public void ALowCentralGoalSlipsPastOnTheFarSideWhenTheGoalieWentDown(string area, string dive, string trigger)
    {
        Assert.Equal(trigger, GoalieMoves.GoalBallTrigger(area, dive));
    }

    [Fact]
    public void AMissReportsAFailureAndASecondSwipeIsIgnored()
    {
        using var bed = new MiniGameBed();
        bed.Host.Open("Shooting16");
        var game = bed.Screen<Shooting>();
        var ball = game.Camera.WorldToCanvas(game.BallSpot);

        bed.Host.Drag(ball, new Vector2(40, ball.Y - 300));
        // This swipe is aimed at a real target, so if it were accepted the ball would fire a
        // second trigger.
        bed.Host.Drag(ball, game.Camera.WorldToCanvas(game.rightTop.Center));
        bed.RunToReport();
        bed.Host.Frames(120);

        Assert.Equal([false], bed.Receiver.Outcomes);
        Assert.Equal(["miss"], game.ballAnim.FiredTriggers);
        Assert.Single(game.goalieAnim.FiredTriggers);
        Assert.NotEqual("centerDown", game.goalieAnim.LastTrigger);
        Assert.Equal(SituationResult.Null, game.result);
    }

    [Fact]
    public void ASwipeThatStartsAwayFromTheBallDoesNothing()
    {
        using var bed = new MiniGameBed();
        bed.Host.Open("Shooting18");
        var game = bed.Screen<Shooting>();

        // The swipe starts 1.5 units beside the ball but ends on a valid target, so the start
        // point alone must be what rules it out.
        bed.Host.Drag(game.Camera.WorldToCanvas(game.BallSpot + new Vector2(1.5f, 0)), game.Camera.WorldToCanvas(game.leftTop.Center));
        bed.Host.Frames(120);

        Assert.Empty(bed.Receiver.Outcomes);
        Assert.Empty(game.ballAnim.FiredTriggers);
    }

    [Fact]
    public void AShotNoMatchHandedOverUsesThePracticeChanceWhateverUtilsChanceHolds()
    {
        using var bed = new MiniGameBed();
        // A chance of 0 would show up as the threshold if it were used. MatchShot is not set in
        // this test, so the practice value of 0.55 applies instead.
        Utils.chance = 0f;
        bed.Host.Open("Shooting16");

        Assert.Equal(0.55f, bed.Screen<Shooting>().Threshold);
    }

    [Fact]
    public void AMatchShotUsesItsChanceAndCelebratesTheGoalHereOnce()
    {
        using var bed = new MiniGameBed();
        var match = new RecordingMatchShot();
        Utils.chance = 0f;
        // Has to be set before the screen opens, since opening takes it over and clears the static
        // field. A later practice shot therefore does not inherit the match.
        Shooting.MatchShot = match;
        bed.Host.Open("Shooting19");
        var game = bed.Screen<Shooting>();
        Assert.Null(Shooting.MatchShot);
        Assert.Equal(0f, game.Threshold);

        bed.Host.Drag(game.Camera.WorldToCanvas(game.BallSpot), game.Camera.WorldToCanvas(game.leftTop.Center));
        // The team name is looked for while the celebration is visible, before the run continues
        // to the report.
        Assert.True(bed.Host.RunUntil(() => game.Celebration!.Visible, 60));
        Assert.Contains("Lions", bed.Host.DrawnTexts);
        bed.RunToReport();

        Assert.Equal([true], bed.Receiver.Outcomes);
        Assert.Equal(1, match.Celebrated);
        // Filtering keeps the horn's entries alone, so a horn sounded twice gives two items and
        // fails.
        Assert.Equal(["Horn"], bed.Host.Engine.Audio.PlayedEffects.Where(e => e == "Horn"));
        Assert.Equal("leftTop", game.ballAnim.LastTrigger);
        Assert.NotEqual("leftTop", game.goalieAnim.LastTrigger);
    }

    [Fact]
    public void ASavedShotReportsAFailureAndTheGoalieDivesWhereTheBallGoes()
    {
        using var bed = new MiniGameBed();
        // The opposite end from the goal test: a threshold of 1 makes the shot a save, where 0
        // made it a goal.
        Utils.chance = 1f;
        Shooting.MatchShot = new RecordingMatchShot();
        bed.Host.Open("Shooting16");
        var game = bed.Screen<Shooting>();

        bed.Host.Drag(game.Camera.WorldToCanvas(game.BallSpot), game.Camera.WorldToCanvas(game.rightDown.Center));
        bed.RunToReport();

        Assert.Equal([false], bed.Receiver.Outcomes);
        Assert.DoesNotContain("Horn", bed.Host.Engine.Audio.PlayedEffects);
        Assert.Equal("rightDown", game.goalieAnim.LastTrigger);
        Assert.Equal("rightDown", game.ballAnim.LastTrigger);
    }

    /// <summary>
    /// Counts the calls instead of setting a flag, so that a goal celebrated twice is noticed.
    /// </summary>
    private sealed class RecordingMatchShot : IMatchShot
    {
        public int Celebrated { get; private set; }

        public string ShootingTeamName => "Lions";

        public void GoalCelebrated() => Celebrated++;
    }
}
