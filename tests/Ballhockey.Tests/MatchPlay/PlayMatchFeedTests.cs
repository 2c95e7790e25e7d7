/*
 * Covers the match feed: where its items stand, when play resumes after one, and which colours
 * they take. The layout test drives the timers and the loop by hand to close in on the moment play
 * restarts, and the colour tests call the static helpers of PlayMatch directly. The view records
 * the items and is new for each test case, since xUnit creates the class afresh.
 */
using Ballhockey.MatchPlay;
using Ballhockey.Platform.Drawing;
using Ballhockey.Ui;

namespace Ballhockey.Tests.MatchPlay;

[Collection("Static state")]
public sealed class PlayMatchFeedTests
{
    private readonly RecordingMatchView view = new();

    [Fact]
    public void SevenItemsStandStillAndRestartPlayAfterAPauseWhileTheEighthScrollsTheFeed()
    {
        MatchTestBed.Prepare(51);
        var match = MatchTestBed.OpenInPlay(view);
        var loop = new MatchLoop(match);
        for (var i = 0; i < 7; i++)
        {
            match.CreateEvent(12, "line " + i, "Home");
        }

        Assert.Equal("12\"", view.Items[0].Minute);
        Assert.Equal(match.FirstEventPosition, view.Items[0].Position);
        // The seventh item stands six steps of 139.3 below the first, at -835.8.
        Assert.Equal(-6 * 139.3f, view.Items[6].Position.Y, 3);

        match.gameRunning = false;
        // Two advances bracket the pause: play is still stopped at 0.34 seconds and runs by 0.36.
        match.Timers.Advance(0.34f);
        Assert.False(match.GameRunning);
        match.Timers.Advance(0.02f);
        Assert.True(match.GameRunning);

        match.gameRunning = false;
        match.CreateEvent(12, "line 7", "Home");
        Assert.Equal(PlayMatch.FeedWidth / 4f, match.ScrollVelocity);
        // The scroll is still under way after 0.5 seconds and done by 0.55. The container then
        // rests at exactly one step, so the last frame must not overshoot.
        loop.Frame(0.5f);
        Assert.False(match.GameRunning);
        loop.Frame(0.05f);
        Assert.True(match.GameRunning);
        Assert.Equal(139.3f, match.ContainerPosition.Y);
    }

    /// <summary>
    /// The side is matched exactly: an empty or lower-case one takes the away kit, yet is stored as
    /// given.
    /// </summary>
    [Theory]
    [InlineData("Home", true)]
    [InlineData("Away", false)]
    [InlineData("", false)]
    [InlineData("home", false)]
    public void OnlyTheHomeSideTakesTheHomeKit(string side, bool home)
    {
        MatchTestBed.Prepare(52);
        var match = MatchTestBed.OpenInPlay(view);

        match.CreateEvent(3, "line", side);

        Assert.Equal(home ? MatchTestBed.HomeKit : MatchTestBed.AwayKit, view.Items[^1].Background);
        Assert.Equal(side, PlayMatch.events![^1].homeAway);
    }

    [Theory]
    [InlineData(1f, 1f, 1f, true)]
    [InlineData(0f, 0f, 0f, false)]
    [InlineData(186f / 255f, 186f / 255f, 186f / 255f, true)]
    [InlineData(0.8f, 0.1f, 0.1f, false)]
    [InlineData(0.1f, 0.2f, 0.6f, false)]
    [InlineData(1f, 0.6f, 0f, true)]
    [InlineData(0.2f, 0.8f, 0.2f, true)]
    public void TextIsBlackOnABrightKitAndWhiteOnADarkOne(float r, float g, float b, bool black)
    {
        var (text, outline) = PlayMatch.TextColoursOn(new Color(r, g, b));

        Assert.Equal(black ? (Color.Black, Color.White) : (Color.White, Color.Black), (text, outline));
    }

    [Fact]
    public void TextOnAnyKitStandsOutByAtLeastFourAndAHalfToOne()
    {
        var worst = double.MaxValue;
        // Steps of 15 give 18 values per channel, 0 and 255 included, so 5,832 kits are tried.
        for (var r = 0; r <= 255; r += 15)
        {
            for (var g = 0; g <= 255; g += 15)
            {
                for (var b = 0; b <= 255; b += 15)
                {
                    var kit = Color.FromBytes((byte)r, (byte)g, (byte)b);
                    worst = Math.Min(worst, KitContrast.Ratio(PlayMatch.TextColoursOn(kit).Text, kit));
                }
            }
        }

        Assert.True(worst >= 4.5, $"the weakest text stands {worst:0.00}:1 from its kit");
    }

    /// <summary>
    /// Three characters are cut without looking at them, and a text shorter than that gives an
    /// empty one instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("{G}Good powerplay", "Good powerplay")]
    [InlineData("ab", "")]
    [InlineData("", "")]
    public void AMarkerIsTheFirstThreeCharactersWhateverTheyAre(string text, string left) =>
        Assert.Equal(left, PlayMatch.WithoutMarker(text));
}
