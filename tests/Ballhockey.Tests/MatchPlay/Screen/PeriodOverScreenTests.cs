/*
 * Opens the screen shown after a period in a headless host and checks what it displays, what it
 * saves and where it leads. The constructor writes a one-week league to disk and fills the
 * PlayMatch statics as a match in progress leaves them; a test then chooses period and score
 * before it opens "PeriodOver", because these decide the kind of screen. From the third period on,
 * a score that is not level ends the match, settles the week's money and saves the league.
 * Otherwise the screen is a break that leads into the next period.
 */
using System.Numerics;
using Ballhockey.I18n;
using Ballhockey.MatchPlay;
using Ballhockey.MatchPlay.Screen;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Headless;
using Ballhockey.Platform.Widgets;
using Ballhockey.Season;
using Ballhockey.Session;
using Ballhockey.Tests.Season;
using Ballhockey.Tests.Ui;

namespace Ballhockey.Tests.MatchPlay.Screen;

[Collection("Static state")]
public sealed class PeriodOverScreenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order they are written and before the constructor, so the game
    /// is up before the league is built and saved.
    /// </summary>
    private readonly TestGame game = TestGame.Start(seed: 17, window: new Vector2(1080, 1920));
    private readonly League league = SeasonLeague.OneWeek(managed: "Red Lions", home: "Red Lions", away: "Blue Bears");

    public PeriodOverScreenTests()
    {
        // A fixed time keeps anything that reads the clock the same on every run.
        WallClock.Pin(() => new DateTime(2024, 5, 2, 9, 30, 0, 250, DateTimeKind.Local));
        SaveSystem.Init();
        league.Cash = 1000;
        // The league has to be on disk and selected by name before the screen opens, since the
        // tests judge the settlement by loading this file again.
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        Utils.SelectedLeague = league.Name;
        Utils.multiplier = 1f;
        MatchSetup.fans = 64;
        PlayMatch.homeTeam = league.Teams[0];
        PlayMatch.awayTeam = league.Teams[1];
        PlayMatch.playerTeam = "Home";
        PlayMatch.periodOver = true;
        PlayMatch.events = [];
    }

    private HeadlessHost Host => game.Host;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ALevelScoreAfterTheThirdPeriodIsABreakThatLeavesTheLeagueAsItWas()
    {
        // The bytes are compared rather than the loaded league, so any change to the stored
        // content shows, including one in a field that no test looks at.
        var before = File.ReadAllBytes(SaveSystem.FullPathOf(league.Name));
        (PlayMatch.period, PlayMatch.scoreHome, PlayMatch.scoreAway) = (3, 2, 2);

        Host.Open("PeriodOver");

        Assert.False(Assert.IsType<PeriodOverScreen>(Host.Screen).MatchOver);
        Assert.Null(Host.Find("EndStatsFinanceObj"));
        Assert.True(Host.Find("PlayButton")!.Visible);
        Assert.Equal(before, File.ReadAllBytes(SaveSystem.FullPathOf(league.Name)));

        Host.Click("PlayButton");
        Host.Frames(2);
        Assert.Equal(("PlayMatch", 4), (Host.ScreenName, PlayMatch.period));
    }

    /// <summary>
    /// The mark depends on the period in which the match was decided, not on the margin or the
    /// winner: none after period 3, "OT" after 4 and 5.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 1, null)]
    [InlineData(4, 3, 2, "OT")]
    [InlineData(5, 1, 2, "OT")]
    public void TheFinalScoreOfAMatchDecidedInOvertimeIsMarked(int period, int home, int away, string? mark)
    {
        (PlayMatch.period, PlayMatch.scoreHome, PlayMatch.scoreAway) = (period, home, away);

        Host.Open("PeriodOver");
        Host.Frames(1);

        Assert.Equal("Final score", Host.Find<Label>("PeriodTitle")!.Text);
        Assert.Equal(home + ":" + away, Host.Find<Label>("ScoreText")!.Text);
        // Without overtime the label does not exist at all, so the lookup gives null, which is
        // what the first row expects.
        Assert.Equal(mark, Host.Find<Label>("OvertimeMark")?.Text);
    }

    /// <summary>
    /// The stored result carries the overtime as a suffix: 1:3 after three periods is saved as
    /// "1:3", while 3:2 after the fourth becomes "3:2o".
    /// </summary>
    [Theory]
    [InlineData(3, 1, 3, "1:3")]
    [InlineData(4, 3, 2, "3:2o")]
    public void TheDecidingPeriodEndsTheMatchShowsItsMoneyAndSavesTheWeek(int period, int home, int away, string result)
    {
        (PlayMatch.period, PlayMatch.scoreHome, PlayMatch.scoreAway) = (period, home, away);
        PlayMatch.awayFouls = 4;

        Host.Open("PeriodOver");
        Host.Frames(1);

        Assert.True(Assert.IsType<PeriodOverScreen>(Host.Screen).MatchOver);
        Assert.Contains(home + ":" + away, Host.DrawnTexts);
        Assert.Equal("4", Host.Find<Label>("AwayFOULS")!.Text);
        Assert.False(Host.Find("PlayButton")!.Visible);
        Assert.True(Host.Find("ContinueButton")!.Visible);

        // A home match: 64 fans pay 480; the salary of 625 is paid; both sponsors of the fresh record pay.
        var stored = SaveSystem.Load(SaveSystem.FullPathOf(league.Name))!;
        var tickets = Host.Find<Label>("TicketsAmount")!;
        var players = Host.Find<Label>("PlayersAmount")!;
        // The total is read from the screen and not fixed in the test, because it includes the
        // sponsors' money. What must hold is that the amount shown is the amount added to the 1000
        // in the saved league.
        var overall = int.Parse(Host.Find<Label>("OverallAmount")!.Text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(("480", Palette.Good), (tickets.Text, tickets.TextColor));
        Assert.Equal(("-625", Palette.Bad), (players.Text, players.TextColor));
        Assert.Contains("Sponsors:", Host.DrawnTexts);
        Assert.Equal(1000 + overall, stored.Cash);
        Assert.Equal([0, stored.Cash], stored.CashHistory);
        Assert.Equal(2, stored.WeekToPlay);
        Assert.Equal(result, stored.calendar!.weeks[0].matches[0].Result);
        // Ending the managed match plays out the rest of the week too, so the other match may no
        // longer hold "X".
        Assert.NotEqual("X", stored.calendar.weeks[0].matches[1].Result);
        // The match state is already gone while the final score is still on screen, before
        // Continue is pressed.
        Assert.Null(PlayMatch.events);
        Assert.False(PlayMatch._PeriodOver);

        Host.Click("ContinueButton");
        Host.Frames(2);
        Assert.Equal(ScreenNames.LeagueHome, Host.ScreenName);
    }

    /// <summary>
    /// Escape follows the button that is visible: Play during a break, Continue after the match.
    /// Level at 2:2 after period 3 is still a break, while 1:3 leads home.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, "PlayMatch")]
    [InlineData(3, 2, 2, "PlayMatch")]
    [InlineData(3, 1, 3, ScreenNames.LeagueHome)]
    public void EscDoesWhatTheOneButtonOfTheBreakOrTheMatchEndDoes(int period, int home, int away, string next)
    {
        (PlayMatch.period, PlayMatch.scoreHome, PlayMatch.scoreAway) = (period, home, away);
        Host.Open("PeriodOver");
        Host.Frames(1);

        Host.Key(Ballhockey.Platform.Input.Key.Escape);
        Host.Frames(2);

        Assert.Equal(next, Host.ScreenName);
        // Only going back to the match raises the period; leaving a finished match keeps the
        // number it ended with.
        Assert.Equal(next == "PlayMatch" ? period + 1 : period, PlayMatch.period);
    }

    [Fact]
    public void TheMatchEndShowsItsBoxScoreBelowInPortraitAndBetweenTheScoreAndTheMoneyWideAndAResizeSettlesNothingTwice()
    {
        (PlayMatch.period, PlayMatch.scoreHome, PlayMatch.scoreAway) = (3, 2, 1);
        // The home goals fall in periods 1 and 3, which gives the row 1, 0, 1 and the total 2. One
        // of them has its last value set to true and is the one counted as a power-play goal.
        PlayMatch.goals = [new(1, "Home", false), new(3, "Home", true), new(3, "Away", false)];
        // Three fouls at two minutes each give the 6 penalty minutes expected below.
        PlayMatch.homeFouls = 3;
        Host.Open("PeriodOver");
        Host.Frames(1);
        // Shots and cash are noted before the window changes. A resize lays the screen out anew,
        // and if that settled the match a second time, the saved cash would differ from this
        // value.
        var shots = Host.Find<Label>("HomeSHOTS")!.Text;
        var cash = SaveSystem.Load(SaveSystem.FullPathOf(league.Name))!.Cash;

        Assert.Equal(["1", "0", "1", "2"], new[] { "BoxHomeGoals1", "BoxHomeGoals2", "BoxHomeGoals3", "BoxHomeTotal" }.Select(n => Host.Find<Label>(n)!.Text));
        Assert.Equal(("6", "1"), (Host.Find<Label>("BoxHomePENALTY_MINUTES")!.Text, Host.Find<Label>("BoxHomePOWER_PLAY_GOALS")!.Text));
        Assert.True(Host.Find("BoxScore")!.Bounds.Y > Host.Find("EndStatsFinanceObj")!.Bounds.Bottom);
        var scroll = Host.Find<ScrollView>("BreakScroll")!;
        // In a tall window the box score lies under the money and may start out of sight, so the
        // view is scrolled to its end to show that the last row can be reached.
        scroll.ScrollOffset = scroll.MaxScroll;
        Host.Frames(1);
        Assert.True(Host.Find("BoxScore")!.Bounds.Bottom <= scroll.Bounds.Bottom + 1, "The box score scrolls into view.");

        Host.Resize(new Vector2(1920, 1080));
        Host.Frames(1);
        Assert.True(Host.Screen!.Wide);
        // In a wide window the order from left to right is score card, box score, money, so each
        // left edge must lie at or beyond the right edge of the one before.
        Assert.True(Host.Find("BoxScore")!.Bounds.X >= Host.Find("ScoreCard")!.Bounds.Right);
        Assert.True(Host.Find("EndStatsFinanceObj")!.Bounds.X >= Host.Find("BoxScore")!.Bounds.Right);
        Assert.True(Host.Find("ContinueButton")!.IsShown);

        Host.Resize(new Vector2(1080, 1920));
        Host.Frames(1);
        Assert.False(Host.Screen.Wide);
        Assert.Equal(shots, Host.Find<Label>("HomeSHOTS")!.Text);
        Assert.Equal(cash, SaveSystem.Load(SaveSystem.FullPathOf(league.Name))!.Cash);
        Assert.Equal("2", Host.Find<Label>("BoxHomeTotal")!.Text);
    }

    /// <summary>A break and a match's end with its money and the overtime mark, in every language.</summary>
    [Theory]
    [MemberData(nameof(LanguagesAndEnds))]
    public void EveryTextOfTheBreakAndTheMatchEndIsReadableAndInsideItsBox(string code, int period)
    {
        // The using declaration holds the chosen language until the test ends, so it covers the
        // screen's opening as well as the check of its texts.
        using var language = ReadableText.InLanguage(Host, code);
        (PlayMatch.period, PlayMatch.scoreHome, PlayMatch.scoreAway) = (period, 12, 11);
        PlayMatch.homeFouls = 10;

        Host.Open("PeriodOver");
        Host.Frames(1);

        ReadableText.AssertReadableAndInside(Host.Screen!.Root, code + "/" + period);
        // Period 1 is a break even at 12:11, so Play must show; the same score after period 4 has
        // decided the match, so Continue must.
        Assert.True(Host.Find(period == 1 ? "PlayButton" : "ContinueButton")!.IsShown);
    }

    public static TheoryData<string, int> LanguagesAndEnds()
    {
        var data = new TheoryData<string, int>();
        foreach (var code in Languages.Codes)
        {
            data.Add(code, 1);
            data.Add(code, 4);
        }

        return data;
    }

    [Fact]
    public void ADoubleClickOnTheMatchEndsContinueOpensTheLeagueHomeAndNothingUnderItsSecondClick()
    {
        (PlayMatch.period, PlayMatch.scoreHome, PlayMatch.scoreAway) = (3, 1, 3);
        // With fades on, the second click arrives while the league home is still appearing, which
        // is the moment under test.
        Host.Engine.ScreenFades = true;
        Host.Open("PeriodOver");
        Host.Advance(0.5);
        // The point is taken while the button still exists. The later clicks use it again at the
        // same place on another screen.
        var point = Host.Find("ContinueButton")!.Bounds.Center;
        Host.MoveTo(point);
        Host.Frames(1);

        // Two clicks 80 ms apart.
        Host.Press();
        Host.Release();
        Host.Frames(3);
        Host.Press();
        Host.Release();
        Host.Advance(0.5);

        Assert.Equal(ScreenNames.LeagueHome, Host.ScreenName);
        // The click must have had something to hit. If the tile were elsewhere, the test would
        // pass without showing that input is held back during the fade.
        Assert.True(Host.Find("HistoryTile")!.Bounds.Contains(point), "The second click should land on the History tile.");

        // Once the home has faded in, the same click opens the tile.
        Host.ClickAt(point);
        Host.Frames(1);
        Assert.Equal(ScreenNames.SeasonHistory, Host.ScreenName);
    }
}
