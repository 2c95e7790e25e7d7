/*
 * Plays the match of the week in the real game window until its log reports the match end, then
 * reads the league file the game wrote and compares it with the picture of the league held in
 * memory. The test's own league is written into the window's home at the start and stays unplayed,
 * so it serves as the "before" state. Dispose resets the shared game state that reading the file
 * touches.
 */
using Ballhockey.App;
using Ballhockey.MatchPlay;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Storage;
using Ballhockey.Session;

namespace Ballhockey.EndToEnd.MatchPlay;

[Collection(WindowCollection.Name)]
public sealed class MatchEndWindowTests : IDisposable
{
    private const string Variable = "BALLHOCKEY_TEST_MATCH";

    private readonly League league = TestLeague.Build();

    public void Dispose()
    {
        GameState.ResetAll();
    }

    [SkippableFact]
    public void TheMatchOfTheWeekPlayedToItsEndShowsItsMoneyAndLeavesTheWeekInTheLeagueFile()
    {
        using var window = GameWindow.Start(
            nameof(TheMatchOfTheWeekPlayedToItsEndShowsItsMoneyAndLeavesTheWeekInTheLeagueFile),
            home => TestLeague.Write(league, home),
            FastForward.With(new Dictionary<string, string> { [Variable] = TestLeague.Name }));
        using var layout = new ScreenLayout(window.Size);
        var match = new MatchDriver(window, layout, league, fastForwarded: true);
        match.PlayOnAfterBreaks = true;
        match.Fastest();
        match.PlayUntil(log => log.Any(l => l.StartsWith("match end ", StringComparison.Ordinal)), TimeSpan.FromMinutes(4), "The end of the match");
        // Switched off before the pictures and checks, so that the driver leads no further on from
        // here.
        match.PlayOnAfterBreaks = false;
        window.WaitUntilStill();
        window.Screenshot("match-end");

        var stored = Stored(window.Home);
        var fixture = stored.calendar!.weeks[0].matches.First(m => m.HomeTeam == stored.SelectedTeam || m.AwayTeam == stored.SelectedTeam);
        var ended = window.Log().Last(l => l.StartsWith("match end ", StringComparison.Ordinal));
        Assert.Matches(@"^\d+:\d+o?$", fixture.Result);
        // The stored result may carry a trailing "o" that the log line lacks: "3:2o" is looked for
        // as " 3:2 ".
        Assert.Contains(" " + fixture.Result.TrimEnd('o') + " ", ended, StringComparison.Ordinal);
        Assert.All(stored.calendar.weeks[0].matches, m => Assert.NotEqual("X", m.Result));
        Assert.Equal(2, stored.WeekToPlay);
        // The week adds exactly one entry to the history, equal to the new cash.
        Assert.Equal([.. league.CashHistory, stored.Cash], stored.CashHistory);
        Assert.EndsWith(", cash " + stored.Cash, ended, StringComparison.Ordinal);
        // One win per match of the week, and as many losses as wins.
        Assert.Equal(stored.calendar.weeks[0].matches.Count, stored.Teams.Sum(t => t.Wins));
        Assert.Equal(stored.Teams.Sum(t => t.Wins), stored.Teams.Sum(t => t.Losts));

        // The continue button sits where the play button was, and leads on from the match end.
        var opened = match.Count("screen " + ScreenNames.LeagueHome);
        window.Click(match.Box("PlayButton"));
        MenuActions.WaitForScreen(window, ScreenNames.LeagueHome, opened + 1);
    }

    private static League Stored(string home)
    {
        // The twin reads the window's league: the store looks in the game's home.
        SaveSystem.UseDataFolder(home);
        return SaveSystem.Load(SaveSystem.FullPathOf(TestLeague.Name))!;
    }
}
