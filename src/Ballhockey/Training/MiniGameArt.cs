using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Input;
using Ballhockey.Ui;

namespace Ballhockey.Training;

/// <summary>The pictures the mini-games share, drawn in code: the floor from above, players with sticks, the ball.</summary>
public static class MiniGameArt
{
    public static readonly Color Floor = Color.Hex("#1D4F8A");
    public static readonly Color FloorDark = Color.Hex("#163E6E");
    public static readonly Color Stick = Color.Hex("#F4F7FB");

    /// <summary>Where the two face-off circles sit, as parts of the field's height.</summary>
    private static ReadOnlySpan<float> FaceoffDots => [0.22f, 0.78f];

    /// <summary>Corner radius of the playing floor, in canvas units.</summary>
    private const float FloorRadius = 60f;

    /// <summary>How far the floor's shadow falls below it.</summary>
    private const float ShadowDrop = 10f;

    /// <summary>
    /// The backdrop and, between the boards, the floor from above with its rim, from the world's
    /// <paramref name="top"/> to its <paramref name="bottom"/>; returns the floor's canvas rect.
    /// </summary>
    public static Rect BoardedFloor(IPainter p, Rect box, WorldCamera camera, float top, float bottom, float opacity)
    {
        var a = camera.WorldToCanvas(new Vector2(MiniGameScreen.BoardLeft, top));
        var b = camera.WorldToCanvas(new Vector2(MiniGameScreen.BoardRight, bottom));
        var field = new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
        if (opacity < 1f)
        {
            // A fading floor lets everything under it show.
            Surround(p, box, field, opacity);
        }
        else
        {
            // The opaque floor hides most of the backdrop and the rim: they are drawn only around the part it
            // covers whole, a cross of its height between the corners and its width between them.
            var (tall, wide) = Hidden(field);
            Span<Rect> strips = stackalloc Rect[4];
            Span<Rect> pieces = stackalloc Rect[4];
            foreach (var strip in strips[..Underlay.Strips(box, tall, strips)])
            {
                foreach (var piece in pieces[..Underlay.Strips(strip, wide, pieces)])
                {
                    p.PushClip(piece);
                    Surround(p, box, field, opacity);
                    p.PopClip();
                }
            }
        }

        FloorFromAbove(p, field, opacity);
        return field;
    }

    /// <summary>The playing floor seen from above, with its boards, centre line and circles.</summary>
    public static void FloorFromAbove(IPainter p, Rect field, float opacity)
    {
        Underlay.DropShadow(p, field, FloorRadius, ShadowDrop, Palette.Shadow.Faded(opacity), opacity >= 1f);
        p.FillRoundedRect(field, FloorRadius, Floor.Faded(opacity));
        var lines = Palette.Ice.WithAlpha(0.22f * opacity);
        var c = field.Center;
        p.StrokeRoundedRect(field.Inset(18), 46, 6, lines);
        p.Line(new Vector2(field.X + 18, c.Y), new Vector2(field.Right - 18, c.Y), 8, Palette.Line.WithAlpha(0.5f * opacity));
        p.StrokeCircle(c, field.Width * 0.16f, 6, lines);
        p.FillCircle(c, 12, lines);
        foreach (var fy in FaceoffDots)
        {
            var dot = new Vector2(c.X, field.Y + (field.Height * fy));
            p.StrokeCircle(dot, field.Width * 0.1f, 5, lines);
        }
    }

    /// <summary>
    /// The floor covers whole, whatever its rounded corners, the column between the corners and the row between
    /// them; a little in from its edges, so the pixels the edges cross in part stay outside.
    /// </summary>
    private static (Rect Tall, Rect Wide) Hidden(Rect field)
    {
        const float In = 20f;
        return (
            new Rect(field.X + FloorRadius, field.Y + In, field.Width - (2 * FloorRadius), field.Height - (2 * In)),
            new Rect(field.X + In, field.Y + FloorRadius, field.Width - (2 * In), field.Height - (2 * FloorRadius)));
    }

