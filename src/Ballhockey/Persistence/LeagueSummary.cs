using Ballhockey.Model;

namespace Ballhockey.Persistence;

/// <summary>What the league list shows of a league file: the managed team and its kit, the finished seasons and the cash.</summary>
public sealed record LeagueSummary(string? SelectedTeam, Team.TeamColor Kit, int FinishedSeasons, int Cash)
{
    public static LeagueSummary Of(League league)
    {
        ArgumentNullException.ThrowIfNull(league);
        var managed = league.SelectedTeam is { } name ? league.Teams.FirstOrDefault(t => t.Name == name) : null;
        return new LeagueSummary(league.SelectedTeam, managed?.color ?? default, league.leagueHistory.Count, league.Cash);
    }
}
