/*
 * Tests that a DisplayList tells equal drawings from different ones by its signature, and plays
 * back what it kept. Scene is the shared drawing, run against a fresh list after Begin, either
 * through SignatureOf or directly before a replay.
 */
using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Headless;

namespace Ballhockey.Tests.Platform.Drawing;

public sealed class DisplayListTests
{
    private static readonly Vector2[] Triangle = [new(0, 0), new(10, 0), new(5, 8)];

    private static int SignatureOf(Action<IPainter> draw)
    {
        // The list needs a way to measure text; a square of the font size is enough, as nothing
        // here depends on real glyphs.
        var list = new DisplayList((_, size, _) => new Vector2(size, size));
        list.Begin();
        draw(list);
        return list.Signature;
    }

    private static void Scene(IPainter p, string caption, float x, Color colour)
    {
        p.PushClip(new Rect(0, 0, 100, 100));
        p.FillRoundedRect(new Rect(x, 10, 50, 20), 8, colour);
        p.FillPolygon(Triangle, colour);
        p.Text(caption, new Vector2(x, 40), 46, Color.White, bold: true);
        p.PopClip();
    }

    [Fact]
    public void TheSameDrawingHasTheSameSignatureAndAnyVisibleChangeAnother()
    {
        var same = SignatureOf(p => Scene(p, "Play", 10, Palette.Accent));

        Assert.Equal(same, SignatureOf(p => Scene(p, "Play", 10, Palette.Accent)));
        // One letter, half a pixel and a tenth of opacity are each changed alone, so a signature
        // that ignores one of them fails here.
        Assert.NotEqual(same, SignatureOf(p => Scene(p, "Plax", 10, Palette.Accent)));
        Assert.NotEqual(same, SignatureOf(p => Scene(p, "Play", 10.5f, Palette.Accent)));
        Assert.NotEqual(same, SignatureOf(p => Scene(p, "Play", 10, Palette.Accent.WithAlpha(0.9f))));
    }

    [Fact]
    public void ReplayDrawsEveryKeptCallInOrder()
    {
        var list = new DisplayList((_, size, _) => new Vector2(size, size));
        list.Begin();
        Scene(list, "Play", 10, Palette.Accent);
        var painter = new RecordingPainter();

        list.Replay(painter);

        Assert.Equal(2, painter.Shapes);
        Assert.Equal(("Play", new Vector2(10, 40)), (painter.Texts.Single().Text, painter.Texts.Single().At));
        // Push, rounded rectangle, polygon, text and pop make five kept calls, of which the
        // recording painter counts two as shapes.
        Assert.Equal(5, list.Count);
    }
}
