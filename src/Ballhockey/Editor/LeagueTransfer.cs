using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Storage;
using Ballhockey.Session;

namespace Ballhockey.Editor;

/// <summary>
/// Leagues to and from another computer: a league's file copied out to the player's documents, and a league
/// file from anywhere (dropped on the window, or put into the import folder) added to the list. The file
/// taken in is read as any league file is, and is never changed.
/// </summary>
public static class LeagueTransfer
{
    public const string ImportFolderName = "Import";

    /// <summary>The folder in the data folder whose league files the import offers.</summary>
    public static string ImportFolder => Path.Join(SaveSystem.DataFolder, ImportFolderName);

    /// <summary>
    /// The league files waiting in the import folder, by name; the folder is made when it is missing, so the
    /// player finds it. A data folder that cannot be written or read has none.
    /// </summary>
    public static IReadOnlyList<string> ImportFiles()
    {
        try
        {
            Directory.CreateDirectory(ImportFolder);
            return Directory.EnumerateFiles(ImportFolder, "*" + SaveSystem.Extension, SearchOption.TopDirectoryOnly)
                .Where(f => Path.GetExtension(f) == SaveSystem.Extension)
                .Order(StringComparer.CurrentCultureIgnoreCase)
                .ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error("The import folder cannot be listed", e);
            return [];
        }
    }

    /// <summary>
    /// Adds the league in <paramref name="source"/> under the file's name, or the league's own when the file's
    /// cannot be one, or a free one when that is taken; returns the name. A file that is no league the game can
    /// play is a <see cref="LeagueFileException"/>, a folder that refuses the copy a <see cref="LeagueSaveException"/>;
    /// either way nothing is added.
    /// </summary>
    public static string Import(string source)
    {
        ArgumentNullException.ThrowIfNull(source);
        byte[] bytes;
        try
        {
            bytes = PlainFile.ReadAllBytes(source, SaveSystem.MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LeagueFileException(source, e.Message, e);
        }

        var league = LeagueFileReader.Read(bytes, source);
        if (LeagueConsistency.Problem(league) is { } problem)
        {
            throw new LeagueFileException(source, problem);
        }

        // The league list removes a league that never got its managed team.
        if (league.SelectedTeam is null && league.leagueHistory.Count == 0)
        {
            throw new LeagueFileException(source, "the league has no managed team yet");
        }

        var fileName = Path.GetFileNameWithoutExtension(source);
        var name = SaveSystem.CheckLeagueName(fileName) is null ? fileName
            : SaveSystem.CheckLeagueName(league.Name) is null ? league.Name
            : throw new LeagueFileException(source, "neither the file nor the league has a name a league can have");
        name = SaveSystem.FreeName(name);
        var target = SaveSystem.FullPathOf(name);
        try
        {
            AtomicFile.WriteAllBytes(target, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LeagueSaveException(target, LeagueSaveException.Classify(e), e);
        }

        GameLog.Write("Imported " + source + " as the league " + name);
        return name;
    }

    /// <summary>
    /// Copies the league's file into <paramref name="documents"/> as "name.bin" (numbered when a file has that
    /// name: nothing of the player's is replaced) and returns the copy's path. A refused copy is a <see cref="LeagueSaveException"/>.
    /// </summary>
    public static string Export(string leagueName, string documents)
    {
        ArgumentNullException.ThrowIfNull(documents);
        var target = Path.Join(documents, leagueName + SaveSystem.Extension);
        for (var n = 2; File.Exists(target); n++)
        {
            target = Path.Join(documents, leagueName + " (" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")" + SaveSystem.Extension);
        }

        try
        {
            var bytes = PlainFile.ReadAllBytes(SaveSystem.FullPathOf(leagueName), SaveSystem.MaxFileBytes);
            AtomicFile.WriteAllBytes(target, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LeagueSaveException(target, LeagueSaveException.Classify(e), e);
        }

        GameLog.Write("Exported the league " + leagueName + " to " + target);
        return target;
    }
}
