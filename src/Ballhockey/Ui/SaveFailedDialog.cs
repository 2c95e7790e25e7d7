using Ballhockey.I18n;
using Ballhockey.Persistence;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.Ui;

/// <summary>
/// What the player sees when a league could not be saved: why, and that the league stays as it was at
/// its last save. The dialog opens over the screen the player was on, so the same button tries again.
/// </summary>
public static class SaveFailedDialog
{
    public const string NodeName = "SaveFailedDialog";

    // The message dialog's body: its box is the canvas less 180, less 100 inside; the text is 44 high.
    private const float BodyWidth = 1080f - 180f - 100f;
    private const float BodyFontSize = 44f;

    /// <summary>Shows the dialog over <paramref name="screen"/>; <paramref name="closed"/> runs when the player closes it.</summary>
    public static MessageDialog Show(Screen screen, LeagueSaveException error, Action? closed = null)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(error);
        screen.Root.Find<MessageDialog>(NodeName)?.Remove();
        var dialog = new MessageDialog(screen.Root.Size, GameMultiLang.GetTraduction("SAVE_FAILED_TITLE"), Body(error), GameMultiLang.GetTraduction("OK"), closed)
        {
            Name = NodeName,
        };
        return screen.Root.Add(dialog);
    }

    /// <summary>A league the folder would not let go of: that it is still there, and why.</summary>
    public static string DeleteBody(LeagueSaveException error) => GameMultiLang.GetTraduction("DELETE_FAILED") + "\n" + Body(error);

    /// <summary>The reason and what became of the league, in the player's language.</summary>
    public static string Body(LeagueSaveException error)
    {
        ArgumentNullException.ThrowIfNull(error);
        var reason = error.Failure switch
        {
            SaveFailure.DiskFull => GameMultiLang.GetTraduction("SAVE_FAILED_DISK_FULL"),
            SaveFailure.NoPermission => GameMultiLang.GetTraduction("SAVE_FAILED_NO_PERMISSION")
                + "\n" + PathText.Wrap(Path.GetDirectoryName(error.FilePath) ?? error.FilePath, BodyWidth, BodyFontSize),
            _ => GameMultiLang.GetTraduction("SAVE_FAILED_OTHER"),
        };
        return reason + "\n" + GameMultiLang.GetTraduction("SAVE_FAILED_KEPT");
    }
}
