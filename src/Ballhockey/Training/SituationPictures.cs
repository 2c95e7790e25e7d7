/*
 * Draws a small top-down scene for a mini-game, keeping no state between calls. Draw fits a
 * centred square into the given box, lays the floor, clips to that square and hands over to one
 * scene method chosen by name. The scenes measure positions and sizes as fractions of the square's
 * side, so a picture keeps its proportions at any size. Motion comes solely from t: a caller
 * passes a growing time to animate, or leaves it at zero for a still picture.
 */
using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Training;

/// <summary>A small picture of each mini-game, drawn into any box: the training cards and the tutorial use them.</summary>
public static class SituationPictures
{
    /// <summary>Draws the picture of a situation ("Buly", "Shooting", "Passing", "Dribbling"); t in seconds moves it a little.</summary>
    public static void Draw(IPainter p, string situation, Rect box, float opacity, float t = 0f)
    {
        ArgumentNullException.ThrowIfNull(p);
        var field = Square(box);
        MiniGameArt.FloorFromAbove(p, field, opacity);
        // Keeps whatever a scene draws inside the square. It pairs with PopClip after the switch,
        // so a case that returned early would leave the painter clipped.
        p.PushClip(field);
        switch (situation)
        {
            case "Buly":
                Faceoff(p, field, opacity, t);
                break;
            case "Shooting":
                Shot(p, field, opacity, t);
                break;
            case "Passing":
                Pass(p, field, opacity, t);
                break;
            // Any name other than the three above lands here, "Dribbling" included, so a misspelt
            // one draws this scene instead of throwing.
            default:
                Dribble(p, field, opacity, t);
                break;
        }

        p.PopClip();
    }

    private static Rect Square(Rect box)
    {
        // The shorter side decides: a box 300 wide and 200 high gives a square of 200, starting 50
        // in from the left.
        var side = MathF.Min(box.Width, box.Height);
        return new Rect(box.Center.X - (side / 2f), box.Center.Y - (side / 2f), side, side);
    }

    private static void Faceoff(IPainter p, Rect f, float opacity, float t)
    {
        var s = f.Width;
        var c = f.Center;
        p.StrokeCircle(c, s * 0.3f, s * 0.02f, Palette.Line.WithAlpha(0.7f * opacity));
        // The absolute sine keeps the bounce between 0 and 0.08 of the side, back at zero about
        // once a second.
        var bounce = MathF.Abs(MathF.Sin(t * 3f)) * s * 0.08f;
        MiniGameArt.PlayerFromAbove(p, c + new Vector2(0, s * 0.26f), s * 0.16f, MiniGameKits.Practice.Own, new Vector2(0, -1), 1, opacity);
        MiniGameArt.PlayerFromAbove(p, c - new Vector2(0, s * 0.26f), s * 0.16f, MiniGameKits.Practice.Opponent, new Vector2(0, 1), -1, opacity);
        // The ball grows as it rises: with a side of 100, a full bounce lifts it by 8 and takes
        // its size from 5 to 6.2.
        MiniGameArt.Ball(p, c - new Vector2(0, bounce), s * 0.05f + (bounce * 0.15f), opacity);
    }

    private static void Shot(IPainter p, Rect f, float opacity, float t)
    {
        var s = f.Width;
        var goal = new Rect(f.X + (s * 0.25f), f.Y + (s * 0.08f), s * 0.5f, s * 0.22f);
        p.FillRect(goal, Palette.Ice.WithAlpha(0.25f * opacity));
        for (var i = 1; i < 6; i++)
        {
            var x = goal.X + (goal.Width * i / 6f);
            p.Line(new Vector2(x, goal.Y), new Vector2(x, goal.Bottom), s * 0.006f, Palette.Ice.WithAlpha(0.45f * opacity));
        }

        p.StrokeRoundedRect(goal, s * 0.02f, s * 0.025f, Palette.Line.Faded(opacity));
        p.FillEllipse(new Vector2(goal.Center.X + (s * 0.12f), goal.Bottom - (s * 0.02f)), new Vector2(s * 0.08f, s * 0.05f), Palette.Accent.Shade(-0.3f).Faded(opacity));
        var from = new Vector2(f.X + (s * 0.4f), f.Y + (s * 0.78f));
        var to = new Vector2(goal.X + (goal.Width * 0.2f), goal.Center.Y);
        // Runs from 0 towards 1 and starts over about every 1.43 seconds; trail and ball share it,
        // so the trail ends at the ball.
        var k = (t * 0.7f) % 1f;
        MiniGameArt.PlayerFromAbove(p, from + new Vector2(s * 0.1f, s * 0.06f), s * 0.15f, MiniGameKits.Practice.Own, Vector2.Normalize(to - from), 1, opacity);
        p.Line(from, Vector2.Lerp(from, to, k), s * 0.015f, Palette.Accent.WithAlpha(0.5f * opacity));
        MiniGameArt.Ball(p, Vector2.Lerp(from, to, k), s * 0.045f, opacity);
    }

