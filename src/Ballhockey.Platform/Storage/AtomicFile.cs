using System.Diagnostics;
using Ballhockey.Platform.Diagnostics;

namespace Ballhockey.Platform.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new content:
/// the bytes go to a temporary file in the same folder, are flushed to disk, then renamed over the target,
/// and the folder is flushed so the rename survives a power cut. A linked file is replaced where the link
/// leads, and the link stays. A save killed half way leaves its temporary file, which
/// <see cref="RemoveLeftovers"/> clears at the next start.
/// </summary>
public static class AtomicFile
{
    private const string TemporaryExtension = ".tmp";
    private const int GuidLetters = 32;

    // The system tells a process's start only to its clock tick, rounded down (a hundredth of a second on
    // Linux): without this margin a save killed just before the run began looks like a save of this run.
    private static readonly TimeSpan StartGrain = TimeSpan.FromMilliseconds(20);

    /// <summary>When this run began: a temporary file written before it is no save of this run.</summary>
    public static readonly DateTime RunStartedUtc = StartOfRun();

    public static void Write(string path, Action<Stream> write) => Write(path, write, FolderSync.Flush);

    // The folder flush given from outside, so tests see when and where it comes.
    internal static void Write(string path, Action<Stream> write, Action<string> flushFolder)
    {
        ArgumentNullException.ThrowIfNull(write);
        ArgumentNullException.ThrowIfNull(flushFolder);
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full) ?? ".");
        var target = Destination(full);
        var folder = Path.GetDirectoryName(target) ?? ".";
        var temporary = TemporaryPath(folder, Path.GetFileName(target));
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, target, overwrite: true);
            FlushFolder(folder, flushFolder);
        }
        finally
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
    }

    // The new file is in place once renamed: a folder that will not flush makes the save less sure of a
    // power cut, not undone, so it is logged and the save stands.
    private static void FlushFolder(string folder, Action<string> flushFolder)
    {
        try
        {
            flushFolder(folder);
        }
        catch (IOException e)
        {
            GameLog.Write("The folder " + folder + " could not be flushed after a save: " + e.Message);
        }
    }

    public static void WriteAllBytes(string path, byte[] bytes) => Write(path, s => s.Write(bytes));

    /// <summary>
    /// Whether a file can be made in <paramref name="folder"/>: writes and removes one temporary file
    /// named as a save's, so a check cut short is cleared like a save cut short.
    /// </summary>
    public static bool CanWrite(string folder, string target, out Exception? error)
    {
        try
        {
            using (new FileStream(TemporaryPath(folder, target), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e;
            return false;
        }
    }

    /// <summary>
    /// Deletes the temporary files that saves of earlier runs left in <paramref name="folder"/>, for the
    /// targets <paramref name="isTarget"/> accepts; files of this run and every other file stay.
    /// Returns how many were removed; one that cannot be removed is logged and left.
    /// </summary>
    public static int RemoveLeftovers(string folder, Func<string, bool> isTarget)
    {
        ArgumentNullException.ThrowIfNull(isTarget);
        if (!Directory.Exists(folder))
        {
            return 0;
        }

        var removed = 0;
        foreach (var path in Directory.EnumerateFiles(folder, "." + "*" + TemporaryExtension, SearchOption.TopDirectoryOnly))
        {
            if (TargetOf(Path.GetFileName(path)) is not { } target || !isTarget(target) || File.GetLastWriteTimeUtc(path) >= RunStartedUtc)
            {
                continue;
            }

            try
            {
                File.Delete(path);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GameLog.Error("Could not remove the left-over temporary file " + path, e);
            }
        }

        return removed;
    }

    /// <summary>The file a temporary file of <see cref="Write"/> was to replace, or null when the name is no such file's.</summary>
    public static string? TargetOf(string fileName)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        var guidStart = fileName.Length - TemporaryExtension.Length - GuidLetters;
        if (guidStart < 3 || fileName[0] != '.' || fileName[guidStart - 1] != '.' || !fileName.EndsWith(TemporaryExtension, StringComparison.Ordinal))
        {
            return null;
        }

        var guid = fileName.AsSpan(guidStart, GuidLetters);
        return guid.ContainsAnyExcept("0123456789abcdef") ? null : fileName[1..(guidStart - 1)];
    }

    // A link (into a synced folder, say) is followed to the file it finally leads to: replacing the link
    // itself would leave the linked copy behind.
    private static string Destination(string path) =>
        new FileInfo(path).LinkTarget is null ? path : File.ResolveLinkTarget(path, returnFinalTarget: true)!.FullName;

    private static string TemporaryPath(string folder, string target) =>
        Path.Combine(folder, "." + target + "." + Guid.NewGuid().ToString("N") + TemporaryExtension);

    private static DateTime StartOfRun()
    {
        using var process = Process.GetCurrentProcess();
        return process.StartTime.ToUniversalTime() + StartGrain;
    }
}
