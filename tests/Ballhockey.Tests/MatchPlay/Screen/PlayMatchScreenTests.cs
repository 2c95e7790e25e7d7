using System.Numerics;
using Ballhockey.I18n;
using Ballhockey.MatchPlay;
using Ballhockey.MatchPlay.Screen;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Season;
using Ballhockey.Session;
using Ballhockey.Shell;
using Ballhockey.Tests.Ui;

namespace Ballhockey.Tests.MatchPlay.Screen;

[Collection("Static state")]
public sealed class PlayMatchScreenTests : IDisposable
{
    /// <summary>
    /// The window is taller than it is wide, so the tests here see the portrait layout.
    /// </summary>
    private readonly MatchScreenBed bed = new(new Vector2(1080, 1920));

    private Ballhockey.Platform.Headless.HeadlessHost Host => bed.Host;

    public void Dispose() => bed.Dispose();

    [Fact]
    public void AFreshMatchShowsTheScoreboardAndPlaysThroughThePeriodToTheBreak()
    {
        Host.Open("PlayMatch");

        Assert.Contains("Red", Host.DrawnTexts);
        Assert.Contains("Blue", Host.DrawnTexts);
        Assert.Contains("1\"", Host.DrawnTexts);
        Assert.Contains("Ready", Host.Engine.Audio.PlayedEffects);

        // The match may leave for a mini-game on the way and come back by itself. The limit of 60
        // * 60 * 5 = 18,000 ends the wait, and the assertion then fails, if the break never comes.
        Assert.True(Host.RunUntil(() => Host.ScreenName == "PeriodOver", 60 * 60 * 5));
        Host.Frames(1);
        Assert.Contains("Shots", Host.DrawnTexts);
        Assert.Contains("Buzzer", Host.Engine.Audio.PlayedEffects);
        Assert.True(Host.Find("PlayButton")!.Visible);
        Assert.False(Host.Find("ContinueButton")!.Visible);

        Host.Click("PlayButton");
        Host.Frames(2);
        Assert.Equal("PlayMatch", Host.ScreenName);
        Assert.Contains("2nd", Host.DrawnTexts);
    }

    [Fact]
    public void SpacePausesTheMatchBehindItsOverlayAndSpaceAgainResumesIt()
    {
        Host.Open("PlayMatch");

        Host.Key(Key.Space);
        Host.Frames(1);
        Assert.True(Host.Find("PauseCanvas")!.Visible);
        // Pausing works by stopping the engine's time, so both the overlay and the time scale have
        // to change, and both have to change back on resuming.
        Assert.Equal(0f, Host.Engine.Time.TimeScale);
        Assert.Contains("Paused", Host.DrawnTexts);

        Host.Key(Key.Space);
        Host.Frames(1);
        Assert.False(Host.Find("PauseCanvas")!.Visible);
        Assert.Equal(1f, Host.Engine.Time.TimeScale);
    }

    /// <summary>
    /// The keys count from one and the speeds from zero, so D3 selects index 2.
    /// </summary>
    [Theory]
    [InlineData(Key.D3, 2)]
    [InlineData(Key.D1, 0)]
    [InlineData(Key.D2, 1)]
    public void TheNumberKeysChooseTheSpeedAtOnce(Key key, int speed)
    {
        Host.Open("PlayMatch");

        // No further frame is requested before the checks, because the new speed has to hold from
        // the key press itself.
        Host.Key(key);

        Assert.Equal(speed, MatchUI.actualSpeed);
        Assert.Equal(MatchUI.gameSpeeds[speed], PlayMatch.gameSpeed);
    }

    [Fact]
    public void TabShowsTheBoxScoreOverATallWindowsMatchAndHidesItWhileTheMatchPlaysOn()
    {
        Host.Open("PlayMatch");
        Assert.True(Host.RunUntil(() => PlayMatch.events!.Count >= 1, 60 * 60));

        Host.Key(Key.Tab);
        // The pattern is false both when the sheet is missing and when it exists but is hidden.
        var shown = Host.Find("BoxScoreSheet") is { IsShown: true };
        // The observations are stored and asserted only after the second Tab. More lines than this
        // count mean the match went on behind the sheet.
        var lines = PlayMatch.events!.Count;
        Host.RunUntil(() => PlayMatch.events!.Count > lines, 60 * 60);
        var playedOn = PlayMatch.events!.Count > lines;
        Host.Key(Key.Tab);
        Host.Frames(1);

        Assert.True(shown);
        Assert.True(playedOn);
        // Closing removes the sheet from the screen rather than hiding it, so the lookup finds
        // nothing.
        Assert.Null(Host.Find("BoxScoreSheet"));
        Assert.Equal(1f, Host.Engine.Time.TimeScale);
    }

