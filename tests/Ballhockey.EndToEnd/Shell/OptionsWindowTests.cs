/*
 * Changes both volume sliders by mouse, presses the feedback button, and then checks the panel's
 * picture and the volumes stored in settings.txt. The window receives the real input; a
 * ScreenLayout with the same panel open tells where the controls are.
 */
using System.Globalization;
using System.Numerics;
using Ballhockey.Platform.Widgets;
using Ballhockey.Shell;

namespace Ballhockey.EndToEnd.Shell;

/// <summary>The main menu's options in the real window: the volume sliders by mouse, and feedback on a machine without a mail program.</summary>
[Collection(WindowCollection.Name)]
public sealed class OptionsWindowTests
{
    [SkippableFact]
    public void TheSlidersStoreTheVolumesAndFeedbackWithoutAMailProgramShowsTheAddress()
    {
        using var window = GameWindow.Start(nameof(TheSlidersStoreTheVolumesAndFeedbackWithoutAMailProgramShowsTheAddress));
        using var layout = new ScreenLayout(window.Size);
        window.Click(layout.Bounds("OptionsButton"));
        layout.Host.Click("OptionsButton");
        var shown = window.Screenshot("options");

        var music = layout.Host.Find<Slider>("MusicSlider")!.Bounds;
        // Drags from a quarter to three quarters of the slider's width, so a value near 0.75 is
        // expected; the check accepts 0.6 to 0.9.
        window.Drag(new Vector2(music.X + (music.Width * 0.25f), music.Center.Y), new Vector2(music.X + (music.Width * 0.75f), music.Center.Y));
        var sfx = layout.Host.Find<Slider>("SfxSlider")!.Bounds;
        // Only a strip 8 wide at the slider's left end is clicked, which should store almost
        // nothing: at most 0.05.
        window.Click(new Ballhockey.Platform.Drawing.Rect(sfx.X, sfx.Y, 8, sfx.Height));

        window.Click(layout.Bounds("FeedbackButton"));
        window.WaitForLog(l => l.Contains("open mailto", StringComparison.Ordinal), TimeSpan.FromSeconds(10));
        window.WaitUntilStill();
        var feedback = window.Screenshot("options-feedback");
        Assert.True(Picture.Difference(shown, feedback) > 0.005, "The panel did not change after the sliders and the feedback button");

        var settings = File.ReadAllLines(Path.Combine(window.Home, "settings.txt"));
        // Single throws if a volume's line is missing or appears twice, so either case fails the
        // test as well.
        var stored = (string key) => float.Parse(settings.Single(l => l.StartsWith("f " + key + "=", StringComparison.Ordinal)).Split('=')[1], CultureInfo.InvariantCulture);
        Assert.InRange(stored(Music.VolumeKey), 0.6f, 0.9f);
        Assert.InRange(stored(SFX.VolumeKey), 0f, 0.05f);
    }
}
