using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Session;

namespace Ballhockey.Desktop;

/// <summary>
/// For the window tests only: BALLHOCKEY_TEST_SCREEN names a screen of a league and BALLHOCKEY_TEST_LEAGUE
/// the league in the leagues folder; the game opens that league and goes straight from the main menu to
/// that screen. Anything amiss keeps the menu.
/// </summary>
public static class TestScreenSeam
{
    public const string ScreenVariable = "BALLHOCKEY_TEST_SCREEN";
    public const string LeagueVariable = "BALLHOCKEY_TEST_LEAGUE";

    /// <summary>Call once the first screen is up: the aspect is known and the leagues folder exists.</summary>
    public static void OpenIfAsked()
    {
        var screen = Environment.GetEnvironmentVariable(ScreenVariable);
        var league = Environment.GetEnvironmentVariable(LeagueVariable);
        if (string.IsNullOrEmpty(screen) || string.IsNullOrEmpty(league))
        {
            return;
        }

        if (!SessionHost.Navigator.IsRegistered(screen) || !TestMatchSeam.IsPlainName(league))
        {
            GameLog.Write(ScreenVariable + ": no screen [" + screen + "] or no league named [" + league + "]; staying on the menu");
            return;
        }

        try
        {
            // As the league list opens a league.
            OpenLeague.Open(league);
        }
        catch (LeagueFileException e)
        {
            GameLog.Error(ScreenVariable + ": league " + league + " cannot be read; staying on the menu", e);
            return;
        }

        GameLog.Write(ScreenVariable + ": opening " + screen + " of league " + league);
        SessionHost.Navigator.Open(screen);
    }
}
