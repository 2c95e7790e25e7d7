namespace Ballhockey.WindowTesting;

/// <summary>The desktop build beside this test build: the same configuration under src/Ballhockey.Desktop/bin.</summary>
internal static class DesktopBuild
{
    public static string Assembly
    {
        get
        {
            // The test assembly lives in tests/Ballhockey.EndToEnd/bin/<configuration>/<framework>/.
            var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            var framework = here.Name;
            var configuration = here.Parent?.Name ?? "Debug";
            var dll = Path.Combine(RepositoryRoot, "src", "Ballhockey.Desktop", "bin", configuration, framework, "Ballhockey.Desktop.dll");
            return File.Exists(dll) ? dll : throw new FileNotFoundException("Build the desktop project first: " + dll);
        }
    }

    /// <summary>The folder holding Ballhockey.sln, above the test assembly.</summary>
    public static string RepositoryRoot
    {
        get
        {
            var root = new DirectoryInfo(AppContext.BaseDirectory);
            while (root is not null && !File.Exists(Path.Combine(root.FullName, "Ballhockey.sln")))
            {
                root = root.Parent;
            }

            return root?.FullName ?? throw new FileNotFoundException("The repository root (Ballhockey.sln) was not found above " + AppContext.BaseDirectory);
        }
    }
}
