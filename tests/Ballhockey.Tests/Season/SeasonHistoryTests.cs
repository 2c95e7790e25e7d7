/*
 * Checks how SeasonHistory pages through a league's finished seasons and the one in progress. The
 * history draws through a view, here the nested ShownSeason, which turns each season drawn into
 * one log line, so the log gives both the order of pages and the calls that drew nothing. Language
 * fields and SeasonHistory hold static state, which is reset before and after each test.
 */
using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Season;
using Ballhockey.Tests.Persistence;

namespace Ballhockey.Tests.Season;

[Collection("Static state")]
public sealed class SeasonHistoryTests : IDisposable
{
    private readonly ShownSeason shown = new();

    public SeasonHistoryTests()
    {
        GameMultiLang.Reset();
        GameMultiLang.Fields["SEASON_U"] = "Saison";
        SeasonHistory.Reset();
    }

    public void Dispose()
    {
        GameMultiLang.Reset();
        SeasonHistory.Reset();
    }

    [Fact]
    public void ALeagueWithoutFinishedSeasonsShowsSeasonOneInProgressAndPagesNowhere()
    {
        var history = new SeasonHistory(shown);
        history.Open(new League("Fresh"));

        history.LoadNext();
        history.LoadPrevious();

        // Both paging calls are out of range here, so only the line from Open may appear: paging
        // past an end must not redraw.
        Assert.Equal(["Saison 1: in progress"], shown.Log);
        Assert.Equal((1, 1), (history.actualSeason, history.loadedSeason));
    }

    [Fact]
    public void TwoFinishedSeasonsArePagedBetweenTheFirstAndTheSeasonInProgress()
    {
        var league = LeagueFixtures.Played(teams: 6, seasons: 2);
        league.leagueHistory[1].cash = -1500;
        var history = new SeasonHistory(shown);

        history.Open(league);
        history.LoadNext();
        history.LoadNext();
        history.LoadPrevious();
        history.LoadPrevious();
        history.LoadPrevious();

        var managed = league.SelectedTeam;
        string Top(int season) => " | " + string.Join(", ", league.leagueHistory[season].standings.Take(3).Select((t, i) => (i + 1) + " " + t.Name));
        var second = "Saison 2: " + league.leagueHistory[1].winner + ", " + managed + ", 2/6, -1.500 $" + Top(1);
        var first = "Saison 1: " + league.leagueHistory[0].winner + ", " + managed + ", 2/6, 0 $" + Top(0);
        // Six calls give four lines. Open shows season 2, the latest finished one, and the calls
        // then lead to 3, nowhere, 2, 1 and nowhere.
        Assert.Equal([second, "Saison 3: in progress", second, first], shown.Log);
        Assert.Same(league.leagueHistory, SeasonHistory.leagueHistory);
    }

    /// <summary>Writes down every season shown, as the header and the four figures.</summary>
    private sealed class ShownSeason : ISeasonHistoryView
    {
        /// <summary>
        /// Kept until the body arrives, so the header must be shown first; otherwise a line would
        /// carry the previous season's header.
        /// </summary>
        private string header = string.Empty;

        public List<string> Log { get; } = [];

        public void ShowHeader(string text) => header = text;

        public void ShowFinishedSeason(string winner, string playerTeam, string position, string cash, IReadOnlyList<StandingsRow> podium) =>
            Log.Add(header + ": " + winner + ", " + playerTeam + ", " + position + ", " + cash + " | " + string.Join(", ", podium.Select(r => r.Position + " " + r.Name)));

        public void ShowSeasonInProgress() => Log.Add(header + ": in progress");
    }
}
