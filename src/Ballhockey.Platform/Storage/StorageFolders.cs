namespace Ballhockey.Platform.Storage;

/// <summary>
/// Where the game keeps the player's files, as the host gives it: the private data folder (leagues and
/// the log) and the folder of the small settings file. Nothing in the game looks anywhere else.
/// </summary>
public sealed record StorageFolders(string Data, string Config)
{
    /// <summary>Everything in one folder, as the headless host keeps a test's files.</summary>
    public static StorageFolders In(string folder) => new(folder, folder);

    public const string SettingsFileName = "settings.txt";

    /// <summary>Where exported leagues go: the player's documents on the desktop, a folder of the test's own headless.</summary>
    public string Documents { get; init; } = Path.Combine(Data, "Documents");

    /// <summary>The settings file in the config folder.</summary>
    public string SettingsFile => Path.Combine(Config, SettingsFileName);
}
