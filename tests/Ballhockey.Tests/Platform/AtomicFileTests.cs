/*
 * Checks how AtomicFile replaces a file and then flushes the folder around it, and how FolderSync
 * flushes a real folder. The first two tests pass their own flush step to AtomicFile.Write, to
 * watch its timing or make it fail. Each test works in a new folder, deleted afterwards.
 */
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Storage;

namespace Ballhockey.Tests.Platform;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ballhockey-tests", Guid.NewGuid().ToString("N"));

    public AtomicFileTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFolderTheFileReallyLivesInIsFlushedOnceTheNewContentIsInPlace(bool linked)
    {
        Skip.If(linked && OperatingSystem.IsWindows(), "links to files need rights there");
        var home = Path.Combine(folder, "synced");
        Directory.CreateDirectory(home);
        var real = Path.Combine(home, "league.bin");
        File.WriteAllText(real, "old");
        var path = real;
        if (linked)
        {
            path = Path.Combine(folder, "league.bin");
            File.CreateSymbolicLink(path, real);
        }

        // The file is read inside the flush step, so "new" proves the content was in place by
        // then. For a link the folder must be the target's, not the link's.
        var flushed = new List<(string Folder, string Content)>();
        AtomicFile.Write(path, s => s.Write("new"u8), f => flushed.Add((f, File.ReadAllText(real))));

        Assert.Equal([(home, "new")], flushed);
    }

    [Fact]
    public void AFolderThatWillNotFlushLeavesTheSaveInPlaceAndSaysSoInTheLog()
    {
        var path = Path.Combine(folder, "league.bin");
        File.WriteAllText(path, "old");

        // The folder's unique name in the message ties the log line to this test, as the log is
        // shared.
        AtomicFile.Write(path, s => s.Write("new"u8), _ => throw new IOException("flush refused " + folder));

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Contains(GameLog.Lines, l => l.Contains("flush refused " + folder, StringComparison.Ordinal));
    }

    [SkippableFact]
    public void AFolderIsFlushedToDiskAndAMissingOneIsAnError()
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "a folder is flushed the Unix way");

        FolderSync.Flush(folder);

        var missing = Assert.Throws<IOException>(() => FolderSync.Flush(Path.Combine(folder, "gone")));
        // Error number 2 is ENOENT, no such file or folder.
        Assert.Equal(2, missing.HResult);
    }
}
