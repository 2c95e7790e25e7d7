/*
 * Runs the game's assembly through dotnet with no usable display and expects exit status 1, with
 * the same message on standard error and in the log file. The process is started directly, not
 * through GameWindow, because no window will appear. Its output is read while the test waits, and
 * the wait is bounded by Patience.
 */
using System.Diagnostics;

namespace Ballhockey.EndToEnd.Desktop;

/// <summary>The game started where there is no desktop: it says so and ends, instead of crashing in the window library.</summary>
[Collection(WindowCollection.Name)]
public sealed class NoDisplayTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static TheoryData<string, string?> Displays => new()
    {
        { "Unset", null },
        { "Dead", ":" + UnusedDisplayNumber() },
        { "DeadRemote", "127.0.0.1:" + UnusedDisplayNumber() },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public async Task WithoutADisplayTheGameSaysSoInItsLogAndExitsWithStatusOne(string name, string? display)
    {
        var home = TestFolders.Fresh("homes", nameof(NoDisplayTests) + name);
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(DesktopBuild.Assembly);
        start.Environment["BALLHOCKEY_HOME"] = home;
        // The child inherits the test's environment, so either variable left in place could lead
        // the game to a real desktop.
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("DISPLAY");
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        using var game = Process.Start(start) ?? throw new InvalidOperationException("The game did not start");
        // Both pipes are drained from the start, since a full one would block the game and keep it
        // from exiting.
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        using var patience = new CancellationTokenSource(Patience);
        try
        {
            await game.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            // Disposing a Process does not end it, so a hung game is killed before the test fails.
            game.Kill(entireProcessTree: true);
            Assert.Fail("The game without a display was still running after " + Patience.TotalSeconds + " s");
        }

        const string Message = "no display found; the game needs a desktop session";
        Assert.Equal(1, game.ExitCode);
        Assert.Contains(Message, await errors, StringComparison.Ordinal);
        Assert.Contains(Message, await File.ReadAllTextAsync(Path.Combine(home, "ballhockey.log")), StringComparison.Ordinal);
    }

    // A display number no X server of this machine listens on, so the game finds nothing there.
    private static int UnusedDisplayNumber() => Enumerable.Range(90, 100).First(n => !File.Exists("/tmp/.X11-unix/X" + n));
}
