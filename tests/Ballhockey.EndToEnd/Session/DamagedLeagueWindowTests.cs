/*
 * Opens a league whose week has been set to 0 on each of three screens and follows the player's
 * way out. The log must report the league as unreadable on that screen, and the dialog's button
 * must lead to the league list.
 */
using Ballhockey.App;
using Ballhockey.EndToEnd.Season;
using Ballhockey.Session;

namespace Ballhockey.EndToEnd.Session;

[Collection(WindowCollection.Name)]
public sealed class DamagedLeagueWindowTests : IDisposable
{
    public void Dispose() => GameState.ResetAll();

    [SkippableTheory]
    [InlineData(ScreenNames.LeagueHome)]
    [InlineData(ScreenNames.Finance)]
    [InlineData(ScreenNames.Calendar)]
    public void AScreenOfADamagedLeagueNamesItKeepsItsFileAndLeadsToTheLeagueList(string screen)
    {
        // A file the reader takes, holding a week before the first: no game writes that.
        var league = TestLeague.Build();
        league.WeekToPlay = 0;
        using var season = SeasonWindow.Open("damaged-" + screen, league, screen);
        var window = season.Window;
        var file = Path.Combine(window.Home, "Leagues", league.Name + ".bin");
        // Read while the dialog is still unanswered, so the comparison at the end notices a
        // rewrite on the way to the list.
        var bytes = File.ReadAllBytes(file);
        window.WaitForLog(l => l == "The league cannot be read on " + screen, TimeSpan.FromSeconds(10));
        window.Screenshot("damaged-" + screen);

        window.Click(season.Bounds("DialogButton"));

        MenuActions.WaitForScreen(window, ScreenNames.Leagues, 1);
        window.Screenshot("damaged-" + screen + "-list");
        Assert.Equal(bytes, File.ReadAllBytes(file));
    }
}
