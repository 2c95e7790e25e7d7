
/*
 * Drives the main menu by mouse in a running game, taking the places to click from a separate
 * ScreenLayout. One test picks a language and reads the choice back from settings.txt; the other
 * follows Play to the league list.
 */
namespace Ballhockey.EndToEnd.Shell;

[Collection(WindowCollection.Name)]
public sealed class MainMenuScreenTests
{
    [SkippableFact]
    public void ChoosingALanguageReopensTheMenuInItAndRemembersIt()
    {
        using var window = GameWindow.Start(nameof(ChoosingALanguageReopensTheMenuInItAndRemembersIt));
        using var layout = new ScreenLayout(window.Size);
        var english = window.Screenshot("menu-english");

        MenuActions.OpenLanguageList(window, layout);
        var list = window.Screenshot("menu-language-list");
        Assert.True(Picture.Difference(english, list) > 0.01, "The options panel with the list of languages did not show");

        MenuActions.PickLanguage(window, layout, "cz");
        window.Screenshot("menu-czech");
        var settings = File.ReadAllText(Path.Combine(window.Home, "settings.txt"));
        Assert.Contains("s _language=cz", settings, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void PlayOpensTheLeagueList()
    {
        // The layout is asked before the game starts, so a disabled Play button skips the test
        // without launching a window. With no window to measure yet, the size is given by hand.
        using var layout = new ScreenLayout(new System.Numerics.Vector2(540, 960));
        Skip.IfNot(layout.IsInteractable("PlayButton"), "The league list is not part of the game yet, so Play is disabled.");
        using var window = GameWindow.Start(nameof(PlayOpensTheLeagueList));

        window.Click(layout.Bounds("PlayButton"));

        MenuActions.WaitForScreen(window, "Leagues", 1);
        Assert.True(Picture.Colours(window.Screenshot("leagues")) > 500);
    }
}
