/*
 * Uses the menu's options panel as a player would: the volume sliders, the feedback button and the
 * way to the tutorial and back. The constructor opens the panel, so a test starts with it showing.
 * Slider tests compare the label, the stored preference and the live sound source, which have to
 * agree after each change.
 */
using System.Numerics;
using Ballhockey.I18n;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Shell;

namespace Ballhockey.Tests.Shell;

[Collection("Static state")]
public sealed class OptionsPanelTests : IDisposable
{
    /// <summary>
    /// Made by the initialiser, so the menu is already up when the constructor taps its options
    /// button.
    /// </summary>
    private readonly TestGame game = TestGame.Start();

    public OptionsPanelTests() => game.Tap("OptionsButton");

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheSlidersShowTheStoredVolumesAndTheMouseChangesWhatIsStoredAndHeard()
    {
        Assert.Equal("25 %", Label("MusicPercent"));
        Assert.Equal("100 %", Label("SfxPercent"));

        var music = game.Host.Find<Slider>("MusicSlider")!;
        // The drag starts at a quarter of the width, where the default of 25 % puts the handle,
        // and ends in the middle. That gives about 0.5, and the check below allows 0.05 either
        // way.
        game.Host.Drag(new Vector2(music.Bounds.X + (music.Bounds.Width * 0.25f), music.Bounds.Center.Y), music.Bounds.Center);
        var sfx = game.Host.Find<Slider>("SfxSlider")!;
        game.Host.ClickAt(new Vector2(sfx.Bounds.X + 2, sfx.Bounds.Center.Y));

        var prefs = game.Host.Engine.Prefs;
        Assert.InRange(prefs.GetFloat(Music.VolumeKey, -1f), 0.45f, 0.55f);
        Assert.Equal(prefs.GetFloat(Music.VolumeKey), Music.source!.Volume);
        Assert.Equal(MusicSwitch.Percent(music.Value), Label("MusicPercent"));
        // The click two units from the left edge counts as exactly zero. The default of -1 would
        // show if nothing had been stored.
        Assert.Equal(0f, prefs.GetFloat(SFX.VolumeKey, -1f));
        Assert.Equal(0f, SFX.sfx!.Volume);
        Assert.Equal("0 %", Label("SfxPercent"));
    }

    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(false, "fr")]
    [InlineData(false, "sl")]
    public void FeedbackOpensTheMailLinkAndWithoutAMailProgramShowsTheAddressInsideTheMenu(bool mailProgram, string language)
    {
        game.Host.Engine.Prefs.SetString(GameMultiLang.LanguageKey, language);
        game.Open(ScreenNames.MainMenu);
        // Opening the menu again for the new language also closes the panel the constructor had
        // opened, so it takes another tap.
        game.Tap("OptionsButton");
        game.Host.System.CanOpenLinks = mailProgram;

        game.Tap("FeedbackButton");
        game.Host.Frames(2);

        // The host records the link in both cases, so the attempt is made even when no mail
        // program can take it.
        Assert.Equal(["mailto:feedback@ballhockey.example?subject=KVR Feedback"], game.Host.System.OpenedLinks);
        Assert.True(game.Host.Find("FeedbackNote")!.IsShown);
        // The note appears either way, but its text holds the address only when the link could not
        // be opened.
        Assert.Equal(!mailProgram, Label("FeedbackNote").Contains("feedback@ballhockey.example", StringComparison.Ordinal));
        Assert.True(game.Host.Find("QuitButton")!.Bounds.Bottom <= game.Host.Screen!.Root.Size.Y, "The note pushed the menu's buttons off the canvas");
    }

    [Fact]
    public void TheTutorialCanBeWatchedAgainAndLeadsBackToTheMenu()
    {
        game.Tap("TutorialButton");
        game.Host.Frames(1);
        Assert.Equal(ScreenNames.Tutorial, game.ScreenName);

        game.Tap("SkipButton");
        game.Host.Frames(1);
        Assert.Equal(ScreenNames.MainMenu, game.ScreenName);
    }

    private string Label(string name) => game.Host.Find<Label>(name)!.Text;
}
