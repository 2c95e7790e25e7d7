/*
 * Compares play by keys with play by pointer in the face-off, passing, shooting and dribbling
 * games. Three tests have a local Play function that runs the same game on a new MiniGameBed, once
 * with each kind of input, and returns what is to be compared. Both runs use the same seed and the
 * same number of frames before the input, so a difference comes from the input. The shooting test
 * plays by keys alone and checks the area the shot goes to.
 */
using System.Numerics;
using Ballhockey.Platform.Input;
using Ballhockey.Training;
using Ballhockey.Training.Dribble;
using Ballhockey.Training.Faceoff;
using Ballhockey.Training.Passes;
using Ballhockey.Training.Shots;

namespace Ballhockey.Tests.Training;

/// <summary>Each mini-game played by keys gives what the mouse gives at the same instant and the same point.</summary>
[Collection("Static state")]
public sealed class KeyPlayTests
{
    [Theory]
    [InlineData(10)]
    [InlineData(45)]
    public void SpaceOnTheFallingBallWinsTheFaceOffExactlyAsAClickThen(int wait)
    {
        (BulyHandler.BulyState, Vector2) Play(bool keys)
        {
            using var bed = new MiniGameBed(seed: 11);
            bed.Host.Open("BulyPlay16");
            var game = bed.Screen<BulyHandler>();
            // The wait is counted from the frame in which the ball appears, which gives both runs
            // the same moment of the fall.
            Assert.True(bed.Host.RunUntil(() => game.Ball is not null));
            bed.Host.Frames(wait);
            if (keys)
            {
                bed.Host.Key(Key.Space);
            }
            else
            {
                // A click needs a place, so the pointer is moved to the ball, in canvas units, and
                // gets a frame to arrive before the press; Space needs no aim.
                bed.Host.MoveTo(game.Camera.WorldToCanvas(game.Ball!.Position));
                bed.Host.Frames(1);
                bed.Host.Press();
            }

            // The state is static and the next Play starts a new game, so it has to be read before
            // this function returns.
            return (BulyHandler.bulyState, game.Ball!.Position);
        }

        var clicked = Play(keys: false);
        var keyed = Play(keys: true);

        // Winning is asserted for the click first, as two equal losses would otherwise pass.
        Assert.Equal(BulyHandler.BulyState.Won, clicked.Item1);
        Assert.Equal(clicked.Item1, keyed.Item1);
    }

    [Fact]
    public void SpacePassesAtTheArrowsAngleAsAClickDoes()
    {
        (float, bool) Play(bool keys)
        {
            using var bed = new MiniGameBed(seed: 21);
            bed.Host.Open("Passing16");
            var game = bed.Screen<PassingScreen>();
            bed.Host.Frames(40);
            if (keys)
            {
                bed.Host.Key(Key.Space);
            }
            else
            {
                // The pointer is not moved first, because the pass takes its direction from the
                // arrow and not from where the click lands.
                bed.Host.Press();
            }

            bed.RunToReport();
            return (game.Ball!.ArrowAngle, bed.Receiver.Outcomes[0]);
        }

        // The angle is compared without tolerance, so key and click have to take effect at the
        // same point of the arrow's swing.
        Assert.Equal(Play(keys: false), Play(keys: true));
    }

    [Fact]
    public void AShotAimedByTheArrowsAtAnAreaLandsThereAsADragReleasedThere()
    {
        using var bed = new MiniGameBed();
        bed.Host.Open("Shooting16");
        var game = bed.Screen<Shooting>();
        var target = game.Camera.WorldToCanvas(game.leftTop.Center);

        // The mark starts in the goal's middle and moves 15 units a frame; the arrows take it over the top-left area.
        bed.Host.Key(Key.Left);
        // The mark stops at the first step on or past the target, so it can overshoot by less than
        // one step of 15 units. Canvas Y grows downwards, which is why the move up also waits for
        // a falling value.
        Assert.True(bed.Host.RunUntil(() => game.Keys.Mark!.Value.X <= target.X, 120));
        bed.Host.LiftKeys();
        bed.Host.Key(Key.Up);
        Assert.True(bed.Host.RunUntil(() => game.Keys.Mark!.Value.Y <= target.Y, 120));
        bed.Host.LiftKeys();
        // Read before Space is pressed, so that the check below uses the point the shot was aimed
        // at.
        var mark = game.Keys.Mark!.Value;
        bed.Host.Key(Key.Space);
        bed.Host.Frames(2);
        bed.Host.LiftKeys();
        bed.Host.Frames(1);

        // The area is in world units, so the mark is turned back from the canvas before the test.
        Assert.True(Shooting.CheckIfPositionIsInside(game.leftTop, game.Camera.ScreenToWorld(mark)));
        Assert.Equal(["leftTop"], game.ballAnim.FiredTriggers);
    }

    [Fact]
    public void SpaceHeldWithAnArrowSteersTheDribbleAsTheFingerPushedThatWay()
    {
        Vector2 Play(bool keys)
        {
            using var bed = new MiniGameBed();
            bed.Host.Open("Dribbling16");
            var game = bed.Screen<DribblingScreen>();
            Assert.True(bed.Host.RunUntil(() => !game.readyCanvas!.Visible, 200));
            var ball = game.Camera.WorldToCanvas(game.Ball!.rb.Position);
            if (keys)
            {
                bed.Host.Key(Key.Right);
                // Right is named again beside Space so that both are held, and the direction is
                // already there when the steering begins.
                bed.Host.Key(Key.Space, Key.Right);
                bed.Host.Frames(20);
            }
            else
            {
                bed.Host.MoveTo(ball);
                bed.Host.Frames(1);
                bed.Host.Press();
                for (var i = 1; i <= 20; i++)
                {
                    // The pointer moves 10 units to the right in each of twenty frames, as long as
                    // the keys are held in the other run.
                    bed.Host.MoveTo(ball + new Vector2(10 * i, 0));
                    bed.Host.Frames(1);
                }
            }

            return game.Ball.rb.LinearVelocity;
        }

        var dragged = Play(keys: false);
        var keyed = Play(keys: true);

        // Two balls that never moved would also be equal, so the drag must first be seen to push.
        Assert.True(dragged.X > 0.5f, "The drag did not push the ball: " + dragged);
        Assert.Equal(dragged.X, keyed.X, 3);
        Assert.Equal(dragged.Y, keyed.Y, 3);
    }
}
