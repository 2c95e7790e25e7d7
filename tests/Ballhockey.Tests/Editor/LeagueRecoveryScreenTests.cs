/*
 * Plays through the ways to get a league back or move it, on the real league screen in a headless
 * game: undoing a delete, restoring a backup, the bin of deleted leagues, import and export. Each
 * test starts its own TestGame, prepares files on disk, opens the screen and taps widgets by name.
 * It then checks both the words shown and the bytes on disk. Widgets in a list carry their index
 * in their name, so the order of the files decides which one a tap reaches. A message has to be
 * closed with its own button before the test goes on to what lies beneath it.
 */
using Ballhockey.Editor;
using Ballhockey.I18n;
using Ballhockey.Persistence;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Tests.Persistence;

namespace Ballhockey.Tests.Editor;

[Collection("Static state")]
public sealed class LeagueRecoveryScreenTests
{
    [Fact]
    public void ADeletedLeagueComesBackWithItsBackupsByTheUndoBarWhichLeavesAfterItsSeconds()
    {
        using var game = TestGame.Start();
        var host = game.Host;
        // Three weekly saves leave two backups, of weeks 1 and 2, so the undo has more to bring
        // back than the league file.
        Played("Alpha", weeks: 3);
        var file = EditorBed.Bytes("Alpha");
        var backups = BackupBytes("Alpha");
        game.Open(ScreenNames.Leagues);

        game.Tap("DeleteLeague0");
        game.Tap("DeleteConfirm");
        host.Frames(1);
        Assert.Empty(SaveSystem.LeagueFiles());
        Assert.Equal("League deleted", host.Find<Label>("UndoText")!.Text);

        game.Tap("UndoButton");
        host.Frames(1);
        Assert.Equal(file, EditorBed.Bytes("Alpha"));
        Assert.Equal(backups, BackupBytes("Alpha"));
        // The team is read from the restored file, so the row is checked against what is really on
        // disk.
        Assert.Equal("Alpha - " + EditorBed.Load("Alpha").SelectedTeam, host.Find<Label>("LeagueName")!.Text);
        Assert.False(host.Find("UndoBar")!.Visible);

        // Deleted a second time to let the offer run out. The clock goes just past UndoSeconds,
        // after which the bar is gone and the league stays deleted.
        game.Tap("DeleteLeague0");
        game.Tap("DeleteConfirm");
        host.Frames(1);
        game.Advance(LeagueRecovery.UndoSeconds + 0.1);
        Assert.False(host.Find("UndoBar")!.Visible);
        Assert.Empty(SaveSystem.LeagueFiles());
    }

    [Fact]
    public void ABackupChosenOnTheCardIsRestoredAfterAskingAndADamagedOneIsOnlySaidToBeSo()
    {
        using var game = TestGame.Start();
        var host = game.Host;
        Played("Alpha", weeks: 3);
        // The list runs from newest to oldest. After three weekly saves, week 2 is at 0 and week 1
        // is last, at 1. These bytes are therefore what Backup1 must restore, while the next line
        // spoils Backup0.
        var weekOne = File.ReadAllBytes(LeagueBackups.List("Alpha")[^1].FilePath);
        File.WriteAllBytes(LeagueBackups.List("Alpha")[0].FilePath, [1, 2, 3]);
        game.Open(ScreenNames.Leagues);

        game.Tap("BackupsLeague0");
        Assert.Equal("damaged", host.Find<Button>("Backup0")!.Label.Text);
        Assert.StartsWith("Season 3 · Week 1 · ", host.Find<Button>("Backup1")!.Label.Text, StringComparison.Ordinal);
        // A damaged backup is refused before anything is asked, so no restore dialog may appear.
        game.Tap("Backup0");
        Assert.Null(host.Find("RestoreDialog"));
        Assert.Equal("This backup is damaged and cannot be restored.", Told(host));
        game.Tap("DialogButton");

        game.Tap("Backup1");
        game.Tap("RestoreConfirm");
        host.Frames(1);
        Assert.Equal(weekOne, EditorBed.Bytes("Alpha"));
        Assert.Null(host.Find("BackupsSheet"));
        Assert.Equal("The league is back as it stood then.", Told(host));
    }

