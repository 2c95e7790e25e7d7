using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Platform.Hosting;

/// <summary>
/// Places the canvas in the window: scaled uniformly to fit, centred, with the space around it left to the
/// background. A tall window's canvas is 1080 units wide like a phone; a wide window's is as high as the
/// phone's and as wide as the window's shape, so a screen laid out wide has room beside its column.
/// </summary>
public sealed class Viewport
{
    /// <summary>The width of a tall window's canvas, and of one column of a wide one.</summary>
    public const float PortraitWidth = 1080f;

    public Vector2 WindowPixels { get; private set; } = new(540, 960);

    public float CanvasWidth { get; private set; } = PortraitWidth;

    public float CanvasHeight { get; private set; } = 1920f;

    public Vector2 CanvasSize => new(CanvasWidth, CanvasHeight);

    /// <summary>A window wider than tall gets the wide layouts.</summary>
    public static bool IsWide(Vector2 windowPixels) => windowPixels.X > windowPixels.Y;

    /// <summary>
    /// The canvas a screen is laid out on in this window: a tall window's is 1080 wide and as high as the aspect
    /// class says (or as the screen asks); a wide window's keeps that height and takes the window's shape, but
    /// only for a screen that has a wide layout; any other keeps its phone column in the middle.
    /// </summary>
    public static Vector2 CanvasFor(Vector2 windowPixels, float? screenHeight, bool hasWideLayout)
    {
        var height = screenHeight ?? HeightFor(ClassFor(windowPixels));
        if (!hasWideLayout || !IsWide(windowPixels) || windowPixels.Y < 1)
        {
            return new(PortraitWidth, height);
        }

        // Rounded to whole units, so the small jitter of a window being dragged does not lay a screen out again.
        return new(MathF.Max(PortraitWidth, MathF.Round(height * windowPixels.X / windowPixels.Y)), height);
    }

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

    public void SetCanvas(Vector2 size)
    {
        CanvasWidth = size.X;
        CanvasHeight = size.Y;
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
