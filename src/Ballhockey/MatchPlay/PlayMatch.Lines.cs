namespace Ballhockey.MatchPlay;

public sealed partial class PlayMatch
{
    /// <summary>
    /// A commentary line with its placeholders replaced one after the other, as written. A headless match
    /// keeps the table's line as it is: nobody reads it, and the names were drawn all the same.
    /// </summary>
    private string Fill(string line, string key, string value) =>
        showsTexts ? line.Replace(key, value, StringComparison.Ordinal) : line;

    private string Fill(string line, string key1, string value1, string key2, string value2) =>
        showsTexts ? line.Replace(key1, value1, StringComparison.Ordinal).Replace(key2, value2, StringComparison.Ordinal) : line;

    private string Fill(string line, string key1, string value1, string key2, string value2, string key3, string value3) =>
        showsTexts
            ? line.Replace(key1, value1, StringComparison.Ordinal).Replace(key2, value2, StringComparison.Ordinal).Replace(key3, value3, StringComparison.Ordinal)
            : line;

    /// <summary>A player's or team's name followed by a translated word ("H4 won the face-off"); nothing headless.</summary>
    private string NameAndWord(string name, string key) =>
        showsTexts ? name + " " + services.Translate(key) : string.Empty;

    /// <summary>The line without its leading markers, three characters each, as the feed shows it; headless, the line as it is.</summary>
    private string WithoutMarkers(string line, int markers)
    {
        for (var i = 0; i < markers && showsTexts; i++)
        {
            line = WithoutMarker(line);
        }

        return line;
    }
}
