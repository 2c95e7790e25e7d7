using System.Numerics;
using Ballhockey.Model;

namespace Ballhockey.EndToEnd.Season;

/// <summary>The season and money screens in desktop windows: each lays its parts out side by side and draws them.</summary>
[Collection(WindowCollection.Name)]
public sealed class WideSeasonWindowTests
{
    /// <summary>Each screen with two of its parts that the wide layout puts side by side, the first left of the second; back in a phone window it is laid out tall again.</summary>
    public static TheoryData<string, string, string, string, int, int> ScreensInWideWindows()
    {
        var cases = new TheoryData<string, string, string, string, int, int>();
        (string Screen, string Left, string Right)[] screens =
        [
            ("PlayMenu", "MatchPane", "TableCard"),
            ("Standings", "TeamHeader", "FormHeader"),
            ("Calendar", "WeeksList", "WeekList"),
            ("Finance", "FinanceOverview", "SalaryCard"),
            ("MatchSetup", "KitsCard", "AttendanceCard"),
            ("SeasonOver", "ChampionPane", "SummaryPane"),
            ("SeasonHistory", "SeasonList", "seasonHistoryObj"),
        ];
        foreach (var (screen, left, right) in screens)
        {
            cases.Add(screen, left, right, "en", 1920, 1080);
            cases.Add(screen, left, right, "ge", 1920, 1080);
            cases.Add(screen, left, right, "cz", 1366, 768);
        }

        return cases;
    }

    [SkippableTheory]
    [MemberData(nameof(ScreensInWideWindows))]
    public void AWideWindowShowsTheScreensPartsSideBySide(string screen, string left, string right, string language, int width, int height)
    {
        var name = "wide-" + screen + "-" + language + "-" + width + "x" + height;
        using var season = SeasonWindow.Open(name, League(screen), screen, language, new Vector2(width, height));

        var shot = season.Window.Screenshot(name);
        Assert.True(Picture.Colours(shot) > 500, screen + " did not draw");
        Assert.True(season.Bounds(left).Right <= season.Bounds(right).X, $"{left} is not left of {right}");

        season.Window.Resize(540, 960);
        season.Window.WaitForLog(l => l == "layout " + screen + " wide to tall", TimeSpan.FromSeconds(20));
        season.Window.WaitUntilStill();
        Assert.True(Picture.Colours(season.Window.Screenshot(name + "-then-540x960")) > 500, screen + " did not draw tall again");
        Assert.DoesNotContain(season.Window.Log(), l => l.Contains("Exception", StringComparison.Ordinal));
    }

    // The season's end needs a finished season, the history a few past ones, the finance a cash that went up and
    // down week by week; the others a season under way.
    private static League League(string screen)
    {
        var league = SeasonWindowLeagues.Build("Wide Cup", 10, weeksPlayed: screen == "SeasonOver" ? null : 13, seed: 4);
        if (screen == "Finance")
        {
            league.CashHistory = [.. Enumerable.Range(0, league.WeekToPlay).Select(week => 3300 + (700 * week) - (week % 3 * 900))];
            league.Cash = league.CashHistory[^1];
        }

        if (screen == "SeasonHistory")
        {
            var table = new List<Team>(league.Teams);
            Team.SortStandings(table);
            foreach (var (winner, place) in new[] { (2, 4), (0, 1), (5, 2) })
            {
                league.leagueHistory.Add(new LeagueHistory
                {
                    winner = league.Teams[winner].Name,
                    playerTeam = league.SelectedTeam!,
                    playerposition = place,
                    teamsCount = league.Teams.Count,
                    cash = 4000 * place,
                    standings = table,
                });
            }
        }

        return league;
    }
}
