/*
 * Plays through the league and team editor as a user would, by taps, typing and keys, and checks
 * both the screen shown and what reached the disk. The tests cover making a league, choosing its
 * team, editing a roster or kit, and deleting, with the questions asked on the way. Most start
 * from TestGame.Start or from EditorBed.StartOnNewLeague, which leaves the game on the team list
 * of the new league "Alpha". After a step that changes the screen, one frame is run before the new
 * screen is read.
 */
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;
using Ballhockey.Tests.Persistence;

namespace Ballhockey.Tests.Editor;

/// <summary>
/// The tests share the selected league, the store's folder and other static state, so they belong
/// to one collection, whose tests xUnit does not run at the same time.
/// </summary>
[Collection("Static state")]
public sealed class EditorScreensTests
{
    [Fact]
    public void ANewPlayerGoesFromThePlayButtonToTheirLeaguesHomeByMouseAndKeyboard()
    {
        using var game = TestGame.Start();
        var host = game.Host;

        game.Tap("PlayButton");
        host.Frames(1);
        Assert.Equal(ScreenNames.Leagues, game.ScreenName);
        Assert.True(host.Find("EmptyLabel")!.Visible);

        game.Tap("NewLeagueButton");
        // With no name typed yet, the league cannot be confirmed.
        Assert.False(host.Find<Button>("AddConfirm")!.Interactable);
        // The accented letters also go into the league's file name, by which it is loaded again
        // below.
        game.Type("Šťastná liga");
        host.Key(Key.Enter);
        host.Frames(1);
        Assert.Equal(ScreenNames.Teams, game.ScreenName);
        Assert.Equal("Šťastná liga", host.Find<Label>("LeagueName")!.Text);

        foreach (var name in (string[])["Vlci", "Medvědi", "Sokoli"])
        {
            game.Tap("AddTeamButton");
            game.Type(name);
            game.Tap("AddConfirm");
        }

        for (var i = 0; i < 5; i++)
        {
            game.Tap("RandomTeamButton");
        }

        // Three teams named by hand and five random ones make eight.
        Assert.Equal(8, host.Find<RowList>("TeamList")!.Rows.Count);
        game.Tap("ConfirmButton");
        host.Frames(1);
        Assert.Equal(ScreenNames.SelectTeam, game.ScreenName);

        game.Tap("TeamRow0");
        host.Frames(1);
        // Read back from the disk, so this shows that the choice of the team was saved, not just
        // held in memory.
        var league = SaveSystem.Load(SaveSystem.FullPathOf("Šťastná liga"))!;
        Assert.Equal((8, 2640), (league.Teams.Count, league.Cash));
        Assert.NotNull(league.SelectedTeam);
        Assert.Equal(ScreenNames.LeagueHome, game.ScreenName);
    }

    /// <summary>
    /// The Escape key and the back button must lead to the same question, so every step runs once
    /// with each.
    /// </summary>
    [Theory]
    [InlineData("Esc")]
    [InlineData("BackButton")]
    public void LeavingTheChoiceOfTheTeamOfANewLeagueAsksFirstAndOnlyAYesDeletesIt(string leave)
    {
        using var game = EditorBed.StartOnNewLeague();
        var host = game.Host;
        for (var i = 0; i < 3; i++)
        {
            game.Tap("RandomTeamButton");
        }

        game.Tap("ConfirmButton");
        host.Frames(1);
        Assert.Equal(ScreenNames.SelectTeam, game.ScreenName);

        void Leave()
        {
            if (leave == "Esc")
            {
                host.Key(Key.Escape);
            }
            else
            {
                game.Tap(leave);
            }

            host.Frames(1);
        }

        // Esc on the question closes it and the choice stays; so does its cancel.
        Leave();
        Assert.Equal("Leave without choosing a team? The league and its teams will be deleted.", host.Find<Label>("DialogBody")!.Text);
        host.Key(Key.Escape);
        host.Frames(1);
        Assert.Null(host.Find("LeaveDialog"));
        Leave();
        game.Tap("LeaveCancel");
        host.Frames(1);
        // Both ways of saying no leave the saved league whole, with its three teams.
        Assert.Equal((ScreenNames.SelectTeam, 3), (game.ScreenName, EditorBed.Load("Alpha").Teams.Count));

        Leave();
        game.Tap("LeaveConfirm");
        host.Frames(1);
        Assert.Equal(ScreenNames.Leagues, game.ScreenName);
        Assert.Empty(EditorBed.Files());

        // A league without its team holds no career: it is gone for good, with no undo and nothing in the bin.
        Assert.False(host.Find("UndoBar")!.Visible);
        Assert.Empty(LeagueBin.List());
    }

