using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Ballhockey.Platform.Storage;

/// <summary>
/// Reads a small file whole, and only a plain file of bytes. A pipe, a device, a socket or a folder, also
/// behind a link, is refused without waiting on it: the file is opened without blocking and its kind asked
/// of the open file itself, so it cannot be swapped between the look and the open. A file longer than the
/// cap is refused too, by the bytes actually read, whatever length it states.
/// </summary>
public static class PlainFile
{
    // The kind bits of a file's mode, the same on every Unix.
    private const int KindMask = 0xF000;
    private const int RegularKind = 0x8000;

    private const int LinuxNonBlocking = 0x800;
    private const int LinuxCloseOnExec = 0x80000;
    private const int LinuxEmptyPath = 0x1000;
    private const uint LinuxWantKind = 0x1;
    private const int LinuxStatusLength = 256;
    private const int LinuxModeAt = 28;

    private const int MacNonBlocking = 0x4;
    private const int MacCloseOnExec = 0x1000000;
    private const int MacStatusLength = 144;
    private const int MacModeAt = 4;

    /// <summary>
    /// The bytes of the file at <paramref name="path"/>. No file there is a <see cref="FileNotFoundException"/>;
    /// anything but a plain file a <see cref="NotAPlainFileException"/>; more than <paramref name="maxBytes"/>
    /// bytes a <see cref="FileTooLongException"/>; a file that may not be read an <see cref="UnauthorizedAccessException"/>.
    /// </summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        using var handle = Open(path);
        var stated = RandomAccess.GetLength(handle);
        if (stated > maxBytes)
        {
            throw new FileTooLongException(path, maxBytes);
        }

        // The stated length is read straight into the array returned: no second copy of a large file.
        var bytes = new byte[stated];
        var count = 0;
        Span<byte> past = stackalloc byte[1];
        while (true)
        {
            // A full array: one byte more tells a file that grew from one that did not.
            if (count == bytes.Length)
            {
                if (count > maxBytes)
                {
                    throw new FileTooLongException(path, maxBytes);
                }

                if (RandomAccess.Read(handle, past, count) == 0)
                {
                    return bytes;
                }

                if (count == maxBytes)
                {
                    throw new FileTooLongException(path, maxBytes);
                }

                Array.Resize(ref bytes, (int)Math.Min(Math.Max(2L * count, 16), maxBytes + 1));
                bytes[count++] = past[0];
                continue;
            }

            var read = RandomAccess.Read(handle, bytes.AsSpan(count), count);
            if (read == 0)
            {
                return bytes[..count];
            }

            count += read;
        }
    }

    private static SafeFileHandle Open(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            // The files of a Windows folder are files: pipes and devices live in namespaces of their own.
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }

        var fd = OperatingSystem.IsLinux() ? UnixCalls.Open(path, LinuxNonBlocking | LinuxCloseOnExec) : UnixCalls.Open(path, MacNonBlocking | MacCloseOnExec);
        if (fd < 0)
        {
            throw Refusal(Marshal.GetLastPInvokeError(), path);
        }

        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            var kind = Kind(fd, path);
            return kind == RegularKind ? handle : throw new NotAPlainFileException(path, KindName(kind));
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    // The kind of the open file, from the system's status record, whose layout each system fixes.
    private static int Kind(int fd, string path)
    {
        if (OperatingSystem.IsLinux())
        {
            var linux = new byte[LinuxStatusLength];
            return UnixCalls.Statx(fd, string.Empty, LinuxEmptyPath, LinuxWantKind, linux) == 0
                ? BitConverter.ToUInt16(linux, LinuxModeAt) & KindMask
                : throw Refusal(Marshal.GetLastPInvokeError(), path);
        }

        var mac = new byte[MacStatusLength];
        var result = RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? UnixCalls.Fstat(fd, mac) : UnixCalls.Fstat64(fd, mac);
        return result == 0 ? BitConverter.ToUInt16(mac, MacModeAt) & KindMask : throw Refusal(Marshal.GetLastPInvokeError(), path);
    }

    private static string KindName(int kind) => kind switch
    {
        0x1000 => "a pipe",
        0x2000 => "a character device",
        0x4000 => "a folder",
        0x6000 => "a block device",
        0xC000 => "a socket",
        _ => "a special file",
    };

    // The errors the managed file calls throw for the same refusals.
    private static Exception Refusal(int errno, string path) => errno switch
    {
        2 or 20 => new FileNotFoundException("There is no file " + path, path),
        1 or 13 => new UnauthorizedAccessException("Access to " + path + " is denied: " + Marshal.GetPInvokeErrorMessage(errno)),
        _ => new IOException(path + ": " + Marshal.GetPInvokeErrorMessage(errno), errno),
    };
}
