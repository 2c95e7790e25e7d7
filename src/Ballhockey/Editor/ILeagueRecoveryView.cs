using Ballhockey.Persistence;

namespace Ballhockey.Editor;

/// <summary>What the league list shows of backups, the bin, imports and exports; the screen draws it, tests record it.</summary>
public interface ILeagueRecoveryView
{
    /// <summary>The sheet of one league's backups, newest first (shown afresh when already open).</summary>
    void ShowBackups(string leagueName, IReadOnlyList<LeagueBackup> backups);

    /// <summary>Asks whether to put the backup back as the league's file.</summary>
    void AskToRestore(string leagueName, LeagueBackup backup);

    /// <summary>The sheet of the deleted leagues, the last deleted first.</summary>
    void ShowBin(IReadOnlyList<DeletedLeague> leagues);

    /// <summary>Asks, once, whether to delete every league in the bin for good.</summary>
    void AskToEmptyBin();

    /// <summary>The bar that offers to undo the delete of a league for a few seconds.</summary>
    void ShowUndo(DeletedLeague deleted);

    /// <summary>The sheet that names the import folder and lists the league files in it.</summary>
    void ShowImport(string folder, IReadOnlyList<string> files);

    /// <summary>Says where the exported copy went, with a way to open its folder.</summary>
    void ShowExported(string path);

    /// <summary>Closes whichever sheet is open.</summary>
    void CloseSheets();

    /// <summary>The league list again, after a league came back or was added.</summary>
    void RefreshLeagues();

    /// <summary>A message with one button.</summary>
    void Tell(string text);
}
