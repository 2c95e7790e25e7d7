/*
 * Checks the options panel of the main menu by working its widgets as a player would. A field
 * initialiser starts the game and the constructor then opens the panel, so each test begins with
 * it open. A volume lives in three places, the slider, the Prefs entry and the playing source, and
 * the first two tests check that they agree. The others follow the buttons to the mail link and
 * the tutorial, and compare the version text with the build settings.
 */
using System.Numerics;
using System.Xml.Linq;
using Ballhockey.I18n;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Shell;

namespace Ballhockey.Tests.Shell;

[Collection("Static state")]
public sealed class OptionsPanelTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();

    public OptionsPanelTests() => game.Tap("OptionsButton");

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheSlidersShowTheStoredVolumesAndTheMouseChangesWhatIsStoredAndHeard()
    {
        Assert.Equal("25 %", Label("MusicPercent"));
        Assert.Equal("100 %", Label("SfxPercent"));

        var music = game.Host.Find<Slider>("MusicSlider")!;
        // The drag runs from 25 % to the middle, so about 0.5 should be stored; the check allows
        // 0.05 either way.
        game.Host.Drag(new Vector2(music.Bounds.X + (music.Bounds.Width * 0.25f), music.Bounds.Center.Y), music.Bounds.Center);
        var sfx = game.Host.Find<Slider>("SfxSlider")!;
        // Two units from the left edge must already count as exactly 0, so silence can be reached
        // without hitting the very edge.
        game.Host.ClickAt(new Vector2(sfx.Bounds.X + 2, sfx.Bounds.Center.Y));

        var prefs = game.Host.Engine.Prefs;
        Assert.InRange(prefs.GetFloat(Music.VolumeKey, -1f), 0.45f, 0.55f);
        Assert.Equal(prefs.GetFloat(Music.VolumeKey), Music.source!.Volume);
        Assert.Equal(MusicSwitch.Percent(music.Value), Label("MusicPercent"));
        Assert.Equal(0f, prefs.GetFloat(SFX.VolumeKey, -1f));
        Assert.Equal(0f, SFX.sfx!.Volume);
        Assert.Equal("0 %", Label("SfxPercent"));
    }

    [Fact]
    public void ADragIsHeardAsItGoesAndWrittenOnceWhenLetGoOrWhenTheMenuCloses()
    {
        var prefs = game.Host.Engine.Prefs;
        var settings = File.ReadAllText(prefs.FilePath);
        var music = game.Host.Find<Slider>("MusicSlider")!;
        Vector2 At(float share) => new(music.Bounds.X + (music.Bounds.Width * share), music.Bounds.Center.Y);

        game.Host.MoveTo(At(0.9f));
        game.Host.Press();
        game.Host.MoveTo(At(0.7f));
        game.Host.Frames(1);
        Assert.InRange(Music.source!.Volume, 0.6f, 0.8f);
        // While the button is down only the sound changes; the unchanged text of the file shows
        // that nothing has been written yet.
        Assert.Equal(settings, File.ReadAllText(prefs.FilePath));

        game.Host.Release();
        Assert.Equal(Music.source.Volume, prefs.GetFloat(Music.VolumeKey, -1f));
        Assert.NotEqual(settings, File.ReadAllText(prefs.FilePath));

        // Esc in the middle of a drag leaves the menu; what the player heard is kept.
        game.Host.MoveTo(At(0.2f));
        game.Host.Press();
        game.Host.MoveTo(At(0.1f));
        game.Host.Frames(1);
        // The button is still held here, so closing the menu has to store the volume without a
        // release.
        game.Open(ScreenNames.Training);
        Assert.Equal(Music.source.Volume, prefs.GetFloat(Music.VolumeKey, -1f));
        Assert.InRange(Music.source.Volume, 0f, 0.2f);
    }

    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(false, "fr")]
    [InlineData(false, "sl")]
    public void FeedbackOpensTheMailLinkAndWithoutAMailProgramShowsTheAddressInsideTheMenu(bool mailProgram, string language)
    {
        game.Host.Engine.Prefs.SetString(GameMultiLang.LanguageKey, language);
        // The stored language takes effect when the menu is opened again, and the new menu starts
        // with its panel closed, so the options are tapped once more.
        game.Open(ScreenNames.MainMenu);
        game.Tap("OptionsButton");
        game.Host.System.CanOpenLinks = mailProgram;

        game.Tap("FeedbackButton");
        game.Host.Frames(2);

        // The request is recorded whether or not a link can be opened, so one entry is expected in
        // both cases.
        Assert.Equal(["mailto:feedback@ballhockey.example?subject=KVR Feedback"], game.Host.System.OpenedLinks);
        Assert.True(game.Host.Find("FeedbackNote")!.IsShown);
        // The note appears in both cases but carries the address only when no mail program took
        // the link.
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

    [Fact]
    public void TheOptionsShowTheVersionTheBuildIsSetTo()
    {
        // The expected version is read from the build settings, so a new version needs no change
        // here; Single throws unless there is exactly one.
        var props = XDocument.Load(RepositoryFolder.PathOf("Directory.Build.props"));
        var version = props.Descendants("Version").Single().Value;

        var label = game.Host.Find<Label>("VersionLabel")!;
        Assert.Equal("Ballhockey " + version, label.Text);
        Assert.True(label.IsShown);
        Assert.True(label.Bounds.Bottom <= game.Host.Find("OptionsCloseButton")!.Bounds.Y, "The version is not among the rows above OK");
    }

    private string Label(string name) => game.Host.Find<Label>(name)!.Text;
}
