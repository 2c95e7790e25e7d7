using Ballhockey.Platform.Drawing;

namespace Ballhockey.Platform.Widgets;

/// <summary>Fits text into a box: breaks it into lines and shrinks the font until every line fits.</summary>
public static class TextLayout
{
    public const float LineSpacing = 1.18f;

    public static (float Size, IReadOnlyList<string> Lines) Fit(string text, Rect box, float maxSize, float minSize, bool wrap, bool bold)
    {
        text ??= string.Empty;
        minSize = MathF.Min(minSize, maxSize);
        var size = maxSize;
        while (true)
        {
            var lines = Lines(text, box.Width, size, wrap, bold);
            var height = lines.Count * size * LineSpacing;
            var widest = lines.Count == 0 ? 0 : lines.Max(l => TextMetrics.Measure(l, size, bold).X);
            if ((widest <= box.Width + 0.5f && height <= box.Height + 0.5f) || size <= minSize)
            {
                return (size, lines);
            }

            size = MathF.Max(minSize, size * 0.92f);
        }
    }

    /// <summary>The lines of the text at this size: its own line breaks, and word wrap when asked.</summary>
    public static IReadOnlyList<string> Lines(string text, float width, float size, bool wrap, bool bold) =>
        Lines(text, width, wrap, line => TextMetrics.Measure(line, size, bold).X);

    /// <summary>The same with a measure of its own, for text drawn outside the canvas (the error page).</summary>
    public static IReadOnlyList<string> Lines(string text, float width, bool wrap, Func<string, float> widthOf)
    {
        ArgumentNullException.ThrowIfNull(widthOf);
        var result = new List<string>();
        foreach (var paragraph in (text ?? string.Empty).Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (!wrap)
            {
                result.Add(paragraph);
                continue;
            }

            var line = string.Empty;
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && widthOf(candidate) > width)
                {
                    result.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }

            result.Add(line);
        }

        return result;
    }
}
