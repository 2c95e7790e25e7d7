/*
 * Follows a league through its two ways back, restoring a backup and undoing a deletion, in
 * English and German. Prepare saves the same league three times, for the window and again for the
 * twin, so that both have backups to list. The first backup's bytes are kept at the start, and the
 * league file must equal them after the restore and again after the undo.
 */
using Ballhockey.App;
using Ballhockey.Persistence;
using Ballhockey.Session;

namespace Ballhockey.EndToEnd.Editor;

[Collection(WindowCollection.Name)]
public sealed class RecoveryWindowTests : IDisposable
{
    public void Dispose() => GameState.ResetAll();

    [SkippableTheory]
    [InlineData("en_US.UTF-8", "en")]
    [InlineData("de_DE.UTF-8", "ge")]
    public void ABackupIsRestoredFromItsCardAndADeletedLeagueComesBackByTheUndoBar(string locale, string code)
    {
        using var window = GameWindow.Start(nameof(ABackupIsRestoredFromItsCardAndADeletedLeagueComesBackByTheUndoBar) + "-" + code, Prepare, new Dictionary<string, string> { ["LANG"] = locale });
        using var twin = new ScreenLayout(window.Size);
        twin.Host.Engine.Prefs.SetString(I18n.GameMultiLang.LanguageKey, code);
        twin.Host.Open(ScreenNames.MainMenu);
        twin.PrepareData(Prepare);
        var road = new WindowRoad(window, twin);
        var file = Path.Combine(window.Home, "Leagues", TestLeague.Name + SaveSystem.Extension);
        // Ordinal order of the file names puts the oldest backup first, which is week one.
        var weekOne = File.ReadAllBytes(Directory.GetFiles(Path.Combine(window.Home, "Leagues", LeagueBackups.FolderName, TestLeague.Name)).Order(StringComparer.Ordinal).First());

        road.Click("PlayButton", ScreenNames.Leagues);
        window.Screenshot("recovery-list-" + code);
        road.Click("BackupsLeague0");
        window.WaitUntilStill();
        window.Screenshot("recovery-backups-" + code);
        // The second row. The check after the restore expects week one here, so the newer backup,
        // week two, is Backup0.
        road.Click("Backup1");
        window.WaitUntilStill();
        window.Screenshot("recovery-restore-ask-" + code);
        road.Click("RestoreConfirm");
        window.WaitForLog(l => l.StartsWith("Restored ", StringComparison.Ordinal), TimeSpan.FromSeconds(20));
        road.Click("DialogButton");
        Assert.Equal(weekOne, File.ReadAllBytes(file));

        road.Click("DeleteLeague0");
        road.Click("DeleteConfirm", ScreenNames.Leagues);
        window.WaitUntilStill();
        window.Screenshot("recovery-undo-" + code);
        Assert.False(File.Exists(file));
        road.Click("UndoButton");
        window.WaitForLog(l => l.StartsWith("The deleted league ", StringComparison.Ordinal), TimeSpan.FromSeconds(20));
        // Undo brings back the file as it was when deleted, which is the restored week one and not
        // week three.
        Assert.Equal(weekOne, File.ReadAllBytes(file));

        window.Resize(1366, 768);
        twin.Host.Resize(window.Size);
        twin.Host.Frames(1);
        road.Click("BinButton");
        window.WaitUntilStill();
        window.Screenshot("recovery-bin-1366-" + code);
    }

    // The test league saved over three weeks: its file and the backups of weeks one and two.
    private static void Prepare(string home)
    {
        var league = TestLeague.Build();
        for (var week = 1; week <= 3; week++)
        {
            // Week and cash differ in each save, so the three files differ and the comparison can
            // tell which one came back. The first save finds no file to back up; the second keeps
            // week one and the third week two.
            league.WeekToPlay = week;
            league.Cash = 1000 * week;
            TestLeague.Write(league, home);
        }
    }
}
