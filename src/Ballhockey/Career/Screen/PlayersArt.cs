using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Career.Screen;

/// <summary>The picture of the players' tile on the league home.</summary>
public static class PlayersArt
{
    /// <summary>Two players side by side, the front one in gold, each a head over shoulders.</summary>
    public static void Players(IPainter p, Rect box, float opacity)
    {
        ArgumentNullException.ThrowIfNull(p);
        var s = MathF.Min(box.Width, box.Height);
        Player(p, box.Center + new Vector2(s * 0.18f, -s * 0.06f), s * 0.8f, Palette.Ice.Faded(opacity));
        Player(p, box.Center + new Vector2(-s * 0.14f, s * 0.02f), s, Palette.Accent.Faded(opacity));
    }

    private static void Player(IPainter p, Vector2 centre, float s, Color colour)
    {
        p.FillCircle(centre - new Vector2(0, s * 0.2f), s * 0.16f, colour);
        p.FillRoundedRect(new Rect(centre.X - (s * 0.3f), centre.Y, s * 0.6f, s * 0.38f), s * 0.16f, colour);
    }
}
