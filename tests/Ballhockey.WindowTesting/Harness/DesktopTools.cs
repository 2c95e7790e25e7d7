namespace Ballhockey.WindowTesting;

/// <summary>
/// The tools the window tests drive the game with and check its release by. Without them the tests are skipped with
/// a message that says what is missing and which packages bring it, unless the CI run asks for them
/// (BALLHOCKEY_E2E_REQUIRED=1), where a missing tool is a failure.
/// </summary>
internal static class DesktopTools
{
    public const string RequiredVariable = "BALLHOCKEY_E2E_REQUIRED";

    /// <summary>The Debian packages .ci/run installs and the README names: the programs below and the libraries the game's window needs.</summary>
    public static readonly IReadOnlyList<string> Packages =
        ["xvfb", "xdotool", "imagemagick", "xclip", "libgl1-mesa-dri", "libgl1", "libglx-mesa0", "libasound2", "libxi6", "desktop-file-utils", "zip", "unzip"];

    private static readonly string[] Programs = ["Xvfb", "xdotool", "import", "xclip", "desktop-file-validate", "zip", "unzip"];

    public static void Require()
    {
        var missing = Programs.Where(p => CommandLine.Find(p) is null).ToList();
        if (missing.Count == 0)
        {
            return;
        }

        var message = "Skipped: this window test needs " + string.Join(", ", missing) + ", which this machine lacks."
            + " Run `bash .ci/run`, or install the Debian packages: apt-get install " + string.Join(' ', Packages);
        if (Environment.GetEnvironmentVariable(RequiredVariable) == "1")
        {
            Assert.Fail(message);
        }

        Skip.If(true, message);
    }
}
