using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Session;

namespace Ballhockey.Desktop;

/// <summary>
/// For the window tests only: BALLHOCKEY_TEST_LEAGUE names a league in the leagues folder, and the game opens
/// it from the main menu as the league list would, on its home screen. Anything amiss keeps the menu.
/// </summary>
public static class TestLeagueSeam
{
    public const string Variable = "BALLHOCKEY_TEST_LEAGUE";

    /// <summary>Call once the first screen is up: the aspect is known and the leagues folder exists.</summary>
    public static void OpenIfAsked()
    {
        var name = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(name))
        {
            return;
        }

        if (!TestMatchSeam.IsPlainName(name) || !File.Exists(SaveSystem.FullPathOf(name)))
        {
            GameLog.Write(Variable + ": no league file named [" + name + "]; staying on the menu");
            return;
        }

        try
        {
            var league = SaveSystem.Load(SaveSystem.FullPathOf(name));
            Utils.multiplier = league?.Teams.FirstOrDefault(t => t.Name == league.SelectedTeam)?.multiplier ?? 1f;
        }
        catch (LeagueFileException e)
        {
            GameLog.Error(Variable + ": league " + name + " cannot be read; staying on the menu", e);
            return;
        }

        Utils.SelectedLeague = name;
        GameLog.Write(Variable + ": opening league " + name);
        SessionHost.Navigator.Open(ScreenNames.PlayMenu);
    }
}
