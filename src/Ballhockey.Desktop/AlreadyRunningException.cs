/*
 * Signals that DesktopGame.Open got no instance lock, thrown before the log or window opens, and
 * carries the folders AlreadyRunning.Tell needs.
 */
using Ballhockey.Platform.Storage;

namespace Ballhockey.Desktop;

/// <summary>Another run of the game holds the data folder's lock.</summary>
public sealed class AlreadyRunningException : Exception
{
    /// <summary>
    /// The base call runs before the null check, so `?.` lets a null argument reach the
    /// ArgumentNullException.
    /// </summary>
    public AlreadyRunningException(StorageFolders folders)
        : base("Another Ballhockey runs on " + folders?.Data) => Folders = folders ?? throw new ArgumentNullException(nameof(folders));

    public AlreadyRunningException()
        : this(new StorageFolders(string.Empty, string.Empty))
    {
    }

    public AlreadyRunningException(string message)
        : base(message) => Folders = new StorageFolders(string.Empty, string.Empty);

    public AlreadyRunningException(string message, Exception innerException)
        : base(message, innerException) => Folders = new StorageFolders(string.Empty, string.Empty);

    /// <summary>
    /// Never null, but its paths are empty unless the folders constructor was used.
    /// </summary>
    public StorageFolders Folders { get; }
}
