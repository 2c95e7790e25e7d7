/*
 * Draws the shooting screen and animates its one shot. Bind ties the trigger names fired by
 * Shooting.Release to FlyBall and Dive, which store a target and start a tween; the tweens advance
 * ballT and diveT, and Paint reads those fields to place ball and goalie. Targets are held in
 * world units with y pointing up, while the drawing happens in canvas units with y pointing down,
 * so each position passes through the game's camera first.
 */
using System.Numerics;
using Ballhockey.Platform.Animation;
using Ballhockey.Platform.Drawing;
using Ballhockey.Ui;

namespace Ballhockey.Training.Shots;

/// <summary>
/// The shooting screen's pictures: the goal seen from the shooter, its target areas, the goalie who dives
/// where his trigger says, and the ball that flies where its trigger says.
/// </summary>
public sealed class ShootingArt(Shooting game)
{
    /// <summary>
    /// In canvas units; both the drawn head and the crossbar limit in PaintGoalie use it, so they
    /// stay in step.
    /// </summary>
    private const float HeadRadius = 62f;
    /// <summary>
    /// Distance from the bar's centre line to its lower edge: half of the 22 wide stroke in
    /// PaintGoal. Change the two together.
    /// </summary>
    private const float CrossbarThickness = 11f;

    private Vector2 ballTo;
    /// <summary>
    /// Progress of the flight: 0 while the ball lies on its spot, and left at its end value
    /// afterwards, so the ball stays where it landed.
    /// </summary>
    private float ballT;
    private float ballFade = 1f;
    /// <summary>
    /// An offset from the goalie's resting place, not a point in the goal.
    /// </summary>
    private Vector2 diveTo;
    private float diveAngle;
    private float diveT;
    private bool butterfly;

    /// <summary>
    /// Release sets this before it fires the miss trigger, because the miss handler reads it to
    /// find the direction of flight.
    /// </summary>
    public Vector2? ReleasedAt { get; set; }

    public void Bind(Animator ball, Animator goalie)
    {
        foreach (var area in game.Targets)
        {
            ball.On(area.Name, () => FlyBall(area.Center, 1f));
            goalie.On(area.Name, () => Dive(area));
        }

        var low = game.centerDown;
        // Lands at x = 0.45 instead of the area's middle at 0, still inside the area, whose right
        // edge is at 0.7.
        ball.On(GoalieMoves.CenterDown2, () => FlyBall(new Vector2(low.BottomRight.X - 0.25f, low.Center.Y), 1f));
        ball.On(GoalieMoves.Miss, () =>
        {
            var from = game.BallSpot;
            var at = ReleasedAt ?? from + new Vector2(0, 5);
            // Carries the ball 40 percent past the release point on the same line: let go 1 to the
            // side and 5 up, it ends 1.4 to the side and 7 up, faded out completely.
            var far = from + ((at - from) * 1.4f);
            FlyBall(far, 0f);
        });
    }

    public void Paint(IPainter p, Rect box, float opacity)
    {
        var goalBottomY = game.Camera.WorldToCanvas(new Vector2(0, game.GoalBottom)).Y;
        if (opacity < 1f)
        {
            // While the screen fades, the floor is see-through too, so the backdrop has to be
            // painted beneath all of it.
            p.FillGradient(box, Palette.Background.Faded(opacity), Palette.BackgroundLight.Faded(opacity));
        }
        else
        {
            // The opaque floor hides the backdrop below its far edge, all but the two corners its slope leaves.
            var covered = new Rect(box.X + 60, goalBottomY - 20, box.Width - 120, box.Bottom - goalBottomY + 20);
            Underlay.GradientAround(p, box, covered, Palette.Background, Palette.BackgroundLight);
        }

        Span<Vector2> floor =
        [
            new(box.X + 40, goalBottomY - 40),
            new(box.Right - 40, goalBottomY - 40),
            new(box.Right, box.Bottom),
            new(box.X, box.Bottom),
        ];
        p.FillPolygon(floor, MiniGameArt.Floor.Faded(opacity));
        p.Line(new Vector2(box.X + 40, goalBottomY - 40), new Vector2(box.Right - 40, goalBottomY - 40), 6, Palette.Ice.WithAlpha(0.3f * opacity));
        // Back to front: each call paints over the one before, which puts the goalie before the
        // goal and the ball before the goalie.
        PaintGoal(p, opacity);
        PaintAreas(p, opacity);
        PaintGoalie(p, opacity);
        PaintBall(p, opacity);
    }

    private void FlyBall(Vector2 to, float endOpacity)
    {
        ballTo = to;
        // Flight and dive share this duration, which is shorter than Shooting.HandleDelay, so both
        // have finished when the verdict is handled.
        game.Timers.Tween(Shooting.FlightSeconds, t =>
        {
            ballT = t;
            ballFade = 1f + ((endOpacity - 1f) * t);
        });
    }

