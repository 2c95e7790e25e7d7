using System.Collections.Concurrent;

namespace Ballhockey.DesktopProbe;

/// <summary>Work a watching thread hands to the window's thread, which runs it between two frames.</summary>
internal sealed class MainThread
{
    private readonly ConcurrentQueue<Action> work = new();

    /// <summary>Runs <paramref name="job"/> on the window's thread and waits for its answer.</summary>
    public T Invoke<T>(Func<T> job)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        // A job that throws ends the probe on the window's thread.
        work.Enqueue(() => done.SetResult(job()));
        return done.Task.GetAwaiter().GetResult();
    }

    public void Invoke(Action job) => Invoke(() =>
    {
        job();
        return 0;
    });

    /// <summary>On the window's thread, between frames.</summary>
    public void RunPending()
    {
        while (work.TryDequeue(out var job))
        {
            job();
        }
    }
}
