/*
 * Walks one running game through the menu, its language list and the practice screen, once per
 * window size, comparing screenshots to show that each step changed the picture. Clicks go to the
 * window, while a ScreenLayout built for the same size supplies the bounds. That layout does not
 * follow the window by itself, so the test moves it to the matching screen before asking it for a
 * button there.
 */
using Ballhockey.Platform.Widgets;

namespace Ballhockey.EndToEnd.Shell;

/// <summary>The menu and the practice screen, whole and readable, in a tall and a wide window and in two languages.</summary>
[Collection(WindowCollection.Name)]
public sealed class MenuScreensLookTests
{
    [SkippableTheory]
    [InlineData("en", 0)]
    [InlineData("ge", 3)]
    public void TheMenuAndThePracticeScreenShowWholeInEveryWindow(string language, int index)
    {
        using var window = GameWindow.Start(
            nameof(TheMenuAndThePracticeScreenShowWholeInEveryWindow) + language,
            home => File.WriteAllText(Path.Combine(home, "settings.txt"), "i launch=1\ni tutorial=1\ns _language=" + language + "\ni _language_index=" + index + "\n"));

        foreach (var (width, height) in new[] { (540, 960), (1366, 768) })
        {
            window.Resize(width, height);
            var size = $"{language}-{width}x{height}";
            using var layout = new ScreenLayout(window.Size);
            // The layout keeps its own preferences, so it is given the language before it opens
            // the menu whose bounds are read.
            layout.Host.Engine.Prefs.SetString("_language", language);
            layout.Host.Open("MainMenu");

            var menu = window.Screenshot("menu-" + size);
            Assert.True(Picture.Colours(menu) > 500, "The menu is not drawn: " + menu);
            if (!layout.IsInteractable("PlayButton"))
            {
                window.Hover(layout.Bounds("PlayButton"));
                var hint = window.Screenshot("menu-play-hint-" + size);
                Assert.True(Picture.Difference(menu, hint) > 0.002, "The disabled Play button said nothing on hover");
            }

            MenuActions.OpenLanguageList(window, layout);
            var second = layout.Host.Find<Dropdown>("LanguageDropdown")!.OptionBoxes().ElementAt(1).Box;
            window.Hover(second);
            var list = window.Screenshot("menu-languages-" + size);
            Assert.True(Picture.Difference(menu, list) > 0.01, "The list of languages did not show");
            window.Click(layout.Bounds("LanguageDropdown"));
            window.Click(layout.Bounds("OptionsCloseButton"));
            // The two closing clicks went to the window only; reopening the menu brings the layout
            // back in step with it.
            layout.Host.Open("MainMenu");

            // The log runs on across both sizes, so the wait is for one line more than before: if
            // the first size logged one Training line, the second waits for two.
            var opened = window.Log().Count(l => l == "screen Training");
            window.Click(layout.Bounds("PracticeButton"));
            MenuActions.WaitForScreen(window, "Training", opened + 1);
            var practice = window.Screenshot("practice-" + size);
            Assert.True(Picture.Difference(menu, practice) > 0.01, "The practice screen did not open");

            // The layout has to be on the practice screen too before it can give the bounds of
            // BackButton.
            layout.Host.Click("PracticeButton");
            layout.Host.Frames(1);
            var menus = window.Log().Count(l => l == "screen MainMenu");
            window.Click(layout.Bounds("BackButton"));
            MenuActions.WaitForScreen(window, "MainMenu", menus + 1);
        }

        Assert.DoesNotContain(window.Log(), l => l.StartsWith("Unexpected error", StringComparison.Ordinal));
    }
}
