/*
 * Publishes the self-standing Linux build and follows it through installation, launch and removal
 * as a desktop user would. The install script writes a menu entry into a scratch home, the program
 * path parsed from that entry starts the window, and the uninstall script must then leave the home
 * with the same entries as before. The order matters: the first snapshot precedes the install, and
 * the game is closed before the uninstall.
 */
using Ballhockey.Tests.Packaging;

namespace Ballhockey.EndToEnd.Desktop;

[Collection(WindowCollection.Name)]
public sealed class PublishedGameTests
{
    private static readonly TimeSpan ScriptTimeout = TimeSpan.FromMinutes(1);

    [SkippableFact]
    public void TheLinuxReleaseInstalledFromAnAwkwardFolderStartsFromItsMenuEntryWithoutDotnetAndUninstallsCleanly()
    {
        // Checked first, ahead of a publish that may take up to ten minutes.
        DesktopTools.Require();

        // A folder name the entry must quote: a space, an ampersand and a percent sign.
        var output = Path.Combine(TestFolders.Fresh("publish", "linux-x64"), "My Games & 100%");
        var project = Path.Combine(DesktopBuild.RepositoryRoot, "src", "Ballhockey.Desktop");
        CommandLine.Run("dotnet", new Dictionary<string, string>(), TimeSpan.FromMinutes(10), "publish", project, "-c", "Release", "-r", "linux-x64", "-o", output);
        foreach (var file in new[] { "Ballhockey.Desktop", "ballhockey.desktop", "install-desktop-entry.sh", "uninstall-desktop-entry.sh", "THIRD-PARTY-NOTICES", "icons/hicolor/512x512/apps/ballhockey.png", "assets/Languages/en.txt", "fonts/OpenSans-Regular.ttf", "libraylib.so" })
        {
            Assert.True(File.Exists(Path.Combine(output, file)), "The release lacks " + file);
        }

        // A home as a desktop has it, with its data folder there before the game's entry is.
        var home = TestFolders.Fresh("homes", "menu-entry");
        Directory.CreateDirectory(Path.Combine(home, ".local", "share"));
        // Both variables point into the scratch home, so the scripts work there and not in the
        // real user's folders.
        var user = new Dictionary<string, string> { ["HOME"] = home, ["XDG_DATA_HOME"] = Path.Combine(home, ".local", "share") };
        // Taken after the data folder is made, so that folder belongs to the state the uninstall
        // has to restore.
        var before = Snapshot(home);
        CommandLine.Run(Path.Combine(output, "install-desktop-entry.sh"), user, ScriptTimeout);

        var entryFile = Path.Combine(home, ".local", "share", "applications", "ballhockey.desktop");
        CommandLine.Run("desktop-file-validate", user, ScriptTimeout, entryFile);
        var entry = DesktopEntry.Read(entryFile);
        // The command must parse to a single argument; without quoting, the path would break at
        // the spaces in "My Games & 100%" and give several.
        var program = Assert.Single(DesktopEntry.Arguments(entry["Exec"]));
        Assert.Equal(Path.Combine(output, "Ballhockey.Desktop"), program);

        // Nothing of the machine's .NET is needed: the game starts with no runtime to find.
        using (var window = GameWindow.Start(
            nameof(TheLinuxReleaseInstalledFromAnAwkwardFolderStartsFromItsMenuEntryWithoutDotnetAndUninstallsCleanly),
            variables: new Dictionary<string, string> { ["DOTNET_ROOT"] = "/nonexistent" },
            executable: program))
        {
            MenuActions.WaitForScreen(window, "MainMenu", 1);
            Assert.True(Picture.Colours(window.Screenshot("published-menu")) > 500, "The published game drew an empty window");

            // The desktop ties the window to the entry by its class.
            var byClass = window.Xdotool("search", "--class", "^" + entry["StartupWMClass"] + "$").Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // The search prints one decimal window id per line, hence the culture-independent
            // format; other windows of the same class may be listed too.
            Assert.Contains(window.Window.ToString(System.Globalization.CultureInfo.InvariantCulture), byClass);
            Assert.Equal(0, window.Close(TimeSpan.FromSeconds(30)));
        }

        CommandLine.Run(Path.Combine(output, "uninstall-desktop-entry.sh"), user, ScriptTimeout);
        Assert.Equal(before, Snapshot(home));
    }

    /// <summary>
    /// Lists files and folders by relative path in ordinal order, so two snapshots are equal
    /// exactly when the same entries exist; contents are not compared.
    /// </summary>
    private static string[] Snapshot(string home) =>
        [.. Directory.EnumerateFileSystemEntries(home, "*", SearchOption.AllDirectories).Select(p => Path.GetRelativePath(home, p)).Order(StringComparer.Ordinal)];
}
