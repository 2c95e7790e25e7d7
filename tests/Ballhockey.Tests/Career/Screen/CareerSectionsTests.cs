/*
 * Checks the texts that three sections put into a column: head-to-head with recent form, all-time
 * records, and figures beside the roster. Each test builds a league or team and, where needed, a
 * CareerBook by hand, calls the section's AddTo and reads the labels back by name. No screen is
 * opened, but a TestGame runs throughout. Passing null for the book stands for a league that has
 * no statistics yet.
 */
using Ballhockey.Career;
using Ballhockey.Career.Screen;
using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Season.Screen;
using Ballhockey.Tests.Season;

namespace Ballhockey.Tests.Career.Screen;

/// <summary>The sections the history, the match setup and the roster editor show, each built into a column of its own.</summary>
[Collection("Static state")]
public sealed class CareerSectionsTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();
    private readonly Column column = new("Page") { Frame = new(0, 0, 960, 1600), AutoHeight = false };
    private readonly League league = SeasonLeague.OneWeek(managed: "Home");

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheHeadToHeadOfTheFixtureAndTheOpponentsLastFiveAreToldFromEveryKeptResult()
    {
        var book = new CareerBook();
        // Home beat Away 3:2 and lost 1:4, which gives 4:6. Away's last five run from the newest
        // back: 5:1, 4:1, 3:1 and 2:1 from season 2, then the 4:1 over Home. Its two defeats are
        // older and fall outside the five.
        book.Results[1] = [new("Home", "Away", "3:2o"), new("Away", "Other1", "0:1"), new("Away", "Home", "4:1")];
        book.Results[2] = [.. Enumerable.Range(0, 4).Select(i => new KeptResult("Other2", "Away", "1:" + (i + 2)))];

        HeadToHeadSection.AddTo(column, league, book, "Home", "Away");

        Assert.Equal("Head-to-head:   P 2   W 1   L 1   4:6", Text("HeadToHeadText"));
        Assert.Equal("W 5:1   W 4:1   W 3:1   W 2:1   W 4:1", Text("LastFiveText"));
    }

    [Fact]
    public void TeamsThatNeverMetSaySoAndALeagueWithoutStatisticsCountsItsCalendar()
    {
        HeadToHeadSection.AddTo(column, league, null, "Home", "Away");
        Assert.Equal("Head-to-head:   " + GameMultiLang.GetTraduction("H2H_NEVER_MET"), Text("HeadToHeadText"));
        // With no result to tell of, the label is not made at all, rather than left empty.
        Assert.Null(column.Find<Label>("LastFiveText"));

        league.calendar!.weeks[0].matches[0].Result = "1:3";
        // A second column is used because the first already holds labels of the same names.
        var again = new Column("Again");
        HeadToHeadSection.AddTo(again, league, null, "Home", "Away");
        Assert.Equal("Head-to-head:   P 1   W 0   L 1   1:3", again.Find<Label>("HeadToHeadText")!.Text);
    }

    [Fact]
    public void TheRecordsOfALeagueFromBeforeStatisticsSayTheyStartFromTheNextMatch()
    {
        league.leagueHistory = [new LeagueHistory { winner = "Away", playerTeam = "Home", playerposition = 3, teamsCount = 4, cash = 1200, standings = [new Team { Name = "Home", Points = 12 }] }];

        RecordsSection.AddTo(column, league, null);
        // Sizes are worked out when the column is arranged, and the height is checked at the end.
        column.Arrange();

        Assert.Equal(GameMultiLang.GetTraduction("STATS_NONE_YET"), Text("RecordsNote"));
        Assert.Equal("Away   1", Text("TitlesText"));
        Assert.Equal("Season 1:   3/4   12 pts   1.200 $", Text("BestText"));
        Assert.True(column.Find<Label>("BestText")!.Size.Y > 0);
    }

    [Fact]
    public void ThePlayersFiguresFollowTheirNamesWhateverLineTheyPlayInAndARenamedPlayerStartsAfresh()
    {
        var team = MatchPlay.MatchTestBed.MakeTeam("Home", "H");
        var book = new CareerBook();
        // Figures are kept by club and player name. H1 moves to the third line, so the 3 + 1 = 4
        // career goals must turn up at row 11: the goalkeeper has row 0 and five players of each
        // line follow. H2's two goals stay with the old name, so the renamed player shows zeros.
        book.Players[1] = new() { [new("Home", "H1")] = new(3, 1, 2, 4, 0, 0), [new("Home", "HG")] = new(0, 0, 0, 0, 20, 6) };
        book.Players[2] = new() { [new("Home", "H1")] = new(1, 0, 0, 0, 0, 0), [new("Home", "H2")] = new(2, 0, 0, 0, 0, 0) };
        (team.FirstLine[0], team.ThirdLine[0]) = (team.ThirdLine[0], team.FirstLine[0]);
        team.FirstLine[1] = "H2 Renamed";

        RosterFiguresSection.AddTo(column, team, book, season: 2);

        Assert.Equal("HG", Text("RosterPlayer0"));
        // The goalkeeper's row tells saves and goals against, where the others tell goals, penalty
        // minutes and face-offs.
        Assert.Equal("Season: 0 Saves, 0 GA   Career: 20 Saves, 6 GA", Text("RosterFigures0"));
        Assert.Equal("H11", Text("RosterPlayer1"));
        Assert.Equal("H2 Renamed", Text("RosterPlayer2"));
        Assert.Equal("Season: 0 G, 0 PIM, 0 FO   Career: 0 G, 0 PIM, 0 FO", Text("RosterFigures2"));
        Assert.Equal("H1", Text("RosterPlayer11"));
        Assert.Equal("Season: 1 G, 0 PIM, 0 FO   Career: 4 G, 2 PIM, 4 FO", Text("RosterFigures11"));
    }

    private string Text(string name) => column.Find<Label>(name)!.Text;
}
