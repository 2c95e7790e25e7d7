using Ballhockey.App;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Session;

namespace Ballhockey.Tests.Finance;

/// <summary>
/// How every money test starts and ends: a fresh run, with the wall clock pinned to one moment, since each
/// sponsor offer is seeded with its millisecond.
/// </summary>
public abstract class MoneyTestRun : IDisposable
{
    protected MoneyTestRun()
    {
        GameState.ResetAll();
        WallClock.Pin(() => new DateTime(2024, 5, 2, 9, 30, 0, 250, DateTimeKind.Local));
    }

    public void Dispose()
    {
        GameState.ResetAll();
        WallClock.Reset();
        GC.SuppressFinalize(this);
    }
}
