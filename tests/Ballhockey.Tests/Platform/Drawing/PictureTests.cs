/*
 * Checks how a DisplayList marks pictures and how Replay offers them to a painter. Line and Drawn
 * build a small node tree and draw it into a list through UiSystem; Pictures replays that list
 * into a Cache and returns the areas and keys it was asked about. Marks writes down the calls it
 * receives as words, and Cache adds the answer whether a picture is already kept, which decides if
 * Replay sends the calls inside it.
 */
using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Timing;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.Tests.Platform.Drawing;

/// <summary>Pictures: a node's drawing marked in the display list, keyed by what it draws, skipped when a painter keeps it.</summary>
public sealed class PictureTests
{
    // A feed line as the tree draws it: a bar with its shadow below it (clipped to where it shows), and an outlined word.
    private static Node Line(float y, string word, Color bar)
    {
        // KeepsPicture is what makes the bar one picture; the word is its child, so it is drawn
        // inside the same marks.
        var panel = new Panel("Bar") { Frame = new Rect(40, y, 600, 100), Color = bar, Shadow = true, KeepsPicture = true };
        panel.Add(new Label("Word", word) { Frame = new Rect(20, 10, 400, 80), OutlineColor = Color.Black });
        return panel;
    }

    private static DisplayList Drawn(params Node[] lines)
    {
        var root = new Node("Root") { Size = new Vector2(1080, 1920) };
        foreach (var line in lines)
        {
            root.Add(line);
        }

        // Text is measured by a plain formula, half the size per letter, so the results do not
        // hang on a real font.
        var list = new DisplayList((text, size, _) => new Vector2(text.Length * size * 0.5f, size * 1.36f));
        list.Begin();
        new UiSystem(new InputState(), new GameTime()).Draw(root, list, new Rect(0, 0, 1080, 1920));
        return list;
    }

    private static List<(Rect Area, long Key)> Pictures(DisplayList list, bool kept = false)
    {
        var cache = new Cache { Keeps = kept };
        list.Replay(cache);
        return cache.Asked;
    }

    [Fact]
    public void APictureMovedWholeKeepsItsKeyAndAnyChangeInsideGetsAnother()
    {
        var key = Pictures(Drawn(Line(200, "Goal", Palette.Accent))).Single().Key;

        // The move has a fraction on purpose: the key must come from positions within the picture,
        // and rounding after subtracting the offset must not alter it.
        Assert.Equal(key, Pictures(Drawn(Line(333.37f, "Goal", Palette.Accent))).Single().Key);
        Assert.NotEqual(key, Pictures(Drawn(Line(200, "Gaol", Palette.Accent))).Single().Key);
        Assert.NotEqual(key, Pictures(Drawn(Line(200, "Goal", Palette.Bad))).Single().Key);
    }

    [Fact]
    public void APictureThatClipsInsideKeepsItsKeyWhenMovedWhole()
    {
        // Draws straight into the list, without nodes, so that the clip inside the picture is
        // certain to be there.
        static long KeyAt(float y)
        {
            var list = new DisplayList((text, size, _) => new Vector2(text.Length * size * 0.5f, size * 1.36f));
            list.Begin();
            list.BeginPicture();
            list.FillRect(new Rect(40, y, 600, 100), Palette.Panel);
            // The clip moves with y like the shapes do. If the key took the clip's place on the
            // screen, the two keys would differ.
            list.PushClip(new Rect(40, y + 60, 600, 50));
            list.FillRoundedRect(new Rect(40, y + 8, 600, 100), 28, Palette.Shadow);
            list.PopClip();
            list.EndPicture();
            return Pictures(list).Single().Key;
        }

        Assert.Equal(KeyAt(200), KeyAt(333.37f));
    }

