using System.Diagnostics;
using Ballhockey.Benchmarks;
using Ballhockey.Career;
using Ballhockey.Persistence;
using Xunit.Abstractions;

namespace Ballhockey.Tests.Persistence;

/// <summary>
/// A game killed while it saves its statistics: a child process makes the match end's save of a long career (its statistics,
/// then its league) again and again and is killed at a random moment, over and over. Each time the league file
/// must hold the league of the last save or of the one under way, byte for byte, its statistics must have counted
/// exactly the matches the league has (none lost, none twice), and the next start must clear what the killed save
/// left without touching a league file.
/// </summary>
[Collection("Static state")]
public sealed class KilledStatisticsSaveTests(ITestOutputHelper output)
{
    private const int Kills = 200;
    private const string Bystander = "Bystander";

    [Fact]
    public void ASaveKilledAtAnyMomentLeavesTheOldOrTheNewLeagueItsStatisticsAgreeingAndTheNextStartClearsItsLeftovers()
    {
        using var folder = new ScratchDataFolder();
        SaveSystem.Init();
        var league = BenchLeagues.Career(teams: 20, seasons: 10);
        league.Cash = 0;
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        var bystander = BenchLeagues.Career(teams: 4, seasons: 1);
        bystander.Name = Bystander;
        SaveSystem.Save(bystander, SaveSystem.PathOf(Bystander));
        var bystanderBytes = File.ReadAllBytes(SaveSystem.FullPathOf(Bystander));
        var file = SaveSystem.FullPathOf(league.Name);
        var firstWeek = league.WeekToPlay;
        var scorer = new PlayerKey(league.Teams[0].Name, league.Teams[0].FirstLine[0]);
        var random = new Random(1717);
        var (complete, cutShort, leftBehind, advanced) = (0, 0, 0, 0);
        var leftovers = Array.Empty<string>();

        for (var kill = 0; kill < Kills; kill++)
        {
            using var child = SaveLoopProcess.StartSaving(folder.Root, league.Name, complete + 1, statistics: true);
            Assert.All(leftovers, path => Assert.False(File.Exists(path), "the start after kill " + kill + " left " + path));
            Assert.Equal(bystanderBytes, File.ReadAllBytes(SaveSystem.FullPathOf(Bystander)));

            Wait(TimeSpan.FromMilliseconds(random.NextDouble() * 30));
            var lastReported = child.Kill() ?? complete;

            var loaded = SaveSystem.Load(file);
            Assert.NotNull(loaded);
            Assert.InRange(loaded.Cash, lastReported, lastReported + 1);
            Assert.Equal(firstWeek + loaded.Cash, loaded.WeekToPlay);
            var statistics = CareerStore.Read(league.Name, loaded);
            Assert.Equal(loaded.Cash, statistics?.MatchesCounted ?? 0);
            Assert.Equal(loaded.Cash, statistics?.Season(CareerStore.ProgressOf(loaded).Season).GetValueOrDefault(scorer).Goals ?? 0);
            Assert.False(CareerStore.TakeSetAsideNotice(league.Name), "the statistics after kill " + kill + " were damaged");
            league.Cash = loaded.Cash;
            league.WeekToPlay = loaded.WeekToPlay;
            Assert.True(LeagueFileWriter.Bytes(league).AsSpan().SequenceEqual(File.ReadAllBytes(file)), "the file after kill " + kill + " is not the league of cash " + loaded.Cash);
            cutShort += loaded.Cash == lastReported ? 0 : 1;
            advanced += loaded.Cash > complete ? 1 : 0;
            complete = loaded.Cash;

            leftovers = Directory.GetFiles(SaveSystem.LeaguesFolder, ".*.tmp");
            leftBehind += leftovers.Length > 0 ? 1 : 0;
        }

        // The kills must land inside saves, and after finished ones, often enough to prove anything.
        Assert.True(leftBehind >= Kills / 20, leftBehind + " of " + Kills + " kills cut a save short");
        Assert.True(advanced >= Kills / 20, "only " + advanced + " of " + Kills + " kills came after a finished save");
        Assert.Equal([Bystander + SaveSystem.Extension, league.Name + SaveSystem.Extension], SaveSystem.LeagueFiles().Select(Path.GetFileName).Order());
        output.WriteLine(Kills + " kills: " + leftBehind + " cut a save short, " + cutShort + " came after the new file was in place but before the save returned, " + advanced + " after a finished save; " + complete + " saves in all");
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