    [Fact]
    public void InATallWindowTheArrowsReachTheMatchsSpeedAndPauseButtons()
    {
        Host.Open("PlayMatch");
        // Focus may be on nothing, hence the nullable names. The test asks only that both buttons
        // are reached somewhere along the four presses, not by which arrow.
        var reached = new HashSet<string?>();
        foreach (var key in (Key[])[Key.Down, Key.Right, Key.Left, Key.Right])
        {
            Host.Key(key);
            reached.Add(Host.Engine.Ui.Context.Focus?.Name);
        }

        Assert.Contains("SpeedButton", reached);
        Assert.Contains("PauseButton", reached);
    }

    [Fact]
    public void TheGamepadsStartPausesTheMatch()
    {
        Host.Open("PlayMatch");

        // The gamepad's Start button is represented by Key.Pause, which must open the same overlay
        // as Space.
        Host.Key(Key.Pause);
        Host.Frames(1);

        Assert.True(Host.Find("PauseCanvas")!.Visible);
    }

    [Fact]
    public void APauseHoldsFromItsOwnFrameSoNoTickRunsOrHandsOverUnderIt()
    {
        Host.Open("PlayMatch");
        Assert.True(Host.RunUntil(() => PlayMatch.events!.Count >= 2, 60 * 60));

        // Up to 300 pauses are made with 0 to 6 frames of play between them, so that they fall at
        // different points between two ticks. The loop ends early once the match has handed over
        // to another screen.
        for (var i = 0; i < 300 && Host.ScreenName == "PlayMatch"; i++)
        {
            // Clock and line count are read just before the key. A tick that still ran in the
            // pausing frame would change one of them.
            var (clock, lines) = (PlayMatch.time, PlayMatch.events!.Count);
            Host.Key(Key.Space);

            Assert.Equal((clock, lines), (PlayMatch.time, PlayMatch.events!.Count));
            Host.Key(Key.Space);
            Host.Frames(i % 7);
        }
    }

    [Fact]
    public void EscPausesTheMatchAndLeavingAsksFirstThenGoesHomeWithNothingOfTheMatchKept()
    {
        Host.Open("PlayMatch");
        Assert.True(Host.RunUntil(() => PlayMatch.events!.Count >= 2, 60 * 60));

        Host.Key(Key.Escape);
        Host.Frames(1);
        Assert.True(Host.Find("PauseCanvas")!.Visible);
        Assert.Equal(0f, Host.Engine.Time.TimeScale);
        Assert.Contains("Leave match", Host.DrawnTexts);

        // Esc on the question goes back to the pause, Esc on the pause back into play.
        Host.Click("LeaveButton");
        Host.Frames(1);
        Assert.True(Host.Find<ConfirmDialog>("LeaveQuestion")!.IsShown);
        Host.Key(Key.Escape);
        Host.Frames(1);
        // The first Escape closes the question alone; the pause below it must still be there, with
        // Resume on show, and needs an Escape of its own.
        Assert.Null(Host.Find("LeaveQuestion"));
        Assert.True(Host.Find("ResumeButton")!.IsShown);
        Host.Key(Key.Escape);
        Host.Frames(1);
        Assert.False(Host.Find("PauseCanvas")!.Visible);
        Assert.Equal(1f, Host.Engine.Time.TimeScale);

        Host.Key(Key.Escape);
        Host.Click("LeaveButton");
        Host.Click("ConfirmLeaveButton");
        Host.Frames(2);

        Assert.Equal(ScreenNames.LeagueHome, Host.ScreenName);
        // The match is left while paused at a time scale of 0. Unless that is set back to 1, the
        // league home would open with its time standing still.
        Assert.Equal(1f, Host.Engine.Time.TimeScale);
        Assert.Null(PlayMatch.events);
        Assert.False(PlayMatch.continuePlay);
        // The mini-games report through this static callback, so it must not keep pointing to a
        // match that has been left.
        Assert.Null(Utils.resultCallback);
        Assert.Contains("match left", Ballhockey.Platform.Diagnostics.GameLog.Lines);
    }

    [Fact]
    public void AGoalShowsTheBannerWithTheScoringTeamsFullNameAndTheHorn()
    {
        Host.Open("PlayMatch");
        var screen = Assert.IsType<PlayMatchScreen>(Host.Screen);
        // These values describe a shot by home player H2 that has just been won in the mini-game,
        // so Result can be called directly and must count it as a goal.
        PlayMatch.ballOwner = "Home";
        PlayMatch.shooting = "H2";
        PlayMatch.situation = "Shooting";
        Utils.result = SituationResult.Won;

        screen.Match.Result();
        Host.Frames(20);

        Assert.Contains("Red Lions", Host.DrawnTexts);
        Assert.Contains("GOAL!", Host.DrawnTexts);
        Assert.Contains("Horn", Host.Engine.Audio.PlayedEffects);
        // After 3.2 seconds the banner has to be gone by itself, while the goal stays on the
        // scoreboard.
        Host.Advance(3.2);
        Assert.False(Host.Find("CelebCanvas")!.Visible);
        Assert.Equal("1", Host.Find<Label>("HomeScoreText")!.Text);
    }

