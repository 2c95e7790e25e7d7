using System.Diagnostics;
using Ballhockey.Career;
using Ballhockey.MatchPlay;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Session;

namespace Ballhockey.Tests.Season;

/// <summary>
/// One season of a soak: how long it took on the road, the league file when it began and at its last week, and
/// the statistics file at its last week, with the time each took to read there.
/// </summary>
internal readonly record struct SoakSeason(int Number, TimeSpan Time, long StartBytes, long EndBytes, int PlayedWeeks, int FreeWeeks, long PeakHeapBytes, long StatisticsBytes, TimeSpan LeagueLoad, TimeSpan StatisticsLoad);

/// <summary>
/// Seasons of a career played one after another, the league file checked after every week: it decodes, its
/// table is what its results give, its cash history grows by one a week, its history gains one entry a
/// season and never one twice, and its size grows from season to season only by the history.
/// </summary>
internal static class CareerSoak
{
    // The results' texts differ from season to season by a few letters ("1:0" against "10:9o").
    private const int SizeSlack = 64;

    public static IReadOnlyList<SoakSeason> Run(League first, int seasons, MatchServices services, int sponsorSeed = 11)
    {
        var road = new CareerRoad(first.Name, services);
        var path = SaveSystem.FullPathOf(first.Name);
        road.Begin(first);
        var figures = new List<SoakSeason>();
        var firstSeasonSizes = new List<long>();

        for (var season = 1; season <= seasons; season++)
        {
            var clock = Stopwatch.StartNew();
            var startBytes = new FileInfo(path).Length;
            var weeks = CareerChecks.Decode(path).calendar!.weeks.Count;
            var (played, free) = (0, 0);
            long peakHeap = 0;
            for (var week = 1; week <= weeks; week++)
            {
                if (road.PlayWeek(sponsorSeed + week))
                {
                    played++;
                }
                else
                {
                    free++;
                }

                var league = CareerChecks.Decode(path);
                if (league.WeekToPlay != week + 1)
                {
                    throw new CareerFault("season " + season + ": after week " + week + " the league is at week " + league.WeekToPlay);
                }

                CareerChecks.TableMatchesResults(league);
                CareerChecks.CashHistoryFollowsTheWeeks(league);
                CareerChecks.HistoryHoldsEachSeasonOnce(league, season - 1);
                CheckSize(season, week, league, firstSeasonSizes);
                peakHeap = Math.Max(peakHeap, GC.GetTotalMemory(forceFullCollection: false));
            }

            var endBytes = new FileInfo(path).Length;
            var statisticsBytes = new FileInfo(CareerStore.FullPathOf(first.Name)).Length;
            var (leagueLoad, statisticsLoad) = LoadTimes(first.Name, path);
            if (road.PressPlay() != ScreenNames.OverStandings)
            {
                throw new CareerFault("season " + season + ": after the last week the league home does not lead to the final standings");
            }

            var closingCash = road.CloseSeason();
            CareerChecks.HistoryHoldsEachSeasonOnce(CareerChecks.Decode(path), season);
            if (season < seasons)
            {
                road.StartNextSeason(closingCash);
                CareerChecks.HistoryHoldsEachSeasonOnce(CareerChecks.Decode(path), season);
            }

            figures.Add(new SoakSeason(season, clock.Elapsed, startBytes, endBytes, played, free, peakHeap, statisticsBytes, leagueLoad, statisticsLoad));
        }

        return figures;
    }

    // How long the league file and its statistics take to read, as a screen reads them (reported, never asserted).
    private static (TimeSpan League, TimeSpan Statistics) LoadTimes(string name, string path)
    {
        var clock = Stopwatch.StartNew();
        var league = CareerChecks.Decode(path);
        var leagueLoad = clock.Elapsed;
        clock.Restart();
        _ = CareerStore.Read(name, league) ?? throw new CareerFault("the statistics of " + name + " cannot be read");
        return (leagueLoad, clock.Elapsed);
    }

    // Without its history the file must be, week for week, the size it had in the first season: only
    // the letters of the results may differ a little.
    private static void CheckSize(int season, int week, League league, List<long> firstSeasonSizes)
    {
        league.leagueHistory = [];
        long bytes = LeagueFileWriter.Bytes(league).Length;
        if (season == 1)
        {
            firstSeasonSizes.Add(bytes);
        }
        else if (Math.Abs(bytes - firstSeasonSizes[week - 1]) > SizeSlack)
        {
            throw new CareerFault("season " + season + ", week " + week + ": without its history the file holds " + bytes + " bytes, against " + firstSeasonSizes[week - 1] + " in the first season");
        }
    }
}
