/*
 * Drives the match screen on a headless host and compares its widgets, looked up by name, with the
 * static match data in PlayMatch. Each test gets its own bed with a narrow 540 by 960 window,
 * opens PlayMatch, plays on or sets up a goal by hand, and widens the window either before opening
 * or in the middle of play. Because the match data is static, the class sits in the "Static state"
 * collection, whose classes xUnit does not run in parallel with one another.
 */
using System.Numerics;
using Ballhockey.MatchPlay;
using Ballhockey.MatchPlay.Screen;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;
using Ballhockey.Season;
using Ballhockey.Session;
using Ballhockey.Shell;
using Ballhockey.Ui;

namespace Ballhockey.Tests.MatchPlay.Screen;

/// <summary>The live match in a wide window: the box score and the lines beside the feed, and a resize that leaves the match alone.</summary>
[Collection("Static state")]
public sealed class PlayMatchWideTests : IDisposable
{
    private readonly MatchScreenBed bed = new(new Vector2(540, 960));

    private Ballhockey.Platform.Headless.HeadlessHost Host => bed.Host;

    public void Dispose() => bed.Dispose();

    [Fact]
    public void AWideWindowShowsTheBoxScoreLeftOfTheFeedAndTheLinesRightOfItUnderTheScoreboard()
    {
        // The resize comes before Open, so the screen is built wide from the start instead of
        // being laid out again.
        Host.Resize(new Vector2(1920, 1080));
        Host.Open("PlayMatch");
        Assert.True(Host.RunUntil(() => PlayMatch.events!.Count >= 6, 60 * 60));

        var feed = Host.Find("FeedWindow")!.Bounds;
        var box = Host.Find("BoxScore")!.Bounds;
        var lines = Host.Find("LinesObj")!.Bounds;
        Assert.True(box.Right <= feed.X && lines.X >= feed.Right, $"box {box}, feed {feed}, lines {lines}");
        Assert.True(Host.Find("Scoreboard")!.Bounds.Bottom <= MathF.Min(feed.Y, box.Y));
        Assert.True(Host.Find("PauseButton")!.Bounds.Y >= feed.Bottom);
        Assert.InRange(Host.Find("FeedPane")!.Bounds.Width, 0, 1000);

        // No frame runs between this snapshot and the label reads, so the numbers on screen must
        // equal it exactly.
        var live = MatchBoxScore.Live();
        Assert.Equal(live.Home.Shots.ToString(System.Globalization.CultureInfo.InvariantCulture), Host.Find<Label>("BoxHomeSHOTS")!.Text);
        Assert.Equal(live.Away.FaceOffsWon.ToString(System.Globalization.CultureInfo.InvariantCulture), Host.Find<Label>("BoxAwayFACEOFFS_WON")!.Text);
        Assert.True(Host.Find<Panel>("LinesHome" + PlayMatch.actualHomeLine)!.Outline == Ballhockey.Platform.Drawing.Palette.Accent);
    }

    [Fact]
    public void AResizeAcrossTheLineKeepsTheFeedThePauseAndTheMatchGoingAndBringsTheBoxScore()
    {
        Host.Open("PlayMatch");
        Assert.True(Host.RunUntil(() => PlayMatch.events!.Count >= 9, 60 * 60 * 2));
        var screen = Assert.IsType<PlayMatchScreen>(Host.Screen);
        Assert.Null(Host.Find("BoxScore"));
        var before = FeedTexts();

        Host.Resize(new Vector2(1920, 1080));
        Host.Frames(1);

        Assert.Same(screen, Host.Screen);
        Assert.True(screen.Wide);
        Assert.NotNull(Host.Find("BoxScore"));
        // Play may add a line during the frame after the resize, so just the first before.Count
        // texts are compared.
        Assert.Equal(before, FeedTexts().Take(before.Count));
        Assert.Equal(PlayMatch.scoreHome.ToString(System.Globalization.CultureInfo.InvariantCulture), Host.Find<Label>("HomeScoreText")!.Text);
        var lines = PlayMatch.events!.Count;
        Assert.True(Host.RunUntil(() => PlayMatch.events!.Count > lines + 2, 60 * 60 * 2), "The match goes on after the resize.");

        Host.Key(Key.Space);
        Host.Frames(1);
        screen = Assert.IsType<PlayMatchScreen>(Host.Screen);
        Host.Resize(new Vector2(540, 960));
        Host.Frames(1);

        Assert.Same(screen, Host.Screen);
        Assert.False(screen.Wide);
        Assert.Null(Host.Find("BoxScore"));
        // The menu must still be open and time still stopped after the resize, or a paused match
        // would run on. Single also rules out a second menu left over from the wide layout.
        Assert.True(Assert.Single(screen.Root.Children.OfType<PauseMenu>()).Visible);
        Assert.Equal(0f, Host.Engine.Time.TimeScale);
        Host.Key(Key.Space);
        Host.Frames(1);
        Assert.False(Host.Find("PauseCanvas")!.Visible);
        Assert.Equal(PlayMatch.events.Count, FeedTexts().Count);
    }

    [Fact]
    public void AGoalBannerUnderWayCarriesOnOverTheNewLayout()
    {
        Host.Open("PlayMatch");
        var screen = Assert.IsType<PlayMatchScreen>(Host.Screen);
        // Sets up a won home shot by hand, so Result() gives a goal without waiting for play to
        // produce one; twenty frames then bring the banner up before the resize.
        PlayMatch.ballOwner = "Home";
        PlayMatch.shooting = "H2";
        PlayMatch.situation = "Shooting";
        Utils.result = SituationResult.Won;
        screen.Match.Result();
        Host.Frames(20);

        Host.Resize(new Vector2(1920, 1080));
        Host.Frames(1);

        Assert.True(Host.Find("CelebCanvas")!.Visible);
        Assert.Equal(screen.CanvasSize.X, Host.Find("CelebCanvas")!.Size.X);
        Assert.Contains("Red Lions", Host.DrawnTexts);
        Host.Advance(3.2);
        Assert.False(Host.Find("CelebCanvas")!.Visible);
        // A total of 1 shows that the resize neither lost the goal nor counted it twice.
        Assert.Equal("1", Host.Find<Label>("BoxHomeTotal")!.Text);
    }

    private List<string> FeedTexts() =>
        [.. Host.Find("Container")!.Children.Select(bar => bar.Find<Label>("Text")!.Text)];
}
