namespace Ballhockey.WindowTesting;

/// <summary>Each step done on the window and on its headless twin, which tells where the next widget is.</summary>
internal sealed class WindowRoad(GameWindow window, ScreenLayout twin)
{
    public void Click(string node, string? opens = null)
    {
        var box = twin.Bounds(node);
        var before = Opened(opens);
        twin.Host.Click(node);
        twin.Host.Frames(2);
        window.Click(box);
        Wait(opens, before);
    }

    public void Type(string text)
    {
        twin.Host.Type(text);
        window.Type(text);
    }

    /// <summary>A key by its X name ("End", "Home", "BackSpace") on both.</summary>
    public void Press(string xName)
    {
        twin.Host.Key(Enum.Parse<Platform.Input.Key>(xName == "BackSpace" ? "Backspace" : xName));
        window.Xdotool("key", xName);
    }

    public void Enter(string opens)
    {
        var before = Opened(opens);
        twin.Host.Key(Platform.Input.Key.Enter);
        twin.Host.Frames(2);
        window.Xdotool("key", "Return");
        Wait(opens, before);
    }

    private int Opened(string? screen) => screen is null ? 0 : window.Log().Count(l => l == "screen " + screen);

    private void Wait(string? screen, int before)
    {
        if (screen is null)
        {
            return;
        }

        Assert.Equal(screen, twin.Host.ScreenName);
        MenuActions.WaitForScreen(window, screen, before + 1);
    }
}
