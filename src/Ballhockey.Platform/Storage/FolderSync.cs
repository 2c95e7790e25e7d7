using System.Runtime.InteropServices;

namespace Ballhockey.Platform.Storage;

/// <summary>
/// Forces a folder's entries to disk. A rename lives in the folder, not in the file: until the folder is
/// flushed a power cut can bring back the old file even though the new one was flushed.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    // EINVAL: the file system keeps no folder to flush (some network and FUSE ones); the rename is all it does.
    private const int NothingToFlush = 22;

    /// <summary>Flushes <paramref name="folder"/> on Linux and macOS; Windows has no such call for a folder.</summary>
    public static void Flush(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return;
        }

        var handle = UnixCalls.Open(folder, ReadOnly);
        if (handle < 0)
        {
            throw Failure("open", folder);
        }

        try
        {
            if (UnixCalls.Fsync(handle) != 0 && Marshal.GetLastPInvokeError() != NothingToFlush)
            {
                throw Failure("flush", folder);
            }
        }
        finally
        {
            _ = UnixCalls.Close(handle);
        }
    }

    // As the runtime reports a failed call on Unix: the error number is the result code.
    private static IOException Failure(string what, string folder)
    {
        var error = Marshal.GetLastPInvokeError();
        return new IOException("Could not " + what + " the folder " + folder + ": " + Marshal.GetPInvokeErrorMessage(error), error);
    }
}