    [Fact]
    public void APicturesAreaTakesInEverythingItDrawsBeyondTheNode()
    {
        var area = Pictures(Drawn(Line(200, "Goal", Palette.Accent))).Single().Area;

        // The shadow stands below the bar.
        Assert.True(area.X <= 40 && area.Y <= 200 && area.Right >= 640, area.ToString());
        // The bar ends at 200 + 100 = 300, and the shadow reaches ShadowOffset further. An area
        // taken from the node's frame alone would cut it off.
        Assert.True(area.Bottom >= 300 + Palette.ShadowOffset, area.ToString());
    }

    /// <summary>
    /// The same list is replayed twice, first to a cache that has nothing and then to one that has
    /// both pictures. Both are asked, but the second gets neither the calls inside nor the closing
    /// mark.
    /// </summary>
    [Fact]
    public void AKeptPictureSkipsItsCallsAndANewOneIsDrawnIntoAndEnded()
    {
        var list = Drawn(Line(200, "Goal", Palette.Accent), Line(320, "Save", Palette.Bad));

        var keeping = new Cache { Keeps = false };
        list.Replay(keeping);
        var kept = new Cache { Keeps = true };
        list.Replay(kept);

        Assert.Equal(2, keeping.Ended);
        // Each outlined word arrives as nine text calls, so two lines give eighteen.
        Assert.Equal(2 * 9, keeping.Texts);
        Assert.Equal((0, 0), (kept.Ended, kept.Texts));
        Assert.Equal(2, kept.Asked.Count);
    }

    [Fact]
    public void APainterThatKeepsNoPicturesDrawsEveryCallBetweenTheMarks()
    {
        var list = Drawn(Line(200, "Goal", Palette.Accent));
        var plain = new Marks();

        list.Replay(plain);

        // In order: the shadow within its clip, the bar's face, then the nine text calls of the
        // outlined word, all between the marks.
        Assert.Equal("( clip shape unclip shape text text text text text text text text text )", string.Join(' ', plain.Seen));
    }

    [Fact]
    public void EndingAPictureThatWasNeverBegunIsAFault()
    {
        var list = new DisplayList((_, size, _) => new Vector2(size));
        list.Begin();

        Assert.Throws<InvalidOperationException>(list.EndPicture);
    }

    /// <summary>
    /// Keeps is the answer to each question: true means the picture is held already and Replay
    /// passes over its calls, false means they are to be drawn now. Asked fills up either way.
    /// </summary>
    private sealed class Cache : Marks, IPictureCache
    {
        public bool Keeps { get; init; }

        public List<(Rect Area, long Key)> Asked { get; } = [];

        public int Ended => Seen.Count(s => s == ")");

        public int Texts => Seen.Count(s => s == "text");

        public bool BeginPicture(Rect area, long key)
        {
            Asked.Add((area, key));
            return Keeps;
        }
    }

    private class Marks : IPainter
    {
        public List<string> Seen { get; } = [];

        public void FillRect(Rect rect, Color color) => Seen.Add("shape");

        public void FillRoundedRect(Rect rect, float radius, Color color) => Seen.Add("shape");

        public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) => Seen.Add("shape");

        public void FillCircle(Vector2 center, float radius, Color color) => Seen.Add("shape");

        public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => Seen.Add("shape");

        public void FillEllipse(Vector2 center, Vector2 radii, Color color) => Seen.Add("shape");

        public void Line(Vector2 from, Vector2 to, float thickness, Color color) => Seen.Add("shape");

        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Seen.Add("shape");

        public void FillGradient(Rect rect, Color top, Color bottom) => Seen.Add("shape");

        public void Text(string text, Vector2 topLeft, float size, Color color, bool bold) => Seen.Add("text");

        public Vector2 MeasureText(string text, float size, bool bold) => new(text.Length * size * 0.5f, size * 1.36f);

        public void PushClip(Rect rect) => Seen.Add("clip");

        public void PopClip() => Seen.Add("unclip");

        /// <summary>
        /// A painter without an IPictureCache gets these plain marks. ClipRecorder leaves both
        /// methods out, so a painter need not supply them.
        /// </summary>
        public void BeginPicture() => Seen.Add("(");

        public void EndPicture() => Seen.Add(")");
    }
}
