using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Training.Faceoff;

/// <summary>The face-off seen from the side, drawn the same on the drop and on its verdict so the two screens join up.</summary>
public static class FaceoffArt
{
    /// <summary>
    /// Both sticks, blades on the floor at <paramref name="floorY"/> towards the middle; a lift raises a
    /// stick (its blade a little) as it plays the ball.
    /// </summary>
    public static void Sticks(IPainter p, Rect box, float floorY, (float Own, float Other) heelX, (float Own, float Other) lift, float opacity)
    {
        MiniGameArt.StickFromSide(p, new Vector2(box.X + 90, floorY - 620 - lift.Own), new Vector2(heelX.Own, floorY - 14 - (lift.Own * 0.3f)), 150, MiniGameArt.OwnKit, opacity);
        MiniGameArt.StickFromSide(p, new Vector2(box.Right - 90, floorY - 620 - lift.Other), new Vector2(heelX.Other, floorY - 14 - (lift.Other * 0.3f)), -150, MiniGameArt.OtherKit, opacity);
    }
}
