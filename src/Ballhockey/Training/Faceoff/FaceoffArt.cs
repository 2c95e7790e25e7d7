using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Ui;

namespace Ballhockey.Training.Faceoff;

/// <summary>The face-off seen from the side, drawn the same on the drop and on its verdict so the two screens join up.</summary>
public static class FaceoffArt
{
    /// <summary>
    /// Both sticks, blades on the floor at <paramref name="floorY"/> towards the middle; a lift raises a
    /// stick (its blade a little) as it plays the ball.
    /// </summary>
    public static void Sticks(IPainter p, Rect box, MiniGameKits kits, float floorY, (float Own, float Other) heelX, (float Own, float Other) lift, float opacity)
    {
        Stick(p, new Vector2(box.X + 90, floorY - 620 - lift.Own), new Vector2(heelX.Own, floorY - 14 - (lift.Own * 0.3f)), 150, kits.Own, opacity);
        Stick(p, new Vector2(box.Right - 90, floorY - 620 - lift.Other), new Vector2(heelX.Other, floorY - 14 - (lift.Other * 0.3f)), -150, kits.Opponent, opacity);
    }

    /// <summary>The floor line, where the face-off and its verdict both put it, so the picture does not jump between them.</summary>
    public static float FloorY(Rect box) => box.Bottom - FloorHeight;

    /// <summary>Canvas units of floor below the line.</summary>
    public const float FloorHeight = 440f;

    /// <summary>The hall behind the face-off: the stands, the floor and its line, the same on both screens.</summary>
    public static void Arena(IPainter p, Rect box, float opacity)
    {
        var floorTop = FloorY(box);
        var floor = new Rect(box.X, floorTop, box.Width, box.Bottom - floorTop);
        if (opacity < 1f)
        {
            p.FillGradient(box, Palette.BackgroundLight.Faded(opacity), Palette.Background.Faded(opacity));
        }
        else
        {
            // The opaque floor hides the hall's lower part.
            Underlay.GradientAround(p, box, floor, Palette.BackgroundLight, Palette.Background);
        }

        for (var i = 0; i < 7; i++)
        {
            var y = box.Y + 260 + (i * 70);
            p.FillRoundedRect(new Rect(40, y, box.Width - 80, 36), 18, Palette.Panel.WithAlpha(0.35f * opacity));
        }

        p.FillGradient(floor, MiniGameArt.Floor.Faded(opacity), MiniGameArt.FloorDark.Faded(opacity));
        p.Line(new Vector2(box.X, floorTop), new Vector2(box.Right, floorTop), 6, Palette.Ice.WithAlpha(0.4f * opacity));
    }

    /// <summary>A stick with the sleeve of its player's jersey at the grip, in the kit with its darker cuff.</summary>
    private static void Stick(IPainter p, Vector2 grip, Vector2 heel, float blade, Color kit, float opacity)
    {
        MiniGameArt.StickFromSide(p, grip, heel, blade, kit, opacity);
        // The arm comes down from above, so the sleeve stays on the screen whatever the stick's lean.
        var up = grip + new Vector2(0, -140f);
        p.Line(up, grip, 70, kit.Faded(opacity));
        p.Line(Vector2.Lerp(up, grip, 0.8f), grip, 74, KitJersey.TrimFor(kit).Faded(opacity));
        p.FillCircle(grip, 34, Palette.TextDark.Faded(opacity));
    }
}
