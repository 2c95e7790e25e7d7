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
            var widest = Widest(lines, size, bold);
            if (widest <= box.Width + 0.5f && height <= box.Height + 0.5f)
            {
                return (size, lines);
            }

            if (size <= minSize)
            {
                // At the smallest size a word wider than the box is broken, so no letter falls outside it.
                return (size, wrap && widest > box.Width + 0.5f ? Lines(text, box.Width, wrap, line => TextMetrics.Measure(line, size, bold).X, breakWords: true) : lines);
            }

            size = MathF.Max(minSize, size * 0.92f);
        }
    }

    /// <summary>The lines of the text at this size: its own line breaks, and word wrap when asked.</summary>
    public static IReadOnlyList<string> Lines(string text, float width, float size, bool wrap, bool bold) =>
        Lines(text, width, wrap, line => TextMetrics.Measure(line, size, bold).X);

    /// <summary>
    /// The same with a measure of its own, for text drawn outside the canvas (the error page).
    /// <paramref name="breakWords"/> breaks a word wider than a line between its letters.
    /// </summary>
    public static IReadOnlyList<string> Lines(string text, float width, bool wrap, Func<string, float> widthOf, bool breakWords = false)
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
            foreach (var whole in paragraph.Split(' '))
            {
                var word = whole;
                if (breakWords && widthOf(word) > width)
                {
                    // The word's pieces but the last fill lines of their own; the last goes on like a word.
                    var pieces = Pieces(word, width, widthOf);
                    if (line.Length > 0)
                    {
                        result.Add(line);
                        line = string.Empty;
                    }

                    result.AddRange(pieces.SkipLast(1));
                    word = pieces[^1];
                }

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

    /// <summary>The line as it is if it fits the width, else cut between letters and ended with an ellipsis.</summary>
    public static string Ellipsize(string line, float width, float size, bool bold)
    {
        const string mark = "\u2026";
        if (TextMetrics.Measure(line ?? string.Empty, size, bold).X <= width + 0.5f)
        {
            return line ?? string.Empty;
        }

        var letters = System.Globalization.StringInfo.ParseCombiningCharacters(line ?? string.Empty);
        for (var count = letters.Length - 1; count > 0; count--)
        {
            var candidate = line![..letters[count]].TrimEnd() + mark;
            if (TextMetrics.Measure(candidate, size, bold).X <= width + 0.5f)
            {
                return candidate;
            }
        }

        return mark;
    }

    private static float Widest(IReadOnlyList<string> lines, float size, bool bold) =>
        lines.Count == 0 ? 0 : lines.Max(l => TextMetrics.Measure(l, size, bold).X);

    // A word cut into pieces that each fit the line, between letters (an accent stays with its letter).
    private static List<string> Pieces(string word, float width, Func<string, float> widthOf)
    {
        var pieces = new List<string>();
        var piece = string.Empty;
        var letters = System.Globalization.StringInfo.GetTextElementEnumerator(word);
        while (letters.MoveNext())
        {
            var letter = letters.GetTextElement();
            if (piece.Length > 0 && widthOf(piece + letter) > width)
            {
                pieces.Add(piece);
                piece = string.Empty;
            }

            piece += letter;
        }

        pieces.Add(piece);
        return pieces;
    }
}
