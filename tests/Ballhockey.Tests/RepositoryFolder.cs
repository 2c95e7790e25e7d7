namespace Ballhockey.Tests;

/// <summary>The checked-out repository above the test build, for tests that read its files (packaging, build settings).</summary>
internal static class RepositoryFolder
{
    public static string Root { get; } = Find();

    public static string PathOf(params string[] parts) => Path.Combine([Root, .. parts]);

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Ballhockey.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("No Ballhockey.sln above " + AppContext.BaseDirectory + ".");
    }
}
