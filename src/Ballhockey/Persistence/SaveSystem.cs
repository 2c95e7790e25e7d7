using Ballhockey.Model;
using Ballhockey.Platform.Storage;

namespace Ballhockey.Persistence;


/// <summary>
/// The league files: one file per league, "/Leagues/" + name + ".bin" under the data folder. Every
/// operation opens, reads or writes the whole file and closes it before returning.
/// </summary>
public static class SaveSystem
{
    public const string LeaguesPath = "/Leagues/";
    public const string Extension = ".bin";

    /// <summary>No league file comes near this size; a larger file is not a league.</summary>
    public const long MaxFileBytes = 64L << 20;

    /// <summary>The folder of the league files.</summary>
    public static string LeaguesFolder => Path.Join(AppFolders.DataFolder, LeaguesPath);

    /// <summary>The path of a league's file relative to the data folder, as <see cref="Save"/> and <see cref="Delete"/> take it.</summary>
    public static string PathOf(string leagueName) => LeaguesPath + leagueName + Extension;

    /// <summary>The full path of a league's file, as <see cref="Load"/> takes it.</summary>
    public static string FullPathOf(string leagueName) => FullPath(PathOf(leagueName));

    /// <summary>Creates the league folder when it is not there yet.</summary>
    public static void Init() => Directory.CreateDirectory(LeaguesFolder);

    /// <summary>
    /// Writes the whole league to the data folder + <paramref name="path"/>. The bytes go to a temporary
    /// file that replaces the old one only once complete, so a failed save leaves the old league intact.
    /// </summary>
    public static void Save(League save, string path) => Save(save, path, LeagueFileWriter.Write);

    internal static void Save(League save, string path, Action<Stream, League> write)
    {
        ArgumentNullException.ThrowIfNull(save);
        AtomicFile.Write(FullPath(path), stream => write(stream, save));
    }

    /// <summary>
    /// Reads the league at <paramref name="fullPath"/>; null when there is no such file.
    /// A file that is not a readable league gives a <see cref="LeagueFileException"/>.
    /// </summary>
    public static League? Load(string fullPath)
    {
        ArgumentNullException.ThrowIfNull(fullPath);
        if (!File.Exists(fullPath))
        {
            return null;
        }

        byte[] bytes;
        try
        {
            var length = new FileInfo(fullPath).Length;
            if (length > MaxFileBytes)
            {
                throw new LeagueFileException(fullPath, "the file holds " + length + " bytes");
            }

            bytes = File.ReadAllBytes(fullPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LeagueFileException(fullPath, e.Message, e);
        }

        using var stream = new MemoryStream(bytes, writable: false);
        return LeagueFileReader.Read(stream, fullPath);
    }

    /// <summary>Deletes the league file at the data folder + <paramref name="path"/>, if there is one.</summary>
    public static void Delete(string path) => File.Delete(FullPath(path));

    /// <summary>The full paths of the league files: "*.bin" directly in the league folder, in listing order.</summary>
    public static IReadOnlyList<string> LeagueFiles()
    {
        if (!Directory.Exists(LeaguesFolder))
        {
            return [];
        }

        return Directory.EnumerateFiles(LeaguesFolder, "*" + Extension, SearchOption.TopDirectoryOnly)
            .Where(f => Path.GetExtension(f) == Extension)
            .ToList();
    }

    // Data folder + relative path, refusing a path that would leave the data folder.
    private static string FullPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var folder = Path.GetFullPath(AppFolders.DataFolder);
        var full = Path.GetFullPath(Path.Join(folder, path));
        var inside = folder.EndsWith(Path.DirectorySeparatorChar) ? folder : folder + Path.DirectorySeparatorChar;
        if (!full.StartsWith(inside, StringComparison.Ordinal))
        {
            throw new ArgumentException("A league file lives inside the data folder: " + path, nameof(path));
        }

        return full;
    }
}
