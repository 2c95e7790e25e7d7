using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Platform.Widgets;

/// <summary>
/// A text fitted to a box, kept until the text, the box's size or the font changes: widgets draw every frame,
/// and a list that scrolls moves its boxes without resizing them.
/// </summary>
internal sealed class FittedText
{
    private (string? Text, Vector2 Box, float Max, float Min, bool Wrap, bool Bold, bool Ellipsis) key;

    public float Size { get; private set; }

    public IReadOnlyList<string> Lines { get; private set; } = [];

    /// <summary>The measured size of each line at <see cref="Size"/>.</summary>
    public IReadOnlyList<Vector2> Extents { get; private set; } = [];

    /// <summary>True when the text did not fit at its smallest size and was cut with an ellipsis.</summary>
    public bool Cut { get; private set; }

    public FittedText Fit(string text, Vector2 box, float maxSize, float minSize, bool wrap, bool bold, bool ellipsis = false)
    {
        var wanted = (text, box, maxSize, minSize, wrap, bold, ellipsis);
        if (wanted != key)
        {
            var (size, lines) = TextLayout.Fit(text, new Rect(0, 0, box.X, box.Y), maxSize, minSize, wrap, bold);
            Cut = false;
            if (ellipsis && !wrap && lines.Count == 1 && TextMetrics.Measure(lines[0], size, bold).X > box.X + 0.5f)
            {
                lines = [TextLayout.Ellipsize(lines[0], box.X, size, bold)];
                Cut = true;
            }

            Size = size;
            Lines = lines;
            Extents = lines.Select(l => TextMetrics.Measure(l, size, bold)).ToArray();
            key = wanted;
        }

        return this;
    }
}
