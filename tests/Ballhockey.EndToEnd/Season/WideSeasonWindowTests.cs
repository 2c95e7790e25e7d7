using System.Numerics;

namespace Ballhockey.EndToEnd.Season;

/// <summary>The season and money screens in desktop windows: each lays its parts out side by side and draws them.</summary>
[Collection(WindowCollection.Name)]
public sealed class WideSeasonWindowTests
{
    /// <summary>Each screen with two of its parts that the wide layout puts side by side, the first left of the second.</summary>
    public static TheoryData<string, string, string, string, int, int> ScreensInWideWindows()
    {
        var cases = new TheoryData<string, string, string, string, int, int>();
        (string Screen, string Left, string Right)[] screens =
        [
            ("Standings", "TeamHeader", "FormHeader"),
            ("Calendar", "WeeksList", "WeekList"),
            ("PlayMenu", "MatchPane", "TableCard"),
            ("Finance", "FinanceOverview", "SalaryCard"),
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
        var league = SeasonWindowLeagues.Build("Wide Cup", 10, weeksPlayed: 13, seed: 4);
        var name = "wide-" + screen + "-" + language + "-" + width + "x" + height;
        using var season = SeasonWindow.Open(name, league, screen, language, new Vector2(width, height));

        var shot = season.Window.Screenshot(name);
        Assert.True(Picture.Colours(shot) > 500, screen + " did not draw");
        Assert.True(season.Bounds(left).Right <= season.Bounds(right).X, $"{left} is not left of {right}");
    }
}
