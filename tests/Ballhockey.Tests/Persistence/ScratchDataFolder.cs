using Ballhockey.Platform.Storage;

namespace Ballhockey.Tests.Persistence;

/// <summary>Points the data folder at a fresh scratch folder for one test, and back afterwards.</summary>
internal sealed class ScratchDataFolder : IDisposable
{
    private readonly string? before = Environment.GetEnvironmentVariable(AppFolders.HomeVariable);

    public ScratchDataFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "ballhockey-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Environment.SetEnvironmentVariable(AppFolders.HomeVariable, Root);
    }

    public string Root { get; }

    public string[] AllFiles() => Directory.GetFiles(Root, "*", SearchOption.AllDirectories);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(AppFolders.HomeVariable, before);
        Directory.Delete(Root, recursive: true);
    }
}
