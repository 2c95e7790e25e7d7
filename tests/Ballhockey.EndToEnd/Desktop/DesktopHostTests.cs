
/*
 * Runs the game in a real window and checks its opening size, its layout after a resize and its
 * exit code. Each test starts its own GameWindow and judges the result from the game's log, from
 * screenshots or from the process's exit code. Where a test needs a control, a ScreenLayout built
 * from the window's size gives the bounds to click.
 */
namespace Ballhockey.EndToEnd.Desktop;

[Collection(WindowCollection.Name)]
public sealed class DesktopHostTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [SkippableFact]
    public void TheGameOpensOnTheMainMenuInAPortraitPhoneWindow()
    {
        using var window = GameWindow.Start(nameof(TheGameOpensOnTheMainMenuInAPortraitPhoneWindow));

        Assert.Equal(new System.Numerics.Vector2(540, 960), window.Size);
        Assert.Contains("screen MainMenu", window.Log());
        // Both axes scale by one half (540/1080 and 960/1920), so the portrait canvas fills the
        // window without bars.
        Assert.Contains("canvas 1080x1920 for a 540x960 window", window.Log());
        var shot = window.Screenshot("main-menu");
        Assert.Equal((540, 960), Picture.Size(shot));
        Assert.True(Picture.Colours(shot) > 500, "The main menu looks blank: " + shot);

        // The first run stored its choices in the scratch home, not in the user's folders.
        var settings = File.ReadAllText(Path.Combine(window.Home, "settings.txt"));
        Assert.Contains("i launch=1", settings, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void AWindowResizedToATallPhoneLaysTheNextScreenOutForThatAspect()
    {
        using var window = GameWindow.Start(nameof(AWindowResizedToATallPhoneLaysTheNextScreenOutForThatAspect));
        using var layout = new ScreenLayout(window.Size);

        window.Resize(1080, 2280);
        Assert.Equal(new System.Numerics.Vector2(1080, 2280), window.Size);
        // The open menu keeps its 1080x1920 canvas through the resize, which leaves 360 of the
        // 2280 pixels of height unused; choosing a language reopens the menu on a canvas of the
        // new shape.
        var letterboxed = window.Screenshot("menu-before-reopen-1080x2280");
        MenuActions.ChooseLanguage(window, layout, "ge");

        // The second shot must wait for this line, or it could still show the old layout and match
        // the first.
        window.WaitForLog(l => l == "canvas 1080x2280 for a 1080x2280 window", Patience);
        var reopened = window.Screenshot("menu-aspect19-1080x2280");
        Assert.True(Picture.Difference(letterboxed, reopened) > 0.01, "The menu laid out for 19:9 looks like the letterboxed 16:9 one");
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingTheWindowOrQuittingEndsTheGameWithExitCodeZero(bool quitButton)
    {
        using var window = GameWindow.Start(nameof(ClosingTheWindowOrQuittingEndsTheGameWithExitCodeZero) + (quitButton ? "Quit" : "Close"));

        int code;
        if (quitButton)
        {
            using var layout = new ScreenLayout(window.Size);
            window.Click(layout.Bounds("QuitButton"));
            code = window.WaitForExit(Patience);
        }
        else
        {
            code = window.Close(Patience);
        }

        Assert.Equal(0, code);
        // A zero exit code alone would not reveal an error that the game logged and survived.
        Assert.DoesNotContain(window.Log(), l => l.Contains("unexpected error", StringComparison.OrdinalIgnoreCase));
    }
}