    [Fact]
    public void TheNewestLinesStayInViewAfterTheFeedHasScrolledFarDown()
    {
        Host.Open("PlayMatch");
        var screen = Assert.IsType<PlayMatchScreen>(Host.Screen);
        PlayMatch.gameSpeed = 1000f;
        // Twenty lines are more than the feed can show, so the window has to follow the newest and
        // let the early ones leave at the top.
        for (var i = 0; i < 20; i++)
        {
            screen.Match.CreateEvent(3, "line " + i, "Home");
        }

        // Scrolling takes several frames, so the drawn texts are judged only when the feed has
        // come to rest.
        Host.RunUntil(() => !screen.Match.scrolling);

        Assert.Contains("line 19", Host.DrawnTexts);
        Assert.DoesNotContain("line 5", Host.DrawnTexts);
    }
    [Fact]
    public void TheNewestLineIsWholeInTheFeedEveryFrameOfAScrollAndEveryLineKeepsOneTextSize()
    {
        Host.Open("PlayMatch");
        var screen = Assert.IsType<PlayMatchScreen>(Host.Screen);
        PlayMatch.gameSpeed = 1000f;
        var window = Host.Find("FeedWindow")!;
        var container = window.Find("Container")!;
        for (var i = 0; i < 12; i++)
        {
            // Short and wrapping lines alternate, because a line of more than one row needs a
            // longer scroll and is the one likely to be cut at the lower edge.
            screen.Match.CreateEvent(3, i % 2 == 0 ? "line " + i : "a much longer line " + i + " that runs on past the width of one row and has to wrap onto the next one", "Home");
            // The position is checked after each of the six frames and not just at the end, so a
            // line that is cut off while the feed is still moving is caught.
            for (var frame = 0; frame < 6; frame++)
            {
                Host.Frames(1);
                var newest = container.Children[^1].Bounds;
                // The newest line is the container's last child. Both its edges must lie within
                // the window, with half a pixel allowed for rounding at the outer side.
                Assert.InRange(newest.Y, window.Bounds.Y - 0.5f, window.Bounds.Bottom);
                Assert.InRange(newest.Bottom, window.Bounds.Y, window.Bounds.Bottom + 0.5f);
            }
        }

        // The two prefixes pick out the lines this test wrote from everything painted. One
        // distinct size means that a long line wraps and is not shrunk to fit.
        var sizes = Host.Painter.Texts.Where(t => t.Text.StartsWith("line", StringComparison.Ordinal) || t.Text.StartsWith("a much", StringComparison.Ordinal)).Select(t => t.Size).Distinct();
        Assert.Single(sizes);
    }

    /// <summary>
    /// The counts and the side are passed separately, and the side alone decides the name. At 4 on
    /// 4 the side is null, so the panel still shows but names nobody.
    /// </summary>
    [Theory]
    [InlineData(4, 5, "Away", "4 on 5", "Power play: Blue")]
    [InlineData(5, 3, "Home", "5 on 3", "Power play: Red")]
    [InlineData(4, 4, null, "4 on 4", "")]
    public void TheStrengthPanelNamesTheSideInPowerPlay(int home, int away, string? side, string text, string named)
    {
        Host.Open("PlayMatch");
        var screen = Assert.IsType<PlayMatchScreen>(Host.Screen);

        screen.ShowStrengthPanel(true, home + " on " + away, side);
        Host.Frames(1);

        Assert.Equal(text, Host.Find<Label>("FoulText")!.Text);
        Assert.Equal(named, Host.Find<Label>("FoulSideText")!.Text);
        Assert.True(Host.Find("FoulObj")!.Visible);
    }

