using System.Diagnostics;
using Ballhockey.Benchmarks;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.SaveLoop;
using Xunit.Abstractions;

namespace Ballhockey.Tests.Persistence;

/// <summary>
/// A game killed while it saves: a child process saves a long career again and again and is killed at a
/// random moment, over and over. Each time the league file must hold the league of the last save or of the
/// one under way, byte for byte, each backup must be a whole earlier league or absent, and the next start
/// must clear what the killed save left without touching a league file or a backup.
/// </summary>
[Collection("Static state")]
public sealed class KilledSaveTests(ITestOutputHelper output)
{
    private const int Kills = 200;
    private const string Bystander = "Bystander";

    [Fact]
    public void ASaveKilledAtAnyMomentLeavesTheOldOrTheNewLeagueWholeBackupsAndTheNextStartClearsItsLeftovers()
    {
        using var folder = new ScratchDataFolder();
        SaveSystem.Init();
        var league = BenchLeagues.Career(teams: 20, seasons: 10);
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name), SaveLoopWeeks.Step(league, 0));
        var bystander = BenchLeagues.Career(teams: 4, seasons: 1);
        bystander.Name = Bystander;
        SaveSystem.Save(bystander, SaveSystem.PathOf(Bystander));
        var bystanderBytes = File.ReadAllBytes(SaveSystem.FullPathOf(Bystander));
        var file = SaveSystem.FullPathOf(league.Name);
        var random = new Random(1717);
        var (complete, cutShort, leftBehind, advanced, backupsCutShort) = (0, 0, 0, 0, 0);
        var leftovers = Array.Empty<string>();

        for (var kill = 0; kill < Kills; kill++)
        {
            using var child = SaveLoopProcess.StartSaving(folder.Root, league.Name, complete + 1);
            Assert.All(leftovers, path => Assert.False(File.Exists(path), "the start after kill " + kill + " left " + path));
            Assert.Equal(bystanderBytes, File.ReadAllBytes(SaveSystem.FullPathOf(Bystander)));

            Wait(TimeSpan.FromMilliseconds(random.NextDouble() * 30));
            var lastReported = child.Kill() ?? complete;

            var loaded = SaveSystem.Load(file);
            Assert.NotNull(loaded);
            Assert.InRange(loaded.Cash, lastReported, lastReported + 1);
            SaveLoopWeeks.Step(league, loaded.Cash);
            Assert.True(LeagueFileWriter.Bytes(league).AsSpan().SequenceEqual(File.ReadAllBytes(file)), "the file after kill " + kill + " is not the league of cash " + loaded.Cash);
            cutShort += loaded.Cash == lastReported ? 0 : 1;
            advanced += loaded.Cash > complete ? 1 : 0;
            complete = loaded.Cash;

            var backupLeftovers = CheckBackups(league, loaded.Cash, kill);
            leftovers = [.. Directory.GetFiles(SaveSystem.LeaguesFolder, ".*.tmp"), .. backupLeftovers];
            leftBehind += leftovers.Length > 0 ? 1 : 0;
            backupsCutShort += backupLeftovers.Length > 0 ? 1 : 0;
        }

        // The kills must land inside saves, and after finished ones, often enough to prove anything.
        Assert.True(leftBehind >= Kills / 20, leftBehind + " of " + Kills + " kills cut a save short");
        Assert.True(advanced >= Kills / 20, "only " + advanced + " of " + Kills + " kills came after a finished save");
        Assert.True(backupsCutShort >= Kills / 50, "only " + backupsCutShort + " of " + Kills + " kills cut a backup short");
        Assert.Equal([Bystander + SaveSystem.Extension, league.Name + SaveSystem.Extension], SaveSystem.LeagueFiles().Select(Path.GetFileName).Order());
        output.WriteLine(Kills + " kills: " + leftBehind + " cut a save short, " + cutShort + " came after the new file was in place but before the save returned, " + advanced + " after a finished save, " + backupsCutShort + " cut a backup short; " + complete + " saves in all");
    }

    // Every backup is, byte for byte, the league of a save up to the file's, and there is at most one more than
    // kept (a kill between a week's new copy and the removal of its older one); returns the temporary files of
    // a cut-short backup.
    private static string[] CheckBackups(League league, int fileCash, int kill)
    {
        var folder = LeagueBackups.FolderOf(league.Name);
        var backups = Directory.GetFiles(folder, "*" + SaveSystem.Extension);
        Assert.InRange(backups.Length, 1, LeagueBackups.KeptWeeks + LeagueBackups.KeptSeasonEnds + 1);
        foreach (var path in backups)
        {
            var cash = SaveSystem.Load(path)!.Cash;
            SaveLoopWeeks.Step(league, cash);
            Assert.True(cash <= fileCash && LeagueFileWriter.Bytes(league).AsSpan().SequenceEqual(File.ReadAllBytes(path)), "a backup after kill " + kill + " is not a whole earlier league: " + path);
        }

        SaveLoopWeeks.Step(league, fileCash);
        return Directory.GetFiles(folder, ".*.tmp");
    }

    // Sleeping is too coarse for the few milliseconds of a save.
    private static void Wait(TimeSpan span)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < span)
        {
            Thread.SpinWait(50);
        }
    }
}
