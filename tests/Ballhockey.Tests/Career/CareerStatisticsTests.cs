/*
 * Plays whole careers without a screen and compares two independent accounts of them: the
 * statistics file the game writes, and the figures FeedCount gathers from the commentary lines.
 * The constructor ties them together by giving the road feed.Hear as its listener. After each
 * match a test calls feed.CountMatch, which turns the heard lines into figures or drops them, and
 * then reads the book back through CareerStore. Abandoned matches and a damaged file are checked
 * the same way.
 */
using Ballhockey.App;
using Ballhockey.Career;
using Ballhockey.MatchPlay;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Randomness;
using Ballhockey.Tests.MatchPlay;
using Ballhockey.Tests.Persistence;
using Ballhockey.Tests.Season;

namespace Ballhockey.Tests.Career;

/// <summary>
/// Careers played on the headless road with their commentary heard: the statistics file tells what the feed told,
/// season by season, and its results tell what the calendars held.
/// </summary>
[Collection("Static state")]
public sealed class CareerStatisticsTests : IDisposable
{
    private readonly ScratchDataFolder folder;
    private readonly League first;
    private readonly FeedCount feed;
    private readonly CareerRoad road;

    /// <summary>
    /// The scratch folder has to stand before SaveSystem.Init, and the league before the feed,
    /// which takes from its teams the club of each player.
    /// </summary>
    public CareerStatisticsTests()
    {
        MatchTestBed.Prepare(3);
        folder = new ScratchDataFolder();
        SaveSystem.Init();
        first = SeasonLeague.New(4);
        feed = new FeedCount(first);
        road = new CareerRoad(first.Name, MatchTestBed.Services, feed.Hear);
        road.Begin(first);
    }

    public void Dispose()
    {
        folder.Dispose();
        GameState.ResetAll();
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void EverySeasonsFiguresAreTheLinesOfItsFeedAndTheCareerAddsThemUp(int seed)
    {
        GameRandom.InitState(seed);
        var seasons = new List<Dictionary<PlayerKey, PlayerFigures>>();
        var calendars = new List<KeptResult>();
        for (var season = 1; season <= 2; season++)
        {
            PlaySeason();
            // A copy is kept, because the feed goes on using the same dictionary and it is emptied
            // on the next line.
            seasons.Add(new Dictionary<PlayerKey, PlayerFigures>(feed.Figures));
            feed.Figures.Clear();
            // The results are taken before the season is closed, while the saved league still
            // holds this season's calendar.
            calendars.AddRange(road.Load().calendar!.weeks.SelectMany(w => w.matches).Select(m => new KeptResult(m.HomeTeam, m.AwayTeam, m.Result)));
            road.StartNextSeason(road.CloseSeason());
        }

        var book = CareerStore.Read(first.Name, road.Load())!;
        // Both sides are sorted by key, since the two dictionaries need not list players in the
        // same order.
        Assert.Equal(seasons[0].OrderBy(p => p.Key.ToString()), book.Season(1).OrderBy(p => p.Key.ToString()));
        Assert.Equal(seasons[1].OrderBy(p => p.Key.ToString()), book.Season(2).OrderBy(p => p.Key.ToString()));
        // These make sure the seed gave goals, saves and penalties at all; otherwise the
        // comparisons above could pass on empty figures.
        Assert.Contains(seasons[0].Values, f => f.Goals > 0);
        Assert.Contains(seasons[0].Values, f => f.Saves > 0);
        Assert.Contains(seasons[0].Values, f => f.PenaltyMinutes > 0);
        var career = book.Career();
        // A player missing from one season counts as zero there.
        Assert.All(career, p => Assert.Equal(seasons[0].GetValueOrDefault(p.Key) + seasons[1].GetValueOrDefault(p.Key), p.Value));
        Assert.Equal(12, book.MatchesCounted);

        // The head-to-head of every club is what the two calendars give, though the first calendar is long gone.
        var kept = book.Results.Values.SelectMany(r => r).ToList();
        foreach (var team in first.Teams.Select(t => t.Name))
        {
            Assert.Equal(HeadToHead.Table(calendars, team), HeadToHead.Table(kept, team));
            Assert.Equal(12, HeadToHead.Table(kept, team).Sum(r => r.Played));
        }
    }

    [Fact]
    public void AMatchLeftFromThePauseCountsNothingAndTheNextCountsOnlyItself()
    {
        Assert.Equal(Ballhockey.Session.ScreenNames.MatchSetup, road.PressPlay());
        road.PlayMatchAndLeaveIt();
        // Dropping the lines also forgets the places heard. Otherwise a line of the next match at
        // the same place of the same period would be taken for a repeat and lost.
        feed.CountMatch(counted: false);
        Assert.False(File.Exists(CareerStore.FullPathOf(first.Name)));
        Assert.Null(CareerStore.Read(first.Name, road.Load()));

        road.PlayWeek(11);
        feed.CountMatch();

        var book = CareerStore.Read(first.Name, road.Load())!;
        Assert.Equal(feed.Figures.OrderBy(p => p.Key.ToString()), book.Season(1).OrderBy(p => p.Key.ToString()));
        Assert.Equal(1, book.MatchesCounted);
    }

    [Fact]
    public void ADamagedStatisticsFileIsSetAsideSaidOnceAndTheLeaguePlaysOn()
    {
        road.PlayWeek(11);
        feed.CountMatch();
        var path = CareerStore.FullPathOf(first.Name);
        var damaged = File.ReadAllBytes(path)[..^5];
        File.WriteAllBytes(path, damaged);

        road.PlayWeek(12);
        // Only the first week's counted figures go. The second week's lines are still waiting in
        // the feed and are counted next, because the new book starts from that week alone.
        feed.Figures.Clear();
        feed.CountMatch();

        Assert.Equal(damaged, File.ReadAllBytes(path + CareerStore.SetAsideSuffix));
        Assert.Equal(3, road.Load().WeekToPlay);
        var book = CareerStore.Read(first.Name, road.Load())!;
        Assert.Equal(feed.Figures.OrderBy(p => p.Key.ToString()), book.Season(1).OrderBy(p => p.Key.ToString()));
        Assert.True(CareerStore.TakeSetAsideNotice(first.Name));
        Assert.False(CareerStore.TakeSetAsideNotice(first.Name));
        // The set-aside copy must not turn up as a league.
        Assert.Equal([first.Name + SaveSystem.Extension], SaveSystem.LeagueFiles().Select(Path.GetFileName));
    }

    private void PlaySeason()
    {
        var weeks = road.Load().calendar!.weeks.Count;
        for (var week = 1; week <= weeks; week++)
        {
            // The feed is counted after every week, not once at the end, since it knows a repeated
            // line only by period and place, and these recur from match to match.
            road.PlayWeek(11 + week);
            feed.CountMatch();
        }
    }
}
