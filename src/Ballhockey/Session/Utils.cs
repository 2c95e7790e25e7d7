using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Hosting;

namespace Ballhockey.Session;

/// <summary>The session: what outlives a screen change, never saved.</summary>
public sealed class Utils : Singleton<Utils>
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

    /// <summary>
    /// Makes a league the open one. A team list handed on for another league (a season's end, a team
    /// list left half done) is dropped, so it can never fill this league's editors.
    /// </summary>
    public static void SelectLeague(string name)
    {
        SelectedLeague = name;
        teams = null;
        storedTeams = false;
        newSeason = false;
    }

    /// <summary>The detected aspect class: 16, 18 or 19 (0 before detection).</summary>
    public static int Aspect => aspect;

    /// <summary>Opens the aspect variant of a screen: "Passing" on a class-18 window opens Passing18.</summary>
    public static void LoadScene(string sceneName) => SessionHost.Navigator.OpenForAspect(sceneName);

    /// <summary>
    /// Starts a mini-game for a match or a weekly training: the receiver gets the outcome, and practice
    /// mode left over from the practice screen is switched off so it cannot leak into real play.
    /// </summary>
    public static void HandOff(ISituationResult receiver, string sceneName)
    {
        training = false;
        resultCallback = receiver;
        LoadScene(sceneName);
    }

    /// <summary>The aspect class of a screen of this many pixels, logging when the ratio is undecidable.</summary>
    public static int DetectAspect(float width, float height)
    {
        var nearest = Viewport.NearestClass(width, height);
        if (nearest != 0)
        {
            return nearest;
        }

        GameLog.Write("Error while getting aspect ratio");
        return 16;
    }

    /// <summary>When the screen holding the session opens: the aspect class, then the league folder in the host's data folder.</summary>
    protected override void Created()
    {
        var engine = Owner?.Engine ?? throw new InvalidOperationException("The session is placed on no screen.");
        var size = engine.ScreenSize;
        aspect = DetectAspect(size.X, size.Y);
        GameLog.Write("aspect " + aspect.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SaveSystem.UseDataFolder(engine.Folders.Data);
        SaveSystem.Init();
    }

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
        ResetInstance();
    }
}
