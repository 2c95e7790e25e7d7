namespace Ballhockey.Persistence;

/// <summary>Why a league file could not be written.</summary>
public enum SaveFailure
{
    Other,
    DiskFull,
    NoPermission,
}

/// <summary>
/// A league that could not be written or deleted: the disk is full, the folder refuses writes, or the file
/// system failed otherwise. The previous file of the league is kept as it was.
/// </summary>
public sealed class LeagueSaveException : Exception
{
    public LeagueSaveException(string path, SaveFailure failure, Exception inner)
        : base("The league file " + path + " could not be changed (" + failure + "): " + inner?.Message, inner)
    {
        FilePath = path;
        Failure = failure;
    }

    public string FilePath { get; }

    public SaveFailure Failure { get; }

    /// <summary>What a write error means for the player.</summary>
    public static SaveFailure Classify(Exception error) => error switch
    {
        UnauthorizedAccessException => SaveFailure.NoPermission,
        IOException io when IsReadOnly(io) => SaveFailure.NoPermission,
        IOException io when IsDiskFull(io) => SaveFailure.DiskFull,
        _ => SaveFailure.Other,
    };

    // A file system mounted read-only refuses as a folder without permission does: read-only file
    // system (Linux, macOS), write-protected medium (Windows).
    private static bool IsReadOnly(IOException error) => OperatingSystem.IsWindows()
        ? (error.HResult & 0xFFFF) is 0x13
        : error.HResult is 30;

    // The system's error numbers: no space and over quota (Linux, macOS), disk full (Windows).
    private static bool IsDiskFull(IOException error) => OperatingSystem.IsWindows()
        ? (error.HResult & 0xFFFF) is 0x27 or 0x70
        : error.HResult is 28 || (OperatingSystem.IsLinux() && error.HResult == 122) || (OperatingSystem.IsMacOS() && error.HResult == 69);
}