    [Theory]
    [InlineData("Wolverhamptonshire Lions", "Blue Bears")]
    [InlineData("Red Lions", "Mönchengladbachertal Bears")]
    [InlineData("Aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa Lions", "Blue Bears")]
    public void TheScoreboardDrawsBothShortNamesAtOneSizeAndCutsOneThatDoesNotFit(string home, string away)
    {
        // The names are replaced before the screen opens, so the scoreboard is laid out with them
        // from the start.
        PlayMatch.homeTeam!.Name = home;
        PlayMatch.awayTeam!.Name = away;

        Host.Open("PlayMatch");
        Host.Frames(1);

        var names = new[] { Host.Find<Label>("HomeTeamText")!, Host.Find<Label>("AwayTeamText")! };
        // If one name needs a smaller size, the other must take it too, even when it would fit at
        // the larger one.
        Assert.Equal(names[0].FittedFontSize, names[1].FittedFontSize);
        Assert.InRange(names[0].FittedFontSize, Sizes.TextMinimum, Sizes.TextHeading);
        // The label keeps its full text when cut, so the shortened form is worked out here with
        // the label's own width, size and weight to find what was painted.
        var shown = names.Select(n => n.IsCut ? TextLayout.Ellipsize(n.Text, n.Bounds.Width, n.FittedFontSize, n.Bold) : n.Text).ToList();
        // The fitted size is only what the label reports; looking up the last painted text
        // confirms that both names were really drawn at it.
        Assert.Equal([names[0].FittedFontSize, names[0].FittedFontSize], shown.Select(text => Host.Painter.Texts.Last(t => t.Text == text).Size));
        Assert.All(names, n => Assert.True(TextMetrics.Measure(n.IsCut ? TextLayout.Ellipsize(n.Text, n.Bounds.Width, n.FittedFontSize, n.Bold) : n.Text, n.FittedFontSize, n.Bold).X <= n.Bounds.Width + 0.5f, n.Text));
    }

    /// <summary>The scoreboard, a power play, the feed after some play and the pause over it, in every language.</summary>
    [Theory]
    [MemberData(nameof(LanguageCodes))]
    public void EveryTextOfTheMatchAndItsPauseIsReadableAndInsideItsBox(string code)
    {
        using var language = ReadableText.InLanguage(Host, code);
        Host.Open("PlayMatch");
        var screen = Assert.IsType<PlayMatchScreen>(Host.Screen);
        // These 1,200 frames of play fill the feed, so its lines in this language are checked
        // along with the fixed labels.
        Host.Frames(60 * 20);
        screen.ShowStrengthPanel(true, "5 on 4", "Home");
        // Two-digit scores take more room than those a short stretch of play would bring.
        screen.ShowScore(12, 10);
        Host.Frames(1);
        ReadableText.AssertReadableAndInside(screen.Root, code);

        // The same check runs again with the pause and then the question on top, and the suffix
        // added to the code tells which stage failed.
        Host.Click("PauseButton");
        Host.Frames(1);
        ReadableText.AssertReadableAndInside(screen.Root, code + " paused");
        Host.Click("LeaveButton");
        Host.Frames(1);
        ReadableText.AssertReadableAndInside(screen.Root, code + " leaving");
    }

    public static TheoryData<string> LanguageCodes => new(Languages.Codes);

    [Fact]
    public void TheEngineTellsTheScreenWhichSideHasTheExtraPlayer()
    {
        var view = new RecordingMatchView();
        var match = MatchTestBed.OpenInPlay(view);
        // The side is worked out from the two player counts: 5 to 4 gives Home, 3 to 4 gives Away,
        // and 3 to 3 gives null, though both teams are short.
        PlayMatch.homePlayers = 5;
        PlayMatch.awayPlayers = 4;
        Assert.Equal("Home", PlayMatch.PowerPlaySide);
        PlayMatch.homePlayers = 3;
        Assert.Equal("Away", PlayMatch.PowerPlaySide);
        PlayMatch.awayPlayers = 3;
        Assert.Null(PlayMatch.PowerPlaySide);
        Assert.NotNull(match);
    }

    /// <summary>
    /// Only a level score after period 3 or later leads to overtime. Period 2 never does, and 2:2
    /// after period 4 means another overtime, so the title stays the same.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, "End of period")]
    [InlineData(2, 1, 0, "End of period")]
    [InlineData(3, 2, 2, "Overtime")]
    [InlineData(4, 2, 2, "Overtime")]
    public void TheBreakBeforeAnOvertimePeriodSaysOvertime(int period, int home, int away, string title)
    {
        PlayMatch.period = period;
        PlayMatch.scoreHome = home;
        PlayMatch.scoreAway = away;
        // These two statics present the match as one that is still going on with its period
        // finished, which is the state the break screen opens on.
        PlayMatch.periodOver = true;
        PlayMatch.events = [];

        Host.Open("PeriodOver");
        Host.Frames(1);

        Assert.Equal(title, Host.Find<Label>("PeriodTitle")!.Text);
        // The mark belongs to a final score, so it must be missing here even after period 4, and
        // with no winner yet neither team's name may be highlighted.
        Assert.Null(Host.Find("OvertimeMark"));
        Assert.Equal(Ballhockey.Platform.Drawing.Palette.Text, Host.Find<Label>("HomeNameText")!.TextColor);
        Assert.Equal(0f, Host.Find<Label>("AwayNameText")!.OutlineColor.A);
    }
}
