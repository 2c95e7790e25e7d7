namespace Ballhockey.MatchPlay;

/// <summary>The fourteen commentary tables of one language, read and split once.</summary>
public sealed record CommentaryTables(
    string[] Fouls,
    string[] Mid,
    string[] Passing,
    string[] PassingFail,
    string[] BallChanges,
    string[] Offense,
    string[] Goal,
    string[] NoGoal,
    string[] Powerplay,
    string[] Offside,
    string[] Flooring,
    string[] Dribbling,
    string[] DribblingFail,
    string[] Common)
{
    public static CommentaryTables Read(EventTextLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        return new(
            loader.GetEvent("fouls"),
            loader.GetEvent("mid"),
            loader.GetEvent("passing"),
            loader.GetEvent("passing_fail"),
            loader.GetEvent("ball_changes"),
            loader.GetEvent("offense"),
            loader.GetEvent("goal"),
            loader.GetEvent("no_goal"),
            loader.GetEvent("powerplay"),
            loader.GetEvent("offside"),
            loader.GetEvent("flooring"),
            loader.GetEvent("dribbling"),
            loader.GetEvent("dribbling_fail"),
            loader.GetEvent("common"));
    }
}

/// <summary>
/// The commentary of every language met in this run, read from the resources the first time a match starts
/// in it. The tables never change while the game runs, so a fresh start costs nothing after the first.
/// </summary>
public sealed class CommentaryLibrary
{
    private readonly Dictionary<string, CommentaryTables> byLanguage = [];
    private readonly Lock gate = new();

    /// <summary>How many languages have been read so far.</summary>
    public int LanguagesRead
    {
        get
        {
            lock (gate)
            {
                return byLanguage.Count;
            }
        }
    }

    public CommentaryTables For(string language, Func<string, string?> readText)
    {
        ArgumentNullException.ThrowIfNull(readText);
        var loader = new EventTextLoader(readText, language);
        lock (gate)
        {
            if (!byLanguage.TryGetValue(loader.Language, out var tables))
            {
                tables = CommentaryTables.Read(loader);
                byLanguage[loader.Language] = tables;
            }

            return tables;
        }
    }
}
