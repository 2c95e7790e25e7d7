/*
 * Draws the dribble from the live state of the game screen, which hands Paint to a drawing node.
 * Paint works in layers, floor, finish strip, defenders, then ball and joystick, so later shapes
 * cover earlier ones. World positions go through the game's camera, while the joystick's sizes are
 * fixed canvas units. It only reads the game and keeps no drawing state between calls.
 */
using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Training.Dribble;

/// <summary>The dribbling field from above: the chequered finish line, the defenders, the ball and the joystick.</summary>
public sealed class DribblingArt(DribblingScreen game)
{
    public void Paint(IPainter p, Rect box, float opacity)
    {
        var cam = game.Camera;
        var field = MiniGameArt.BoardedFloor(p, box, cam, game.FieldTop, game.FieldBottom, opacity);
        PaintFinish(p, field, cam.ToCanvas(DribblingScreen.FinishDepth), opacity);

        foreach (var enemy in game.Enemies)
        {
            // The same test as in Chase, so a y of exactly 0 draws him facing down, matching the
            // shape then switched on. Canvas y grows downwards, hence -1 for up.
            var up = enemy.animator.GetFloat("y") > 0;
            var body = cam.WorldToCanvas(enemy.rigidbody.Position + new Vector2(0, -0.3f));
            MiniGameArt.PlayerFromAbove(p, body, cam.ToCanvas(0.26f), game.Kits.Opponent, new Vector2(0, up ? -1 : 1), 1, opacity);
        }

        if (game.Ball is { } ball)
        {
            MiniGameArt.Ball(p, cam.WorldToCanvas(ball.rb.Position), cam.ToCanvas(BallDribling.Radius), opacity);
            if (ball.Steering)
            {
                var basePoint = cam.WorldToCanvas(ball.touchFirstPosition);
                var knob = cam.WorldToCanvas(ball.TouchPosition);
                var reach = knob - basePoint;
                // Only the drawn knob is held to 110 units; a reach of (0, -220) is drawn as (0,
                // -110). The test also keeps a zero vector out of Normalize, which would give NaN.
                if (reach.Length() > 110)
                {
                    knob = basePoint + (Vector2.Normalize(reach) * 110);
                }

                PaintJoystick(p, basePoint, knob, 1f, opacity);
            }
            else if (!ball.Started)
            {
                // Before the first press: the joystick at rest, pushed towards the finish, with the way marked.
                var rest = cam.WorldToCanvas(game.JoystickRest);
                PaintJoystick(p, rest, rest + new Vector2(0, -80), 0.6f, opacity);
                for (var i = 0; i < 3; i++)
                {
                    // Tips lie 170, 220 and 270 units above the rest point, with alpha falling
                    // from 0.55 to 0.40 and 0.25.
                    var tip = rest + new Vector2(0, -170 - (i * 50));
                    Span<Vector2> chevron = [tip, tip + new Vector2(34, 30), tip + new Vector2(-34, 30)];
                    p.FillPolygon(chevron, Palette.Accent.WithAlpha((0.55f - (i * 0.15f)) * opacity));
                }
            }
        }
    }

    private static void PaintJoystick(IPainter p, Vector2 basePoint, Vector2 knob, float strength, float opacity)
    {
        p.FillCircle(basePoint, 130, Palette.Panel.WithAlpha(0.45f * strength * opacity));
        p.StrokeCircle(basePoint, 130, 6, Palette.Accent.WithAlpha(0.6f * strength * opacity));
        p.FillCircle(knob, 54, Palette.Accent.WithAlpha(0.85f * strength * opacity));
    }

    private static void PaintFinish(IPainter p, Rect field, float depth, float opacity)
    {
        var square = depth / 2f;
        // Rounding up adds a column for the remainder, and the Min below trims it. For a field
        // 1000 wide and squares of 60, 940 / 60 gives 16 columns, the last only 40 wide.
        var columns = (int)MathF.Ceiling((field.Width - 60) / square);
        for (var i = 0; i < columns; i++)
        {
            for (var j = 0; j < 2; j++)
            {
                var light = (i + j) % 2 == 0;
                var x = field.X + 30 + (i * square);
                var w = MathF.Min(square, field.Right - 30 - x);
                p.FillRect(new Rect(x, field.Y + 30 + (j * square), w, square), (light ? Palette.Ice : Palette.TextDark).WithAlpha(0.85f * opacity));
            }
        }
    }
}
