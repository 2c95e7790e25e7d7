using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Platform.Hosting;

/// <summary>
/// Places the reference canvas (1080 units wide) in the window: scaled uniformly to fit, centred,
/// with the space around it left to the background.
/// </summary>
public sealed class Viewport
{
    public const float CanvasWidth = 1080f;

    public Vector2 WindowPixels { get; private set; } = new(540, 960);

    public float CanvasHeight { get; private set; } = 1920f;

    public float Scale { get; private set; } = 0.5f;

    public Vector2 Offset { get; private set; }

    /// <summary>The canvas height of an aspect class: 16, 18 or 19.</summary>
    public static float HeightFor(int aspectClass) => aspectClass switch
    {
        18 => 2160f,
        19 => 2280f,
        _ => 1920f,
    };

    /// <summary>The aspect class nearest to a height-to-width ratio (portrait 16:9, 18:9, 19:9), 16 when undecidable.</summary>
    public static int ClassFor(Vector2 pixels) => NearestClass(pixels.X, pixels.Y) switch
    {
        0 => 16,
        var aspect => aspect,
    };

    /// <summary>
    /// The aspect class nearest to the screen's height-to-width ratio, or 0 when 16:9 ties for nearest.
    /// 18:9 and 19:9 tied go to 19.
    /// </summary>
    public static int NearestClass(float width, float height)
    {
        var r = height / width;
        var d16 = MathF.Abs(1.77f - r);
        var d18 = MathF.Abs(2.0f - r);
        var d19 = MathF.Abs(2.11f - r);
        if (d16 < d18 && d16 < d19)
        {
            return 16;
        }

        if (d18 < d16 && d18 < d19)
        {
            return 18;
        }

        return d19 < d16 ? 19 : 0;
    }

    public void SetCanvasHeight(float height)
    {
        CanvasHeight = height;
        Resize(WindowPixels);
    }

    public void Resize(Vector2 windowPixels)
    {
        WindowPixels = new Vector2(MathF.Max(1, windowPixels.X), MathF.Max(1, windowPixels.Y));
        Scale = MathF.Min(WindowPixels.X / CanvasWidth, WindowPixels.Y / CanvasHeight);
        Offset = new Vector2((WindowPixels.X - (CanvasWidth * Scale)) / 2f, (WindowPixels.Y - (CanvasHeight * Scale)) / 2f);
    }

    public Vector2 PixelsToCanvas(Vector2 pixels) => (pixels - Offset) / Scale;

    public Vector2 CanvasToPixels(Vector2 canvas) => (canvas * Scale) + Offset;

    public Rect CanvasRect => new(0, 0, CanvasWidth, CanvasHeight);
}
