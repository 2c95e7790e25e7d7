/*
 * Plays the mini-games to their report and checks the practice panel that follows a practised one.
 * A test sets Utils.training before it opens the screen, gives the input the game needs through
 * Play, and waits with RunToReport. The bed's receiver notes whether the panel was shown at the
 * moment of the report, which is how the order of the two is tested. Further tests take the
 * panel's buttons and keys, its texts in each language, and the start from the Training screen.
 */
using System.Numerics;
using Ballhockey.I18n;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;
using Ballhockey.Tests.Ui;
using Ballhockey.Training.Faceoff;
using Ballhockey.Training.Shots;

namespace Ballhockey.Tests.Training;

[Collection("Static state")]
public sealed class PracticeAndReportTests
{
    /// <summary>
    /// Each of the four games appears once practised and once not, in differing variants.
    /// </summary>
    public static TheoryData<string, bool> Games() => new()
    {
        { "BulyPlay16", true },
        { "BulyPlay19", false },
        { "Shooting18", true },
        { "Shooting16", false },
        { "Passing16", true },
        { "Passing19", false },
        { "Dribbling18", true },
        { "Dribbling16", false },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void EachGameReportsOnceAndShowsThePracticePanelFirstWhenPractising(string screen, bool practice)
    {
        using var bed = new MiniGameBed();
        Utils.training = practice;
        bed.Host.Open(screen);

        // Play asks the bed for the current screen by type, so it can only follow Open.
        Play(bed, screen);
        bed.RunToReport();
        // The 240 extra frames leave time for a second report to arrive, which Assert.Single would
        // then catch.
        bed.Host.Frames(240);

        Assert.Single(bed.Receiver.Outcomes);
        Assert.Equal(practice, bed.Receiver.PanelShownAtReport[0]);
        if (practice)
        {
            Assert.True(bed.Host.Find("TrainingPanel")!.IsShown);
        }
    }

    /// <summary>
    /// Names that begin with neither prefix, the face-off and dribbling ones, get no input and are
    /// left to run to their report.
    /// </summary>
    private static void Play(MiniGameBed bed, string screen)
    {
        if (screen.StartsWith("Shooting", StringComparison.Ordinal))
        {
            // A swipe that ends beside the goal is a miss; a second one during the delay is ignored.
            var game = bed.Screen<Shooting>();
            var ball = game.Camera.WorldToCanvas(game.BallSpot);
            bed.Host.Drag(ball, new Vector2(40, ball.Y - 200));
            // This swipe aims at the middle of leftTop; if it counted as well, the caller would
            // find more than one outcome.
            bed.Host.Drag(ball, game.Camera.WorldToCanvas(game.leftTop.Center));
        }
        else if (screen.StartsWith("Passing", StringComparison.Ordinal))
        {
            bed.Host.MoveTo(new Vector2(540, 900));
            bed.Host.Press();
            bed.Host.Release();
        }
    }

    [Fact]
    public void PlayAgainReopensTheSameVariantAndBackOpensThePracticeScreen()
    {
        using var bed = new MiniGameBed();
        Utils.training = true;
        bed.Host.Open("BulyPlay18");
        bed.RunToReport();

        bed.Host.Click("PlayAgainButton");
        bed.Host.Frames(1);
        Assert.Equal("BulyPlay18", bed.Host.ScreenName);
        // bulyState is static and outlives the screen, so the reopened game has to start from None
        // rather than from the last result.
        Assert.Equal(BulyHandler.BulyState.None, BulyHandler.bulyState);

        // RunToReport stops as soon as Outcomes holds anything, so the face-off's entry must go or
        // the wait for the passing game would end at once.
        bed.Receiver.Outcomes.Clear();
        bed.Host.Open("Passing19");
        bed.Host.Press();
        bed.Host.Release();
        bed.RunToReport();
        bed.Host.Click("BackButton");
        bed.Host.Frames(1);
        Assert.Equal("Training", bed.Host.ScreenName);
    }

    /// <summary>The verdict card, the hint and the practice panel after a practised game, in every language.</summary>
    [Theory]
    [MemberData(nameof(LanguagesAndGames))]
    public void ThePracticePanelAndTheVerdictAreReadableAndInsideTheirBoxes(string code, string screen)
    {
        using var bed = new MiniGameBed();
        Utils.training = true;
        // Locals declared with using are disposed in reverse order, so the language table is reset
        // while the bed still stands.
        using var language = ReadableText.InLanguage(bed.Host, code);
        bed.Host.Open(screen);

        ReadableText.AssertReadableAndInside(bed.Host.Screen!.Root, code + "/" + screen + " before");
        Play(bed, screen);
        bed.RunToReport();
        bed.Host.Frames(240);

        Assert.True(bed.Host.Find("TrainingPanel")!.IsShown);
        ReadableText.AssertReadableAndInside(bed.Host.Screen!.Root, code + "/" + screen);
    }

    /// <summary>
    /// Yields two rows for each language code, one per game; both games are ones that Play gives
    /// input to.
    /// </summary>
    public static TheoryData<string, string> LanguagesAndGames()
    {
        var data = new TheoryData<string, string>();
        foreach (var code in Languages.Codes)
        {
            data.Add(code, "Shooting16");
            data.Add(code, "Passing19");
        }

        return data;
    }

    /// <summary>The practice panel is a dialog: Esc takes its way back, Enter its first answer.</summary>
    [Theory]
    [InlineData(Key.Escape, "Training")]
    [InlineData(Key.Enter, "BulyPlay18")]
    public void ThePracticePanelAnswersEscAndEnterAsADialog(Key key, string next)
    {
        using var bed = new MiniGameBed();
        Utils.training = true;
        bed.Host.Open("BulyPlay18");
        bed.RunToReport();
        Assert.IsAssignableFrom<Dialog>(bed.Host.Find("TrainingPanel"));

        bed.Host.Key(key);
        bed.Host.Frames(1);

        Assert.Equal(next, bed.Host.ScreenName);
    }

    [Fact]
    public void ThePracticeScreenStartsAGameInPracticeModeInTheWindowsAspect()
    {
        // The window is twice as high as wide, so a canvas 1080 wide that keeps this aspect is
        // 2160 high, the value checked at the end.
        using var bed = new MiniGameBed(window: new Vector2(1080, 2160));
        bed.Host.Open("MainMenu");
        bed.Host.Open("Training");

        bed.Host.Click("ShootingButton");
        bed.Host.Frames(1);

        Assert.Equal("Shooting18", bed.Host.ScreenName);
        Assert.True(Utils.training);
        // The test sets neither value itself: starting from the Training screen turns practice on
        // and replaces the bed's RecordingResult.
        Assert.IsType<OnClick>(Utils.resultCallback);
        Assert.Equal(2160, bed.Host.Screen!.CanvasSize.Y);
    }
}
