using Ballhockey.Desktop;
using Ballhockey.Platform.Diagnostics;

DesktopHost? host = null;
try
{
    (host, var engine) = DesktopGame.Open();
    if (host.RunFrame(engine))
    {
        TestMatchSeam.OpenIfAsked();
        TestScreenSeam.OpenIfAsked();
        host.Run(engine);
    }

    return 0;
}
catch (AlreadyRunningException e)
{
    return AlreadyRunning.Tell(e.Folders);
}
catch (NoDisplayException e)
{
    GameLog.Write(e.Message);
    return 1;
}
#pragma warning disable CA1031 // The one last-resort handler: whatever escapes the engine is logged and shown before the game ends.
catch (Exception e)
#pragma warning restore CA1031
{
    // The engine recovers screen errors itself; what reaches here would end the game, so it is logged and shown first.
    GameLog.Error("Ballhockey stopped after an unexpected error", e);
    host?.ShowFatalError(e);
    return 1;
}
finally
{
    host?.Dispose();
}
