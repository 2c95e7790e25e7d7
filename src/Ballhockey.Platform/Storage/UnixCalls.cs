using System.Runtime.InteropServices;

namespace Ballhockey.Platform.Storage;

/// <summary>The C library's file calls the store needs and .NET does not offer: opening without blocking, a file's kind, a folder's flush.</summary>
internal static partial class UnixCalls
{
    private const string C = "libc";

    [LibraryImport(C, EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    public static partial int Open(string path, int flags);

    [LibraryImport(C, EntryPoint = "close", SetLastError = true)]
    public static partial int Close(int fd);

    [LibraryImport(C, EntryPoint = "fsync", SetLastError = true)]
    public static partial int Fsync(int fd);

    [LibraryImport(C, EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    public static partial int Statx(int dirfd, string path, int flags, uint mask, [Out] byte[] status);

    [LibraryImport(C, EntryPoint = "fstat", SetLastError = true)]
    public static partial int Fstat(int fd, [Out] byte[] status);

    [LibraryImport(C, EntryPoint = "fstat$INODE64", SetLastError = true)]
    public static partial int Fstat64(int fd, [Out] byte[] status);
}
