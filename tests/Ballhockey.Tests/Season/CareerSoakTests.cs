using Ballhockey.App;
using Ballhockey.Persistence;
using Ballhockey.Session;
using Ballhockey.Tests.MatchPlay;
using Ballhockey.Tests.Persistence;
using Xunit.Abstractions;

namespace Ballhockey.Tests.Season;

/// <summary>
/// The career played for seasons on the headless road, checked after every week. Seven teams give the
/// managed team free weeks; twenty play every week, for ten seasons.
/// </summary>
[Collection("Static state")]
public sealed class CareerSoakTests(ITestOutputHelper output) : IDisposable
{
    public void Dispose() => GameState.ResetAll();

    [Theory]
    [InlineData(7, 3)]
    [InlineData(20, 10)]
    public void SeasonAfterSeasonTheLeagueFileStaysWholeAndGrowsOnlyByItsHistory(int teams, int seasons)
    {
        MatchTestBed.Prepare(9);
        using var folder = new ScratchDataFolder();
        SaveSystem.Init();

        var figures = CareerSoak.Run(SeasonLeague.New(teams), seasons, MatchTestBed.Services);

        Assert.Equal(seasons, figures.Count);
        Assert.All(figures, f => Assert.Equal(teams % 2 == 0 ? 0 : 2, f.FreeWeeks));
        foreach (var season in figures)
        {
            output.WriteLine(season.ToString());
        }

        // The statistics grow by a few kilobytes every season, never more: a season's players and results, nothing carried again.
        var growth = figures.Select((f, i) => f.StatisticsBytes - (i == 0 ? 0 : figures[i - 1].StatisticsBytes)).ToList();
        Assert.All(growth, g => Assert.InRange(g, 1, 800L * teams));

        using var process = System.Diagnostics.Process.GetCurrentProcess();
        output.WriteLine("peak working set of the test process: " + (process.PeakWorkingSet64 >> 20) + " MB");
    }
}
