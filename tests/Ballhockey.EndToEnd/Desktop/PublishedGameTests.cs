
namespace Ballhockey.EndToEnd.Desktop;

[Collection(WindowCollection.Name)]
public sealed class PublishedGameTests
{
    [SkippableFact]
    public void TheSelfContainedLinuxReleaseStartsWithItsAssetsAndMenuEntry()
    {
        DesktopTools.Require();
        var output = TestFolders.Fresh("publish", "linux-x64");
        var project = Path.Combine(DesktopBuild.RepositoryRoot, "src", "Ballhockey.Desktop");
        CommandLine.Run("dotnet", new Dictionary<string, string>(), TimeSpan.FromMinutes(5), "publish", project, "-c", "Release", "-r", "linux-x64", "-o", output);

        foreach (var file in new[] { "Ballhockey.Desktop", "ballhockey.desktop", "icons/hicolor/256x256/apps/ballhockey.png", "install-desktop-entry.sh", "uninstall-desktop-entry.sh", "assets/Languages/en.txt", "fonts/OpenSans-Regular.ttf", "libraylib.so" })
        {
            Assert.True(File.Exists(Path.Combine(output, file)), "The release lacks " + file);
        }

        // Nothing of the machine's .NET is needed: the game starts with an empty PATH for it.
        using var window = GameWindow.Start(
            nameof(TheSelfContainedLinuxReleaseStartsWithItsAssetsAndMenuEntry),
            variables: new Dictionary<string, string> { ["DOTNET_ROOT"] = "/nonexistent" },
            executable: Path.Combine(output, "Ballhockey.Desktop"));
        MenuActions.WaitForScreen(window, "MainMenu", 1);
        Assert.True(Picture.Colours(window.Screenshot("published-menu")) > 500, "The published game drew an empty window");
    }
}
