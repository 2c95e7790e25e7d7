/*
 * Takes a league whose weeks are all played through the final standings and the end of the season
 * to choosing a team for the next one. Prepare writes the finished season before the game starts,
 * and the twin copies it. The saved league is then loaded to check that season two begins afresh
 * with season one in its history.
 */
using Ballhockey.EndToEnd.MatchPlay;
using Ballhockey.Persistence;
using Ballhockey.Session;

namespace Ballhockey.EndToEnd.Editor;

[Collection(WindowCollection.Name)]
public sealed class NextSeasonWindowTests
{
    [SkippableFact]
    public void AFinishedSeasonLeadsThroughTheNextSeasonsTeamsToTheHomeOfSeasonTwo()
    {
        using var window = GameWindow.Start(nameof(AFinishedSeasonLeadsThroughTheNextSeasonsTeamsToTheHomeOfSeasonTwo), Prepare);
        using var twin = new ScreenLayout(window.Size);
        foreach (var screen in (string[])[ScreenNames.PlayMenu, ScreenNames.OverStandings, ScreenNames.SeasonOver, ScreenNames.SeasonHistory])
        {
            // The route needs all four screens, so one missing from the navigator skips the test
            // before the first click.
            Skip.IfNot(SessionHost.Navigator.IsRegistered(screen), "The screen " + screen + " is not part of the game yet.");
        }

        twin.CopyLeaguesFrom(window.Home);
        var file = Path.Combine(window.Home, "Leagues", TestLeague.Name + ".bin");
        var road = new WindowRoad(window, twin);

        road.Click("PlayButton", ScreenNames.Leagues);
        road.Click("LeagueName", ScreenNames.PlayMenu);
        road.Click("PlayButton", ScreenNames.OverStandings);
        road.Click("ContinueButton", ScreenNames.SeasonOver);
        road.Click("NextSeasonButton", ScreenNames.NewSeason);
        window.Screenshot("new-season-540");
        road.Click("ConfirmButton", ScreenNames.SelectTeam);
        road.Click("TeamRow0", ScreenNames.PlayMenu);

        var league = SaveSystem.Load(file)!;
        Assert.Equal((1, 1), (league.leagueHistory.Count, league.WeekToPlay));
        // Prepare gave every team but the first some points, so zeros throughout show that the
        // table was cleared.
        Assert.All(league.Teams, t => Assert.Equal((0, true), (t.Points, t.stadiumCapacity >= 150)));
        road.Click("HistoryTile", ScreenNames.SeasonHistory);
        window.Screenshot("history-after-season-1-540");
    }

    // The test league with every week played.
    private static void Prepare(string home)
    {
        var league = TestLeague.Build();
        // One past the last week marks the season as played out: with 14 weeks this is 15.
        league.WeekToPlay = league.calendar!.weeks.Count + 1;
        for (var i = 0; i < league.Teams.Count; i++)
        {
            // Three points for each win, so team 2 has 2 wins and 6 points; no two teams are level
            // and the last one leads.
            league.Teams[i].Points = 3 * i;
            league.Teams[i].Wins = i;
        }

        foreach (var match in league.calendar.weeks.SelectMany(w => w.matches))
        {
            match.Result = "2:1";
        }

        TestLeague.Write(league, home);
    }
}
