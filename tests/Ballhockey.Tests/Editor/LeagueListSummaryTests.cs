/*
 * Checks the league list as drawn from summaries kept in a file in the data folder. The tests save
 * leagues through EditorBed, list them once so that summaries exist, change something on disk and
 * list again, comparing the rows. LeagueSummaries.Reset between two listings plays the part of a
 * new run, which has only the kept file to go by. The tests work on static state, so they stay in
 * one collection.
 */
using Ballhockey.Editor;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Session;
using Ballhockey.Tests.Persistence;

namespace Ballhockey.Tests.Editor;

/// <summary>The league list from its kept summaries: a file as it was listed is not read again, a changed one is.</summary>
[Collection("Static state")]
public sealed class LeagueListSummaryTests : IDisposable
{
    private readonly EditorBed bed = new();

    public void Dispose() => bed.Dispose();

    private static string PathOf(string name) => SaveSystem.FullPathOf(name);

    private static string KeptFile => Path.Join(SaveSystem.DataFolder, LeagueSummaries.FileName);

    [Fact]
    public void ANextRunListsTheLeaguesAsTheyWereWithoutReadingTheirFiles()
    {
        EditorBed.SaveRunning("Alpha", "Wolves", "Bears", "Wolves", "Hawks");
        EditorBed.Save("Second", l => l.leagueHistory.Add(new LeagueHistory { winner = "Bears", cash = 900 }));
        var listed = Listing();
        LeagueSummaries.Reset();

        // The file's bytes are spoiled but its size and time stay: the kept summary is what the list shows.
        var time = File.GetLastWriteTimeUtc(PathOf("Alpha"));
        File.WriteAllBytes(PathOf("Alpha"), new byte[EditorBed.Bytes("Alpha").Length]);
        // Writing the file moved its time, so the old time can only be put back afterwards. A file
        // of zeros could not yield Alpha's team or cash, so equal rows show that it was not read.
        File.SetLastWriteTimeUtc(PathOf("Alpha"), time);

        Assert.Equal(listed, Listing());
        Assert.Equal(("Alpha - Wolves", LeagueRowState.Ready, 1, 2640), (listed[0].Label, listed[0].State, listed[0].Season, listed[0].Cash));
        Assert.Equal(LeagueFixtures.NewTeam("Wolves", 1).color, listed[0].Kit);
    }

    [Fact]
    public void AFileChangedSinceItWasListedIsReadAfreshAndADamagedOneIsListedAsDamaged()
    {
        EditorBed.SaveRunning("Alpha", "Wolves", "Bears", "Wolves", "Hawks");
        var beta = EditorBed.SaveRunning("Beta", "Hawks", "Bears", "Wolves", "Hawks");
        Listing();
        LeagueSummaries.Reset();

        // Written outside the game: another cash, and a file cut short.
        beta.Cash = 777;
        // Written with File and not SaveSystem.Save, so the listing has to notice the change from
        // the file itself.
        File.WriteAllBytes(PathOf("Beta"), LeagueFileWriter.Bytes(beta));
        var alpha = EditorBed.Bytes("Alpha");
        File.WriteAllBytes(PathOf("Alpha"), alpha[..(alpha.Length / 2)]);

        var rows = Listing();

        // Nothing can be read from the halved file, so its row has the bare file name and no cash.
        Assert.Equal([("Alpha", LeagueRowState.Damaged, 0), ("Beta - Hawks", LeagueRowState.Ready, 777)], rows.Select(r => (r.Label, r.State, r.Cash)));
    }

    [Fact]
    public void ALeagueTheGameSavesIsListedAsSavedEvenWhereTheFileTimeDoesNotMove()
    {
        var alpha = EditorBed.SaveRunning("Alpha", "Wolves", "Bears", "Wolves", "Hawks");
        Listing();
        var time = File.GetLastWriteTimeUtc(PathOf("Alpha"));

        // The same size, and a file system whose clock is too coarse to tell the two writes apart.
        alpha.Cash = 5120;
        // This save goes through the game and no Reset follows, so the new cash must show although
        // size and time match the earlier listing.
        SaveSystem.Save(alpha, SaveSystem.PathOf("Alpha"));
        File.SetLastWriteTimeUtc(PathOf("Alpha"), time);

        Assert.Equal(("Alpha - Wolves", 5120), Listing().Select(r => (r.Label, r.Cash)).Single());
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x42, 0x4C, 0x53, 0x31, 5, 0, 0, 0, 9 })]
    [InlineData(new byte[] { 0x42, 0x4C, 0x53, 0x31, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF })]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    public void ABrokenFileOfSummariesOnlyMakesTheListReadTheLeagues(byte[] broken)
    {
        EditorBed.SaveRunning("Alpha", "Wolves", "Bears", "Wolves", "Hawks");
        var listed = Listing();
        LeagueSummaries.Reset();
        File.WriteAllBytes(KeptFile, broken);

        Assert.Equal(listed, Listing());

        // A second new run starts from whatever the listing above left in place of the broken
        // file.
        LeagueSummaries.Reset();
        Assert.Equal(listed, Listing());
    }

    /// <summary>
    /// Opens the list screen anew and copies its rows, so an earlier listing can still be compared
    /// after a later one.
    /// </summary>
    private List<LeagueRow> Listing()
    {
        bed.List(ScreenNames.Leagues).Open();
        return [.. bed.View.Leagues];
    }
}
