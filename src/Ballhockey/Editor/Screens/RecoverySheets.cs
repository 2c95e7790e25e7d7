/*
 * Builds the dialogs and messages that LeagueRecovery asks for and passes the player's choices
 * back to it through Recovery, so the restoring, importing and emptying are all done there. The
 * backup, bin and import lists go through Open, which closes the previous list sheet before it
 * shows the next. Questions and messages are added without touching that sheet. The undo bar runs
 * apart from both, on a timer that each ShowUndo call starts afresh.
 */
using System.Globalization;
using Ballhockey.I18n;
using Ballhockey.Persistence;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Ui;

namespace Ballhockey.Editor.Screens;

/// <summary>
/// The league list's sheets for backups, the bin and imports, its export message and its undo bar: what
/// <see cref="LeagueRecovery"/> shows, drawn over the list.
/// </summary>
internal sealed class RecoverySheets(Platform.Screens.Screen screen, UndoBar undoBar, Action refreshLeagues) : ILeagueRecoveryView
{
    private const string Dot = " · ";

    /// <summary>
    /// The list sheet opened last. Its own close button doesn't clear this field, so it can still
    /// hold a sheet that has left the screen.
    /// </summary>
    private ListSheet? sheet;
    private Platform.Timing.TimerHandle? undoTimer;

    /// <summary>
    /// Null until assigned from outside, which has to happen before ShowBin or AskToEmptyBin: they
    /// take a method from it at once, while the row actions read it only when clicked.
    /// </summary>
    public LeagueRecovery Recovery { get; set; } = null!;

    private Node Root => screen.Root;

    public void ShowBackups(string leagueName, IReadOnlyList<LeagueBackup> backups)
    {
        var rows = backups.Select((b, i) => new SheetRow("Backup" + Number(i), BackupText(b), () => Recovery.ChooseBackup(leagueName, b))).ToList();
        Open(new ListSheet(
            Root.Size,
            "Backups",
            GameMultiLang.GetTraduction("BACKUPS") + GameMultiLang.Colon + leagueName,
            GameMultiLang.GetTraduction("BACKUPS_HELP"),
            rows,
            GameMultiLang.GetTraduction("BACKUPS_NONE"),
            EditorKit.Action("ExportButton", GameMultiLang.GetTraduction("EXPORT"), ButtonStyle.Secondary, () => Recovery.Export(leagueName))));
    }

    public void AskToRestore(string leagueName, LeagueBackup backup)
    {
        // Added straight to the root and not through Open, so asking doesn't itself close the
        // backup list.
        var dialog = new ConfirmDialog(Root.Size, BackupText(backup), GameMultiLang.GetTraduction("BACKUP_RESTORE_ASK"), GameMultiLang.GetTraduction("RESTORE"), GameMultiLang.GetTraduction("CANCEL"), () => Recovery.Restore(leagueName, backup))
        {
            Name = "RestoreDialog",
        };
        dialog.ConfirmButton.Name = "RestoreConfirm";
        dialog.CancelButton.Name = "RestoreCancel";
        Root.Add(dialog);
    }

    public void ShowBin(IReadOnlyList<DeletedLeague> leagues)
    {
        // A damaged league comes back too: its backups can mend it.
        var rows = leagues.Select((d, i) => new SheetRow("Deleted" + Number(i), DeletedText(d), () => Recovery.RestoreDeleted(d))).ToList();
        var empty = EditorKit.Action("EmptyBinButton", GameMultiLang.GetTraduction("EMPTY_BIN"), ButtonStyle.Destructive, Recovery.AskToEmptyBin);
        empty.Interactable = leagues.Count > 0;
        Open(new ListSheet(Root.Size, "Bin", GameMultiLang.GetTraduction("DELETED_LEAGUES"), GameMultiLang.GetTraduction("BIN_HELP"), rows, GameMultiLang.GetTraduction("BIN_NONE"), empty));
    }

    public void AskToEmptyBin() =>
        EditorKit.AskToDelete(screen, "EmptyBin", GameMultiLang.GetTraduction("DELETED_LEAGUES"), GameMultiLang.GetTraduction("EMPTY_BIN_ASK"), Recovery.EmptyBin, () => { });

