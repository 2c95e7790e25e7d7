/*
 * Checks that DesktopTools.Packages, the packages=(...) list in .ci/run and the Debian packages
 * named in the README agree. Both files are read from the repository root, and a pattern lifts out
 * the list that is compared with DesktopTools.Packages.
 */
using System.Text.RegularExpressions;

namespace Ballhockey.EndToEnd.Packaging;

/// <summary>The packages a window test asks for when it skips are the ones .ci/run installs and the README names.</summary>
public sealed partial class TestMachinePackagesTests
{
    [Fact]
    public void TheSkipMessageTheCiScriptAndTheReadmeNameTheSamePackages()
    {
        var ci = CiPackages().Match(File.ReadAllText(Path.Combine(DesktopBuild.RepositoryRoot, ".ci", "run")));
        var readme = ReadmePackages().Match(File.ReadAllText(Path.Combine(DesktopBuild.RepositoryRoot, "README.md")));
        Assert.True(ci.Success, ".ci/run has no packages=(...) list");
        Assert.True(readme.Success, "The README names no Debian packages");

        // Runs of spaces between names do no harm, since empty pieces are dropped before
        // comparing.
        Assert.Equal(DesktopTools.Packages, ci.Groups[1].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(DesktopTools.Packages, readme.Groups[1].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// Multiline lets ^ match at the start of a line inside the script, not just at the start of
    /// the text.
    /// </summary>
    [GeneratedRegex(@"^packages=\(([^)]*)\)", RegexOptions.Multiline)]
    private static partial Regex CiPackages();

    [GeneratedRegex(@"Debian packages `([^`]*)`")]
    private static partial Regex ReadmePackages();
}
