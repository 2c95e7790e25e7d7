namespace Ballhockey.MatchPlay;

/// <summary>What the match engine takes from the rest of the game: texts, translations and the club's strength.</summary>
public sealed class MatchServices
{
    /// <summary>Reads a text resource by name ("EventTexts/en/goal"); null when there is none.</summary>
    public Func<string, string?> ReadText { get; init; } = static _ => null;

    /// <summary>The commentary language code, read at every fresh start.</summary>
    public Func<string> Language { get; init; } = static () => EventTextLoader.DefaultLanguage;

    /// <summary>The translated interface word of a key ("ON", "FACEOFF_WON", "FULL_STRENGTH").</summary>
    public Func<string, string> Translate { get; init; } = static key => key;

    /// <summary>The commentary tables read so far, one set per language; shared by every match that uses these services.</summary>
    public CommentaryLibrary Commentary { get; init; } = new();

    /// <summary>The managed team's strength factors for the match about to start.</summary>
    public Func<StrengthFactors> StrengthFactors { get; init; } = static () => MatchPlay.StrengthFactors.Neutral;
}
