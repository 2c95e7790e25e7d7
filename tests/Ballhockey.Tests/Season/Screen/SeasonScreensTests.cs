/*
 * Follows a season past its last match on the real screens: the final table, the season's end with
 * its winner, and the history. Each test saves a league from SeasonTables, selects it and opens a
 * screen, then taps or calls the screen's methods and lets a frame pass so the change happens.
 * Opening the season's end is what archives the season into the league file, so the tests count
 * the stored history to see that it happens exactly once. Scrolling of a long table and a refused
 * save are covered too.
 */
using System.Numerics;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Season;
using Ballhockey.Season.Screen;
using Ballhockey.Session;
using Ballhockey.Tests.Persistence;

namespace Ballhockey.Tests.Season.Screen;

/// <summary>
/// The save folder and the selected league are shared static state, so the tests run in one
/// sequential collection.
/// </summary>
[Collection("Static state")]
public sealed class SeasonScreensTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AFinishedSeasonGoesFromTheFinalTableToTheCupAndIntoTheHistoryOnce()
    {
        var league = Open(SeasonTables.Finished(teams: 8, seed: 4), ScreenNames.OverStandings);

        var rows = game.Host.Find<RowList>("StandingsList")!.Rows;
        Assert.Equal(8, rows.Count);
        Assert.Equal("Premier Standings", Text("TitleLabel"));
        var champion = rows[0].Find<Label>("TeamName")!.Text;
        // The row's Tag carries the data it was built from, so the managed team is found by its
        // flag, independent of the highlight checked below.
        var managedRow = rows.Single(r => ((StandingsRow)r.Tag!).Managed);
        Assert.Equal(league.SelectedTeam, managedRow.Find<Label>("TeamName")!.Text);
        Assert.Equal([managedRow], rows.Where(r => r.Highlighted));

        game.Tap("ContinueButton");
        game.Host.Frames(1);
        Assert.Equal(ScreenNames.SeasonOver, game.ScreenName);
        Assert.Equal(champion, Text("seasonWinnerText"));
        Assert.Equal(league.SelectedTeam, Text("playerTeamText"));
        // The place comes from the table row just seen, so both screens must agree: a team in
        // place 3 reads "3/8".
        Assert.Equal(managedRow.Find<Label>("Position")!.Text + "/8", Text("playerPositionText"));
        Assert.Equal(game.Host.Engine.Registry.Contains(ScreenNames.NewSeason), game.Host.Find<Button>("NextSeasonButton")!.Interactable);

        game.Tap("HistoryButton");
        game.Host.Frames(1);
        Assert.Equal(ScreenNames.SeasonHistory, game.ScreenName);
        Assert.Equal("Season 1", Text("headerTxt"));
        Assert.Equal(champion, Text("WinnerText"));
        Assert.False(game.Host.Find<Button>("PreviousButton")!.Interactable);
        game.Tap("NextButton");
        // One archived season is page 1, so the page after it is the season still current, shown
        // in a panel of its own in place of the history panel.
        Assert.Equal("Season 2", Text("headerTxt"));
        Assert.True(game.Host.Find("actualSeasonObj")!.IsShown);
        Assert.False(game.Host.Find("seasonHistoryObj")!.IsShown);

        // Back to the season's end and away again: still one season in the history.
        game.Open(ScreenNames.SeasonOver);
        // This opens the season's end a second time, with the season already in the file;
        // archiving again would leave two entries.
        game.Host.Frames(1);
        game.Host.Key(Key.Escape);
        game.Host.Frames(1);
        Assert.Equal(ScreenNames.LeagueHome, game.ScreenName);
        Assert.Single(Stored().leagueHistory);
    }

    [Fact]
    public void TwentyTeamsScrollSmoothlyByTheWheelAndByDraggingDownToTheLastPlace()
    {
        Open(SeasonTables.Finished(teams: 20, seed: 9), ScreenNames.Standings);
        var table = game.Host.Find<RowList>("StandingsList")!;
        var list = table.Scroll;
        var last = table.Rows[^1];
        Assert.Equal(TablePlace.Last, ((StandingsRow)last.Tag!).Place);
        Assert.True(last.Bounds.Y > list.Bounds.Bottom, "The last place should start out of view");

        // Three notches of the wheel: the table glides there over a few frames rather than jumping.
        var first = table.Rows[0];
        var top = first.Bounds.Y;
        game.Host.MoveTo(list.Bounds.Center);
        game.Host.Wheel(-3);
        game.Host.Frames(1);
        var moved = top - first.Bounds.Y;
        // After one frame the table must have started to move but not yet have arrived at 360,
        // which rules out a jump.
        Assert.InRange(moved, 1, 359);
        game.Advance(0.5);
        // Three notches settle at 360 units, so one notch is worth 120.
        Assert.Equal(360, top - first.Bounds.Y, 0.5);

        // Each drag pulls the content up by as much as 1,000 units; the second makes sure the end
        // is reached and also that the offset stops at MaxScroll.
        game.Host.Drag(list.Bounds.Center + new Vector2(0, 500), list.Bounds.Center - new Vector2(0, 500));
        game.Host.Drag(list.Bounds.Center + new Vector2(0, 500), list.Bounds.Center - new Vector2(0, 500));

        Assert.Equal(list.MaxScroll, list.ScrollOffset);
        Assert.InRange(last.Bounds.Bottom, list.Bounds.Y, list.Bounds.Bottom);
    }

    [Fact]
    public void OfSeveralButtonsPressedInOneFrameOnlyTheFirstLeaves()
    {
        Open(SeasonTables.Finished(teams: 4, seed: 2), ScreenNames.OverStandings);
        var table = (StandingsScreen)game.Host.Screen!;

        // The methods are called directly with no frame between them, so the first request is
        // still pending when the others come.
        table.Continue();
        table.Back();
        table.Continue();
        game.Host.Frames(1);
        Assert.Equal(ScreenNames.SeasonOver, game.ScreenName);

        var end = (SeasonOverScreen)game.Host.Screen!;
        end.History();
        end.Back();
        end.NextSeason();
        game.Host.Frames(1);
        Assert.Equal(ScreenNames.SeasonHistory, game.ScreenName);
        // Leaving through several buttons at once must not archive the season again.
        Assert.Single(Stored().leagueHistory);
    }

    /// <summary>
    /// SkippableFact lets the test be reported as skipped, not failed, where its conditions cannot
    /// be met.
    /// </summary>
    [SkippableFact]
    public void ASeasonEndThatCannotBeSavedSaysSoKeepsTheNextSeasonShutAndArchivesOnTheNextOpening()
    {
        var league = Open(SeasonTables.Finished(teams: 6, seed: 8), ScreenNames.Standings);
        using var leagues = new WriteRefusingFolder(SaveSystem.LeaguesFolder);
        // Writing is refused only now, because Open above had to save the league first.
        leagues.Refuse();

        game.Open(ScreenNames.SeasonOver);
        game.Host.Frames(1);

        Assert.NotNull(game.Host.Find<MessageDialog>(Ballhockey.Ui.SaveFailedDialog.NodeName));
        Assert.False(game.Host.Find<Button>("NextSeasonButton")!.Interactable);
        Assert.Equal(league.SelectedTeam, Text("playerTeamText"));
        leagues.Allow();
        // The failed save left the file without the season, and that lets the next opening archive
        // it.
        Assert.Empty(Stored().leagueHistory);

        game.Open(ScreenNames.SeasonOver);
        game.Host.Frames(1);
        Assert.Null(game.Host.Find<MessageDialog>(Ballhockey.Ui.SaveFailedDialog.NodeName));
        Assert.Single(Stored().leagueHistory);
    }

    private League Open(League league, string screen)
    {
        SaveSystem.Init();
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        Utils.SelectedLeague = league.Name;
        game.Open(screen);
        game.Host.Frames(1);
        return league;
    }

    private string Text(string label) => game.Host.Find<Label>(label)!.Text;

    /// <summary>
    /// Reads the file again under the fixed name "Premier", so the leagues tested here must bear
    /// that name.
    /// </summary>
    private static League Stored() => SaveSystem.Load(SaveSystem.FullPathOf("Premier"))!;
}
