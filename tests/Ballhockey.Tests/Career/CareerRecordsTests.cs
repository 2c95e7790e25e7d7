/*
 * Checks CareerRecords.Of from both of its sources. Titles, seasons, best and worst come from the
 * league's history, while the biggest win and the head-to-head table come from the book's results,
 * or from the calendar when there is no book. The records are told from the side of the managed
 * team, "Home".
 */
using Ballhockey.Career;
using Ballhockey.Model;
using Ballhockey.Tests.Season;

namespace Ballhockey.Tests.Career;

/// <summary>The all-time records of a league of three finished seasons, from its history and its kept results.</summary>
public sealed class CareerRecordsTests
{
    [Fact]
    public void TitlesSeasonsBestWorstBiggestWinAndHeadToHeadComeFromTheHistoryAndTheResults()
    {
        var league = SeasonLeague.OneWeek(managed: "Home");
        league.leagueHistory =
        [
            Finished("Away", place: 2, points: 20, cash: 900),
            Finished("Home", place: 1, points: 31, cash: 1500),
            Finished("Away", place: 4, points: 7, cash: -200),
        ];
        var book = new CareerBook();
        // The 9:0 is between two other clubs and must not become the biggest win. Home won 6:1 and
        // 5:0, both by five goals, and the 6:1 is the one expected. Against Away the goals are 3 +
        // 6 = 9 to 2 + 1 = 3, whichever side was at home.
        book.Results[1] = [new("Home", "Away", "3:2o"), new("Away", "Home", "1:6"), new("Other1", "Other2", "9:0")];
        book.Results[2] = [new("Home", "Other1", "5:0"), new("Other1", "Home", "4:2")];

        var records = CareerRecords.Of(league, book);

        Assert.Equal([("Away", 2), ("Home", 1)], records.Titles);
        Assert.Equal([new ClubSeason(1, 2, 4, 20, 900), new ClubSeason(2, 1, 4, 31, 1500), new ClubSeason(3, 4, 4, 7, -200)], records.Seasons);
        Assert.Equal(2, records.Best!.Value.Season);
        Assert.Equal(3, records.Worst!.Value.Season);
        Assert.Equal(new BiggestWin(1, "Away", 6, 1), records.Win);
        Assert.Equal(
            [new HeadToHeadRow("Away", 2, 2, 0, 9, 3), new HeadToHeadRow("Other1", 2, 1, 1, 7, 4)],
            records.HeadToHeadTable);
    }

    [Fact]
    public void WithoutStatisticsTheResultsAreTheCalendarsOnFile()
    {
        var league = SeasonLeague.OneWeek(managed: "Home");
        league.calendar!.weeks[0].matches[0].Result = "2:4";

        var records = CareerRecords.Of(league, book: null);

        Assert.Empty(records.Titles);
        Assert.Null(records.Win);
        Assert.Equal([new HeadToHeadRow("Away", 1, 0, 1, 2, 4)], records.HeadToHeadTable);
    }

    /// <summary>
    /// The winner's 40 points are there to be ignored: the season must show the points of the
    /// managed team, found by name in the standings.
    /// </summary>
    private static LeagueHistory Finished(string winner, int place, int points, int cash) => new()
    {
        winner = winner,
        playerTeam = "Home",
        playerposition = place,
        teamsCount = 4,
        cash = cash,
        standings = [new Team { Name = "Home", Points = points }, new Team { Name = winner == "Home" ? "Away" : winner, Points = 40 }],
    };
}
