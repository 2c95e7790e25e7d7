using Ballhockey.Platform.Storage;

namespace Ballhockey.Desktop;

/// <summary>
/// Where the desktop build keeps the player's files. BALLHOCKEY_HOME moves everything into one folder
/// (window tests and portable installs); otherwise the desktop's data and config folders are used.
/// </summary>
public static class DesktopFolders
{
    public const string HomeVariable = "BALLHOCKEY_HOME";
    private const string AppName = "ballhockey";

    public static StorageFolders FromEnvironment() => new(
        Resolve("XDG_DATA_HOME", Environment.SpecialFolder.LocalApplicationData, Path.Combine(".local", "share")),
        Resolve("XDG_CONFIG_HOME", Environment.SpecialFolder.ApplicationData, ".config"))
    {
        // With everything in one folder, exports stay there too.
        Documents = Environment.GetEnvironmentVariable(HomeVariable) is { } home && !string.IsNullOrWhiteSpace(home)
            ? Path.Combine(Path.GetFullPath(home), "Documents")
            : DocumentsFolder.FromEnvironment(),
    };

    private static string Resolve(string xdgVariable, Environment.SpecialFolder fallback, string homeRelative)
    {
        var home = Environment.GetEnvironmentVariable(HomeVariable);
        if (!string.IsNullOrWhiteSpace(home))
        {
            return Path.GetFullPath(home);
        }

        var xdg = Environment.GetEnvironmentVariable(xdgVariable);
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, AppName);
        }

        var special = Environment.GetFolderPath(fallback);
        if (!string.IsNullOrEmpty(special))
        {
            return Path.Combine(special, AppName);
        }

        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), homeRelative, AppName);
    }
}