    private void Dive(ShotArea area)
    {
        butterfly = area.Name == "centerDown";
        // The low central save only sinks by 0.25. Other dives go three quarters of the way
        // sideways and rise by the area's height above centerDown: leftTop gives about (-1.01,
        // 1.2), leftDown about (-1.01, 0).
        diveTo = butterfly ? new Vector2(0, -0.25f) : new Vector2(area.Center.X * 0.75f, area.Center.Y - game.centerDown.Center.Y);
        // Radians, mirrored between the sides; the low dives turn further (about 72 degrees) than
        // the high ones (about 40).
        diveAngle = area.Name switch
        {
            "leftTop" => 0.7f,
            "rightTop" => -0.7f,
            "leftDown" => 1.25f,
            "rightDown" => -1.25f,
            _ => 0f,
        };
        game.Timers.Tween(Shooting.FlightSeconds, t => diveT = t, Platform.Timing.Ease.OutCubic);
    }

    private void PaintGoal(IPainter p, float opacity)
    {
        var cam = game.Camera;
        // The frame stands 0.15 outside the target areas at the top and sides, so the posts do not
        // cover them.
        var tl = cam.WorldToCanvas(new Vector2(-2.15f, game.GoalTop + 0.15f));
        var br = cam.WorldToCanvas(new Vector2(2.15f, game.GoalBottom));
        var goal = new Rect(tl.X, tl.Y, br.X - tl.X, br.Y - tl.Y);
        p.FillRect(goal, Palette.Background.WithAlpha(0.7f * opacity));
        var net = Palette.Ice.WithAlpha(0.16f * opacity);
        for (var x = goal.X; x <= goal.Right; x += 36)
        {
            p.Line(new Vector2(x, goal.Y), new Vector2(x, goal.Bottom), 2, net);
        }

        for (var y = goal.Y; y <= goal.Bottom; y += 36)
        {
            p.Line(new Vector2(goal.X, y), new Vector2(goal.Right, y), 2, net);
        }

        var post = Palette.Line.Faded(opacity);
        p.Line(new Vector2(goal.X, goal.Bottom), new Vector2(goal.X, goal.Y), 22, post);
        p.Line(new Vector2(goal.X, goal.Y), new Vector2(goal.Right, goal.Y), 22, post);
        p.Line(new Vector2(goal.Right, goal.Y), new Vector2(goal.Right, goal.Bottom), 22, post);
    }

