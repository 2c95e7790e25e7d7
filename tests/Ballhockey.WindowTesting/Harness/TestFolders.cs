namespace Ballhockey.WindowTesting;

/// <summary>Folders under TestResults beside the test assembly: screenshots and the games' scratch homes stay there to look at.</summary>
internal static class TestFolders
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "TestResults");

    public static string Ensure(string name) => Directory.CreateDirectory(Path.Combine(Root, name)).FullName;

    /// <summary>An empty folder for one test, cleared of what an earlier run left.</summary>
    public static string Fresh(string parent, string name)
    {
        var folder = Path.Combine(Root, parent, name);
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        return Directory.CreateDirectory(folder).FullName;
    }
}
