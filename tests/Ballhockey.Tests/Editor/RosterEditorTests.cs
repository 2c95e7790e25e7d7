/*
 * Checks the two roster editors, TeamHandler and TeamEdit, and the EditTeams list around them,
 * against recording views. The screens do not hold each other: the chosen team, the team objects
 * and the flags that say where to return pass between them through the static Utils. That is why
 * the class runs in the static state collection and disposes its bed after each test. Roster tests
 * fill Utils.teams directly, while tests of a running league start from a saved file.
 */
using Ballhockey.Editor;
using Ballhockey.Model;
using Ballhockey.Session;
using Ballhockey.Tests.Persistence;

namespace Ballhockey.Tests.Editor;

[Collection("Static state")]
public sealed class RosterEditorTests : IDisposable
{
    private readonly EditorBed bed = new();
    private readonly RecordingRosterView view = new();

    public void Dispose() => bed.Dispose();

    public static TheoryData<string> Editors => [ScreenNames.Team, ScreenNames.TeamEdit];

    [Theory]
    [MemberData(nameof(Editors))]
    public void EditsSurviveLineSwitchesAndConfirmStoresThemInTheSharedTeam(string editor)
    {
        var wolves = Edit("Wolves");
        var (open, confirm) = Editor(editor);
        open.Open();
        Assert.Equal(("Wolves", 1, "First 1.2"), (view.TeamName, view.ShownLine, view.Players[2]));

        view.Type(2, "Jaromír Šťastný");
        view.Goalie = "Dominik Hašek";
        // Switching lines has to take in the typed fields before it shows the next line, or the
        // name typed at index 2 would be overwritten by "Second 1.2". The goalie belongs to no
        // line and stays.
        open.LoadLine(2);
        Assert.Equal(("Second 1.2", "Dominik Hašek"), (view.Players[2], view.Goalie));
        view.Type(0, "Petr Nový");
        open.LoadLine(1);
        Assert.Equal("Jaromír Šťastný", view.Players[2]);
        open.LoadLine(3);
        Assert.Equal((3, "Third 1.2"), (view.ShownLine, view.Players[2]));
        confirm();

        // wolves is the object in the shared list, so these values show that confirming writes
        // into that team and not into a copy.
        Assert.Equal(("Jaromír Šťastný", "Petr Nový", "Dominik Hašek"), (wolves.FirstLine[2], wolves.SecondLine[0], wolves.Goalie));
        Assert.True(Utils.storedTeams);
        Assert.Equal(editor == ScreenNames.Team ? ScreenNames.Teams : ScreenNames.EditTeams, view.Opened[^1]);
    }

    [Fact]
    public void DeletingATeamRemovesEveryTeamOfThatNameAndReturnsToTheListItCameFrom()
    {
        Edit("Wolves");
        // A second Wolves shows that deletion goes by name and not by object, and newSeason makes
        // the next season's list the place to return to.
        Utils.teams!.Add(LeagueFixtures.NewTeam("Wolves", 3));
        Utils.newSeason = true;
        var handler = new TeamHandler(view);
        handler.Open();

        handler.ShowDeleteDialogue();
        Assert.True(view.DeleteDialog);
        handler.DeleteTeam();

        Assert.Equal(["Bears", "Hawks"], Utils.teams.Select(t => t.Name));
        Assert.Equal((true, false), (Utils.storedTeams, Utils.newSeason));
        Assert.Equal([ScreenNames.NewSeason], view.Opened);
    }

    [Fact]
    public void TheKitDialogStartsAtTheTeamsColourAndOnlyItsConfirmChangesTheTeam()
    {
        var wolves = Edit("Wolves");
        var before = wolves.color;
        var edit = new TeamEdit(view);
        edit.Open();

        edit.ChangeDress();
        Assert.Equal((true, before), (view.DressDialog, view.PickerColor));
        // The same colour is picked in both rounds, so only the button pressed, cancel or confirm,
        // can explain the different outcome.
        view.PickerColor = new Team.TeamColor(1, 0, 0);
        edit.CancelDress();
        Assert.Equal(before, wolves.color);

        edit.ChangeDress();
        view.PickerColor = new Team.TeamColor(1, 0, 0);
        edit.ConfirmDress();

        Assert.Equal((new Team.TeamColor(1, 0, 0), false), (wolves.color, view.DressDialog));
        Assert.Equal(wolves.color, view.Kit);
    }

