/*
 * Checks how the shell's screens arrange themselves in wide, tall and nearly square windows by
 * comparing the bounds of named nodes. Each test gets a game started in the wide window, opens a
 * screen, and runs a frame after a resize before it reads bounds again. OpenWithLeague first
 * stores and selects a league when the planner is the screen to open. The session and the text
 * measure are class-wide, so the tests run alone and the one that replaces the measure takes it
 * out again.
 */
using System.Numerics;
using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Media;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;
using Ballhockey.Tests.Season;
using Ballhockey.Tests.Ui;

namespace Ballhockey.Tests.Shell;

/// <summary>The menu, the practice, the planner and the tutorial in a wide window: panes side by side, kept through a resize.</summary>
[Collection("Static state")]
public sealed class WideShellLayoutTests : IDisposable
{
    /// <summary>
    /// The two windows have opposite shapes, 9:16 and 16:9, so a resize from one to the other has
    /// to change the layout.
    /// </summary>
    private static readonly Vector2 Tall = new(540, 960);
    private static readonly Vector2 Wide = new(1920, 1080);

    /// <summary>
    /// xUnit creates the class anew for each test case, so every case starts wide, whatever size
    /// the one before it ended at.
    /// </summary>
    private readonly TestGame game = TestGame.Start(window: Wide);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(ScreenNames.MainMenu, "PlayButton", "TitleLabel")]
    [InlineData(ScreenNames.Training, "ShootingButton", "PassingButton")]
    [InlineData(ScreenNames.Tutorial, "TutorialVideo", "CaptionLabel")]
    [InlineData(ScreenNames.TeamTraining, "StrengthCard", "Training1Button")]
    public void AWideWindowPutsTheSectionsSideBySideAndATallOneKeepsThemStacked(string screen, string left, string right)
    {
        OpenWithLeague(screen);
        Assert.True(Bounds(right).X >= Bounds(left).Right, $"{right} at {Bounds(right)} is not right of {left} at {Bounds(left)}");

        game.Host.Resize(Tall);
        game.Host.Frames(1);

        Assert.Equal(screen, game.ScreenName);
        // The exact opposite of the first check: stacked sections overlap in their horizontal
        // range, and how far apart they are vertically is not looked at.
        Assert.True(Bounds(right).X < Bounds(left).Right, $"{right} still beside {left}");
    }

    [Fact]
    public void AWindowBarelyWiderThanTallLeavesThePlannersStrengthItsRoomBesideNarrowerCards()
    {
        // One unit wider than tall is enough to count as wide and leaves the side-by-side layout
        // very little width.
        game.Host.Resize(new Vector2(1000, 999));
        OpenWithLeague(ScreenNames.TeamTraining);
        // Node bounds are in canvas units, which need not be the window's, so the last card is
        // held against the canvas width.
        var canvas = game.Host.Screen!.CanvasSize;

        Assert.True(Bounds("StrengthCard").Width >= 600, "the strength is squeezed to " + Bounds("StrengthCard").Width);
        Assert.True(Bounds("Training3Button").Right <= canvas.X, "the last card runs off the canvas");
        Assert.True(Bounds("Training1Button").X >= Bounds("StrengthCard").Right);
    }

    [Fact]
    public void TheOptionsStandAtTheSideOfAWideMenuAndStayOpenWithTheirVolumeThroughResizes()
    {
        game.Tap("OptionsButton");
        var sheet = game.Host.Find<Dialog>("OptionsPanel")!;
        Assert.True(sheet.Box.Bounds.X > game.Host.Find("PlayButton")!.Bounds.Right, "the options cover the menu");

        var music = game.Host.Find<Slider>("MusicSlider")!;
        // Eight tenths along the slider is well away from the starting volume of a quarter, so a
        // resize that brought the default back would be noticed.
        game.Host.ClickAt(new Vector2(music.Bounds.X + (music.Bounds.Width * 0.8f), music.Bounds.Center.Y));
        var volume = music.Value;

        // From the wide start this crosses between the layouts three times, in both directions,
        // and ends tall for the last check. The slider is looked up again each time, so the test
        // holds even if a resize replaces the node.
        foreach (var window in new[] { Tall, Wide, Tall })
        {
            game.Host.Resize(window);
            game.Host.Frames(1);
            Assert.True(game.Host.Find("OptionsPanel")!.Visible);
            Assert.Equal(volume, game.Host.Find<Slider>("MusicSlider")!.Value);
        }

        // In a tall window the options are in the middle again, as they always were.
        Assert.Equal(game.Host.Screen!.CanvasSize.X / 2f, sheet.Box.Bounds.Center.X, 1f);
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void BothVolumeCaptionsTakeOneLineAtOneSize(string code)
    {
        var (regular, bold) = OpenSansMeasure.Load();
        // The measure is in place before the menu opens, so the captions are fitted with the
        // font's own widths, in the weight each label asks for.
        TextMetrics.Use((text, size, isBold) => (isBold ? bold : regular).Measure(text, size));
        try
        {
            game.Host.Resize(Tall);
            // The language is stored before the menu is opened again, so that the new screen is
            // built with its texts.
            game.Host.Engine.Prefs.SetString(GameMultiLang.LanguageKey, code);
            game.Open(ScreenNames.MainMenu);
            game.Tap("OptionsButton");

            var captions = new[] { "MusicRowCaption", "SfxRowCaption" }.Select(n => game.Host.Find<Label>(n)!).ToArray();
            foreach (var c in captions)
            {
                // The text is broken again at the caption's own width and fitted size, which must
                // give one line; the width check after it allows one unit of slack.
                Assert.Single(TextLayout.Lines(c.Text, c.Bounds.Width, c.FittedFontSize, c.Wrap, c.Bold));
                Assert.True(TextMetrics.Measure(c.Text, c.FittedFontSize, c.Bold).X <= c.Bounds.Width + 1f, $"{c.Text} runs out of its box");
            }

            Assert.Equal(captions[0].FittedFontSize, captions[1].FittedFontSize);
            // The sizes were just found equal, so the lower limit on one caption holds for both.
            Assert.True(captions[1].FittedFontSize >= Sizes.TextSmall, $"{captions[1].Text} shrank to {captions[1].FittedFontSize}");
        }
        finally
        {
            // Runs even when an assertion throws, since a measure left in place would be used by
            // later tests.
            TextMetrics.Use(null!);
        }
    }

    [Fact]
    public void AResizeLetsTheTutorialFilmPlayOnWhereItWas()
    {
        game.Open(ScreenNames.Tutorial);
        // Eight seconds takes the film past its opening caption to TUTORIAL_MATCH, so a film that
        // began again would show in both the time and the caption.
        game.Advance(8);
        var video = game.Host.Find<VideoPlayer>("TutorialVideo")!;
        var at = video.PlaybackTime;
        var caption = game.Host.Find<Label>("CaptionLabel")!.Text;

        game.Host.Resize(Tall);
        game.Host.Frames(1);

        // It has to be the same object, and with only one frame run since the resize its time may
        // grow by 0.1 seconds at most.
        Assert.Same(video, game.Host.Find<VideoPlayer>("TutorialVideo"));
        Assert.InRange(video.PlaybackTime, at, at + 0.1f);
        Assert.Equal(caption, game.Host.Find<Label>("CaptionLabel")!.Text);
        Assert.Equal(GameMultiLang.GetTraduction("TUTORIAL_MATCH"), caption);
    }

    public static TheoryData<string> Codes() => [.. Languages.Codes];

    private Ballhockey.Platform.Drawing.Rect Bounds(string node) => (game.Host.Find(node) ?? throw new InvalidOperationException(node + " is not shown")).Bounds;

    private void OpenWithLeague(string screen)
    {
        // The planner needs a league to show, so one is built, saved once Init has run, and
        // selected by name, all before the screen opens.
        if (screen == ScreenNames.TeamTraining)
        {
            League league = SeasonLeagues.Build(4);
            SaveSystem.Init();
            SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
            Utils.SelectedLeague = league.Name;
        }

        game.Open(screen);
        game.Host.Frames(1);
    }
}
