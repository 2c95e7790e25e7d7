using System.Runtime;
using Ballhockey.App;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Storage;
using Ballhockey.Shell;

namespace Ballhockey.Desktop;

/// <summary>
/// The game in its window: the player's folders, the window, the engine over every screen, the first screen asked for.
/// A release build's code is compiled ahead (ReadyToRun), and what is left is compiled on spare cores, so the
/// first frame does not wait for the JIT.
/// </summary>
public static class DesktopGame
{
    // The file in the data folder where the runtime keeps what a start compiled.
    private const string StartupProfile = "startup.jitprofile";

    /// <summary>The game's window and engine; <see cref="AlreadyRunningException"/> when another run holds the data folder.</summary>
    public static (DesktopHost Host, Engine Engine) Open()
    {
        var folders = DesktopFolders.FromEnvironment();
        var instance = InstanceLock.TryTake(folders.Data) ?? throw new AlreadyRunningException(folders);

        // What the last start compiled is compiled again on spare cores while the window opens.
        ProfileOptimization.SetProfileRoot(folders.Data);
        ProfileOptimization.StartProfile(StartupProfile);

        GameLog.UseFolder(folders.Data);
        var host = DesktopHost.Open(GameInfo.Title);
        host.InstanceLock = instance;
        host.StepsPerFrame = TestFastForward.StepsPerFrame();
        host.FrameCounter = TestFrameCounter.FromEnvironment();
        host.Lockstep = TestLockstep.FromEnvironment(host.FrameCounter);
        TestSeed.ApplyIfAsked();
        try
        {
            var engine = host.CreateEngine(GameApp.CreateRegistry(), folders);
            if (host.FrameCounter is not null)
            {
                // The window tests that play by keys follow the focus in the log.
                engine.Ui.Context.FocusMoved += node => GameLog.Write("focus " + (node?.Name ?? "none"));
            }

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