    public void ShowUndo(DeletedLeague deleted)
    {
        // Without this, the timer of an earlier delete would run out during the new one's time and
        // hide its bar too soon.
        Platform.Timing.Scheduler.Cancel(undoTimer);
        undoBar.Show(() =>
        {
            // Hiding first drops the bar's stored action, so a second press can't restore the
            // league again. The timer keeps running, and its own Hide then changes nothing.
            undoBar.Hide();
            Recovery.RestoreDeleted(deleted);
        });
        undoTimer = screen.Timers.AfterReal(LeagueRecovery.UndoSeconds, undoBar.Hide);
    }

    public void ShowImport(string folder, IReadOnlyList<string> files)
    {
        // The row shows the bare file name, but the import gets the path as it was listed.
        var rows = files.Select((f, i) => new SheetRow("ImportFile" + Number(i), Path.GetFileName(f), () => Recovery.Import(f))).ToList();
        Open(new ListSheet(
            Root.Size,
            "Import",
            GameMultiLang.GetTraduction("IMPORT_TITLE"),
            GameMultiLang.GetTraduction("IMPORT_HELP") + "\n" + PathText.Wrap(folder, PathText.DialogWidth, PathText.DialogFontSize),
            rows,
            GameMultiLang.GetTraduction("IMPORT_NONE"),
            EditorKit.Action("ImportFolderButton", GameMultiLang.GetTraduction("OPEN_FOLDER"), ButtonStyle.Secondary, () => Recovery.OpenFolder(folder))));
    }

    public void ShowExported(string path)
    {
        // GetDirectoryName gives null for a root path, and then the path itself is opened.
        var folder = Path.GetDirectoryName(path) ?? path;
        Root.Add(new FolderMessage(Root.Size, GameMultiLang.GetTraduction("EXPORT"), GameMultiLang.GetTraduction("EXPORTED") + "\n" + PathText.Wrap(path, PathText.DialogWidth, PathText.DialogFontSize), () => Recovery.OpenFolder(folder)));
    }

    public void CloseSheets()
    {
        sheet?.Close();
        sheet = null;
    }

    public void RefreshLeagues() => refreshLeagues();

    public void Tell(string text) => EditorKit.Inform(screen, GameMultiLang.GetTraduction("LEAGUES_TITLE"), text);

    /// <summary>
    /// Invariant digits keep node names such as "Backup0" independent of the player's culture.
    /// </summary>
    private static string Number(int i) => i.ToString(CultureInfo.InvariantCulture);

    private static string Season(int season) => GameMultiLang.GetTraduction("SEASON_U") + " " + Number(season);

    // "Season 3 · Week 7 · 12.000 $", and what kind of copy it is.
    private static string BackupText(LeagueBackup backup)
    {
        if (backup.Damaged)
        {
            return GameMultiLang.GetTraduction("BACKUP_DAMAGED");
        }

        var text = Season(backup.Season) + Dot + GameMultiLang.GetTraduction("BACKUP_WEEK") + " " + Number(backup.Week) + Dot + MoneyText.Exact(backup.Cash);
        // A season-end copy gets a fourth part after the cash; other kinds show just the three.
        return backup.Kind == SaveReason.SeasonEnd ? text + Dot + GameMultiLang.GetTraduction("BACKUP_SEASON_END") : text;
    }

    /// <summary>
    /// A damaged league keeps its name, unlike a damaged backup, so its row can still be told from
    /// the others.
    /// </summary>
    private static string DeletedText(DeletedLeague deleted) =>
        deleted.Damaged ? deleted.Name + Dot + GameMultiLang.GetTraduction("BACKUP_DAMAGED") : deleted.Name + Dot + Season(deleted.Season) + Dot + MoneyText.Exact(deleted.Cash);

    private void Open(ListSheet next)
    {
        // Has to come before the assignment, because CloseSheets closes and clears whatever the
        // field holds, which would otherwise be the new sheet.
        CloseSheets();
        sheet = Root.Add(next);
    }
}
