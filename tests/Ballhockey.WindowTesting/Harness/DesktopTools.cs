namespace Ballhockey.WindowTesting;

/// <summary>
/// The X tools the window tests drive the game with. Without them the tests are skipped with a hint,
/// unless the CI run asks for them (BALLHOCKEY_E2E_REQUIRED=1), where a missing tool is a failure.
/// </summary>
internal static class DesktopTools
{
    public const string RequiredVariable = "BALLHOCKEY_E2E_REQUIRED";
    private static readonly string[] Programs = ["Xvfb", "xdotool", "import", "xclip"];

    public static void Require()
    {
        var missing = Programs.Where(p => CommandLine.Find(p) is null).ToList();
        if (missing.Count == 0)
        {
            return;
        }

        var message = "The window tests need " + string.Join(", ", missing)
            + ": run `bash .ci/run`, or install them (Debian: apt-get install xvfb xdotool imagemagick xclip libgl1-mesa-dri).";
        if (Environment.GetEnvironmentVariable(RequiredVariable) == "1")
        {
            Assert.Fail(message);
        }

        Skip.If(true, message);
    }
}
