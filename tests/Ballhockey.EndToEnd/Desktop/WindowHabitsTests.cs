/*
 * Checks what carries over between starts that share a data folder, and what happens when two
 * starts overlap on it. One test closes the first game before starting again on its home and
 * compares size and position; the other keeps the first game running and expects the second to
 * exit with code 3, leaving the compared files unchanged.
 */
using System.Numerics;

namespace Ballhockey.EndToEnd.Desktop;

/// <summary>The window as a desktop application keeps it: its size and place from one start to the next, and one game per data folder.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowHabitsTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [SkippableFact]
    public void TheWindowComesBackAtTheSizeAndPlaceItWasLeftAt()
    {
        string home;
        // The block ends the first run before the next start, which would otherwise meet a game
        // still running on the same folder.
        using (var first = GameWindow.Start(nameof(TheWindowComesBackAtTheSizeAndPlaceItWasLeftAt)))
        {
            first.Resize(1280, 720);
            first.Xdotool("windowmove", first.Window.ToString(System.Globalization.CultureInfo.InvariantCulture), "300", "200");
            // The move is requested from outside the game, so a few frames pass before the
            // position is read.
            first.WaitForFrames(4);
            Assert.Equal(new Vector2(300, 200), first.Position);
            home = first.Home;
            Assert.Equal(0, first.Close(Patience));
        }

        using var again = GameWindow.StartAgain(nameof(TheWindowComesBackAtTheSizeAndPlaceItWasLeftAt) + "Again", home);

        Assert.Equal(new Vector2(1280, 720), again.Size);
        Assert.Equal(new Vector2(300, 200), again.Position);
        // Either layout is accepted: a canvas widened to the window's shape, 1920 * 1280 / 720 =
        // 3413 units across, or the portrait canvas kept as it is.
        Assert.Contains(again.Log(), l => l == "canvas 3413x1920 for a 1280x720 window" || l.StartsWith("canvas 1080x1920 for a 1280x720", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void ASecondStartOnTheSameDataFolderSaysTheGameRunsAndEndsTouchingNoFile()
    {
        using var first = GameWindow.Start(nameof(ASecondStartOnTheSameDataFolderSaysTheGameRunsAndEndsTouchingNoFile));
        var before = Snapshot(first.Home);

        using var second = GameWindow.StartSecond(nameof(ASecondStartOnTheSameDataFolderSaysTheGameRunsAndEndsTouchingNoFile) + "Second", first.Home);
        // The second game is expected to end with its own code, 3, which tells this refusal apart
        // from a normal close with 0.
        var code = second.Close(Patience);

        Assert.Equal(3, code);
        Assert.Contains("Another Ballhockey runs on " + first.Home, second.Output, StringComparison.Ordinal);
        Assert.Equal(before, Snapshot(first.Home));
        // The refused start must also leave the first game running.
        Assert.False(first.HasExited);
    }

    // Every file of the home but the first run's own log, with its bytes (the lock, which the first run holds, by its length).
    private static string[] Snapshot(string home) =>
        [.. Directory.GetFiles(home, "*", SearchOption.AllDirectories)
            .Where(f => !Path.GetFileName(f).StartsWith("ballhockey.log", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(f => f + ":" + (f.EndsWith(".lock", StringComparison.Ordinal) ? new FileInfo(f).Length.ToString(System.Globalization.CultureInfo.InvariantCulture) : Convert.ToHexString(File.ReadAllBytes(f))))];
}
