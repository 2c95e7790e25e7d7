/*
 * Turns a CareerBook into the bytes CareerStore saves and builds the book again from them. Writing
 * gathers the player, last-week and result rows first, because team numbers are handed out as the
 * rows meet the names, and only then places the team list ahead of them. Reading checks the
 * ending, the format line and the progress line before it feeds the remaining lines one by one to
 * a switch on their first field. Both directions share the same field order and escapes, so a
 * change to one needs the matching change in the other.
 */
using System.Globalization;
using System.Text;

namespace Ballhockey.Career;

/// <summary>A statistics file that exists but cannot be read.</summary>
public sealed class CareerFileException(string reason) : Exception(reason);

/// <summary>
/// The statistics file: UTF-8 lines of tab-separated fields. The first line names the format and its version,
/// the teams are listed once and named by their place in the list after that, and the last line says the file is whole.
/// <code>
/// ballhockey-statistics	1
/// at	season	week	matches counted	last week a match (0/1)
/// team	name                              (one per team, numbered from 0 in this order)
/// player	season	team	name	six figures
/// last	team	name	six figures       (what the last week added)
/// result	season	home team	away team	result
/// end
/// </code>
/// </summary>
public static class CareerFileFormat
{
    public const string Magic = "ballhockey-statistics";
    /// <summary>
    /// Read accepts this exact number only. After a raise, files written under the old number are
    /// refused, and CareerStore sets them aside like damaged ones.
    /// </summary>
    public const int Version = 1;
    /// <summary>
    /// Must equal the length of PlayerFigures.ToArray: the writer emits whatever that array holds,
    /// while the reader demands exactly this many trailing fields.
    /// </summary>
    private const int FigureCount = 6;