    private void PaintAreas(IPainter p, float opacity)
    {
        var aimed = game.shooting ? game.AimedArea : null;
        var targets = game.Targets;
        for (var i = 0; i < targets.Count; i++)
        {
            var area = targets[i];
            var a = game.Camera.WorldToCanvas(area.TopLeft);
            var b = game.Camera.WorldToCanvas(area.BottomRight);
            var rect = new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y).Inset(10);
            // AimedArea returns an instance out of this same list, so comparing references is
            // enough; with no aim it is null and nothing lights up.
            var lit = ReferenceEquals(area, aimed);
            p.FillRoundedRect(rect, 20, Palette.Accent.WithAlpha((lit ? 0.4f : game.shooting ? 0.12f : 0.06f) * opacity));
            p.StrokeRoundedRect(rect, 20, lit ? 6 : 3, Palette.Accent.WithAlpha((lit ? 0.9f : 0.3f) * opacity));
        }
    }

    private void PaintGoalie(IPainter p, float opacity)
    {
        var cam = game.Camera;
        var hip = cam.WorldToCanvas(new Vector2(0, game.centerDown.Center.Y + 0.1f) + (diveTo * diveT));
        var (sin, cos) = MathF.SinCos(diveAngle * diveT);
        var s = cam.ToCanvas(1f);
        // Turns a body offset, measured from the hip in world-sized units with y down, and scales
        // it to the canvas.
        Vector2 Turned(float x, float y) => new Vector2((x * cos) - (y * sin), (x * sin) + (y * cos)) * s;

        // A dive may stretch him high, never over the crossbar: head, glove and blocker stay under its lower edge.
        var barBottom = cam.WorldToCanvas(new Vector2(0, game.GoalTop + 0.15f)).Y + CrossbarThickness;
        // The smallest y is the highest point. The 44 and 50 are the glove's radius and half the
        // blocker's height as drawn below; the blocker's box is not rotated, so its half height
        // holds at any angle.
        var highest = MathF.Min(MathF.Min(Turned(0, -1.05f).Y - HeadRadius, Turned(-0.8f, -0.35f).Y - 44), Turned(0.85f, -0.35f).Y - 50);
        if (hip.Y + highest < barBottom)
        {
            // Shifts the whole body down by the overlap: with the bar's edge at 300, the hip at
            // 450 and a reach of -200, the hip moves to 500. This must come before the first use
            // of At, which adds the current hip.
            hip.Y = barBottom - highest;
        }

        Vector2 At(float x, float y) => hip + Turned(x, y);
        var kit = game.Kits.Opponent;
        var shirt = kit.Faded(opacity);
        var trim = KitJersey.TrimFor(kit).Faded(opacity);
        var pad = Palette.Ice.Faded(opacity);
        // Only the low central save parts the pads: their upper ends move from 0.18 to 0.53 either
        // side of the hip.
        var spread = butterfly ? 0.35f * diveT : 0f;
        // The shadow follows the hip sideways but stays on the goal's bottom line, however high
        // the dive goes.
        p.FillEllipse(new Vector2(hip.X, cam.WorldToCanvas(new Vector2(0, game.GoalBottom)).Y), new Vector2(150, 20), Palette.Shadow.Faded(opacity));

        // Pads from the hips, joined at the hip so a turned body keeps its legs on.
        p.Line(At(-0.18f - spread, 0.05f), At(-0.38f, 0.75f), 70, pad);
        p.Line(At(0.18f + spread, 0.05f), At(0.38f, 0.75f), 70, pad);
        p.FillCircle(At(-0.18f - spread, 0.05f), 35, pad);
        p.FillCircle(At(0.18f + spread, 0.05f), 35, pad);

        // The stick in the blocker hand, its blade on the floor.
        p.Line(At(0.85f, -0.3f), At(0.9f, 0.72f), 16, MiniGameArt.Stick.Faded(opacity));
        p.Line(At(0.9f, 0.72f), At(0.5f, 0.8f), 26, MiniGameArt.Stick.Faded(opacity));

        // The jersey: shirt, sleeves with their cuffs, hem and collar in the trim.
        Span<Vector2> torso = [At(-0.34f, -0.74f), At(0.34f, -0.74f), At(0.27f, 0.08f), At(-0.27f, 0.08f)];
        p.FillPolygon(torso, shirt);
        p.Line(At(-0.27f, 0.03f), At(0.27f, 0.03f), 22, trim);
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var shoulder = At(x * 0.3f, -0.66f);
            var hand = At(x * 0.75f, -0.35f);
            p.Line(shoulder, hand, 44, shirt);
            p.FillCircle(shoulder, 22, shirt);
            // The cuff is 2 wider than the sleeve and drawn after it, so no shirt colour shows at
            // its edges.
            p.Line(At(x * 0.64f, -0.43f), hand, 46, trim);
        }

        p.FillEllipse(At(0, -0.74f), new Vector2(48, 18), trim);
        p.FillCircle(At(-0.8f, -0.35f), 44, Palette.Accent.Faded(opacity));
        p.FillRoundedRect(Rect.FromCenter(At(0.85f, -0.35f), new Vector2(80, 100)), 16, Palette.Ice.Faded(opacity));
        p.FillCircle(At(0, -1.05f), HeadRadius, Palette.Ice.Faded(opacity));
        p.FillRoundedRect(Rect.FromCenter(At(0, -1.02f), new Vector2(80, 54)), 14, Palette.TextDark.Faded(opacity));
    }

    private void PaintBall(IPainter p, float opacity)
    {
        var cam = game.Camera;
        var start = game.BallSpot;
        // The sine lifts the path by 0.4 halfway and by nothing at either end, so the ball still
        // starts on its spot and lands on the target.
        var world = Vector2.Lerp(start, ballTo, ballT) + new Vector2(0, MathF.Sin(ballT * MathF.PI) * 0.4f);
        // Shrinks to 55 percent by the end of the flight, as if the ball moved away from the
        // shooter.
        var radius = cam.ToCanvas(0.3f) * (1f - (0.45f * ballT));
        if (game.shooting && game.Aim is { } aim)
        {
            var from = cam.WorldToCanvas(start);
            var to = cam.WorldToCanvas(aim);
            p.Line(from, to, 10, Palette.Accent.WithAlpha(0.55f * opacity));
            p.FillCircle(to, 22, Palette.Accent.WithAlpha(0.8f * opacity));
        }
        else if (ballT == 0)
        {
            var place = cam.WorldToCanvas(start);
            p.StrokeCircle(place, cam.ToCanvas(0.55f), 5, Palette.Accent.WithAlpha(0.45f * opacity));
        }

        MiniGameArt.Ball(p, cam.WorldToCanvas(world), radius, opacity * ballFade);
    }
}
