/*
 * Checks end to end that a league file can be added from the import folder or by dropping it on
 * the window, and that its next match can then be played. FileOf supplies the bytes, and
 * WindowRoad walks the real window together with a headless twin, which must be given the same
 * files and drops so that both show the same rows and dialogs. Both tests finish in PlayNextMatch,
 * which reads the result back from the league file in the window's home.
 */
using Ballhockey.App;
using Ballhockey.Editor;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Session;

namespace Ballhockey.EndToEnd.Editor;

[Collection(WindowCollection.Name)]
public sealed class ImportWindowTests : IDisposable
{
    /// <summary>
    /// The file's name, not the name stored inside the league: FileOf reads the file under
    /// league.Name, while the imported copy is looked up under this one.
    /// </summary>
    private const string Imported = "Friends Cup";

    public void Dispose() => GameState.ResetAll();

    [SkippableFact]
    public void ALeagueFilePutIntoTheImportFolderIsAddedAndPlaysItsNextMatch()
    {
        var league = TestLeague.Build();
        var bytes = FileOf(league);
        using var window = GameWindow.Start(nameof(ALeagueFilePutIntoTheImportFolderIsAddedAndPlaysItsNextMatch), home => Put(home, bytes), FastForward.With());
        using var twin = new ScreenLayout(window.Size);
        // The window got its file from the start callback. The twin needs the same bytes, or it
        // would have no ImportFile0 row to match the window's.
        twin.PrepareData(folder => Put(folder, bytes));
        var road = new WindowRoad(window, twin);

        road.Click("PlayButton", ScreenNames.Leagues);
        road.Click("ImportButton");
        window.WaitUntilStill();
        window.Screenshot("import-sheet");
        road.Click("ImportFile0");
        window.WaitForLog(l => l.StartsWith("Imported ", StringComparison.Ordinal), TimeSpan.FromSeconds(20));
        window.WaitUntilStill();
        window.Screenshot("import-done");
        road.Click("DialogButton");
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(window.Home, "Leagues", Imported + SaveSystem.Extension)));
        // The source is still in the import folder with the same bytes, so importing copies the
        // file and does not move it.
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(window.Home, LeagueTransfer.ImportFolderName, Imported + SaveSystem.Extension)));

        PlayNextMatch(window, twin, road, league);
    }

    [SkippableFact]
    public void ALeagueFileDroppedOnTheWindowIsAddedAndPlaysItsNextMatchAndADamagedOneIsRefused()
    {
        var league = TestLeague.Build();
        var bytes = FileOf(league);
        var outside = Path.Combine(Path.GetTempPath(), "ballhockey-e2e-drop", Guid.NewGuid().ToString("N"));
        var file = Path.Combine(Directory.CreateDirectory(outside).FullName, Imported + SaveSystem.Extension);
        var damaged = Path.Combine(outside, "Spoilt league.bin");
        File.WriteAllBytes(file, bytes);
        // Integer division keeps the first half, so 1001 bytes would become 500: a real beginning
        // with its end cut off.
        File.WriteAllBytes(damaged, bytes[..(bytes.Length / 2)]);
        try
        {
            using var window = GameWindow.Start(nameof(ALeagueFileDroppedOnTheWindowIsAddedAndPlaysItsNextMatchAndADamagedOneIsRefused), variables: FastForward.With());
            using var twin = new ScreenLayout(window.Size);
            var road = new WindowRoad(window, twin);
            road.Click("PlayButton", ScreenNames.Leagues);

            // The damaged file goes first, while the Leagues folder is still empty, so that a
            // refusal can be shown by finding no file there at all.
            window.DropFile(damaged);
            twin.Host.Drop(damaged);
            window.WaitForLog(l => l.StartsWith("A league file is not imported", StringComparison.Ordinal), TimeSpan.FromSeconds(20));
            window.WaitUntilStill();
            window.Screenshot("drop-refused");
            road.Click("DialogButton");
            Assert.Empty(Directory.GetFiles(Path.Combine(window.Home, "Leagues")));

            window.DropFile(file);
            twin.Host.Drop(file);
            window.WaitForLog(l => l.StartsWith("Imported ", StringComparison.Ordinal), TimeSpan.FromSeconds(20));
            road.Click("DialogButton");
            Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(window.Home, "Leagues", Imported + SaveSystem.Extension)));
            Assert.Equal(bytes, File.ReadAllBytes(file));

            PlayNextMatch(window, twin, road, league);
        }
        finally
        {
            // The window and the twin are declared inside the try, so both are disposed before the
            // folder they were given files from is deleted.
            Directory.Delete(outside, recursive: true);
        }
    }

    // From the imported league's card to the end of its match of the week, which the league file then holds.
    internal static void PlayNextMatch(GameWindow window, ScreenLayout twin, WindowRoad road, League league)
    {
        road.Click("LeagueName", ScreenNames.LeagueHome);
        road.Click("PlayButton", ScreenNames.MatchSetup);
        road.Click("PlayButton", ScreenNames.PlayMatch);
        // fastForwarded has to agree with how the window was started: both callers pass
        // FastForward.With() to GameWindow.Start.
        var match = new MatchDriver(window, twin, league, fastForwarded: true) { PlayOnAfterBreaks = true };
        match.Fastest();
        match.PlayUntil(log => log.Any(l => l.StartsWith("match end ", StringComparison.Ordinal)), TimeSpan.FromMinutes(4), "The end of the imported league's match");
        // SaveSystem here belongs to the test process, so it must be pointed at the window's home
        // before FullPathOf can lead to the game's file.
        SaveSystem.UseDataFolder(window.Home);
        Assert.Equal(2, SaveSystem.Load(SaveSystem.FullPathOf(Imported))!.WeekToPlay);
    }

    // The league's file as the game writes it.
    internal static byte[] FileOf(League league)
    {
        var scratch = Path.Combine(Path.GetTempPath(), "ballhockey-e2e-import", Guid.NewGuid().ToString("N"));
        try
        {
            TestLeague.Write(league, scratch);
            return File.ReadAllBytes(Path.Combine(scratch, "Leagues", league.Name + SaveSystem.Extension));
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static void Put(string home, byte[] bytes)
    {
        // The window's copy is put in place before the game starts, so the folder may not exist
        // yet; CreateDirectory also accepts one that does.
        var folder = Directory.CreateDirectory(Path.Combine(home, LeagueTransfer.ImportFolderName)).FullName;
        File.WriteAllBytes(Path.Combine(folder, Imported + SaveSystem.Extension), bytes);
    }
}
