namespace Ballhockey.Platform.Storage;

/// <summary>
/// One running game per data folder: a lock file in the folder held open and locked for the whole run. The
/// system lets go of it when the game ends in any way, a crash included, so a stale lock never keeps the game out.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "ballhockey.lock";

    // Null when the folder cannot hold a lock at all: then there is nothing to guard.
    private readonly FileStream? stream;

    private InstanceLock(FileStream? stream) => this.stream = stream;

    /// <summary>Takes the folder's lock; null when another run holds it. The folder is made if it is missing.</summary>
    public static InstanceLock? TryTake(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);

            // Opened, never written: a run that finds the lock taken leaves the file as it was.
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path) && !Directory.Exists(path))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot hold a lock cannot hold leagues either; the game says so itself and runs.
            return new InstanceLock(null);
        }
    }

    public void Dispose() => stream?.Dispose();
}
