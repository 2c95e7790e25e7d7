using Ballhockey.I18n;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Hosting;
using Ballhockey.Ui;

namespace Ballhockey.Editor;

/// <summary>
/// The league list's ways back and out: a league's backups and their restore, the bin of deleted leagues with
/// the undo of the last delete, and leagues exported to the documents or imported from a file.
/// </summary>
public sealed class LeagueRecovery(ILeagueRecoveryView view, SystemServices system, string documents)
{
    /// <summary>How long the league list offers to undo a delete, in seconds.</summary>
    public const float UndoSeconds = 8f;

    /// <summary>Opens the sheet of the league's backups.</summary>
    public void OpenBackups(string leagueName) => view.ShowBackups(leagueName, LeagueBackups.List(leagueName));

    /// <summary>A backup chosen in the sheet: asks to restore it; a damaged one is only said to be so.</summary>
    public void ChooseBackup(string leagueName, LeagueBackup backup)
    {
        ArgumentNullException.ThrowIfNull(backup);
        if (backup.Damaged)
        {
            view.Tell(GameMultiLang.GetTraduction("BACKUP_DAMAGED_TEXT"));
            return;
        }

        view.AskToRestore(leagueName, backup);
    }

    /// <summary>Puts the backup back; the league as it was becomes a backup itself, so this can be undone.</summary>
    public void Restore(string leagueName, LeagueBackup backup)
    {
        try
        {
            LeagueBackups.Restore(leagueName, backup);
        }
        catch (LeagueFileException e)
        {
            GameLog.Error("The backup cannot be restored", e);
            view.Tell(GameMultiLang.GetTraduction("BACKUP_DAMAGED_TEXT"));
            OpenBackups(leagueName);
            return;
        }
        catch (LeagueSaveException e)
        {
            GameLog.Error("The backup cannot be restored", e);
            view.Tell(SaveFailedDialog.Body(e));
            return;
        }

        view.CloseSheets();
        view.RefreshLeagues();
        view.Tell(GameMultiLang.GetTraduction("BACKUP_RESTORED"));
    }

    /// <summary>Copies the league's file to the documents and says where.</summary>
    public void Export(string leagueName)
    {
        try
        {
            view.ShowExported(LeagueTransfer.Export(leagueName, documents));
        }
        catch (LeagueSaveException e)
        {
            GameLog.Error("The league cannot be exported", e);
            view.Tell(GameMultiLang.GetTraduction("EXPORT_FAILED") + "\n" + PathText.Wrap(documents, PathText.DialogWidth, PathText.DialogFontSize));
        }
    }

    /// <summary>Shows a folder in the desktop's file manager.</summary>
    public void OpenFolder(string folder)
    {
        bool opened;
        try
        {
            Directory.CreateDirectory(folder);
            opened = system.OpenFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error("The folder cannot be made to show it", e);
            opened = false;
        }

        if (!opened)
        {
            view.Tell(GameMultiLang.GetTraduction("OPEN_FOLDER_FAILED") + "\n" + PathText.Wrap(folder, PathText.DialogWidth, PathText.DialogFontSize));
        }
    }

    public void OpenBin() => view.ShowBin(LeagueBin.List());

    /// <summary>Brings a deleted league back with its backups; a name taken meanwhile gives it a free one, which is said.</summary>
    public void RestoreDeleted(DeletedLeague deleted)
    {
        ArgumentNullException.ThrowIfNull(deleted);
        string name;
        try
        {
            name = LeagueBin.Restore(deleted);
        }
        catch (LeagueSaveException e)
        {
            GameLog.Error("The deleted league cannot come back", e);
            view.Tell(SaveFailedDialog.Body(e));
            return;
        }

        view.CloseSheets();
        view.RefreshLeagues();
        if (name != deleted.Name)
        {
            view.Tell(GameMultiLang.GetTraduction("RESTORED_AS") + "\n" + name);
        }
    }

    public void AskToEmptyBin() => view.AskToEmptyBin();

    /// <summary>Deletes every league in the bin for good.</summary>
    public void EmptyBin()
    {
        try
        {
            LeagueBin.Empty();
        }
        catch (LeagueSaveException e)
        {
            GameLog.Error("The bin cannot be emptied", e);
            view.Tell(SaveFailedDialog.DeleteBody(e));
        }

        OpenBin();
    }

    /// <summary>When the list opens: offers to undo the delete that led to it.</summary>
    public void OfferUndo()
    {
        if (LeagueDeletion.TakeUndoable() is { } deleted)
        {
            view.ShowUndo(deleted);
        }
    }

    /// <summary>Opens the sheet of the import folder.</summary>
    public void OpenImport() => view.ShowImport(LeagueTransfer.ImportFolder, LeagueTransfer.ImportFiles());

    /// <summary>Adds the league of a file (chosen in the import folder, or dropped on the window) and says under which name, or why not.</summary>
    public void Import(string file)
    {
        var told = Path.GetFileName(file) + "\n";
        try
        {
            var name = LeagueTransfer.Import(file);
            view.CloseSheets();
            view.RefreshLeagues();
            view.Tell(GameMultiLang.GetTraduction("IMPORTED") + "\n" + name);
        }
        catch (LeagueFileException e)
        {
            GameLog.Error("A league file is not imported", e);
            view.Tell(told + GameMultiLang.GetTraduction("IMPORT_REFUSED") + "\n(" + e.Reason + ")");
        }
        catch (LeagueSaveException e)
        {
            GameLog.Error("A league file is not imported", e);
            view.Tell(told + SaveFailedDialog.Body(e));
        }
    }
}
