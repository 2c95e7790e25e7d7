using System.Numerics;
using Ballhockey.I18n;
using Ballhockey.Training.Dribble;
using Ballhockey.Training.Faceoff;
using Ballhockey.Training.Passes;
using Ballhockey.Training.Shots;

namespace Ballhockey.EndToEnd.Training;

/// <summary>
/// Each mini-game opened from Practice in the real window and played by scripted mouse input to a loss and to a
/// win, with screenshots of its ready, playing and result moments. The game runs seeded and in lockstep, held
/// from its menu on, so each script meets the same drop, layout and defenders in the same frames on every run
/// and plays once.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MiniGameWindowTests
{
    // A seed whose goalie guesses wrong on the second shot and whose defenders leave the way up and right open.
    private const int Seed = 10;
    private static readonly TimeSpan LineTimeout = TimeSpan.FromSeconds(15);

    [SkippableFact]
    public void TheFaceoffIsLostWhenTheBallLandsAndWonByClickingItInTheAir()
    {
        using var game = Start("faceoff", nameof(TheFaceoffIsLostWhenTheBallLandsAndWonByClickingItInTheAir));
        game.Open("FaceoffButton", BulyHandler.BaseName);
        var play = game.ScreenName;
        game.Window.WaitUntilReady();
        var ready = game.Screenshot("ready");

        var skip = game.LogCount;
        game.WaitForLine(skip, FaceoffDrop.Matches, LineTimeout);
        var falling = game.Screenshot("playing");
        var lost = game.WaitForResult(skip);
        Assert.False(lost.Won, "An untouched ball should lose the face-off");
        Assert.Equal(GameMultiLang.GetTraduction("LOST_U"), lost.Verdict);
        Assert.Contains("screen " + BulyResultHandler.BaseName + play[BulyHandler.BaseName.Length..], game.Window.Log());
        var result = game.Screenshot("lost");
        Assert.True(Picture.Difference(ready, falling) > 0.01, "The ready panel did not fade from the face-off");
        Assert.True(Picture.Difference(falling, result) > 0.01, "The result screen with the practice panel did not show");

        game.PlayAgain(play);
        skip = game.LogCount;
        var drop = FaceoffDrop.Parse(game.WaitForLine(skip, FaceoffDrop.Matches, LineTimeout));

        // The move reaches the game two frames on and the press a frame later: aim where the ball is then.
        game.ClickAt(drop.At(3 * Lockstep.FrameSeconds));
        var won = game.WaitForResult(skip);
        Assert.True(won.Won, "The click on the falling ball did not win the face-off.\n" + string.Join('\n', game.Window.Log()));
        Assert.Equal(GameMultiLang.GetTraduction("WON_U"), won.Verdict);
        game.Screenshot("won");
    }

    [SkippableFact]
    public void AShotWideOfTheGoalIsAMissAndAShotAtTheTopLeftCornerScores()
    {
        using var game = Start("shooting", nameof(AShotWideOfTheGoalIsAMissAndAShotAtTheTopLeftCornerScores));
        game.Open("ShootingButton", Shooting.BaseName);
        var play = game.ScreenName;
        var shooting = (Shooting)game.Twin;
        game.Window.WaitUntilReady();
        game.Screenshot("ready");

        var skip = game.LogCount;
        var wide = new Vector2(MathF.Min(shooting.rightTop.BottomRight.X + 0.4f, 2.55f), shooting.GoalTop + 0.4f);
        Assert.DoesNotContain(shooting.Targets, t => t.Contains(wide));
        game.Drag(shooting.BallSpot, shooting.BallSpot + new Vector2(0.5f, 1f), wide);
        var missed = game.WaitForResult(skip);
        Assert.False(missed.Won);
        Assert.Equal(GameMultiLang.GetTraduction("MISS_U"), missed.Verdict);
        game.Screenshot("missed");

        // The practice goalie saves 55 per cent of the shots on target; with this seed he guesses wrong.
        game.PlayAgain(play);
        skip = game.LogCount;
        var corner = shooting.leftTop.Center;
        game.Step(game.MoveTo(shooting.BallSpot));
        game.Step("mousedown", "1");
        game.Step(game.MoveTo(Vector2.Lerp(shooting.BallSpot, corner, 0.5f)));
        game.Step(game.MoveTo(corner));
        game.Window.WaitForFrames(2);
        game.Screenshot("playing");
        game.Step("mouseup", "1");
        var shot = game.WaitForResult(skip);
        Assert.True(shot.Won, "The shot at the top left corner was saved.\n" + string.Join('\n', game.Window.Log()));
        Assert.Equal(GameMultiLang.GetTraduction("GOAL_U"), shot.Verdict);
        game.Screenshot("goal");
        game.Back();
    }

    [SkippableFact]
    public void APassAtTheBoardsFailsAndAPassAlongTheArrowToATeamMateSucceeds()
    {
        using var game = Start("passing", nameof(APassAtTheBoardsFailsAndAPassAlongTheArrowToATeamMateSucceeds));
        game.Open("PassingButton", PassingScreen.BaseName);
        var play = game.ScreenName;
        var field = (PassingScreen)game.Twin;
        var layoutLine = game.WaitForLine(0, PassingLayout.Matches, LineTimeout);
        game.Window.WaitUntilReady();
        game.Screenshot("ready");
        var timing = new ArrowTiming(game, field);

        // The widest direction away from every team-mate first: the boards or an opponent take the pass.
        var skip = game.LogCount;
        timing.PassAt(PassingLayout.Parse(layoutLine), toMate: false, skip);
        game.Screenshot("playing");
        var lost = game.WaitForResult(skip);
        Assert.False(lost.Won, "The pass away from every team-mate reached one");
        Assert.Equal(GameMultiLang.GetTraduction("FAIL_U"), lost.Verdict);
        game.Screenshot("failed");

        skip = game.LogCount;
        game.PlayAgain(play);
        layoutLine = game.WaitForLine(skip, PassingLayout.Matches, LineTimeout);
        skip = game.LogCount;
        timing.PassAt(PassingLayout.Parse(layoutLine), toMate: true, skip);
        var won = game.WaitForResult(skip);
        Assert.True(won.Won, "The pass timed on a team-mate did not reach one.\n" + string.Join('\n', game.Window.Log()));
        Assert.Equal(GameMultiLang.GetTraduction("SUCCESS_U"), won.Verdict);
        game.Screenshot("success");
        Assert.Contains("screen " + play, game.Window.Log());
    }

    [SkippableFact]
    public void ABallLeftStandingIsCaughtAndABallPushedUpAndRightReachesTheLine()
    {
        using var game = Start("dribbling", nameof(ABallLeftStandingIsCaughtAndABallPushedUpAndRightReachesTheLine));
        game.Open("DribblingButton", DribblingScreen.BaseName);
        var play = game.ScreenName;
        var field = (DribblingScreen)game.Twin;
        game.Window.WaitUntilReady();
        var ready = game.Screenshot("ready");

        // Without a push the ball stays put and the defenders run into it.
        var skip = game.LogCount;
        game.Window.WaitForFrames(180);
        var chased = game.Screenshot("playing");
        Assert.True(Picture.Difference(ready, chased) > 0.01, "The ready panel did not fade from the dribble");
        var caught = game.WaitForResult(skip);
        Assert.False(caught.Won);
        Assert.Equal(GameMultiLang.GetTraduction("FAIL_U"), caught.Verdict);
        game.Screenshot("failed");

        // Up and right the ball outruns the defenders on both axes; with this seed none stands in its way.
        game.PlayAgain(play);
        skip = game.LogCount;
        game.Window.WaitForFrames(90);
        var outcome = Dribble(game, field, skip);
        Assert.True(outcome.Won, "The dribble up and right was caught.\n" + string.Join('\n', game.Window.Log()));
        Assert.Equal(GameMultiLang.GetTraduction("SUCCESS_U"), outcome.Verdict);
        game.Screenshot("success");
    }

    private static MiniGameDriver Start(string shots, string testName)
    {
        var game = MiniGameDriver.Start(shots, testName, variables: Lockstep.With(Seed));
        game.Window.Hold();
        return game;
    }

    /// <summary>Holds the mouse between the result card and the practice panel and nudges it up and right every frame until the dribble ends.</summary>
    private static (bool Won, string Verdict) Dribble(MiniGameDriver game, DribblingScreen field, int skip)
    {
        var hold = field.Camera.ScreenToWorld(new Vector2(540, 1180));
        var near = hold + new Vector2(0.15f, 0.15f);
        var far = hold + new Vector2(0.17f, 0.17f);
        game.Step(game.MoveTo(hold));
        game.Step("mousedown", "1");

        // A move in every frame keeps the ball accelerating; a frame without one leaves it coasting.
        for (var frame = 0; frame < 900 && !game.Window.Log().Skip(skip).Any(l => l.StartsWith(game.ScreenName + " ", StringComparison.Ordinal)); frame++)
        {
            game.Step(game.MoveTo(frame % 2 == 0 ? near : far));
            if (frame == 120)
            {
                game.Screenshot("steering");
            }
        }

        game.Step("mouseup", "1");
        return game.WaitForResult(skip);
    }
}
