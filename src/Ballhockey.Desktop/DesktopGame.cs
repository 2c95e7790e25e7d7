using Ballhockey.Platform.Screens;
using Ballhockey.Shell;

namespace Ballhockey.Desktop;

/// <summary>The game in its window: the warm-up, the window, the engine over every screen, the first screen asked for.</summary>
public static class DesktopGame
{
    public static (DesktopHost Host, Engine Engine) Open()
    {
        StartupWarmup.Begin(typeof(Engine).Assembly, typeof(GameApp).Assembly, typeof(DesktopGame).Assembly);
        var host = DesktopHost.Open(GameInfo.Title);
        try
        {
            var engine = host.CreateEngine(GameApp.CreateRegistry());
            GameApp.Start(engine);
            return (host, engine);
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }
}
