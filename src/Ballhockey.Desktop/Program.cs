using Ballhockey;
using Ballhockey.Desktop;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Shell;

DesktopHost? host = null;
try
{
    host = DesktopHost.Open(GameInfo.Title);
    var engine = host.CreateEngine(GameApp.CreateRegistry());
    GameApp.Start(engine);
    host.Run(engine);
    return 0;
}
catch (Exception e)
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
