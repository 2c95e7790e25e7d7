/*
 * Checks the main menu, the language choice behind it and the return to the menu after an error
 * elsewhere. StartMenu runs the game from GameApp.Start with a given desktop language; tests of
 * the loader alone skip it and build GameMultiLang on the fixture's Prefs and Resources. The
 * choice is stored as two preferences, a code and an index into the list, which have to agree.
 * Static session and language state is reset around each test.
 */
using Ballhockey.App;
using Ballhockey.I18n;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;
using Ballhockey.Shell;

namespace Ballhockey.Tests.Shell;

[Collection("Static state")]
public sealed class MainMenuScreenTests : IDisposable
{
    public MainMenuScreenTests()
    {
        GameLog.Echo = false;
        Utils.Reset();
        GameMultiLang.Reset();
    }

    public void Dispose()
    {
        Utils.Reset();
        GameMultiLang.Reset();
        SessionHost.Detach();
    }

    /// <summary>
    /// The desktop's language name becomes a code and its position in the list; Japanese falls back
    /// to English at 0.
    /// </summary>
    [Theory]
    [InlineData("Slovak", "sl", 4)]
    [InlineData("German", "ge", 3)]
    [InlineData("Japanese", "en", 0)]
    public void TheFirstLaunchTakesTheLanguageOfTheDesktop(string system, string code, int index)
    {
        using var fixture = StartMenu(system);
        var prefs = fixture.Host.Engine.Prefs;

        Assert.Equal(code, prefs.GetString("_language"));
        Assert.Equal(index, prefs.GetInt("_language_index"));
        Assert.Equal(1, prefs.GetInt("launch"));
        Assert.Equal(code, GameMultiLang.CurrentCode);
    }

    [Fact]
    public void WithNoStoredChoiceTheLoaderUsesEnglishAndStoresIndexZero()
    {
        using var fixture = new HostFixture(GameApp.CreateRegistry());
        var prefs = fixture.Host.Engine.Prefs;
        var loader = new GameMultiLang(prefs, fixture.Host.Engine.Resources);

        loader.LoadLanguage();

        Assert.Equal("en", GameMultiLang.CurrentCode);
        // The default of -1 tells a stored 0 from a missing entry.
        Assert.Equal(0, prefs.GetInt("_language_index", -1));
        Assert.True(GameMultiLang.Fields.Count > 20);
    }

    [Fact]
    public void ChoosingTheFourthLanguageStoresGermanAndReopensTheMenuInGerman()
    {
        using var fixture = StartMenu("English");
        var host = fixture.Host;
        var english = host.Find<Button>("QuitButton")!.Text;

        host.Click("OptionsButton");
        // Choose counts from 0, so 3 is the fourth entry, the same index a first launch stores for
        // German.
        host.Find<Dropdown>("LanguageDropdown")!.Choose(3);
        host.Frames(2);

        Assert.Equal("ge", host.Engine.Prefs.GetString("_language"));
        Assert.Equal(3, host.Engine.Prefs.GetInt("_language_index"));
        Assert.Equal("MainMenu", host.ScreenName);
        Assert.Equal("ge", GameMultiLang.CurrentCode);
        // The menu was opened anew, so the button is looked up again rather than kept from before.
        Assert.NotEqual(english, host.Find<Button>("QuitButton")!.Text);
        Assert.Contains("language changed to ge", GameLog.Lines);
    }

    [Fact]
    public void ALanguageCodeEditedIntoTheSettingsFallsBackToEnglish()
    {
        using var fixture = new HostFixture(GameApp.CreateRegistry());
        var prefs = fixture.Host.Engine.Prefs;
        // Any text can stand in the settings; one that is no language code must still leave the
        // texts filled, and not only set the code to English.
        prefs.SetString("_language", "../../etc/passwd");
        var loader = new GameMultiLang(prefs, fixture.Host.Engine.Resources);

        loader.LoadLanguage();

        Assert.Equal("en", GameMultiLang.CurrentCode);
        Assert.NotEmpty(GameMultiLang.Fields);
    }

    [Fact]
    public void TheOptionsButtonShowsTheOptionsAsADialogOverTheMenuThatOkCloses()
    {
        using var fixture = StartMenu("English");
        // The panel exists before the options are opened, so one reference serves for the whole
        // test.
        var panel = fixture.Host.Find("OptionsPanel")!;

        fixture.Host.Click("OptionsButton");
        Assert.IsAssignableFrom<Dialog>(panel);
        Assert.True(panel.Visible);

        // The menu under the dialog takes no click.
        fixture.Host.Click("OptionsButton");
        Assert.True(panel.Visible);
        fixture.Host.Click("OptionsCloseButton");
        Assert.False(panel.Visible);
    }

    [Fact]
    public void AnErrorOnAnotherScreenReturnsToTheMenuAndSaysSo()
    {
        var registry = GameApp.CreateRegistry();
        registry.Register("Broken", () => new LambdaScreen(_ => { }, (_, _) => throw new InvalidOperationException("boom")));
        using var fixture = new HostFixture(registry);
        var host = fixture.Host;
        GameApp.Start(host.Engine);
        host.Frames(2);

        host.Open("Broken");
        host.Frames(2);

        Assert.Equal("MainMenu", host.ScreenName);
        Assert.NotNull(host.Find("MessageDialog"));
        // Message and stack trace must share one log entry, which is why both are sought in the
        // same line.
        Assert.Contains(GameLog.Lines, l => l.Contains("boom", StringComparison.Ordinal) && l.Contains("at ", StringComparison.Ordinal));
    }

    private static HostFixture StartMenu(string systemLanguage)
    {
        // The desktop language has to be set before Start, which uses it on a first launch; the
        // frames then bring up the menu.
        var fixture = new HostFixture(GameApp.CreateRegistry());
        fixture.Host.System.SystemLanguage = systemLanguage;
        GameApp.Start(fixture.Host.Engine);
        fixture.Host.Frames(2);
        return fixture;
    }
}