    private static void Surround(IPainter p, Rect box, Rect field, float opacity)
    {
        p.FillGradient(box, Palette.BackgroundLight.Faded(opacity), Palette.Background.Faded(opacity));
        p.FillRoundedRect(field.Inset(-14), 64, Palette.Ice.WithAlpha(0.5f * opacity));
    }

    /// <summary>The floorball: white with a few holes, a soft shadow below.</summary>
    public static void Ball(IPainter p, Vector2 c, float r, float opacity)
    {
        p.FillCircle(c + new Vector2(r * 0.18f, r * 0.3f), r, Palette.Shadow.Faded(opacity));
        p.FillCircle(c, r, Color.White.Faded(opacity));
        var hole = Palette.TextMuted.Faded(opacity);
        p.FillCircle(c + new Vector2(-r * 0.35f, -r * 0.2f), r * 0.18f, hole);
        p.FillCircle(c + new Vector2(r * 0.3f, -r * 0.35f), r * 0.16f, hole);
        p.FillCircle(c + new Vector2(r * 0.1f, r * 0.35f), r * 0.17f, hole);
        p.StrokeCircle(c, r, MathF.Max(2, r * 0.08f), Palette.TextDark.WithAlpha(0.35f * opacity));
    }

    /// <summary>
    /// A player seen from above: shoulders, helmet and a stick. <paramref name="facing"/> is the unit
    /// direction the player looks; <paramref name="hand"/> is -1 for a left-handed stick, 1 for right.
    /// </summary>
    public static void PlayerFromAbove(IPainter p, Vector2 c, float size, Color kit, Vector2 facing, float hand, float opacity)
    {
        var side = new Vector2(-facing.Y, facing.X);
        var trim = KitJersey.TrimFor(kit).Faded(opacity);
        p.FillCircle(c + new Vector2(size * 0.08f, size * 0.12f), size * 0.62f, Palette.Shadow.Faded(opacity));
        var grip = c + (side * hand * size * 0.45f);
        var heel = grip + (facing * size * 1.05f) + (side * hand * size * 0.1f);
        p.Line(grip, heel, size * 0.12f, Stick.Faded(opacity));
        p.Line(heel, heel - (side * hand * size * 0.32f), size * 0.2f, Palette.TextDark.Faded(opacity));

        // The jersey from above: sleeves on the shoulders, the shirt with its darker trim round the collar.
        p.FillCircle(c - (side * size * 0.42f), size * 0.3f, trim);
        p.FillCircle(c + (side * size * 0.42f), size * 0.3f, trim);
        p.FillCircle(c - (side * size * 0.42f), size * 0.22f, kit.Faded(opacity));
        p.FillCircle(c + (side * size * 0.42f), size * 0.22f, kit.Faded(opacity));
        p.FillEllipse(c, new Vector2(size * 0.6f, size * 0.6f), trim);
        p.FillEllipse(c, new Vector2(size * 0.52f, size * 0.52f), kit.Faded(opacity));
        p.FillCircle(c + (facing * size * 0.08f), size * 0.34f, trim);
        p.FillCircle(c + (facing * size * 0.08f), size * 0.3f, Palette.TextDark.Faded(opacity));
        p.FillCircle(c + (facing * size * 0.16f), size * 0.12f, Color.White.WithAlpha(0.25f).Faded(opacity));
    }

    /// <summary>A stick seen from the side, lying from its grip down to the blade on the floor.</summary>
    public static void StickFromSide(IPainter p, Vector2 grip, Vector2 heel, float blade, Color tape, float opacity)
    {
        p.Line(grip, heel, 18, Stick.Faded(opacity));
        p.Line(grip, Vector2.Lerp(grip, heel, 0.18f), 24, tape.Faded(opacity));
        p.Line(heel, heel + new Vector2(blade, 0), 26, Palette.TextDark.Faded(opacity));
    }
}
