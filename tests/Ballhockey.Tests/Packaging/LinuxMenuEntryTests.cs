/*
 * Runs the packaged install and uninstall scripts with sh against a made-up home folder and checks
 * what they leave there. Release copies the scripts, the desktop file and the icons into a folder
 * of a chosen name, and Script, Run and Start run them from it. Start sets HOME to the same folder
 * that Snapshot lists, so a test can compare the home before an install with the home after an
 * uninstall.
 */
using System.Diagnostics;
using Ballhockey.Icons;

namespace Ballhockey.Tests.Packaging;

/// <summary>The Linux menu entry's scripts run on a copy of a release's files, under a folder name a player might choose.</summary>
public sealed class LinuxMenuEntryTests : IDisposable
{
    private readonly string scratch = Directory.CreateTempSubdirectory("ballhockey-entry-").FullName;
    /// <summary>
    /// Lies inside scratch, so Dispose removes it too, and beside the games folder, so release
    /// files never show up in a snapshot.
    /// </summary>
    private readonly string home;

    public LinuxMenuEntryTests()
    {
        // A home as a desktop has it: its data folder is there before the game's entry is.
        home = Directory.CreateDirectory(Path.Combine(scratch, "home", ".local", "share")).Parent!.Parent!.FullName;
    }

    /// <summary>
    /// Names with characters that a shell or the Exec line of a desktop entry treats specially:
    /// spaces, quotes, dollar signs and percent codes. Each must stay a single folder name, so none
    /// holds a slash.
    /// </summary>
    public static TheoryData<string> FolderNames =>
    [
        "Ballhockey",
        "My Games & 100%",
        "quote \" backslash \\ dollar $HOME backtick ` end",
        "it's | a ; (folder) * with ~ stars",
        "%f %u %% 100%%",
        "Spiele für Ünterwegs",
    ];

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    [Theory]
    [MemberData(nameof(FolderNames))]
    public void TheEntryStartsTheGameInTheFolderItWasInstalledFromAndUninstallTakesOutExactlyWhatInstallPutIn(string folderName)
    {
        var release = Release(folderName);
        var before = Snapshot();

        Script(release, "install-desktop-entry.sh");

        var data = Path.Combine(home, ".local", "share");
        var entry = DesktopEntry.Read(Path.Combine(data, "applications", "ballhockey.desktop"));
        // The expected list has one element, so a path with spaces that falls apart into several
        // arguments fails here. Release copies no such program: only the path is compared and
        // nothing is started.
        Assert.Equal([Path.Combine(release, "Ballhockey.Desktop")], DesktopEntry.Arguments(entry["Exec"]));
        Assert.Equal("Ballhockey", entry["StartupWMClass"]);
        Assert.Equal("ballhockey", entry["Icon"]);
        foreach (var size in ReleaseIcons.LinuxSizes)
        {
            Assert.True(File.Exists(Path.Combine(data, "icons", ReleaseIcons.LinuxIcon(size))), "No icon of " + size + " px");
        }

        Script(release, "uninstall-desktop-entry.sh");
        // Folders count as well as files, so any folder the install made has to be gone again,
        // while .local/share has to remain.
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void UninstallKeepsWhatOtherProgramsPutBesideTheEntryAndIcons()
    {
        var release = Release("Ballhockey");
        var data = Path.Combine(home, ".local", "share");
        var others = new[] { Path.Combine(data, "applications", "other.desktop"), Path.Combine(data, "icons", "hicolor", "48x48", "apps", "other.png") };
        foreach (var file in others)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, "not ours");
        }

        // Taken after the other programs' files are written, so their paths and folders are part
        // of what must survive.
        var before = Snapshot();
        Script(release, "install-desktop-entry.sh");
        Script(release, "uninstall-desktop-entry.sh");

        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void AFolderNameWithALineBreakIsRefusedWithAReasonAndNothingIsInstalled()
    {
        var release = Release("two\nlines");
        var before = Snapshot();

        // Start rather than Script, because Run would fail the test on the nonzero exit code that
        // is wanted here.
        var (exitCode, output) = Start("sh", Path.Combine(release, "install-desktop-entry.sh"));

        Assert.NotEqual(0, exitCode);
        Assert.Contains("line break", output, StringComparison.Ordinal);
        Assert.Equal(before, Snapshot());
    }

    [SkippableFact]
    public void TheEntryPassesTheDesktopEntryValidatorForEveryFolderName()
    {
        Skip.If(FindProgram("desktop-file-validate") is null, "desktop-file-validate is missing: apt-get install desktop-file-utils (bash .ci/run does)");
        foreach (var name in FolderNames)
        {
            // Every pass installs over the entry of the pass before, in the same home and with no
            // uninstall between.
            Script(Release(name), "install-desktop-entry.sh");
            Run("desktop-file-validate", Path.Combine(home, ".local", "share", "applications", "ballhockey.desktop"));
        }
    }

    // The files a release folder holds for the menu, copied from the repository as the build copies them.
    private string Release(string folderName)
    {
        var release = Directory.CreateDirectory(Path.Combine(scratch, "games", folderName)).FullName;
        foreach (var file in new[] { "ballhockey.desktop", "install-desktop-entry.sh", "uninstall-desktop-entry.sh" })
        {
            File.Copy(RepositoryFolder.PathOf("packaging", "linux", file), Path.Combine(release, file), overwrite: true);
        }

        foreach (var size in ReleaseIcons.LinuxSizes)
        {
            // LinuxIcon gives a path with folders in it, the same below the repository's icons,
            // the release's and the installed ones, so the parent folder has to be made first.
            var icon = Path.Combine(release, "icons", ReleaseIcons.LinuxIcon(size));
            Directory.CreateDirectory(Path.GetDirectoryName(icon)!);
            File.Copy(RepositoryFolder.PathOf("packaging", "icons", ReleaseIcons.LinuxIcon(size)), icon, overwrite: true);
        }

        return release;
    }

    private void Script(string release, string script) => Run("sh", Path.Combine(release, script));

    private void Run(string program, string argument)
    {
        var (exitCode, output) = Start(program, argument);
        Assert.True(exitCode == 0, $"{program} {argument} failed: {output}");
    }

    private (int ExitCode, string Output) Start(string program, string argument)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // ArgumentList hands the path over as one argument with no quoting of ours, so odd folder
        // names reach the program unchanged.
        start.ArgumentList.Add(argument);
        start.Environment["HOME"] = home;
        // An inherited value would lead a script that honours it out of the made-up home and into
        // the data folder of whoever runs the tests.
        start.Environment.Remove("XDG_DATA_HOME");
        using var process = Process.Start(start)!;
        // Both streams are read while the program runs: one that filled an unread pipe would block
        // and run into the time limit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), program + " did not finish");
        return (process.ExitCode, output.Result + errors.Result);
    }

    /// <summary>
    /// Sorted because the file system promises no order, and relative to home. Only paths are
    /// listed, not contents: a fresh home gives ".local" and ".local/share".
    /// </summary>
    private string[] Snapshot() =>
        [.. Directory.EnumerateFileSystemEntries(home, "*", SearchOption.AllDirectories).Select(p => Path.GetRelativePath(home, p)).Order(StringComparer.Ordinal)];

    private static string? FindProgram(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
