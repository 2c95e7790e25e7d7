/*
 * Checks the statistics file as SaveSystem sees it, in a scratch data folder. It must be found as
 * a companion of its league but not listed as a league, and it must go when the league is deleted.
 * A temporary file left by an interrupted save must be gone after the next SaveSystem.Init.
 */
using Ballhockey.Career;
using Ballhockey.Persistence;
using Ballhockey.Tests.Persistence;
using Ballhockey.Tests.Season;

namespace Ballhockey.Tests.Career;

/// <summary>The statistics file as a companion of its league in the store: listed never, deleted with it, its interrupted saves cleared.</summary>
[Collection("Static state")]
public sealed class CareerStoreTests : IDisposable
{
    private readonly ScratchDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void TheStatisticsGoWithTheirLeagueAndAreNeverListedAsOne()
    {
        SaveSystem.Init();
        var league = SeasonLeague.New(4);
        // Progress is taken before the week moves on, because SaveWeek is given both the old
        // position and the league at its new one.
        var before = CareerStore.ProgressOf(league);
        league.WeekToPlay++;
        CareerStore.SaveWeek(league.Name, league, before, new Dictionary<PlayerKey, PlayerFigures> { [new("Club 0", "A0.1")] = new(1, 0, 0, 0, 0, 0) }, played: true);
        var statistics = CareerStore.FullPathOf(league.Name);

        Assert.Equal([statistics], SaveSystem.CompanionsOf(league.Name));
        Assert.True(File.Exists(statistics));
        Assert.Equal([league.Name + SaveSystem.Extension], SaveSystem.LeagueFiles().Select(Path.GetFileName));

        SaveSystem.Delete(SaveSystem.PathOf(league.Name));

        Assert.Empty(folder.AllFiles());
    }

    [Fact]
    public void AStatisticsSaveCutShortInAnEarlierRunIsClearedAtTheNextStart()
    {
        SaveSystem.Init();
        var leftover = Path.Combine(SaveSystem.LeaguesFolder, ".Spring Cup" + CareerStore.Extension + "." + Guid.NewGuid().ToString("N") + ".tmp");
        File.WriteAllText(leftover, "half a file");
        // The file is dated five minutes before this run started, which marks it as left by an
        // earlier run.
        File.SetLastWriteTimeUtc(leftover, Ballhockey.Platform.Storage.AtomicFile.RunStartedUtc.AddMinutes(-5));

        SaveSystem.Init();

        Assert.False(File.Exists(leftover));
    }
}
