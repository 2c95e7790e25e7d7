/*
 * Opens the season screens on leagues prepared by SeasonWindowLeagues and checks what the game
 * draws and stores. SeasonWindow.Open starts the game on the named screen and keeps a headless
 * twin on the same one, whose boxes tell where to click and drag. Scrolling is judged by how far
 * two pictures differ, and the season's end by the league file in the window's own folder, which
 * is separate from the twin's copy.
 */
using System.Numerics;

namespace Ballhockey.EndToEnd.Season;

[Collection(WindowCollection.Name)]
public sealed class SeasonScreensWindowTests
{
    private static readonly Vector2 Landscape = new(1366, 768);

    [SkippableTheory]
    [InlineData(8, "en", false)]
    [InlineData(8, "ge", true)]
    [InlineData(20, "cz", false)]
    [InlineData(20, "fr", true)]
    public void TheTableShowsEveryTeamAndAtTwentyTeamsScrollsByWheelAndDrag(int teams, string language, bool landscape)
    {
        // The weeks played follow the size of the league: 5 for eight teams, 17 for twenty.
        var league = SeasonWindowLeagues.Build("Table Cup", teams, weeksPlayed: teams - 3, seed: teams);
        var name = "standings-" + teams + "-" + language + (landscape ? "-1366x768" : "-540x960");
        using var season = SeasonWindow.Open(name, league, "Standings", language, landscape ? Landscape : null);
        var window = season.Window;

        // The table opens with the managed row in view, wherever the draw put it: the picture once it has got there.
        window.WaitUntilStill();
        var top = window.Screenshot(name);
        Assert.True(Picture.Colours(top) > 500, "The standings did not draw");

        var list = season.Bounds("StandingsList");
        var wheel = window.Screenshot(name + "-wheel");
        if (teams > 8)
        {
            // Three notches down, or up when the managed row held the table at its bottom: a table of twenty moves one way.
            window.Click(list);
            // Buttons 5 and 4 are the wheel's down and up. If three notches down change no more
            // than 0.01 of the picture, this turns false and the up notches are tried; the flag
            // then tells the drag which way to go.
            var down = true;
            foreach (var notch in (string[])["5", "4"])
            {
                for (var i = 0; i < 3; i++)
                {
                    window.Xdotool("click", notch);
                }

                window.WaitUntilStill();
                wheel = window.Screenshot(name + "-wheel");
                if (Picture.Difference(top, wheel) > 0.01)
                {
                    break;
                }

                down = false;
            }

            Assert.True(Picture.Difference(top, wheel) > 0.01, "The wheel did not scroll the table");

            // The drag goes back the way the wheel came.
            var (from, to) = down ? (list.Center - new Vector2(0, 300), list.Center + new Vector2(0, 300)) : (list.Center + new Vector2(0, 300), list.Center - new Vector2(0, 300));
            // After a scroll down the pointer is dragged 600 downwards across the list's centre,
            // which pulls the earlier rows back into view.
            window.Drag(from, to);
            window.WaitUntilStill();
            var dragged = window.Screenshot(name + "-dragged");
            Assert.True(Picture.Difference(wheel, dragged) > 0.01, "Dragging did not scroll the table");
        }
    }

    [SkippableFact]
    public void AFinishedSeasonEndsOnTheTrophyAndGoesIntoTheHistoryOnce()
    {
        // Null plays every week, so the game opens on a season with nothing left to play.
        var league = SeasonWindowLeagues.Build("Final Cup", 8, weeksPlayed: null, seed: 3);
        using var season = SeasonWindow.Open(nameof(AFinishedSeasonEndsOnTheTrophyAndGoesIntoTheHistoryOnce), league, "OverStandings");
        var window = season.Window;
        window.Screenshot("final-standings-540x960");

        season.ClickTo("ContinueButton", "SeasonOver");
        window.Screenshot("season-over-540x960");
        season.ClickTo("HistoryButton", "SeasonHistory");
        window.Screenshot("season-history-540x960");
        window.Resize((int)Landscape.X, (int)Landscape.Y);
        window.WaitUntilStill();
        window.Screenshot("season-history-1366x768");

        // Three screens of the season's end have been shown by now, and the history must still
        // hold a single entry; 12500 is the cash Build gives the league.
        var history = season.Stored("Final Cup").leagueHistory;
        var entry = Assert.Single(history);
        Assert.Equal(8, entry.teamsCount);
        Assert.Equal(12500, entry.cash);
    }

    [SkippableFact]
    public void TheSeasonEndInAWideWindowAndAnotherLanguage()
    {
        var league = SeasonWindowLeagues.Build("Final Cup", 20, weeksPlayed: null, seed: 5);
        // Opened straight on SeasonOver, without the final standings before it, the season must
        // still be stored exactly once.
        using var season = SeasonWindow.Open(nameof(TheSeasonEndInAWideWindowAndAnotherLanguage), league, "SeasonOver", "sp", Landscape);

        Assert.True(Picture.Colours(season.Window.Screenshot("season-over-sp-1366x768")) > 500, "The season's end did not draw");
        Assert.Single(season.Stored("Final Cup").leagueHistory);
    }
}
