using System.Diagnostics;
using System.Numerics;
using Ballhockey.I18n;
using Ballhockey.Training.Dribble;
using Ballhockey.Training.Faceoff;
using Ballhockey.Training.Passes;
using Ballhockey.Training.Shots;

namespace Ballhockey.EndToEnd.Training;

/// <summary>
/// Each mini-game opened from Practice in the real window and played by scripted mouse input to a loss
/// and to a win, with screenshots of its ready, playing and result moments. Where chance or timing can
/// spoil a try, the practice panel's "Play again" gives a bounded number of further tries.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MiniGameWindowTests
{
    private const int Tries = 8;

    // A blind push up and right wins about one dribble in four, so the dribble gets many more tries.
    private const int DribbleTries = 48;

    [SkippableFact]
    public void TheFaceoffIsLostWhenTheBallLandsAndWonByClickingItInTheAir()
    {
        using var game = MiniGameDriver.Start("faceoff", nameof(TheFaceoffIsLostWhenTheBallLandsAndWonByClickingItInTheAir));
        game.Open("FaceoffButton", BulyHandler.BaseName);
        var play = game.ScreenName;
        var ready = game.Screenshot("ready");

        var skip = game.LogCount;
        game.WaitForLine(skip, FaceoffDrop.Matches, TimeSpan.FromSeconds(15));
        var falling = game.Screenshot("playing");
        var lost = game.WaitForResult(skip);
        Assert.False(lost.Won, "An untouched ball should lose the face-off");
        Assert.Equal(GameMultiLang.GetTraduction("LOST_U"), lost.Verdict);
        Assert.Contains("screen " + BulyResultHandler.BaseName + play[BulyHandler.BaseName.Length..], game.Window.Log());
        var result = game.Screenshot("lost");
        Assert.True(Picture.Difference(ready, falling) > 0.01, "The ready panel did not fade from the face-off");
        Assert.True(Picture.Difference(falling, result) > 0.01, "The result screen with the practice panel did not show");

        var won = false;
        for (var attempt = 0; attempt < Tries && !won; attempt++)
        {
            game.PlayAgain(play);
            skip = game.LogCount;
            var drop = FaceoffDrop.Parse(game.WaitForLine(skip, FaceoffDrop.Matches, TimeSpan.FromSeconds(15)));
            var seen = Stopwatch.StartNew();

            // Aim where the ball will be a moment after the press reaches the game: early in the fall it is slow.
            var at = drop.At((float)seen.Elapsed.TotalSeconds + FaceoffDrop.PressLead);
            game.Input([.. game.MoveTo(at), "sleep", "0.02", "mousedown", "1", "sleep", "0.15", "mouseup", "1"]);
            var outcome = game.WaitForResult(skip);
            won = outcome.Won;
            Assert.Equal(won ? GameMultiLang.GetTraduction("WON_U") : GameMultiLang.GetTraduction("LOST_U"), outcome.Verdict);
        }

        Assert.True(won, "No click on the falling ball won the face-off in " + Tries + " tries.\n" + string.Join('\n', game.Window.Log()));
        game.Screenshot("won");
    }

    [SkippableFact]
    public void AShotWideOfTheGoalIsAMissAndAShotAtACornerScoresSoonerOrLater()
    {
        using var game = MiniGameDriver.Start("shooting", nameof(AShotWideOfTheGoalIsAMissAndAShotAtACornerScoresSoonerOrLater));
        game.Open("ShootingButton", Shooting.BaseName);
        var play = game.ScreenName;
        var shooting = (Shooting)game.Twin;
        game.Screenshot("ready");

        var skip = game.LogCount;
        var wide = new Vector2(MathF.Min(shooting.rightTop.BottomRight.X + 0.4f, 2.55f), shooting.GoalTop + 0.4f);
        Assert.DoesNotContain(shooting.Targets, t => t.Contains(wide));
        game.Drag(shooting.BallSpot, shooting.BallSpot + new Vector2(0.5f, 1f), wide);
        var missed = game.WaitForResult(skip);
        Assert.False(missed.Won);
        Assert.Equal(GameMultiLang.GetTraduction("MISS_U"), missed.Verdict);
        game.Screenshot("missed");

        var scored = false;
        for (var attempt = 0; attempt < Tries * 2 && !scored; attempt++)
        {
            // The practice goalie saves 55 per cent of the shots on target, so a goal may take a few.
            game.PlayAgain(play);
            skip = game.LogCount;
            var corner = shooting.leftTop.Center;
            game.Input([.. game.MoveTo(shooting.BallSpot), "sleep", "0.15", "mousedown", "1", "sleep", "0.15", .. game.MoveTo(Vector2.Lerp(shooting.BallSpot, corner, 0.5f)), "sleep", "0.1", .. game.MoveTo(corner), "sleep", "0.25"]);
            if (attempt == 0)
            {
                game.Screenshot("playing");
            }

            game.Input("mouseup", "1");
            var shot = game.WaitForResult(skip);
            scored = shot.Won;
            Assert.Equal(scored ? GameMultiLang.GetTraduction("GOAL_U") : GameMultiLang.GetTraduction("SAVE_U"), shot.Verdict);
            if (!scored && attempt == 0)
            {
                game.Screenshot("saved");
            }
        }

        Assert.True(scored, "No shot at the top left corner scored in " + (Tries * 2) + " tries");
        game.Screenshot("goal");
        game.Back();
    }

    [SkippableFact]
    public void APassAtTheBoardsFailsAndAPassAlongTheArrowToATeamMateSucceeds()
    {
        using var game = MiniGameDriver.Start("passing", nameof(APassAtTheBoardsFailsAndAPassAlongTheArrowToATeamMateSucceeds));
        var seen = game.Open("PassingButton", PassingScreen.BaseName);
        var play = game.ScreenName;
        var field = (PassingScreen)game.Twin;
        var layoutLine = game.WaitForLine(0, PassingLayout.Matches, TimeSpan.FromSeconds(5));
        game.Screenshot("ready");
        var timing = new ArrowTiming(game, field);

        // The widest direction away from every team-mate first: the boards or an opponent take the pass.
        var lost = false;
        for (var attempt = 0; attempt < Tries && !lost; attempt++)
        {
            var skip = game.LogCount;
            timing.PassAt(PassingLayout.Parse(layoutLine), seen, toMate: false, skip);
            if (attempt == 0)
            {
                game.Screenshot("playing");
            }

            var outcome = game.WaitForResult(skip);
            lost = !outcome.Won;
            Assert.Equal(lost ? GameMultiLang.GetTraduction("FAIL_U") : GameMultiLang.GetTraduction("SUCCESS_U"), outcome.Verdict);
            if (!lost)
            {
                (layoutLine, seen) = game.PlayAgainUntil(PassingLayout.Matches);
            }
        }

        Assert.True(lost, "Every pass away from the team-mates reached one");
        game.Screenshot("failed");

        var won = false;
        for (var attempt = 0; attempt < Tries && !won; attempt++)
        {
            (layoutLine, seen) = game.PlayAgainUntil(PassingLayout.Matches);
            var skip = game.LogCount;
            timing.PassAt(PassingLayout.Parse(layoutLine), seen, toMate: true, skip);
            var outcome = game.WaitForResult(skip);
            won = outcome.Won;
            Assert.Equal(won ? GameMultiLang.GetTraduction("SUCCESS_U") : GameMultiLang.GetTraduction("FAIL_U"), outcome.Verdict);
        }

        Assert.True(won, "No pass timed on a team-mate reached one in " + Tries + " tries.\n" + string.Join('\n', game.Window.Log()));
        game.Screenshot("success");
        Assert.Contains("screen " + play, game.Window.Log());
    }

    [SkippableFact]
    public void ABallLeftStandingIsCaughtAndABallPushedUpAndRightCanReachTheLine()
    {
        using var game = MiniGameDriver.Start("dribbling", nameof(ABallLeftStandingIsCaughtAndABallPushedUpAndRightCanReachTheLine));
        game.Open("DribblingButton", DribblingScreen.BaseName);
        var play = game.ScreenName;
        var field = (DribblingScreen)game.Twin;
        var ready = game.Screenshot("ready");

        // Without a push the ball stays put and the defenders run into it.
        var skip = game.LogCount;
        Thread.Sleep(3000);
        var chased = game.Screenshot("playing");
        Assert.True(Picture.Difference(ready, chased) > 0.01, "The ready panel did not fade from the dribble");
        var caught = game.WaitForResult(skip);
        Assert.False(caught.Won);
        Assert.Equal(GameMultiLang.GetTraduction("FAIL_U"), caught.Verdict);
        game.Screenshot("failed");

        // Up and right the ball outruns the defenders on both axes; whether they stand in its way is chance.
        var won = false;
        for (var attempt = 0; attempt < DribbleTries && !won; attempt++)
        {
            game.PlayAgain(play);
            skip = game.LogCount;
            Thread.Sleep(1500);
            won = Dribble(game, field, skip, attempt == 0);
        }

        Assert.True(won, "No dribble up and right reached the line in " + DribbleTries + " tries");
        game.Screenshot("success");
    }

    /// <summary>Holds the mouse between the result card and the practice panel and keeps nudging it up and right.</summary>
    private static bool Dribble(MiniGameDriver game, DribblingScreen field, int skip, bool screenshot)
    {
        var hold = field.Camera.ScreenToWorld(new Vector2(540, 1180));
        var near = hold + new Vector2(0.15f, 0.15f);
        var far = hold + new Vector2(0.17f, 0.17f);
        game.Input([.. game.MoveTo(hold), "sleep", "0.1", "mousedown", "1", "sleep", "0.05"]);
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(15) && !game.Window.Log().Skip(skip).Any(l => l.StartsWith(game.ScreenName + " ", StringComparison.Ordinal)))
        {
            var script = new List<string>();
            for (var i = 0; i < 50; i++)
            {
                // A move in every frame keeps the ball accelerating; a frame without one leaves it coasting.
                script.AddRange([.. game.MoveTo(i % 2 == 0 ? near : far), "sleep", "0.01"]);
            }

            game.Input([.. script]);
            if (screenshot && watch.Elapsed > TimeSpan.FromSeconds(2))
            {
                game.Screenshot("steering");
                screenshot = false;
            }
        }

        game.Input("mouseup", "1");
        var outcome = game.WaitForResult(skip);
        Assert.Equal(outcome.Won ? GameMultiLang.GetTraduction("SUCCESS_U") : GameMultiLang.GetTraduction("FAIL_U"), outcome.Verdict);
        return outcome.Won;
    }
}
