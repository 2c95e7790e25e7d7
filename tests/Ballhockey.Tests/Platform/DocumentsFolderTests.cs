/*
 * Checks how the Linux documents folder is chosen, without touching the machine: the environment
 * and the file reader are passed in as functions. The variable wins over user-dirs.dirs, and a
 * path that is not absolute is passed over, so "relative/docs" ends at /home/ann/Documents.
 */
using Ballhockey.Platform.Storage;

namespace Ballhockey.Tests.Platform;

public sealed class DocumentsFolderTests
{
    public static TheoryData<string?, string?, string?, string> Cases => new()
    {
        // The environment, the config folder, what user-dirs.dirs says, and the folder taken.
        { "/data/Papers", null, "XDG_DOCUMENTS_DIR=\"$HOME/Dokumente\"", "/data/Papers" },
        { null, null, "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_DOCUMENTS_DIR=\"$HOME/Dokumente\"\n", "/home/ann/Dokumente" },
        { null, "/etc/ann", "XDG_DOCUMENTS_DIR=\"/srv/docs\"", "/srv/docs" },
        { "relative/docs", null, null, "/home/ann/Documents" },
        { null, null, "XDG_DOCUMENTS_DIR=\"docs\"", "/home/ann/Documents" },
        { null, null, null, "/home/ann/Documents" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnLinuxTheDocumentsComeFromTheDesktopsSettingElseTheHomesDocuments(string? variable, string? config, string? userDirs, string expected)
    {
        var environment = new Dictionary<string, string?> { ["HOME"] = "/home/ann", ["XDG_DOCUMENTS_DIR"] = variable, ["XDG_CONFIG_HOME"] = config };
        var expectedFile = Path.Combine(config ?? "/home/ann/.config", "user-dirs.dirs");

        // Only the expected path yields the settings text. Looking in a wrong config folder gives
        // null, and the result falls back to the home's Documents.
        var found = DocumentsFolder.OnLinux(name => environment.GetValueOrDefault(name), path => path == expectedFile ? userDirs : null);

        Assert.Equal(expected, found);
    }
}