    /// <summary>
    /// French puts a no-break space before the colon, so the title cannot be joined with one fixed
    /// colon for all languages.
    /// </summary>
    [Theory]
    [InlineData("en", "Backups: Alpha")]
    [InlineData("fr", "Sauvegardes\u00A0: Alpha")]
    public void TheBackupsSheetNamesItsLeagueAfterTheLanguagesOwnColon(string language, string title)
    {
        using var game = TestGame.Start();
        // The language is set after the game has started, so the screens are opened anew before
        // the sheet is looked at.
        game.Host.Engine.Prefs.SetString(GameMultiLang.LanguageKey, language);
        Played("Alpha", weeks: 2);
        game.Open(ScreenNames.MainMenu);
        game.Open(ScreenNames.Leagues);

        game.Tap("BackupsLeague0");

        Assert.Equal(title, game.Host.Find<Label>("DialogTitle")!.Text);
    }

    [Fact]
    public void TheDeletedLeaguesListBringsOneBackUnderAFreeNameAndEmptyingTheBinAsksOnce()
    {
        using var game = TestGame.Start();
        var host = game.Host;
        Played("Alpha", weeks: 1);
        Played("Beta", weeks: 1);
        LeagueBin.Delete("Alpha");
        LeagueBin.Delete("Beta");
        // A new Alpha takes the name of the deleted one, which forces the restore below to find
        // another.
        Played("Alpha", weeks: 1);
        game.Open(ScreenNames.Leagues);

        game.Tap("BinButton");
        Assert.StartsWith("Beta · Season 3 · ", host.Find<Button>("Deleted0")!.Label.Text, StringComparison.Ordinal);
        // The bin lists the last deleted first: Beta is Deleted0 and Alpha, deleted before it, is
        // Deleted1.
        game.Tap("Deleted1");
        host.Frames(1);
        Assert.Equal("Its name was taken, so the league is back as:\nAlpha (2)", Told(host));
        Assert.True(File.Exists(SaveSystem.FullPathOf("Alpha (2)")));
        game.Tap("DialogButton");

        game.Tap("BinButton");
        // Beta is still in the bin here, so there is something to empty. The league files checked
        // at the end must not be touched by it.
        game.Tap("EmptyBinButton");
        game.Tap("EmptyBinConfirm");
        host.Frames(1);
        Assert.Empty(LeagueBin.List());
        Assert.NotNull(host.Find("BinEmpty"));
        Assert.Equal(["Alpha (2).bin", "Alpha.bin"], EditorBed.Files());
    }

    [Fact]
    public void ALeagueFileInTheImportFolderOrDroppedOnTheWindowIsAddedAndADamagedOneChangesNothing()
    {
        using var game = TestGame.Start();
        var host = game.Host;
        game.Open(ScreenNames.Leagues);
        var bytes = LeagueFileWriter.Bytes(LeagueFixtures.Played());
        game.Tap("ImportButton");
        // The dialog may break a long path over several lines, so the line breaks are taken out
        // before the path is looked for.
        Assert.Contains(LeagueTransfer.ImportFolder, Told(host).Replace("\n", string.Empty, StringComparison.Ordinal), StringComparison.Ordinal);
        game.Tap("ImportClose");
        // WriteAllBytes makes no folders, so this relies on the screen having made the import
        // folder by now.
        File.WriteAllBytes(Path.Combine(LeagueTransfer.ImportFolder, "Friend.bin"), bytes);

        // The sheet is opened again so that it lists the file just put there.
        game.Tap("ImportButton");
        game.Tap("ImportFile0");
        host.Frames(1);
        Assert.Equal(bytes, EditorBed.Bytes("Friend"));
        Assert.Equal("The league was added as:\nFriend", Told(host));
        game.Tap("DialogButton");

        var damaged = Path.Combine(game.Folder, "Spoilt.bin");
        File.WriteAllBytes(damaged, bytes[..100]);
        host.Drop(damaged);
        Assert.StartsWith("Spoilt.bin\nThis file cannot be imported", Told(host), StringComparison.Ordinal);
        Assert.Equal(["Friend.bin"], EditorBed.Files());
        game.Tap("DialogButton");

        // Dropping the same file again finds the name Friend taken, so the copy becomes Friend
        // (2). The earlier import left its source in the folder, or there would be nothing to
        // drop.
        host.Drop(Path.Combine(LeagueTransfer.ImportFolder, "Friend.bin"));
        Assert.Equal(bytes, EditorBed.Bytes("Friend (2)"));
        Assert.Equal(["Friend (2).bin", "Friend.bin"], EditorBed.Files());
        Assert.NotNull(host.Find("LeagueRow1"));
    }

