using Ballhockey.Platform.Widgets;

namespace Ballhockey.Ui;

/// <summary>
/// A folder's path as a label shows it: a path has no spaces to wrap at, so it is broken after its
/// separators (and inside a folder name too long for a line) into lines no wider than the label.
/// </summary>
public static class PathText
{
    /// <summary>The body of a message dialog: its box is the canvas less 180, less 100 inside.</summary>
    public const float DialogWidth = 1080f - 180f - 100f;

    public const float DialogFontSize = Platform.Widgets.Layout.Sizes.TextBody;

    public static string Wrap(string path, float width, float fontSize)
    {
        ArgumentNullException.ThrowIfNull(path);
        var lines = new List<string>();
        var line = string.Empty;
        foreach (var part in Parts(path).SelectMany(p => Fitting(p, width, fontSize)))
        {
            if (line.Length > 0 && TextMetrics.Measure(line + part, fontSize, false).X > width)
            {
                lines.Add(line);
                line = string.Empty;
            }

            line += part;
        }

        lines.Add(line);
        return string.Join('\n', lines);
    }

    // A name wider than the line in pieces that each fit it.
    private static IEnumerable<string> Fitting(string part, float width, float fontSize)
    {
        var start = 0;
        for (var end = 1; end <= part.Length; end++)
        {
            if (end - start > 1 && TextMetrics.Measure(part[start..end], fontSize, false).X > width)
            {
                yield return part[start..(end - 1)];
                start = end - 1;
            }
        }

        yield return part[start..];
    }

    // Each folder's name with the separator after it.
    private static IEnumerable<string> Parts(string path)
    {
        var start = 0;
        for (var i = 0; i < path.Length; i++)
        {
            if (path[i] is '/' or '\\')
            {
                yield return path[start..(i + 1)];
                start = i + 1;
            }
        }

        if (start < path.Length)
        {
            yield return path[start..];
        }
    }
}
