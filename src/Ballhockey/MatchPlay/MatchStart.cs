using Ballhockey.Model;
using Ballhockey.Platform.Drawing;
using Ballhockey.Session;

namespace Ballhockey.MatchPlay;

/// <summary>Hands the managed team's fixture of the week to the match, ready for "PlayMatch" to open.</summary>
public static class MatchStart
{
    /// <summary>
    /// Writes both teams, their kits, the managed side, period 1 and the normal speed into the match state.
    /// False, changing nothing, when the week to play has no fixture of the managed team.
    /// </summary>
    public static bool Begin(League league)
    {
        ArgumentNullException.ThrowIfNull(league);
        if (Fixture(league) is not { } fixture)
        {
            return false;
        }

        var home = league.Teams.FirstOrDefault(t => t.Name == fixture.HomeTeam);
        var away = league.Teams.FirstOrDefault(t => t.Name == fixture.AwayTeam);
        if (home is null || away is null)
        {
            return false;
        }

        var managed = home.Name == league.SelectedTeam ? home : away;
        PlayMatch.homeTeam = home;
        PlayMatch.awayTeam = away;
        PlayMatch.homeColor = Kit(home);
        PlayMatch.awayColor = Kit(away);
        PlayMatch.playerTeam = managed == home ? "Home" : "Away";
        PlayMatch.period = 1;
        MatchUI.actualSpeed = MatchUI.NormalSpeed;
        Utils.multiplier = managed.multiplier;

        // A match left unfinished (the game went back to the menu) must not carry into this one.
        PlayMatch.continuePlay = false;
        PlayMatch._PeriodOver = false;
        PlayMatch.events = null;
        return true;
    }

    /// <summary>The first fixture of the week to play with the managed team in it, if any.</summary>
    public static Match? Fixture(League league)
    {
        ArgumentNullException.ThrowIfNull(league);
        var weeks = league.calendar?.weeks;
        var index = league.WeekToPlay - 1;
        if (league.SelectedTeam is not { } team || weeks is null || index < 0 || index >= weeks.Count)
        {
            return null;
        }

        return weeks[index].matches.FirstOrDefault(m => m.HomeTeam == team || m.AwayTeam == team);
    }

    private static Color Kit(Team team) => new(team.color.r, team.color.g, team.color.b, 1f);
}
