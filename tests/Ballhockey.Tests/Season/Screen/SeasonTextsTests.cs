/*
 * Checks the wording and the fit of texts on laid-out screens. Each case builds a league, changes
 * its names, week or cash, and only then calls Open, which starts the game in a window of the
 * wanted size, saves the league and opens the screen. The tests then look up labels by node name
 * and compare their text or bounds. Rename and Shown do the groundwork: one changes a team's name
 * wherever the league holds it, the other collects the visible nodes of a name.
 */
using System.Numerics;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Season;
using Ballhockey.Session;

namespace Ballhockey.Tests.Season.Screen;

/// <summary>What the season screens write, in a phone window and a wide one: names that fit their cells, the place before the first match, one way of writing money.</summary>
[Collection("Static state")]
public sealed class SeasonTextsTests : IDisposable
{
    // Forty letters: as long as a team's name may be.
    private const string LongName = "Sportovni klub Ledni hokej Horni Dolni X";

    /// <summary>
    /// Null until Open starts it, since the window size differs from case to case; Dispose allows
    /// for a test that failed before that.
    /// </summary>
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private Ballhockey.Platform.Headless.HeadlessHost Host => game!.Host;

    [Theory]
    [InlineData("Standings", "TeamName", 540, 960)]
    [InlineData("Calendar", "HomeText", 540, 960)]
    [InlineData("Calendar", "AwayText", 1920, 1080)]
    [InlineData("OverStandings", "TeamName", 540, 960)]
    [InlineData("EditTeams", "TeamName", 540, 960)]
    public void ALongTeamNameIsCutWithAnEllipsisInsideItsCell(string screen, string cell, int width, int height)
    {
        var league = SeasonLeagues.Build(8);
        Rename(league, league.calendar!.weeks[0].matches[0].HomeTeam, LongName);
        // The added "!" keeps the two names different, so the league still has one team for each
        // name, while the prefix search below finds both.
        Rename(league, league.calendar.weeks[0].matches[0].AwayTeam, LongName + "!");
        league.WeekToPlay = 1;
        Open(league, screen, new(width, height));

        var names = Shown<Label>(Host.Screen!.Root, cell).Where(l => l.Text.StartsWith(LongName, StringComparison.Ordinal)).ToList();

        // Needed because Assert.All passes on an empty list. The message gives the labels that
        // were found and the last log lines, to tell a missing name from a screen that did not
        // open.
        Assert.True(names.Count > 0, Host.ScreenName + ": " + string.Join(", ", Shown<Label>(Host.Screen!.Root, cell).Select(l => l.Text)) + "\n" + string.Join("\n", Ballhockey.Platform.Diagnostics.GameLog.Lines.TakeLast(4)));
        Assert.All(names, name =>
        {
            Assert.True(name.IsCut, $"[{name.Text}] is not cut in {name.Bounds.Width:0} units");
            // The neighbour is the next visible sibling in child order; a name with no visible
            // node after it makes First throw and the test fail.
            var next = name.Parent!.Children.SkipWhile(c => c != name).Skip(1).First(c => c.Visible);
            Assert.True(name.Bounds.Right <= next.Bounds.X, $"[{name.Text}] reaches into {next.Name}");
        });
    }

    [Fact]
    public void TheLeagueHomeScrollsToItsLastTilesWhenTheFixturesNamesTakeThreeLines()
    {
        var league = SeasonLeagues.Build(6);
        // FirstOrDefault gives null for a week in which the managed team does not play, and such
        // weeks are passed over.
        var fixture = league.calendar!.weeks.Select(w => w.matches.FirstOrDefault(m => m.HomeTeam == SeasonLeagues.Managed || m.AwayTeam == SeasonLeagues.Managed)).First(m => m is not null)!;
        // FindIndex counts from 0 and WeekToPlay from 1.
        var week = league.calendar.weeks.FindIndex(w => w.matches.Contains(fixture)) + 1;
        // The opponent gets the long name, whichever side it plays on; the managed team keeps its
        // own.
        Rename(league, fixture.HomeTeam == SeasonLeagues.Managed ? fixture.AwayTeam : fixture.HomeTeam, "Eishockeyclub Grosse Wanderer Nord");
        league.WeekToPlay = week;
        Open(league, ScreenNames.PlayMenu, new(540, 960));
        var canvas = Host.Screen!.CanvasSize.Y;

        // The wheel acts where the pointer is, so it is placed over the scrolling part first.
        Host.MoveTo(Host.Find("FixtureCard")!.Bounds.Center);
        for (var i = 0; i < 5; i++)
        {
            Host.Wheel(-1);
            // Ten frames let each notch glide on before the next one.
            Host.Frames(10);
        }

        Assert.True(Host.Find("EditTeamsTile")!.Bounds.Bottom <= canvas, "The last row of tiles cannot be reached");
        // The header must stay in view while the tiles beneath it scroll.
        Assert.True(Host.Find("Header")!.Bounds.Y >= 0, "The header scrolled away");
    }

