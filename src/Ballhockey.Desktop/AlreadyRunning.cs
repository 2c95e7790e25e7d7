using Ballhockey.I18n;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Preferences;
using Ballhockey.Platform.Resources;
using Ballhockey.Platform.Storage;

namespace Ballhockey.Desktop;

/// <summary>
/// A second start on a data folder the game already runs on: it says so in the player's language, in the log's
/// standard error and in a window, and ends without opening the leagues, the settings or the log file.
/// </summary>
public static class AlreadyRunning
{
    public const int ExitCode = 3;

    public static int Tell(StorageFolders folders)
    {
        ArgumentNullException.ThrowIfNull(folders);
        var language = PreferenceStore.Peek(folders.SettingsFile, GameMultiLang.LanguageKey, GameMultiLang.defaultLang);
        var resources = ResourceStore.BesideExecutable();
        GameLog.Write("Another Ballhockey runs on " + folders.Data + "; this start ends");
        using var host = DesktopHost.Open(GameInfo.Title);
        NoticePage.Show(host.Fonts.Regular, [GameMultiLang.TextIn(language, resources, "ALREADY_RUNNING"), folders.Data, GameMultiLang.TextIn(language, resources, "ALREADY_RUNNING_HINT")]);
        return ExitCode;
    }
}
