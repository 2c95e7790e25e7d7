namespace Ballhockey.Persistence;

/// <summary>A league file that exists but cannot be read as a league.</summary>
public sealed class LeagueFileException : Exception
{
    public LeagueFileException(string path, string reason, Exception? inner = null)
        : base("The league file " + path + " cannot be read: " + reason, inner)
    {
        FilePath = path;
        Reason = reason;
    }

    public string FilePath { get; }

    public string Reason { get; }
}