    [Theory]
    [InlineData(0, "No match played yet", false)]
    [InlineData(3, "of 8", true)]
    public void TheHomeSaysThatNoMatchIsPlayedYetInsteadOfAPlace(int weeksPlayed, string shown, bool points)
    {
        var league = SeasonLeagues.Build(8);
        // The league starts in week 1: for 0 the loop does not run, for 3 it plays weeks 1 to 3
        // and stops at week 4. It ends only because PlayFreeWeek moves WeekToPlay on.
        while (league.WeekToPlay <= weeksPlayed)
        {
            WeekSimulation.PlayFreeWeek(league);
        }

        Open(league, ScreenNames.PlayMenu, new(540, 960));

        Assert.Contains(shown, Host.Find<Label>("PlaceText")!.Text, StringComparison.Ordinal);
        Assert.Equal(points, Host.Find("PointsText")!.IsShown);
    }

    [Theory]
    [InlineData("PlayMenu", "12.345")]
    [InlineData("Standings", "12.345 $")]
    [InlineData("Calendar", "12.345 $")]
    [InlineData("Finance", "12.345 $")]
    [InlineData("MatchSetup", "12.345 $")]
    [InlineData("SeasonHistory", "12.345 $")]
    public void EveryHeaderWritesTheCashExactlyTheHomeWithoutTheSignItsLabelHasAlwaysHad(string screen, string cash)
    {
        var league = SeasonLeagues.Build(8);
        league.Cash = 12345;
        // The history gets the same amount as the league's cash, so a header must write 12.345
        // whichever of the two it reads.
        league.CashHistory.Add(12345);
        Open(league, screen, new(540, 960));

        Assert.Equal(cash, Host.Find<Label>("CashText")!.Text);
    }

    /// <summary>
    /// Two frames pass before the texts are read, so the screen has been opened and laid out.
    /// </summary>
    private void Open(League league, string screen, Vector2 window)
    {
        game = TestGame.Start(window: window);
        SaveSystem.Init();
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        Utils.SelectedLeague = league.Name;
        Utils.multiplier = 1f;
        game.Open(screen);
        Host.Frames(2);
    }

    /// <summary>
    /// Teams are tied to fixtures and to the selected team by name alone, so the new name has to go
    /// into all three places. Single throws if no team, or more than one, is called from.
    /// </summary>
    private static void Rename(League league, string from, string to)
    {
        // The managed team keeps its place: a league whose managed team is missing is refused as damaged.
        league.Teams.Single(t => t.Name == from).Name = to;
        league.SelectedTeam = league.SelectedTeam == from ? to : league.SelectedTeam;
        foreach (var match in league.calendar!.weeks.SelectMany(w => w.matches))
        {
            match.HomeTeam = match.HomeTeam == from ? to : match.HomeTeam;
            match.AwayTeam = match.AwayTeam == from ? to : match.AwayTeam;
        }
    }

    /// <summary>
    /// Walks the tree depth first, a node before its children. A hidden node ends its whole branch,
    /// even if nodes below it are marked visible, so labels on a hidden panel are left out.
    /// </summary>
    private static IEnumerable<T> Shown<T>(Node node, string name)
        where T : Node
    {
        if (!node.Visible)
        {
            yield break;
        }

        if (node is T found && node.Name == name)
        {
            yield return found;
        }

        foreach (var child in node.Children.SelectMany(c => Shown<T>(c, name)))
        {
            yield return child;
        }
    }
}