    private static void Pass(IPainter p, Rect f, float opacity, float t)
    {
        var s = f.Width;
        var from = new Vector2(f.X + (s * 0.26f), f.Y + (s * 0.72f));
        var to = new Vector2(f.X + (s * 0.72f), f.Y + (s * 0.28f));
        MiniGameArt.PlayerFromAbove(p, new Vector2(f.X + (s * 0.62f), f.Y + (s * 0.62f)), s * 0.13f, MiniGameKits.Practice.Opponent, new Vector2(-1, 0), 1, opacity);
        MiniGameArt.PlayerFromAbove(p, from, s * 0.14f, MiniGameKits.Practice.Own, Vector2.Normalize(to - from), 1, opacity);
        MiniGameArt.PlayerFromAbove(p, to, s * 0.14f, MiniGameKits.Practice.Own, Vector2.Normalize(from - to), -1, opacity);
        var dir = Vector2.Normalize(to - from);
        // The direction turned by a quarter, which puts the arrowhead's two base corners on either
        // side of the tip.
        var side = new Vector2(-dir.Y, dir.X);
        var tip = Vector2.Lerp(from, to, 0.72f);
        p.Line(Vector2.Lerp(from, to, 0.2f), tip, s * 0.025f, Palette.Accent.Faded(opacity));
        p.FillPolygon([tip + (dir * s * 0.07f), tip + (side * s * 0.045f), tip - (side * s * 0.045f)], Palette.Accent.Faded(opacity));
        // Travels from 0.2 to just under 0.7 of the way, so it starts over before its centre
        // reaches the arrowhead's base at 0.72.
        MiniGameArt.Ball(p, Vector2.Lerp(from, to, 0.2f + (((t * 0.6f) % 1f) * 0.5f)), s * 0.04f, opacity);
    }

    private static void Dribble(IPainter p, Rect f, float opacity, float t)
    {
        var s = f.Width;
        p.Line(new Vector2(f.X, f.Y + (s * 0.1f)), new Vector2(f.Right, f.Y + (s * 0.1f)), s * 0.03f, Palette.Ice.WithAlpha(0.8f * opacity));
        MiniGameArt.PlayerFromAbove(p, new Vector2(f.X + (s * 0.3f), f.Y + (s * 0.38f)), s * 0.13f, MiniGameKits.Practice.Opponent, new Vector2(0, 1), 1, opacity);
        MiniGameArt.PlayerFromAbove(p, new Vector2(f.X + (s * 0.72f), f.Y + (s * 0.5f)), s * 0.13f, MiniGameKits.Practice.Opponent, new Vector2(0, 1), -1, opacity);
        // Swings 0.12 of the side each way, so the player stays between 0.38 and 0.62 of the
        // width, and the ball follows.
        var weave = MathF.Sin(t * 2.5f) * s * 0.12f;
        var me = new Vector2(f.Center.X + weave, f.Y + (s * 0.8f));
        MiniGameArt.PlayerFromAbove(p, me, s * 0.15f, MiniGameKits.Practice.Own, new Vector2(0, -1), 1, opacity);
        MiniGameArt.Ball(p, me + new Vector2(s * 0.02f, -s * 0.16f), s * 0.04f, opacity);
    }
}
