/*
 * Drives the league list's logic against real files in a test data folder, with a view that
 * records what it is told instead of drawing it. A test sets up league files through EditorBed,
 * calls the list's click handlers, then checks three things: the view's messages and opened
 * screens, the files left on disk, and the static selection in Utils. The recorded screens add up
 * over a test, so a later check sees those opened by earlier clicks too.
 */
using Ballhockey.Editor;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Session;
using Ballhockey.Tests.Persistence;

namespace Ballhockey.Tests.Editor;

/// <summary>
/// Utils and SaveSystem are static, and xUnit does not run tests of one collection in parallel, so
/// these cannot disturb each other's selection or folder.
/// </summary>
[Collection("Static state")]
public sealed class LeagueListTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test starts with its own
    /// bed.
    /// </summary>
    private readonly EditorBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void CreatingAlphaWritesAnEmptyLeagueAndOpensItsTeamsAndASecondAlphaIsRefusedWithAWord()
    {
        var list = bed.List(ScreenNames.Leagues);
        bed.View.AddInputText = "Alpha";

        list.AddLeagueClick();

        var alpha = EditorBed.Load("Alpha");
        Assert.Empty(alpha.Teams);
        Assert.Null(alpha.SelectedTeam);
        Assert.Equal("Alpha", Utils.SelectedLeague);
        Assert.Equal(1f, Utils.multiplier);
        Assert.Equal([ScreenNames.Teams], bed.View.Opened);

        // The input text is still Alpha, so the second click asks for a name that now exists.
        // Equal bytes show that the first league was not written over.
        var before = EditorBed.Bytes("Alpha");
        list.AddLeagueClick();

        Assert.Equal(before, EditorBed.Bytes("Alpha"));
        Assert.NotNull(bed.View.AddMessage);
        Assert.Single(bed.View.Opened);
    }

    /// <summary>
    /// The cases are no name at all, a path separator, the parent folder, a Windows device name and
    /// a control character.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a/b")]
    [InlineData("..")]
    [InlineData("NUL")]
    [InlineData("Liga\u0007")]
    public void ANameThatCannotBeALeagueWritesNothing(string name)
    {
        var list = bed.List(ScreenNames.Leagues);
        bed.View.AddInputText = name;

        list.AddLeagueClick();

        Assert.Empty(EditorBed.Files());
        Assert.Empty(bed.View.Opened);
        // An empty name is passed over in silence, so the message must be null there. A name such
        // as a/b has a length above zero and must be answered with a message.
        Assert.Equal(name.Length > 0, bed.View.AddMessage is not null);
    }

    [Fact]
    public void ANewLeagueOnTheNameOfAnUnreadableFileSetsTheFileAsideInsteadOfOverwritingIt()
    {
        var damaged = "not a league"u8.ToArray();
        File.WriteAllBytes(SaveSystem.FullPathOf("Alpha"), damaged);
        var list = bed.List(ScreenNames.Leagues);
        bed.View.AddInputText = "Alpha";

        list.AddLeagueClick();

        // The new league takes the plain name, and the old bytes live on under the added ending.
        Assert.Equal(["Alpha.bin", "Alpha.bin.damaged"], EditorBed.Files());
        Assert.Equal(damaged, File.ReadAllBytes(SaveSystem.FullPathOf("Alpha") + ".damaged"));
        Assert.Contains("Alpha.bin.damaged", Assert.Single(bed.View.Messages), StringComparison.Ordinal);
        Assert.Equal([ScreenNames.Teams], bed.View.Opened);
    }

    [Fact]
    public void TheListShowsRunningLeaguesKeepsDamagedFilesAndUnfinishedSeasonsAndDropsAbandonedNewLeagues()
    {
        EditorBed.SaveRunning("Alpha", "Wolves", "Bears", "Wolves", "Hawks");
        // This league has a team but no managed one and no finished season, so the listing counts
        // it as abandoned and deletes its file.
        EditorBed.Save("Abandoned", l => l.Teams.Add(new Team { Name = "Lone" }));
        // One finished season is enough to keep a league that has no managed team. Its row shows
        // season 2, the one after the single history entry, and asks for a team.
        EditorBed.Save("Second", l => l.leagueHistory.Add(new LeagueHistory { winner = "Bears", cash = 900 }));
        var damaged = new byte[] { 0, 1, 2, 3 };
        File.WriteAllBytes(SaveSystem.FullPathOf("Broken"), damaged);

        bed.List(ScreenNames.Leagues).Open();

        Assert.Equal(
            [("Alpha - Wolves", LeagueRowState.Ready, 1), ("Broken", LeagueRowState.Damaged, 0), ("Second", LeagueRowState.ChooseTeam, 2)],
            bed.View.Leagues.Select(r => (r.Label, r.State, r.Season)));
        Assert.Equal(2640, bed.View.Leagues[0].Cash);
        Assert.Equal(["Alpha.bin", "Broken.bin", "Second.bin"], EditorBed.Files());
        Assert.Equal(damaged, EditorBed.Bytes("Broken"));
    }

    [SkippableFact]
    public void AnAbandonedLeagueTheFolderWillNotLetGoOfStaysListedBesideTheOthers()
    {
        EditorBed.SaveRunning("Alpha", "Wolves", "Bears", "Wolves", "Hawks");
        EditorBed.Save("Abandoned", l => l.Teams.Add(new Team { Name = "Lone" }));
        EditorBed.SaveRunning("Beta", "Hawks", "Bears", "Wolves", "Hawks");
        var abandoned = EditorBed.Bytes("Abandoned");
        using var leagues = new WriteRefusingFolder(SaveSystem.LeaguesFolder);
        // Refused only now, because the saves above have to write to the same folder.
        leagues.Refuse();

        bed.List(ScreenNames.Leagues).Open();

        // The league that could not be deleted gets a row like one waiting for a team, and the
        // rows after it are still listed.
        Assert.Equal(
            [("Abandoned", LeagueRowState.ChooseTeam), ("Alpha - Wolves", LeagueRowState.Ready), ("Beta - Hawks", LeagueRowState.Ready)],
            bed.View.Leagues.Select(r => (r.Label, r.State)));
        Assert.Equal(abandoned, EditorBed.Bytes("Abandoned"));

        // Once the folder lets go, the next listing removes it.
        leagues.Allow();
        bed.List(ScreenNames.Leagues).Open();
        Assert.Equal(["Alpha.bin", "Beta.bin"], EditorBed.Files());
    }

    [Fact]
    public void OpeningALeagueTakesTheManagedTeamsMultiplierAndAnUnfinishedSeasonOpensTheTeamChoice()
    {
        EditorBed.SaveRunning("Alpha", "Wolves", "Bears", "Wolves", "Hawks");
        EditorBed.Save("Second", l => l.leagueHistory.Add(new LeagueHistory()));
        var list = bed.List(ScreenNames.Leagues);

        list.LeagueItemClick("Alpha");
        // Checked between the two clicks, because the next one changes the selection.
        Assert.Equal(("Alpha", 1.25f), (Utils.SelectedLeague, Utils.multiplier));
        list.LeagueItemClick("Second");

        Assert.Equal("Second", Utils.SelectedLeague);
        Assert.Equal([ScreenNames.LeagueHome, ScreenNames.SelectTeam], bed.View.Opened);
    }

    [Fact]
    public void ADamagedLeagueIsNotOpenedAndSaysWhy()
    {
        File.WriteAllBytes(SaveSystem.FullPathOf("Broken"), [9, 9]);
        var list = bed.List(ScreenNames.Leagues);

        list.LeagueItemClick("Broken");

        Assert.Empty(bed.View.Opened);
        Assert.Equal(["Broken"], bed.View.Damaged);
        Assert.Null(Utils.SelectedLeague);
        Assert.Equal([9, 9], EditorBed.Bytes("Broken"));
    }

    [Fact]
    public void DeleteRemovesTheLeagueTheDialogNamesAndNothingWithoutOne()
    {
        EditorBed.SaveRunning("Alpha", "Wolves", "Bears", "Wolves", "Hawks");
        EditorBed.SaveRunning("Beta", "Hawks", "Bears", "Wolves", "Hawks");
        // The selected league differs from the one deleted below, so the test can tell that
        // DeleteLeague goes by the dialog's name and not by the selection.
        Utils.SelectedLeague = "Alpha";
        var list = bed.List(ScreenNames.Leagues);

        // No dialog has named a league yet, so this must delete nothing.
        list.DeleteLeague();
        Assert.Equal(["Alpha.bin", "Beta.bin"], EditorBed.Files());

        list.ShowDeleteLeagueDialogue("Beta");
        Assert.Equal("Beta", bed.View.DeleteDialog);
        list.DeleteLeague();

        Assert.Equal(["Alpha.bin"], EditorBed.Files());
        Assert.Equal("Alpha", Utils.SelectedLeague);
        Assert.Null(bed.View.DeleteDialog);

        list.ShowDeleteLeagueDialogue("Alpha");
        // Hiding the dialog must also forget its league, or the delete that follows would remove
        // Alpha.
        list.HideDeleteLeagueDialogue();
        list.DeleteLeague();
        Assert.Equal(["Alpha.bin"], EditorBed.Files());
    }
}
