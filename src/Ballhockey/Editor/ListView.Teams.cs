using Ballhockey.Finance;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Session;

namespace Ballhockey.Editor;

/// <summary>The team side of the lists: the rows, adding teams, and choosing the managed team.</summary>
public sealed partial class ListView
{
    /// <summary>Fills the team rows; in choose mode from the league file, otherwise from the working list.</summary>
    public void RefreshTeams(bool selectTeam)
    {
        var firstSeason = !IsNewSeason;
        if (selectTeam)
        {
            var league = LoadOpen();
            teams = league?.Teams ?? [];
            firstSeason = league is { leagueHistory.Count: 0 };
            choosingForNewLeague = firstSeason;
        }

        // Training moves a team's strength only once a season runs, so in a first season it still tells generated teams apart.
        var rows = teams.Select(t => new TeamRow(t.Name, t.color, t.Strenght, firstSeason && t.Strenght == TeamMaker.GeneratedTeamStrength)).ToList();
        view.ShowTeams(rows, selectTeam);
    }

    /// <summary>The add-team dialog's confirm: a team of the typed name in the picker's colour.</summary>
    public void AddTeamClick()
    {
        var name = view.AddInputText;
        if (name.Length == 0)
        {
            return;
        }

        teams.Add(maker.NewTeam(name, view.PickerColor));
        TeamAdded();
    }

    /// <summary>Adds a generated team.</summary>
    public void AddRandomTeam()
    {
        teams.Add(maker.RandomTeam());
        TeamAdded();
    }

    /// <summary>Opens the roster editor of a team; the same team objects go with it, so its edits land here.</summary>
    public void TeamItemClick(string name)
    {
        Utils.SelectedTeam = name;
        Utils.teams = [.. teams];
        if (IsNewSeason)
        {
            Utils.newSeason = true;
        }

        view.Open(ScreenNames.Team);
    }

    /// <summary>Chooses the managed team: the league gets its starting cash and a finance record for its season.</summary>
    public void SelectTeamClick(string name)
    {
        if (LoadOpen() is not { } league)
        {
            return;
        }

        if (FirstNamed(league.Teams, name) is not { } team)
        {
            return;
        }

        league.SelectedTeam = name;
        Utils.multiplier = team.multiplier;

        // This replaces any cash carried into a next season: the closing cash stays only in the cash history.
        FinanceHandler.GiveStartingFinances(league, team.multiplier);
        OpenLeague.Save(league);
        view.Open(ScreenNames.LeagueHome);
    }

    /// <summary>
    /// Esc or back while choosing the team. A league being created has nothing else to keep it, so leaving
    /// deletes it with every team typed into it: the player is asked first. A next season waiting for its
    /// team stays listed, so it is simply left.
    /// </summary>
    public void LeaveChoice()
    {
        if (choosingForNewLeague)
        {
            view.AskToLeaveWithoutTeam();
        }
        else
        {
            view.Open(ScreenNames.Leagues);
        }
    }

    /// <summary>The yes to leaving a new league without its team: the league is deleted and the list opens.</summary>
    public void LeaveAndDelete()
    {
        if (Utils.SelectedLeague is { } name)
        {
            if (!LeagueDeletion.TryDelete(name, text => view.Inform(text), forGood: true))
            {
                return;
            }

            Utils.SelectedLeague = null;
        }

        view.Open(ScreenNames.Leagues);
    }

    // The open league for the choice of its team; a file it cannot use is said, and there is nothing to choose.
    private League? LoadOpen()
    {
        if (Utils.SelectedLeague is not { } name)
        {
            return null;
        }

        try
        {
            return OpenLeague.Load();
        }
        catch (LeagueFileException e)
        {
            view.ReportDamaged(name, e);
            return null;
        }
    }

    private void TeamAdded()
    {
        RefreshTeams(false);
        view.ShowAddDialog(false);
        view.AddInputText = string.Empty;
    }
}
