using System.Numerics;
using Ballhockey.MatchPlay;
using Ballhockey.MatchPlay.Screen;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;

namespace Ballhockey.Tests.MatchPlay.Screen;

[Collection("Static state")]
public sealed class PlayMatchScreenTests : IDisposable
{
    private readonly HostFixture fixture;

    public PlayMatchScreenTests()
    {
        MatchTestBed.Prepare(91);
        var registry = new ScreenRegistry();
        MatchScreens.Register(registry, static () => StrengthFactors.Neutral);
        registry.Register("First", () => new LambdaScreen(s => s.AddObject(new Utils { dontDestroy = true })));

        // Stand-in mini-games: the player wins every one at once.
        foreach (var game in new[] { "BulyPlay", "Shooting", "Passing", "Dribbling" })
        {
            registry.Register(game + "16", () => new LambdaScreen(_ => { }, (_, _) => Utils.resultCallback?.Result_Success()));
        }

        fixture = new HostFixture(registry, new Vector2(1080, 1920));
        SessionHost.Attach(fixture.Host.Engine);
        fixture.Host.Open("First");
    }

    private Ballhockey.Platform.Headless.HeadlessHost Host => fixture.Host;

    public void Dispose()
    {
        SessionHost.Detach();
        Utils.Reset();
        fixture.Dispose();
    }

    [Fact]
    public void AFreshMatchShowsTheScoreboardAndPlaysThroughThePeriodToTheBreak()
    {
        Host.Open("PlayMatch");

        Assert.Contains("Red", Host.DrawnTexts);
        Assert.Contains("Blue", Host.DrawnTexts);
        Assert.Contains("1\"", Host.DrawnTexts);
        Assert.Contains("Ready", Host.Engine.Audio.PlayedEffects);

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
        Assert.Equal(0f, Host.Engine.Time.TimeScale);
        Assert.Contains("Paused", Host.DrawnTexts);

        Host.Key(Key.Space);
        Host.Frames(1);
        Assert.False(Host.Find("PauseCanvas")!.Visible);
        Assert.Equal(1f, Host.Engine.Time.TimeScale);
    }

    [Fact]
    public void AGoalShowsTheBannerWithTheScoringTeamsFullNameAndTheHorn()
    {
        Host.Open("PlayMatch");
        var screen = Assert.IsType<PlayMatchScreen>(Host.Screen);
        PlayMatch.ballOwner = "Home";
        PlayMatch.shooting = "H2";
        PlayMatch.situation = "Shooting";
        Utils.result = SituationResult.Won;

        screen.Match.Result();
        Host.Frames(20);

        Assert.Contains("Red Lions", Host.DrawnTexts);
        Assert.Contains("GOAL!", Host.DrawnTexts);
        Assert.Contains("Horn", Host.Engine.Audio.PlayedEffects);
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
        for (var i = 0; i < 20; i++)
        {
            screen.Match.CreateEvent(3, "line " + i, "Home");
        }

        Host.RunUntil(() => !screen.Match.scrolling);

        Assert.Contains("line 19", Host.DrawnTexts);
        Assert.DoesNotContain("line 5", Host.DrawnTexts);
    }
}
