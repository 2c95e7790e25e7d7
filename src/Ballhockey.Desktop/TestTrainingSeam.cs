using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Session;

namespace Ballhockey.Desktop;

/// <summary>
/// For the window tests only: BALLHOCKEY_TEST_TRAINING names a league in the leagues folder, and the game
/// goes straight from the main menu to that league's weekly training. Anything amiss keeps the menu.
/// </summary>
public static class TestTrainingSeam
{
    public const string Variable = "BALLHOCKEY_TEST_TRAINING";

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

        Utils.SelectedLeague = name;
        GameLog.Write(Variable + ": training with league " + name);
        SessionHost.Navigator.Open(ScreenNames.TeamTraining);
    }
}