    [Fact]
    public void ARunningLeaguesEditsReachItsFileOnlyWhenTheTeamListIsConfirmed()
    {
        EditorBed.SaveRunning("Alpha", "Wolves", "Bears", "Wolves", "Hawks");
        Utils.SelectedLeague = "Alpha";
        var listView = new RecordingEditTeamsView();
        var list = new EditTeams(listView);
        list.Open();
        list.TeamItemClick("Hawks");
        var edit = new TeamEdit(view);
        edit.Open();
        edit.ChangeDress();
        view.PickerColor = new Team.TeamColor(0, 1, 0);
        edit.ConfirmDress();
        edit.ConfirmClick();
        var before = EditorBed.Bytes("Alpha");

        // A fresh EditTeams knows nothing of the edit, so the green kit in its rows must have come
        // through the shared state, while the file's bytes stay as they were until Confirm.
        list = new EditTeams(listView);
        list.Open();
        Assert.Equal(before, EditorBed.Bytes("Alpha"));
        Assert.Equal(new Team.TeamColor(0, 1, 0), listView.Rows.Single(r => r.Name == "Hawks").Kit);
        list.Confirm();

        var league = EditorBed.Load("Alpha");
        Assert.Equal(new Team.TeamColor(0, 1, 0), league.Teams.First(t => t.Name == "Hawks").color);
        // Hawks was the team edited, yet the managed team and the cash must come through the
        // rewrite unchanged.
        Assert.Equal(("Wolves", 2640), (league.SelectedTeam, league.Cash));
        Assert.Equal([ScreenNames.TeamEdit, ScreenNames.LeagueHome], listView.Opened);
    }

    [Fact]
    public void DeletingTheRunningLeagueAsksFirstNamingItAndRemovesItsFile()
    {
        EditorBed.SaveRunning("Alpha", "Wolves", "Bears", "Wolves", "Hawks");
        // Beta holds the same teams, so its surviving file shows that deletion follows the
        // selected league.
        EditorBed.SaveRunning("Beta", "Wolves", "Bears", "Wolves", "Hawks");
        Utils.SelectedLeague = "Alpha";
        var listView = new RecordingEditTeamsView();
        var list = new EditTeams(listView);

        list.Delete_LeagueDialogue();
        Assert.Equal("Alpha", listView.DeleteDialog);
        list.DeleteLeague();

        Assert.Equal(["Beta.bin"], EditorBed.Files());
        Assert.Equal([ScreenNames.Leagues], listView.Opened);
    }

    /// <summary>
    /// The confirm action is handed out beside the editor because it is taken from the concrete
    /// type. A name other than ScreenNames.Team gives a TeamEdit.
    /// </summary>
    private (RosterEditor Editor, Action Confirm) Editor(string name)
    {
        if (name == ScreenNames.Team)
        {
            var handler = new TeamHandler(view);
            return (handler, handler.ConfirmClick);
        }

        var edit = new TeamEdit(view);
        return (edit, edit.ConfirmClick);
    }

    /// <summary>
    /// Wolves is built with number 1, which is where texts such as "First 1.2" come from: team 1,
    /// player index 2. The returned team is the one in Utils.teams, so a test sees the editor's
    /// writes through it.
    /// </summary>
    private static Team Edit(string name)
    {
        Utils.teams = [LeagueFixtures.NewTeam("Bears", 0), LeagueFixtures.NewTeam("Wolves", 1), LeagueFixtures.NewTeam("Hawks", 2)];
        Utils.SelectedTeam = name;
        return Utils.teams.First(t => t.Name == name);
    }
}
