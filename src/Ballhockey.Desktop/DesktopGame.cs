using Ballhockey.App;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Screens;
using Ballhockey.Shell;

namespace Ballhockey.Desktop;

/// <summary>The game in its window: the player's folders, the warm-up, the window, the engine over every screen, the first screen asked for.</summary>
public static class DesktopGame
{
    public static (DesktopHost Host, Engine Engine) Open()
    {
        var folders = DesktopFolders.FromEnvironment();
        GameLog.UseFolder(folders.Data);
        StartupWarmup.Begin(typeof(Engine).Assembly, typeof(GameApp).Assembly, typeof(DesktopGame).Assembly);
        var host = DesktopHost.Open(GameInfo.Title);
        host.StepsPerFrame = TestFastForward.StepsPerFrame();
        host.FrameCounter = TestFrameCounter.FromEnvironment();
        host.Lockstep = TestLockstep.FromEnvironment(host.FrameCounter);
        TestSeed.ApplyIfAsked();
        try
        {
            var engine = host.CreateEngine(GameApp.CreateRegistry(), folders);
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