    public static byte[] Bytes(CareerBook book)
    {
        ArgumentNullException.ThrowIfNull(book);
        var teams = new Dictionary<string, int>(StringComparer.Ordinal);
        var text = new StringBuilder();
        Line(text, Magic, Number(Version));
        Line(text, "at", Number(book.At.Season), Number(book.At.Week), Number(book.MatchesCounted), book.LastWeekWasMatch ? "1" : "0");
        var body = new StringBuilder();
        foreach (var (season, players) in book.Players)
        {
            // Dictionary order is not guaranteed, so players are sorted by ordinal comparison,
            // which does not depend on the machine's culture.
            foreach (var (key, figures) in players.OrderBy(p => p.Key.Team, StringComparer.Ordinal).ThenBy(p => p.Key.Player, StringComparer.Ordinal))
            {
                Line(body, ["player", Number(season), TeamNumber(teams, key.Team), Escape(key.Player), .. figures.ToArray().Select(Number)]);
            }
        }

        foreach (var (key, figures) in book.LastWeek)
        {
            Line(body, ["last", TeamNumber(teams, key.Team), Escape(key.Player), .. figures.ToArray().Select(Number)]);
        }

        foreach (var (season, results) in book.Results)
        {
            foreach (var result in results)
            {
                Line(body, "result", Number(season), TeamNumber(teams, result.Home), TeamNumber(teams, result.Away), Escape(result.Result));
            }
        }

        // Sorting by number makes each team's line position equal the index its rows already
        // carry; any other order would attach figures to the wrong teams.
        foreach (var team in teams.OrderBy(t => t.Value))
        {
            Line(text, "team", Escape(team.Key));
        }

        // The rows go after the team lines because the reader resolves a team number at once,
        // against the teams it has read so far.
        text.Append(body);
        Line(text, "end");
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    /// <summary>The book a file holds; anything but a whole file of this format is a <see cref="CareerFileException"/>.</summary>
    public static CareerBook Read(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        string text;
        try
        {
            // Encoding.UTF8 would quietly swap invalid bytes for replacement characters and so
            // alter names; this decoder throws instead.
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            throw new CareerFileException("the file is not UTF-8 text: " + e.Message);
        }

        var lines = text.Split('\n');
        // The final line break leaves an empty last element after the split, so "end" is the one
        // before it. The smallest whole file gives four elements: format, progress, "end" and the
        // empty one. Checking the count first also keeps the fixed indexes below in range.
        if (lines.Length < 4 || lines[^1].Length != 0 || lines[^2] != "end")
        {
            throw new CareerFileException("the file does not end as a whole statistics file");
        }

        var head = Fields(lines[0], 2);
        if (head[0] != Magic || Int(head[1]) != Version)
        {
            throw new CareerFileException("the file is no statistics file of version " + Version);
        }

        var at = Fields(lines[1], 5);
        if (at[0] != "at")
        {
            throw new CareerFileException("the progress line is missing");
        }

        var book = new CareerBook
        {
            At = new LeagueProgress(Int(at[1]), Int(at[2])),
            MatchesCounted = Int(at[3]),
            LastWeekWasMatch = Int(at[4]) == 1,
        };
        var teams = new List<string>();
        // Starts after the format and progress lines and stops before "end" and the empty element;
        // with four elements it runs zero times.
        for (var i = 2; i < lines.Length - 2; i++)
        {
            ReadLine(book, teams, lines[i]);
        }

        return book;
    }

    /// <summary>
    /// Adds one line to the book or to the growing team list. A repeated player or last line for
    /// the same key replaces the earlier figures, while a repeated result line is added again. An
    /// empty line counts as an unknown kind and is refused.
    /// </summary>
    private static void ReadLine(CareerBook book, List<string> teams, string line)
    {
        var kind = line.Split('\t', 2)[0];
        switch (kind)
        {
            case "team":
                teams.Add(Unescape(Fields(line, 2)[1]));
                break;
            case "player":
                var player = Fields(line, 4 + FigureCount);
                var season = Int(player[1]);
                if (!book.Players.TryGetValue(season, out var figures))
                {
                    figures = [];
                    book.Players[season] = figures;
                }

                figures[new PlayerKey(Team(teams, player[2]), Unescape(player[3]))] = Figures(player.AsSpan(4));
                break;
            case "last":
                var last = Fields(line, 3 + FigureCount);
                book.LastWeek[new PlayerKey(Team(teams, last[1]), Unescape(last[2]))] = Figures(last.AsSpan(3));
                break;
            case "result":
                var result = Fields(line, 5);
                var resultSeason = Int(result[1]);
                if (!book.Results.TryGetValue(resultSeason, out var results))
                {
                    results = [];
                    book.Results[resultSeason] = results;
                }

                results.Add(new KeptResult(Team(teams, result[2]), Team(teams, result[3]), Unescape(result[4])));
                break;
            default:
                throw new CareerFileException("an unknown line: " + kind);
        }
    }

    /// <summary>
    /// The count must match exactly, so both missing and surplus fields are refused. Splitting on
    /// raw tabs works because Escape has already turned tabs inside names into a backslash and a
    /// letter.
    /// </summary>
    private static string[] Fields(string line, int count)
    {
        var fields = line.Split('\t');
        return fields.Length == count ? fields : throw new CareerFileException("a line of " + fields.Length + " fields where " + count + " belong");
    }

    private static PlayerFigures Figures(ReadOnlySpan<string> fields)
    {
        Span<int> values = stackalloc int[FigureCount];
        for (var i = 0; i < FigureCount; i++)
        {
            values[i] = Int(fields[i]);
            if (values[i] < 0)
            {
                throw new CareerFileException("a negative figure");
            }
        }

        return PlayerFigures.FromArray(values);
    }

    private static string Team(List<string> teams, string field)
    {
        var index = Int(field);
        return index >= 0 && index < teams.Count ? teams[index] : throw new CareerFileException("no team " + field);
    }

    /// <summary>
    /// NumberStyles.None takes digits alone: a sign, a space or a separator fails, as does a value
    /// too large for an int. Failures must surface as CareerFileException, the type CareerStore
    /// catches to set the file aside.
    /// </summary>
    private static int Int(string field) =>
        int.TryParse(field, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : throw new CareerFileException("not a number: " + field);

    /// <summary>
    /// A new name gets the current count as its number before it is added, so numbers run from 0
    /// without gaps. Meeting A, B, A in turn yields 0, 1, 0.
    /// </summary>
    private static string TeamNumber(Dictionary<string, int> teams, string team)
    {
        if (!teams.TryGetValue(team, out var index))
        {
            index = teams.Count;
            teams[team] = index;
        }

        return Number(index);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Appends a plain '\n' rather than the platform's line ending, since a carriage return would
    /// stay on the last field and "end" would no longer match.
    /// </summary>
    private static void Line(StringBuilder text, params string[] fields) => text.AppendJoin('\t', fields).Append('\n');

    // A name may hold any letter: the backslash, the tab and the line break are written as escapes.
    private static string Escape(string value) => value.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\t", "\\t", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal).Replace("\r", "\\r", StringComparison.Ordinal);

    /// <summary>
    /// Walks once from left to right, taking each backslash together with the character after it.
    /// Two backslashes followed by t thus become one backslash and a t, not a tab, which chained
    /// replacements could get wrong. A lone backslash at the end, or one before any other
    /// character, is refused.
    /// </summary>
    private static string Unescape(string value)
    {
        if (!value.Contains('\\', StringComparison.Ordinal))
        {
            return value;
        }

        var text = new StringBuilder(value.Length);
        for (var i = 0; i < value.Length; i++)
        {
            if (value[i] != '\\')
            {
                text.Append(value[i]);
                continue;
            }

            if (++i >= value.Length)
            {
                throw new CareerFileException("a broken escape");
            }

            text.Append(value[i] switch
            {
                '\\' => '\\',
                't' => '\t',
                'n' => '\n',
                'r' => '\r',
                _ => throw new CareerFileException("a broken escape"),
            });
        }

        return text.ToString();
    }
}
