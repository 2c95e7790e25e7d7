/*
 * Tests GameLog's lines in memory, its log file with times and run marks, and the move to an older
 * file at the size cap. GameLog and the console's error stream are static, so each test gets its
 * own folder and a captured stream from the constructor, and Dispose puts the shared state back.
 */
using Ballhockey.Platform.Diagnostics;

namespace Ballhockey.Tests.Platform;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters for tests
/// that change static state.
/// </summary>
[Collection("Static state")]
public sealed class GameLogTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ballhockey-tests", Guid.NewGuid().ToString("N"));
    private readonly StringWriter stderr = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the real stream before
    /// SetError replaces it.
    /// </summary>
    private readonly TextWriter console = Console.Error;

    public GameLogTests()
    {
        Directory.CreateDirectory(folder);
        Console.SetError(stderr);
    }

    private string LogFile => Path.Combine(folder, GameLog.FileName);

    private string OlderFile => Path.Combine(folder, GameLog.OlderFileName);

    public void Dispose()
    {
        GameLog.Echo = false;
        // The log is pointed away from the folder before the folder is deleted, and the console
        // gets its own stream back before the captured one is disposed.
        GameLog.UseFolder(null);
        Console.SetError(console);
        stderr.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(2000)]
    [InlineData(4321)]
    public void TheLatestTwoThousandLinesAreKeptOldestFirst(int written)
    {
        GameLog.Echo = false;
        GameLog.Clear();

        for (var i = 0; i < written; i++)
        {
            GameLog.Write("line " + i);
        }

        var lines = GameLog.Lines.ToArray();
        // With 4321 lines written the first one kept is 2321; with 3 the maximum holds it at 0.
        var first = Math.Max(0, written - 2000);
        Assert.Equal(Enumerable.Range(first, written - first).Select(i => "line " + i), lines);

        GameLog.Clear();
        GameLog.Write("after");
        Assert.Equal(["after"], GameLog.Lines);
    }

    [Fact]
    public void EachLineOfTheFileHasItsTimeAndEachRunBeginsWithAMark()
    {
        File.WriteAllLines(LogFile, ["a line of an earlier build"]);
        GameLog.Echo = true;
        // Calling UseFolder again stands for a new start of the game: it adds a run mark and keeps
        // what the file held.
        foreach (var run in new[] { "first", "second" })
        {
            GameLog.UseFolder(folder);
            GameLog.Write("screen MainMenu");
            GameLog.Write(run + " run");
        }

        var lines = File.ReadAllLines(LogFile);
        Assert.Equal(
            ["a line of an earlier build", GameLog.RunMark, "screen MainMenu", "first run", GameLog.RunMark, "screen MainMenu", "second run"],
            lines.Select(GameLog.TextOf));
        // The first line was put there by hand without a time, so it is left out.
        Assert.All(lines[1..], line => Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}[+-]\d\d:\d\d ", line));
        Assert.Equal("second run", GameLog.Lines.Last());
        Assert.Contains(" screen MainMenu" + Environment.NewLine, stderr.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void TheFileStaysUnderItsCapWithOneOlderFileKept()
    {
        const long cap = 2000;
        // The file begins over its cap. None of its x line may be left at the end, since the last
        // check on the lines expects ticks alone.
        File.WriteAllText(LogFile, new string('x', (int)cap) + Environment.NewLine);
        GameLog.Echo = true;
        GameLog.UseFolder(folder, cap);

        // Each line takes about 60 bytes with its time: the file fills several times over.
        for (var i = 0; i < 200; i++)
        {
            GameLog.Write("tick " + i.ToString("D3", System.Globalization.CultureInfo.InvariantCulture));
        }

        var newer = File.ReadAllLines(LogFile).Select(GameLog.TextOf).Where(l => l != GameLog.RunMark).ToList();
        var older = File.ReadAllLines(OlderFile).Select(GameLog.TextOf).Where(l => l != GameLog.RunMark).ToList();
        Assert.InRange(new FileInfo(LogFile).Length, 1, cap);
        Assert.InRange(new FileInfo(OlderFile).Length, cap / 2, cap);
        Assert.Equal("tick 199", newer[^1]);
        // The two files together must hold an unbroken run ending at 199: with 30 older and 10
        // newer lines it would start at tick 160.
        Assert.Equal(Enumerable.Range(200 - newer.Count - older.Count, older.Count + newer.Count).Select(i => "tick " + i.ToString("D3", System.Globalization.CultureInfo.InvariantCulture)), older.Concat(newer));
        Assert.Equal([GameLog.FileName, GameLog.OlderFileName], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }
}
