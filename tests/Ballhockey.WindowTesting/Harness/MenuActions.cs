using Ballhockey.I18n;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.WindowTesting;

/// <summary>Steps on the main menu that several tests take.</summary>
internal static class MenuActions
{
    /// <summary>Options, then the language chooser: the list of languages is open (on the twin too, so it shows where).</summary>
    public static void OpenLanguageList(GameWindow window, ScreenLayout layout)
    {
        window.Click(layout.Bounds("OptionsButton"));
        layout.Host.Click("OptionsButton");
        window.Click(layout.Bounds("LanguageDropdown"));
        layout.Host.Click("LanguageDropdown");
    }

    /// <summary>Picks a language from the open list: the menu reopens in it.</summary>
    public static void PickLanguage(GameWindow window, ScreenLayout layout, string code)
    {
        var opened = window.Log().Count(l => l == "screen MainMenu");
        var dropdown = layout.Host.Find<Dropdown>("LanguageDropdown")!;
        var index = Languages.Codes.ToList().IndexOf(code);
        window.Click(dropdown.OptionBoxes().Single(o => o.Index == index).Box);
        window.WaitForLog(l => l == "language changed to " + code, TimeSpan.FromSeconds(10));
        WaitForScreen(window, "MainMenu", opened + 1);

        // The twin reopens its menu in the same language, as the window did.
        layout.Host.Engine.Prefs.SetString(GameMultiLang.LanguageKey, code);
        layout.Host.Open("MainMenu");
    }

    public static void ChooseLanguage(GameWindow window, ScreenLayout layout, string code)
    {
        OpenLanguageList(window, layout);
        PickLanguage(window, layout, code);
    }

    /// <summary>Waits until the screen has been opened this many times in all.</summary>
    public static void WaitForScreen(GameWindow window, string screen, int times)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (window.Log().Count(l => l == "screen " + screen) < times && DateTime.UtcNow < deadline)
        {
            window.Pass(TimeSpan.FromMilliseconds(10));
        }

        Assert.True(window.Log().Count(l => l == "screen " + screen) >= times, "The screen " + screen + " did not open.\n" + string.Join('\n', window.Log()));

        // The new screen is on the window and takes clicks once it has faded in.
        window.WaitUntilReady();
    }
}
