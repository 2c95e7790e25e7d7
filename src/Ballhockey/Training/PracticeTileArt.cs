/*
 * Draws the four practice pictures with plain painter calls and the shared mini-game shapes. Each
 * method takes u, a hundredth of the box's width, as its unit and places everything from the box's
 * edges, so a picture scales with its tile. Later shapes cover earlier ones, and each colour is
 * scaled by the opacity passed in.
 */
using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Training;

/// <summary>The little pictures on the practice screen's tiles, one per mini-game, drawn in a square box.</summary>
public static class PracticeTileArt
{
    public static void Faceoff(IPainter p, Rect box, float opacity)
    {
        var u = box.Width / 100f;
        var floor = box.Y + (80 * u);
        // The second stick mirrors this one: it is measured from the right edge and its bend has
        // the opposite sign.
        MiniGameArt.StickFromSide(p, new Vector2(box.X + (12 * u), box.Y + (30 * u)), new Vector2(box.X + (33 * u), floor), 13 * u, MiniGameKits.Practice.Own, opacity);
        MiniGameArt.StickFromSide(p, new Vector2(box.Right - (12 * u), box.Y + (30 * u)), new Vector2(box.Right - (33 * u), floor), -13 * u, MiniGameKits.Practice.Opponent, opacity);
        MiniGameArt.Ball(p, new Vector2(box.Center.X, box.Y + (24 * u)), 10 * u, opacity);
    }

    public static void Shooting(IPainter p, Rect box, float opacity)
    {
        var u = box.Width / 100f;
        var goal = new Rect(box.X + (14 * u), box.Y + (20 * u), 72 * u, 46 * u);
        // Five net lines split the goal into sixths, 12 units apart. The loop leaves out 0 and 6,
        // where the posts are drawn.
        for (var i = 1; i < 6; i++)
        {
            var x = goal.X + (goal.Width * i / 6f);
            p.Line(new Vector2(x, goal.Y), new Vector2(x, goal.Bottom), 2 * u / 3f, Palette.Ice.WithAlpha(0.35f * opacity));
        }

        p.Line(new Vector2(goal.X, goal.Bottom), new Vector2(goal.X, goal.Y), 3 * u, Palette.Line.Faded(opacity));
        p.Line(new Vector2(goal.X, goal.Y), new Vector2(goal.Right, goal.Y), 3 * u, Palette.Line.Faded(opacity));
        p.Line(new Vector2(goal.Right, goal.Y), new Vector2(goal.Right, goal.Bottom), 3 * u, Palette.Line.Faded(opacity));
        p.Line(new Vector2(box.X + (4 * u), goal.Bottom + (2 * u)), new Vector2(box.Right - (4 * u), goal.Bottom + (2 * u)), 2 * u, Palette.Ice.WithAlpha(0.5f * opacity));
        MiniGameArt.Ball(p, new Vector2(box.X + (66 * u), box.Y + (36 * u)), 8 * u, opacity);
    }

    public static void Passing(IPainter p, Rect box, float opacity)
    {
        var u = box.Width / 100f;
        var from = new Vector2(box.X + (22 * u), box.Y + (72 * u));
        var to = new Vector2(box.X + (78 * u), box.Y + (26 * u));
        var along = Vector2.Normalize(to - from);
        // Five dashes start at 0.22, 0.34, 0.46, 0.58 and 0.70 of the way, each 0.07 long. The
        // last ends at 0.77, about where the back of the arrowhead begins.
        for (var t = 0.22f; t < 0.72f; t += 0.12f)
        {
            p.Line(Vector2.Lerp(from, to, t), Vector2.Lerp(from, to, t + 0.07f), 3 * u, Palette.Accent.Faded(opacity));
        }

        var tip = Vector2.Lerp(from, to, 0.82f);
        // The pass direction turned by a quarter, used to set the arrowhead's two back corners 6
        // units to either side of the line.
        var side = new Vector2(-along.Y, along.X);
        Span<Vector2> head = [tip + (along * 6 * u), tip - (along * 4 * u) + (side * 6 * u), tip - (along * 4 * u) - (side * 6 * u)];
        p.FillPolygon(head, Palette.Accent.Faded(opacity));
        // Both players come after the arrow and face each other, hence the direction and its
        // negative.
        MiniGameArt.PlayerFromAbove(p, from, 14 * u, MiniGameKits.Practice.Own, along, 1, opacity);
        MiniGameArt.PlayerFromAbove(p, to, 14 * u, MiniGameKits.Practice.Own, -along, -1, opacity);
    }

    public static void Dribbling(IPainter p, Rect box, float opacity)
    {
        var u = box.Width / 100f;
        // Points on a 100 by 100 grid with y growing downwards, so the run starts at the bottom
        // left and ends at the top right.
        Span<Vector2> path = [new(10, 86), new(30, 64), new(58, 70), new(44, 44), new(70, 32), new(86, 12)];
        for (var i = 1; i < path.Length; i++)
        {
            p.Line(box.Position + (path[i - 1] * u), box.Position + (path[i] * u), 2 * u, Palette.Ice.WithAlpha(0.45f * opacity));
        }

        foreach (var cone in (ReadOnlySpan<Vector2>)[new(56, 52), new(28, 44), new(74, 56)])
        {
            p.FillCircle(box.Position + (cone * u), 7 * u, MiniGameKits.Practice.Opponent.Faded(opacity));
        }

        // The ball sits on the path's first bend, so moving that point moves the ball too.
        MiniGameArt.Ball(p, box.Position + (path[1] * u), 7 * u, opacity);
    }
}
