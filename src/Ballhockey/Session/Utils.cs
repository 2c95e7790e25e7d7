using Ballhockey.Model;

namespace Ballhockey.Session;

/// <summary>The session: what outlives a screen change, never saved.</summary>
public sealed partial class Utils
{
    public static string? SelectedLeague;
    public static string? SelectedTeam;
    private static int aspect;
    public static bool training;
    public static List<Team>? teams;
    public static bool storedTeams;
    public static bool newSeason;
    public static SituationResult result = SituationResult.Null;
    public static ISituationResult? resultCallback;
    public static float chance;
    public static float multiplier;

    /// <summary>The detected aspect class: 16, 18 or 19 (0 before detection).</summary>
    public static int Aspect => aspect;

    /// <summary>Back to the values the game starts with (tests).</summary>
    public static void Reset()
    {
        SelectedLeague = null;
        SelectedTeam = null;
        aspect = 0;
        training = false;
        teams = null;
        storedTeams = false;
        newSeason = false;
        result = SituationResult.Null;
        resultCallback = null;
        chance = 0;
        multiplier = 0;
    }
}
