using Ballhockey.Model;
using Ballhockey.Platform.Drawing;
using Ballhockey.Session;

namespace Ballhockey.MatchPlay;

/// <summary>Hands the managed team's fixture of the week to the match, ready for "PlayMatch" to open.</summary>
public static class MatchStart
{
    /// <summary>
    /// The managed team's fixture of the week in the teams' own kits (see the other overload).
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

        Begin(home, away, home.Name == league.SelectedTeam ? "Home" : "Away", Kit(home), Kit(away));
        return true;
    }

    /// <summary>
    /// The one way a match is set up: writes both teams, the kits they wear in this match, the managed side
    /// ("Home" or "Away"), period 1, the normal speed and the managed team's money scale into the match state,
    /// and drops whatever an unfinished match left behind, so the next opening of "PlayMatch" is a fresh start.
    /// </summary>
    public static void Begin(Team home, Team away, string playerSide, Color homeKit, Color awayKit)
    {
        ArgumentNullException.ThrowIfNull(home);
        ArgumentNullException.ThrowIfNull(away);
        if (playerSide is not ("Home" or "Away"))
        {
            throw new ArgumentException("The managed side is \"Home\" or \"Away\".", nameof(playerSide));
        }

        PlayMatch.homeTeam = home;
        PlayMatch.awayTeam = away;
        PlayMatch.homeColor = homeKit with { A = 1f };
        PlayMatch.awayColor = awayKit with { A = 1f };
        PlayMatch.playerTeam = playerSide;
        PlayMatch.period = 1;
        MatchUI.actualSpeed = MatchUI.NormalSpeed;
        Utils.multiplier = (playerSide == "Home" ? home : away).multiplier;

        // A match left unfinished (the game went back to the menu) must not carry into this one.
        PlayMatch.continuePlay = false;
        PlayMatch._PeriodOver = false;
        PlayMatch.events = null;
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

    /// <summary>A team's own kit as the match draws it.</summary>
    public static Color Kit(Team team)
    {
        ArgumentNullException.ThrowIfNull(team);
        return new(team.color.r, team.color.g, team.color.b, 1f);
    }
}
