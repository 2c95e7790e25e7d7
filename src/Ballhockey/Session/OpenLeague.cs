using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Widgets;
using Ballhockey.Ui;

namespace Ballhockey.Session;

/// <summary>
/// The one way to the league the session has open: choosing it, reading it afresh for each operation,
/// writing it back, and the one answer every league screen gives to a file it cannot use.
/// </summary>
public static class OpenLeague
{
    public const string DamagedDialogName = "DamagedLeagueDialog";

    /// <summary>
    /// Reads the named league and makes it the open one with its managed team's money scale. A missing or
    /// unreadable file is a <see cref="LeagueFileException"/>, and the open league stays as it was.
    /// </summary>
    public static League Open(string name)
    {
        var league = Read(SaveSystem.FullPathOf(name));
        Select(name, league);
        return league;
    }

    /// <summary>
    /// Makes a league the open one, with the money scale of its managed team (1 while it has none). A team
    /// list handed on for another league is dropped with the change.
    /// </summary>
    public static void Select(string name, League league)
    {
        ArgumentNullException.ThrowIfNull(league);
        Utils.SelectLeague(name);
        Utils.multiplier = LeagueConsistency.ManagedTeam(league)?.multiplier ?? 1f;
    }

    /// <summary>
    /// Reads the open league; no open league, a missing or unreadable file, or one holding what the game never
    /// writes, is a <see cref="LeagueFileException"/>.
    /// </summary>
    public static League Load()
    {
        if (Utils.SelectedLeague is null)
        {
            throw new LeagueFileException("(none)", "no league is open");
        }

        var path = SaveSystem.FullPathOf(Name);
        var league = Read(path);
        return LeagueConsistency.Problem(league) is { } problem ? throw new LeagueFileException(path, problem) : league;
    }

    /// <summary>
    /// As <see cref="Load"/>, for the screens that play the season with the managed team (the league home, the
    /// match setup, the training planner): a league without that team, or whose week to play lacks its trainings, is damaged too.
    /// </summary>
    public static League LoadToPlay()
    {
        var league = Load();
        return LeagueConsistency.PlayProblem(league) is { } problem ? throw new LeagueFileException(SaveSystem.FullPathOf(Name), problem) : league;
    }

    /// <summary>As <see cref="Load"/> (or <see cref="LoadToPlay"/>), but a file it cannot use is said over the screen: null then.</summary>
    public static League? TryLoad(Platform.Screens.Screen on, bool toPlay = false)
    {
        try
        {
            return toPlay ? LoadToPlay() : Load();
        }
        catch (LeagueFileException e)
        {
            ReportDamaged(on, e);
            return null;
        }
    }

    /// <summary>
    /// Writes the open league over its file, the old one kept among its backups (as a season end's for the save
    /// that archives a finished season); a save the folder refuses is a <see cref="LeagueSaveException"/>, the old file kept.
    /// </summary>
    public static void Save(League league, SaveReason reason = SaveReason.Week) => SaveSystem.Save(league, SaveSystem.PathOf(Name), reason);

    /// <summary>As <see cref="Save"/>, but a refused save is said over the screen, so the same button tries again: false then.</summary>
    public static bool TrySave(Platform.Screens.Screen on, League league, Action? closed = null)
    {
        try
        {
            Save(league);
            return true;
        }
        catch (LeagueSaveException e)
        {
            GameLog.Error("The league cannot be saved on " + on.Name, e);
            ReportNotSaved(on, e, closed);
            return false;
        }
    }

    /// <summary>Says over the screen why the league could not be saved and that it stays as at its last save.</summary>
    public static void ReportNotSaved(Platform.Screens.Screen on, LeagueSaveException error, Action? closed = null)
    {
        SaveFailedDialog.Show(on, error, closed);
    }

    /// <summary>
    /// The answer to a league file a screen cannot use: the dialog names the league, says its file is kept
    /// as it is, and leads back to the league list. The file is never written. The league named is the open one
    /// unless <paramref name="leagueName"/> names another (one the list could not open).
    /// </summary>
    public static void ReportDamaged(Platform.Screens.Screen on, LeagueFileException? error = null, string? leagueName = null)
    {
        ArgumentNullException.ThrowIfNull(on);
        var said = "The league cannot be read on " + on.Name;
        if (error is null)
        {
            GameLog.Write(said);
        }
        else
        {
            GameLog.Error(said, error);
        }

        var root = on.Root;
        root.Find<MessageDialog>(DamagedDialogName)?.Remove();
        root.Add(new MessageDialog(
            root.Size,
            GameMultiLang.GetTraduction("ERROR_TITLE"),
            DamagedText(leagueName ?? Utils.SelectedLeague),
            GameMultiLang.GetTraduction("OK"),
            () => SessionHost.Navigator.Open(ScreenNames.Leagues))
        {
            Name = DamagedDialogName,
        });
    }

    /// <summary>The dialog's words: the league's name, then that its file cannot be read and is kept.</summary>
    public static string DamagedText(string? leagueName) =>
        (leagueName is null ? string.Empty : leagueName + "\n") + GameMultiLang.GetTraduction("DAMAGED_LEAGUE");

    private static League Read(string path) => SaveSystem.Load(path) ?? throw new LeagueFileException(path, "the file is missing");

    /// <summary>The open league's name, as its file is named.</summary>
    public static string Name => Utils.SelectedLeague ?? throw new InvalidOperationException("No league is open.");
}
