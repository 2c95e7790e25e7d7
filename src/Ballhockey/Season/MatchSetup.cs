namespace Ballhockey.Season;

/// <summary>The match setup's carrier to the match end: the attendance of the match being played.</summary>
public static partial class MatchSetup
{
    /// <summary>Spectators of the match; home matches earn tickets from them.</summary>
    public static int fans;

    public static void Reset() => fans = 0;
}
