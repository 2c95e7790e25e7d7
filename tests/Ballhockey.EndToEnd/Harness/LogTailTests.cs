using Ballhockey.Platform.Diagnostics;

namespace Ballhockey.EndToEnd.Harness;

/// <summary>The harness's reader of the game's log as it grows: whole lines only, and the older file first once the game begins a new one.</summary>
public sealed class LogTailTests : IDisposable
{
    private readonly string home = TestFolders.Fresh("log-tail", Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(home, recursive: true);

    [Fact]
    public void ALineBeingWrittenWaitsAndANewFileIsReadAfterTheOlderOne()
    {
        var tail = new LogTail(home);
        Assert.Null(tail.Read());

        var log = Path.Combine(home, GameLog.FileName);
        File.WriteAllText(log, "2027-01-03T12:00:00.000+00:00 screen MainMenu\n2027-01-03T12:00:00.100+00:00 screen Tr");
        Assert.Equal(["screen MainMenu"], tail.Read());

        File.AppendAllText(log, "aining\n");
        Assert.Equal(["screen MainMenu", "screen Training"], tail.Read());

        // The game moves the full file aside and begins a new one.
        File.Move(log, Path.Combine(home, GameLog.OlderFileName));
        File.WriteAllText(log, "2027-01-03T12:00:01.000+00:00 Šťastný\n");
        Assert.Equal(["screen MainMenu", "screen Training", "Šťastný"], tail.Read());
    }

    [Fact]
    public void AFirstLookReadsTheOlderFileBeforeTheNewOne()
    {
        File.WriteAllText(Path.Combine(home, GameLog.OlderFileName), "2027-01-03T12:00:00.000+00:00 older\n");
        File.WriteAllText(Path.Combine(home, GameLog.FileName), "2027-01-03T12:00:01.000+00:00 newer\n");
        Assert.Equal(["older", "newer"], new LogTail(home).Read());
    }
}
