using System.Text;

namespace Ballhockey.Platform.Storage;

/// <summary>
/// The player's documents folder, where exported files go: on Linux the desktop's XDG_DOCUMENTS_DIR (from the
/// environment or the user-dirs.dirs file of the config folder), else ~/Documents; elsewhere the system's known folder.
/// </summary>
public static class DocumentsFolder
{
    private const string Variable = "XDG_DOCUMENTS_DIR";

    public static string FromEnvironment() => OperatingSystem.IsLinux()
        ? OnLinux(Environment.GetEnvironmentVariable, ReadUserDirs)
        : Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);

    /// <summary>The Linux rule, with the environment and the reading of user-dirs.dirs given from outside.</summary>
    public static string OnLinux(Func<string, string?> environment, Func<string, string?> readFile)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(readFile);
        var home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (environment(Variable) is { } set && Path.IsPathRooted(set))
        {
            return set;
        }

        var config = environment("XDG_CONFIG_HOME") is { } c && Path.IsPathRooted(c) ? c : Path.Combine(home, ".config");
        if (readFile(Path.Combine(config, "user-dirs.dirs")) is { } dirs && FromUserDirs(dirs, home) is { } listed)
        {
            return listed;
        }

        return Path.Combine(home, "Documents");
    }

    // The line XDG_DOCUMENTS_DIR="$HOME/Documents": an absolute path or one under $HOME, nothing else.
    private static string? FromUserDirs(string text, string home)
    {
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith(Variable + "=", StringComparison.Ordinal))
            {
                continue;
            }

            var value = line[(Variable.Length + 1)..].Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal))
            {
                value = home + value["$HOME".Length..];
            }

            return Path.IsPathRooted(value) ? value : null;
        }

        return null;
    }

    private static string? ReadUserDirs(string path)
    {
        try
        {
            return Encoding.UTF8.GetString(PlainFile.ReadAllBytes(path, 1 << 16));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
