using System.Numerics;
using Raylib_cs;

namespace Ballhockey.Desktop.Drawing;

/// <summary>
/// The pictures the painter keeps as textures, by their key and the window's scale. A picture is drawn
/// once into its texture with its colours premultiplied by their alpha, so that putting it on screen
/// blends like its calls did; it is placed on whole pixels and let go once a drawn frame no longer shows it.
/// On a Retina Mac, where raylib's drawing units are points, the texture holds the screen's own pixels.
/// </summary>
internal sealed class PictureKeeper
{
    /// <summary>Room in pixels around a picture's area, so no edge of a letter is cut.</summary>
    public const int Edge = 2;

    // A texture larger than this is not worth keeping (nor sure to exist on a small graphics card).
    private const int LargestSide = 4096;

    private readonly Dictionary<(long Key, float Scale), Kept> kept = [];

    // One entry for every open picture: the one being drawn into, or null for one drawn as its calls.
    private readonly Stack<Drawing?> open = new();
    private readonly List<(long, float)> stale = [];
    private Drawing? current;
    private long frame;
    private bool premultiplied;
    private (Kept Picture, int X, int Y)? last;

    /// <summary>Where the painter stood outside the picture being drawn into.</summary>
    public sealed record Outer(float Scale, Vector2 Offset, (int X, int Y, int W, int H)[] Clips);

    /// <summary>Screen pixels per drawing unit.</summary>
    public float Density { get; private set; } = 1f;

    public void BeginFrame()
    {
        Density = OperatingSystem.IsMacOS() ? Math.Max(1f, Raylib.GetWindowScaleDPI().X) : 1f;
        frame++;
        open.Clear();
        current = null;
    }

    /// <summary>Back to plain blending, and the textures no picture of this frame used are unloaded.</summary>
    public void EndFrame()
    {
        Plain();
        stale.Clear();
        foreach (var (key, picture) in kept)
        {
            if (picture.Frame != frame)
            {
                stale.Add(key);
            }
        }

        foreach (var key in stale)
        {
            Raylib.UnloadRenderTexture(kept[key].Target);
            kept.Remove(key);
        }
    }

    /// <summary>
    /// A picture starts with its corner at <paramref name="corner"/> in drawing units: Kept when it was drawn from its
    /// texture, DrawInto when a texture waits for its calls (<see cref="StartDrawing"/>), neither when its
    /// calls go on screen as they are (inside a picture being drawn, or too large).
    /// </summary>
    public (bool Kept, bool DrawInto) Begin(long key, float scale, Vector2 corner, Vector2 size)
    {
        if (current is not null)
        {
            open.Push(null);
            return (false, false);
        }

        var x = (int)MathF.Round(corner.X * Density) - Edge;
        var y = (int)MathF.Round(corner.Y * Density) - Edge;
        if (kept.TryGetValue((key, scale * Density), out var picture))
        {
            picture.Frame = frame;
            Show(picture, x, y);
            return (true, false);
        }

        var width = (int)MathF.Ceiling(size.X * Density) + (2 * Edge);
        var height = (int)MathF.Ceiling(size.Y * Density) + (2 * Edge);
        if (size.X <= 0 || size.Y <= 0 || width > LargestSide || height > LargestSide)
        {
            open.Push(null);
            return (false, false);
        }

        var target = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(target))
        {
            open.Push(null);
            return (false, false);
        }

        current = new Drawing(new Kept(target, width, height) { Frame = frame }, (key, scale * Density), x, y);
        open.Push(current);
        return (false, true);
    }

    /// <summary>The calls that follow go into the new picture's texture; the painter's state outside is kept till its end.</summary>
    public void StartDrawing(Outer outer)
    {
        var drawing = open.Peek() ?? throw new InvalidOperationException("No picture waits to be drawn.");
        drawing.Outer = outer;
        Plain();
        Raylib.BeginTextureMode(drawing.Picture.Target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));

        // Colour blended as on screen, alpha added up as coverage: the texture holds premultiplied colour.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>A picture whose calls are drawn as they are.</summary>
    public void BeginPlain() => open.Push(null);

    /// <summary>Ends the open picture; for one drawn into its texture, the painter's state outside it.</summary>
    public Outer? End()
    {
        if (!open.TryPop(out var drawing))
        {
            throw new InvalidOperationException("A picture was ended that was never begun.");
        }

        if (drawing is null)
        {
            return null;
        }

        current = null;
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        if (kept.Remove(drawing.Key, out var old))
        {
            Raylib.UnloadRenderTexture(old.Target);
        }

        kept[drawing.Key] = drawing.Picture;
        last = (drawing.Picture, drawing.X, drawing.Y);
        return drawing.Outer;
    }

    /// <summary>Puts the picture just drawn on screen, once the painter stands outside it again.</summary>
    public void ShowLast()
    {
        if (last is { } l)
        {
            Show(l.Picture, l.X, l.Y);
            last = null;
        }
    }

    /// <summary>Before any other call: pictures blend their premultiplied colour, everything else plainly.</summary>
    public void Plain()
    {
        if (premultiplied)
        {
            Raylib.EndBlendMode();
            premultiplied = false;
        }
    }

    private void Show(Kept picture, int x, int y)
    {
        var unit = 1f / Density;
        if (!premultiplied)
        {
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            premultiplied = true;
        }

        // Render textures lie upside down; a negative source height turns them up.
        Raylib.DrawTexturePro(
            picture.Target.Texture,
            new Rectangle(0, 0, picture.Width, -picture.Height),
            new Rectangle(x * unit, y * unit, picture.Width * unit, picture.Height * unit),
            Vector2.Zero,
            0f,
            Color.White);
    }

    private sealed class Kept(RenderTexture2D target, int width, int height)
    {
        public RenderTexture2D Target { get; } = target;

        public int Width { get; } = width;

        public int Height { get; } = height;

        public long Frame { get; set; }
    }

    private sealed class Drawing(Kept picture, (long, float) key, int x, int y)
    {
        public Kept Picture { get; } = picture;

        public (long, float) Key { get; } = key;

        public int X { get; } = x;

        public int Y { get; } = y;

        public Outer? Outer { get; set; }
    }
}