    [Fact]
    public void AnExportSaysWhereTheCopyIsOpensItsFolderAndClosesByEsc()
    {
        using var game = TestGame.Start();
        var host = game.Host;
        Played("Alpha", weeks: 1);
        game.Open(ScreenNames.Leagues);

        game.Tap("BackupsLeague0");
        game.Tap("ExportButton");

        var copy = Path.Combine(game.Folder, "Documents", "Alpha.bin");
        Assert.Equal(EditorBed.Bytes("Alpha"), File.ReadAllBytes(copy));
        Assert.Contains("Documents/", Told(host), StringComparison.Ordinal);
        game.Tap("OpenFolderButton");
        Assert.Equal([Path.GetDirectoryName(copy)!], host.System.OpenedFolders);
        // Escape closes only the message on top; the backups sheet beneath it must stay open.
        host.Key(Key.Escape);
        host.Frames(1);
        Assert.Null(host.Find("FolderMessage"));
        Assert.NotNull(host.Find("BackupsSheet"));
    }

    [Fact]
    public void AnImportFolderOrDocumentsFolderThatCannotBeMadeIsSaidAndStopsNothing()
    {
        using var game = TestGame.Start();
        var host = game.Host;
        Played("Alpha", weeks: 1);
        // A plain file where a folder should be makes creating that folder fail, here for the
        // import and the export alike.
        File.WriteAllText(LeagueTransfer.ImportFolder, "in the way");
        File.WriteAllText(Path.Combine(game.Folder, "Documents"), "in the way");
        game.Open(ScreenNames.Leagues);

        game.Tap("ImportButton");
        // The import sheet still opens and shows itself as empty.
        Assert.NotNull(host.Find("ImportEmpty"));
        game.Tap("ImportFolderButton");
        Assert.StartsWith("The folder could not be opened.", Told(host), StringComparison.Ordinal);
        Assert.Empty(host.System.OpenedFolders);
        game.Tap("DialogButton");
        game.Tap("ImportClose");

        game.Tap("BackupsLeague0");
        game.Tap("ExportButton");
        Assert.StartsWith("The league could not be exported to:", Told(host), StringComparison.Ordinal);
        Assert.Equal(ScreenNames.Leagues, game.ScreenName);
    }

    // A running league saved once a week for the given weeks (so with a backup of each week before the last).
    private static void Played(string name, int weeks)
    {
        var league = LeagueFixtures.Played();
        league.Name = name;
        for (var week = 1; week <= weeks; week++)
        {
            // Week and cash change with each save, so no two backups hold the same league. With
            // three weeks the file ends at week 3 and cash 300.
            league.WeekToPlay = week;
            league.Cash = 100 * week;
            SaveSystem.Save(league, SaveSystem.PathOf(name));
        }
    }

    // The words of the dialog on top.
    private static string Told(Ballhockey.Platform.Headless.HeadlessHost host) =>
        host.Screen!.Root.Children.OfType<Ballhockey.Platform.Widgets.Layout.Dialog>().Last().Find<Label>("DialogBody")!.Text;

    /// <summary>
    /// Keyed by file name, so comparing two of these finds a backup that was lost, renamed or
    /// altered.
    /// </summary>
    private static Dictionary<string, byte[]> BackupBytes(string name) =>
        Directory.GetFiles(LeagueBackups.FolderOf(name)).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
}
