using System.Globalization;
using Ballhockey.MatchPlay;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Session;

namespace Ballhockey.Desktop;

/// <summary>
/// For the window tests only: BALLHOCKEY_TEST_MATCH names a league in the leagues folder, and the game
/// goes straight from the main menu into that league's match of the week. Anything amiss keeps the menu.
/// </summary>
public static class TestMatchSeam
{
    public const string Variable = "BALLHOCKEY_TEST_MATCH";

    /// <summary>The period the match starts in (1 when unset), so a window test reaches overtime in minutes.</summary>
    public const string PeriodVariable = "BALLHOCKEY_TEST_MATCH_PERIOD";

    /// <summary>Call once the first screen is up: the aspect is known and the leagues folder exists.</summary>
    public static void OpenIfAsked()
    {
        var name = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(name))
        {
            return;
        }

        if (!IsPlainName(name))
        {
            GameLog.Write(Variable + ": no league named [" + name + "]; staying on the menu");
            return;
        }

        try
        {
            // As the league list opens a league.
            if (!MatchStart.Begin(OpenLeague.Open(name)))
            {
                GameLog.Write(Variable + ": league " + name + " has no match of the managed team this week; staying on the menu");
                return;
            }
        }
        catch (LeagueFileException e)
        {
            GameLog.Error(Variable + ": league " + name + " cannot be read; staying on the menu", e);
            return;
        }

        if (int.TryParse(Environment.GetEnvironmentVariable(PeriodVariable), NumberStyles.None, CultureInfo.InvariantCulture, out var period) && period is >= 1 and <= 9)
        {
            PlayMatch.period = period;
        }

        GameLog.Write(Variable + ": playing the match of league " + name + " from period " + PlayMatch.period.ToString(CultureInfo.InvariantCulture));
        SessionHost.Navigator.Open(ScreenNames.PlayMatch);
    }

    /// <summary>A bare file name: nothing that could point outside the leagues folder.</summary>
    public static bool IsPlainName(string name) =>
        name.Trim().Length > 0
        && name is not ("." or "..")
        && name.IndexOfAny(['/', '\\']) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
}