    [Fact]
    public void LeavingTheChoiceOfTheTeamOfANextSeasonKeepsItListedWithoutAsking()
    {
        using var game = TestGame.Start();
        var host = game.Host;
        EditorBed.Save("Alpha", l =>
        {
            l.Teams.AddRange(((string[])["Bears", "Wolves", "Hawks"]).Select((t, i) => LeagueFixtures.NewTeam(t, i)));
            l.ConfirmLeague();
            // The finished season is what sets this league apart from a new one. No team is chosen
            // in either, but here a career would be lost, so leaving must neither ask nor delete.
            l.leagueHistory.Add(new LeagueHistory { winner = "Hawks", playerTeam = "Wolves", playerposition = 2, teamsCount = 3, cash = 900 });
        });
        Utils.SelectedLeague = "Alpha";
        game.Open(ScreenNames.SelectTeam);

        host.Key(Key.Escape);
        host.Frames(1);

        Assert.Equal(ScreenNames.Leagues, game.ScreenName);
        // The file is still in the folder and, below, the league is still on the list.
        Assert.Equal(["Alpha.bin"], EditorBed.Files());
        Assert.Contains("Alpha", host.Find<Label>("LeagueName")!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void EscClosesTheAddSheetPuttingTheNameBackAndThenLeavesTheListForTheMenu()
    {
        using var game = TestGame.Start();
        var host = game.Host;
        game.Open(ScreenNames.Leagues);

        game.Tap("NewLeagueButton");
        game.Type("Half typed");
        // The first Escape closes only the sheet; it takes a second one to leave the list.
        host.Key(Key.Escape);
        Assert.Null(host.Find("AddDialog"));
        Assert.Equal(ScreenNames.Leagues, game.ScreenName);

        host.Key(Key.Escape);
        host.Frames(1);
        Assert.Equal(ScreenNames.MainMenu, game.ScreenName);
        // The half-typed name must not have made a file.
        Assert.Empty(Directory.GetFiles(SaveSystem.LeaguesFolder));
    }

    [Fact]
    public void ARosterEditedOnTheTeamSheetKeepsItsEditsAcrossTabsAndReturnsToTheList()
    {
        using var game = EditorBed.StartOnNewLeague(tapConfirm: true);
        var host = game.Host;
        game.Tap("RandomTeamButton");
        game.Tap("RandomTeamButton");

        game.Tap("TeamRow1");
        host.Frames(1);
        Assert.Equal(ScreenNames.Team, game.ScreenName);
        // The field is found once and kept, because the line tabs change the text of the same
        // field instead of making a new one.
        var field = host.Find<TextField>("PlayerField2")!;
        var before = field.Text;
        game.Tap("PlayerField2");
        // The caret goes to the end first, so that the typed letters are added after the name.
        host.Key(Key.End);
        game.Type(" ml.");
        game.Tap("LineTab2");
        // The second line's player is shown now, so the edited name must be gone from the field
        // until the first tab brings it back.
        Assert.NotEqual(before + " ml.", field.Text);
        game.Tap("LineTab1");
        Assert.Equal(before + " ml.", field.Text);
        host.Key(Key.Escape);
        host.Frames(1);

        Assert.Equal(ScreenNames.Teams, game.ScreenName);
        Assert.Equal(2, host.Find<RowList>("TeamList")!.Rows.Count);
        game.Tap("TeamRow1");
        host.Frames(1);
        // The sheet was opened anew, so the field is looked up again. The edit must have gone from
        // the sheet into the team and back.
        Assert.Equal(before + " ml.", host.Find<TextField>("PlayerField2")!.Text);
    }

    [Fact]
    public void RemovingATeamFromItsSheetAsksFirstAndEscKeepsTheTeam()
    {
        using var game = EditorBed.StartOnNewLeague();
        var host = game.Host;
        game.Tap("RandomTeamButton");
        game.Tap("RandomTeamButton");
        game.Tap("TeamRow0");
        host.Frames(1);

        game.Tap("DeleteTeamButton");
        // Escape answers only the question: the sheet stays open and the team can still be removed
        // by asking again.
        host.Key(Key.Escape);
        Assert.Equal(ScreenNames.Team, game.ScreenName);
        game.Tap("DeleteTeamButton");
        game.Tap("DeleteConfirm");
        host.Frames(1);

        Assert.Equal(ScreenNames.Teams, game.ScreenName);
        Assert.Single(host.Find<RowList>("TeamList")!.Rows);
    }

    [Fact]
    public void ANewKitOfARunningLeagueIsWrittenOnlyWhenItsTeamListIsConfirmed()
    {
        using var game = TestGame.Start();
        var host = game.Host;
        EditorBed.SaveRunning("Alpha", "Wolves", "Bears", "Wolves", "Hawks");
        Utils.SelectedLeague = "Alpha";
        game.Open(ScreenNames.EditTeams);
        // The row is found by the team's name, so the test does not depend on the order in which
        // the list shows the teams.
        var bears = host.Find<RowList>("TeamList")!.Rows.ToList().FindIndex(r => r.Find<Label>("TeamName")!.Text == "Bears");

        game.Tap("TeamRow" + bears.ToString(System.Globalization.CultureInfo.InvariantCulture));
        host.Frames(1);
        game.Tap("ChangeKitButton");
        foreach (var slider in (string[])["R_slider", "G_slider", "B_slider"])
        {
            // A click one unit inside the left edge, at half height, brings a slider down to zero.
            // All three together make the kit black, (0, 0, 0).
            host.ClickAt(host.Find(slider)!.Bounds.Position + new System.Numerics.Vector2(1, host.Find(slider)!.Size.Y / 2f));
        }

        game.Tap("DressConfirm");
        // This confirms the team's sheet and returns to the list. The file must still hold the old
        // kit, which also shows that the kit was not black to begin with.
        game.Tap("ConfirmButton");
        host.Frames(1);
        Assert.Equal(ScreenNames.EditTeams, game.ScreenName);
        Assert.NotEqual(new Team.TeamColor(0, 0, 0), EditorBed.Load("Alpha").Teams.First(t => t.Name == "Bears").color);

        // The button of the same name now belongs to the team list, and this press writes the
        // league.
        game.Tap("ConfirmButton");
        host.Frames(1);
        Assert.Equal(new Team.TeamColor(0, 0, 0), EditorBed.Load("Alpha").Teams.First(t => t.Name == "Bears").color);
    }
    [SkippableTheory]
    [InlineData(ScreenNames.Leagues, "DeleteLeague0")]
    [InlineData(ScreenNames.EditTeams, "DeleteLeagueButton")]
    public void ALeagueTheFolderWillNotLetGoOfIsKeptAndThePlayerToldWhyThenDeletedOnceItMay(string screen, string deleteButton)
    {
        using var game = TestGame.Start();
        var host = game.Host;
        EditorBed.SaveRunning("Alpha", "Wolves", "Bears", "Wolves", "Hawks");
        // Kept to prove, byte for byte, that the refused deletion left the file alone.
        var bytes = EditorBed.Bytes("Alpha");
        Utils.SelectedLeague = "Alpha";
        game.Open(screen);
        using var leagues = new WriteRefusingFolder(SaveSystem.LeaguesFolder);
        // The folder refuses only from here on, since saving the league above had to write into
        // it.
        leagues.Refuse();

        game.Tap(deleteButton);
        game.Tap("DeleteConfirm");
        host.Frames(1);

        Assert.Equal(screen, game.ScreenName);
        var told = host.Find<Label>("DialogBody")!.Text;
        Assert.StartsWith("The league was not deleted.\n", told, StringComparison.Ordinal);
        // The dialog may break the long folder path over several lines, so line breaks are removed
        // before the path is looked for.
        Assert.Contains(SaveSystem.LeaguesFolder.TrimEnd(Path.DirectorySeparatorChar), told.Replace("\n", string.Empty, StringComparison.Ordinal), StringComparison.Ordinal);
        Assert.Equal(bytes, EditorBed.Bytes("Alpha"));
        // A refused deletion is told to the player and must not appear in the log as an error.
        Assert.DoesNotContain(GameLog.Lines, l => l.StartsWith("Error", StringComparison.Ordinal));

        // Once the folder lets go, the same buttons delete it.
        leagues.Allow();
        // The message has to be closed before the delete button is tapped again.
        game.Tap("DialogButton");
        game.Tap(deleteButton);
        game.Tap("DeleteConfirm");
        host.Frames(1);
        // Deleting ends on the list of leagues from either starting screen.
        Assert.Equal(ScreenNames.Leagues, game.ScreenName);
        Assert.Empty(EditorBed.Files());
    }
}
