/*
 * Draws the three celebration pictures as pure functions of elapsed time. No state is kept and
 * nothing is random, so the same elapsed value gives the same picture and a halted clock freezes
 * it. Shapes are painted from back to front, so the order of the calls decides what covers what.
 * The caller's opacity is applied on top of each shape's own alpha.
 */
using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.MatchPlay.Screen;

/// <summary>The pictures of the celebrations, drawn in code and moved by the time since they started.</summary>
internal static class CelebrationArt
{
    private static readonly Color Red = Color.Hex("#FF3B3B");
    private static readonly Color Skin = Color.Hex("#F2C7A0");

    /// <summary>Sparks bursting from the middle of the screen behind the goal banner.</summary>
    public static void Sparks(IPainter p, Rect box, float elapsed, float opacity)
    {
        var center = box.Center;
        for (var i = 0; i < 28; i++)
        {
            // A step of about 137.5 degrees, the golden angle, spreads the sparks evenly without
            // visible spokes.
            var angle = i * 2.39996f;
            // Speeds vary from 380 to 639 in a fixed pattern: i = 7 gives 380 + 259 = 639, and i =
            // 8 wraps round to 380 + 36 = 416.
            var speed = 380f + (i * 37 % 260);
            var distance = speed * MathF.Min(elapsed, 2.45f);
            // The last term pulls the sparks down with the square of time: 120 units after one
            // second, 480 after two.
            var at = center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance) + new Vector2(0, 120f * elapsed * elapsed);
            // Reaches zero at 2.45 seconds, the moment the distance stops growing, so no spark is
            // seen standing still.
            var fade = MathF.Max(0f, 1f - (elapsed / 2.45f));
            var colour = i % 3 == 0 ? Palette.Accent : i % 3 == 1 ? Color.White : Palette.LineBlue;
            p.FillCircle(at, 9f + (i % 4 * 3f), colour.WithAlpha(fade).Faded(opacity));
        }
    }

    /// <summary>A rotating red beacon on its base, flashing twice a second.</summary>
    public static void Siren(IPainter p, Rect box, float elapsed, float opacity)
    {
        var center = new Vector2(box.Center.X, box.Y + (box.Height * 0.36f));
        // Swings between 0 and 1: full at 0.125 seconds, dark at 0.375, then round again every
        // half second.
        var flash = 0.5f + (0.5f * MathF.Sin(elapsed * MathF.PI * 4f));
        p.FillCircle(center, 330f, Red.WithAlpha(0.18f * flash).Faded(opacity));
        p.FillCircle(center, 220f, Red.WithAlpha(0.25f * flash).Faded(opacity));
        // Five radians a second is a full turn in about 1.26 seconds. The two beams lie opposite
        // each other, so the picture repeats after half of that.
        var beam = elapsed * 5f;
        for (var side = 0; side < 2; side++)
        {
            var a = beam + (side * MathF.PI);
            var tip1 = center + (new Vector2(MathF.Cos(a - 0.25f), MathF.Sin(a - 0.25f)) * 520f);
            var tip2 = center + (new Vector2(MathF.Cos(a + 0.25f), MathF.Sin(a + 0.25f)) * 520f);
            p.FillPolygon([center, tip1, tip2], Red.WithAlpha(0.22f).Faded(opacity));
        }

        // Base and lamp come after the beams and hide the point where they meet.
        p.FillRoundedRect(new Rect(center.X - 150, center.Y + 90, 300, 70), 18, Palette.Panel.Faded(opacity));
        p.FillEllipse(center + new Vector2(0, 20), new Vector2(120, 110), Red.Shade(-0.3f + (0.4f * flash)).Faded(opacity));
        p.FillEllipse(center + new Vector2(-35, -20), new Vector2(30, 45), Color.White.WithAlpha(0.55f * flash).Faded(opacity));
    }

    /// <summary>The referee in his striped shirt, arm raised for the penalty, whistle in his mouth.</summary>
    public static void Referee(IPainter p, Rect box, float elapsed, float opacity)
    {
        // The whole figure is placed from the feet, so moving this point moves all of it.
        var feet = new Vector2(box.Center.X, box.Y + (box.Height * 0.62f));
        // The arm is up after 0.35 seconds, and the cap keeps it there.
        var raise = MathF.Min(1f, elapsed / 0.35f);
        var shirt = new Rect(feet.X - 110, feet.Y - 520, 220, 280);
        // Already carries the opacity, so shapes using it must not fade it a second time.
        var dark = Color.Hex("#15171C").Faded(opacity);
        p.FillEllipse(feet + new Vector2(0, 10), new Vector2(170, 26), Palette.Shadow.Faded(opacity));
        p.Line(feet + new Vector2(-50, -240), feet + new Vector2(-60, 0), 46, dark);
        p.Line(feet + new Vector2(50, -240), feet + new Vector2(60, 0), 46, dark);
        p.FillRoundedRect(shirt, 40, Color.White.Faded(opacity));
        for (var x = 0; x < 5; x++)
        {
            // Stripes 20 wide start every 42 units. The last runs from 184 to 204 on a shirt 220
            // wide, leaving 16 free at both edges.
            p.FillRect(new Rect(shirt.X + 16 + (x * 42), shirt.Y + 10, 20, shirt.Height - 20), dark);
        }

        var shoulder = new Vector2(shirt.Right - 16, shirt.Y + 30);
        // The hand moves in a straight line, not an arc, so the arm looks shorter halfway: about
        // 63 units long at 0.175 seconds, against 202 at the start and 253 at the end.
        var hand = Vector2.Lerp(shoulder + new Vector2(70, 190), shoulder + new Vector2(40, -250), raise);
        p.Line(shoulder, hand, 40, Color.White.Faded(opacity));
        p.FillCircle(hand, 30, Skin.Faded(opacity));
        var other = new Vector2(shirt.X + 16, shirt.Y + 30);
        p.Line(other, other + new Vector2(-60, 200), 40, Color.White.Faded(opacity));
        var head = new Vector2(feet.X, shirt.Y - 80);
        p.FillCircle(head, 78, Skin.Faded(opacity));
        p.FillEllipse(head + new Vector2(0, -52), new Vector2(80, 34), dark);
        p.FillCircle(head + new Vector2(58, 30), 20, Palette.Accent.Faded(opacity));
        var blow = 0.5f + (0.5f * MathF.Sin(elapsed * 30f));
        for (var i = 1; i <= 3; i++)
        {
            // The rings swell from the whistle's own size, 20, out to 46, 72 and 98, and the outer
            // ones are fainter.
            p.StrokeCircle(head + new Vector2(58, 30), 20 + (i * 26 * blow), 5, Color.White.WithAlpha(0.5f / i).Faded(opacity));
        }
    }
}
