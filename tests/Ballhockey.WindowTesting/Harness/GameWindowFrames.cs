using System.Diagnostics;
using System.Globalization;

namespace Ballhockey.WindowTesting;

/// <summary>
/// The game's frames as the host counts them: waits for frames, for rest and for a screen that takes presses, and
/// for a game in lockstep the hold. While the test holds the game, every wait of this window runs it on frame by
/// frame until what it waits for has come, so a test that holds and forgets to let go still moves on, or fails
/// with a clear message; closing the window lets go.
/// </summary>
internal sealed partial class GameWindow
{
    // A busy machine with software GL may run a few frames a second; a game stuck that long is a fault.
    private static readonly TimeSpan FrameTimeout = TimeSpan.FromSeconds(30);

    /// <summary>True while the test holds the game between two frames.</summary>
    public bool Held { get; private set; }

    /// <summary>The frames the game has run so far.</summary>
    public long FrameCount => frames.Read().Count;

    /// <summary>True when after the game's last frame its screen took presses: drawn, faded in, no other on its way.</summary>
    public bool TakesPresses => frames.Read().Ready;

    /// <summary>Stops a game in lockstep after the frame it is in; it then runs only as <see cref="Run"/> lets it.</summary>
    public void Hold()
    {
        if (Held)
        {
            return;
        }

        frames.AllowUpTo(frames.Read().Count + 1);
        WaitForFrame(f => f.HeldAt != 0, "The game did not stop between two frames; it needs " + Lockstep.Variable + "=1");
        Held = !game.HasExited;
    }

    /// <summary>Lets the held game run this many frames and waits until it has; input sent before reaches the second of them.</summary>
    public void Run(int count)
    {
        if (!Held)
        {
            throw new InvalidOperationException("Only a held game is run frame by frame: Hold it first");
        }

        var target = frames.Read().HeldAt + count;
        frames.AllowUpTo(target);
        WaitForFrame(f => f.HeldAt == target, "The held game did not run " + count.ToString(CultureInfo.InvariantCulture) + " more frames", step: false);
    }

    /// <summary>Lets the held game run on at its own pace.</summary>
    public void Release()
    {
        if (!Held)
        {
            return;
        }

        Held = false;
        frames.AllowUpTo(0);
    }

    /// <summary>One round of a wait that polls: a held game runs a frame, a free one is given <paramref name="pause"/>.</summary>
    public void Pass(TimeSpan pause)
    {
        if (Held)
        {
            Run(1);
        }
        else
        {
            Thread.Sleep(pause);
        }
    }

    /// <summary>
    /// Waits until the game has run this many more frames. Input sent before the call reaches the game at the latest in
    /// the second frame that begins after it, and that frame draws the answer; a third is margin for the X server.
    /// </summary>
    public void WaitForFrames(int count)
    {
        if (Held)
        {
            Run(count);
            return;
        }

        var start = frames.Read().Count;
        WaitForFrame(f => f.Count >= start + count, "The game did not run " + count.ToString(CultureInfo.InvariantCulture) + " more frames");
    }

    /// <summary>
    /// Waits until the window has come to rest: a frame after this call that changed nothing, so every fade, slide
    /// and scroll that was running has ended and what a screenshot takes is the finished picture.
    /// </summary>
    public void WaitUntilStill()
    {
        var start = frames.Read().Count;
        WaitForFrame(f => f.Count >= start + 3 && f.Still, "The window never came to rest");
    }

    /// <summary>Waits until the open screen has been drawn, faded in and takes presses, with no other screen on its way.</summary>
    public void WaitUntilReady()
    {
        // A screen logged as opened may still be within the frame that opens it: wait past that frame.
        var start = frames.Read().Count;
        WaitForFrame(f => f.Count >= start + 2 && f.Ready, "The open screen never took presses");
    }

    /// <summary>Waits for the host to write a frame that <paramref name="reached"/> takes; a held game is run a frame at a time meanwhile.</summary>
    private void WaitForFrame(Func<FrameState, bool> reached, string failure) => WaitForFrame(reached, failure, step: Held);

    private void WaitForFrame(Func<FrameState, bool> reached, string failure, bool step)
    {
        var watch = Stopwatch.StartNew();
        while (!reached(frames.Read()))
        {
            // A game that ended (a quit, a crash the test looks for) runs no more frames; the test sees why.
            if (game.HasExited)
            {
                return;
            }

            if (watch.Elapsed > FrameTimeout)
            {
                throw new TimeoutException(failure + (Held ? " (the test holds it)" : string.Empty) + ".\nLog:\n" + string.Join('\n', Log()) + "\nOutput:\n" + Output);
            }

            if (step)
            {
                Run(1);
            }
            else
            {
                Thread.Sleep(2);
            }
        }
    }

    /// <summary>Lets the game see what was just sent and draw its answer.</summary>
    private void Settle() => WaitForFrames(3);
}
