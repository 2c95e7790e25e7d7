using Ballhockey.Persistence;

namespace Ballhockey.Tests.Persistence;

/// <summary>Puts the league store in a fresh scratch folder for one test, and takes it out afterwards.</summary>
internal sealed class ScratchDataFolder : IDisposable
{
    public ScratchDataFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "ballhockey-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        SaveSystem.UseDataFolder(Root);
    }

    public string Root { get; }

    public string[] AllFiles() => Directory.GetFiles(Root, "*", SearchOption.AllDirectories);

    public void Dispose()
    {
        SaveSystem.Reset();
        Directory.Delete(Root, recursive: true);
    }
}
