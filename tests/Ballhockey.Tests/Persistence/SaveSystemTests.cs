using Ballhockey.Persistence;

namespace Ballhockey.Tests.Persistence;

[Collection("Static state")]
public class SaveSystemTests
{
    [Fact]
    public void ASavedLeagueIsLoadedFromItsFullPathAndDeletedByItsRelativePath()
    {
        using var folder = new ScratchDataFolder();
        var league = LeagueFileFormatTests.Make("played");

        SaveSystem.Save(league, "/Leagues/Premier.bin");
        var back = SaveSystem.Load(Path.Combine(folder.Root, "Leagues", "Premier.bin"));

        Assert.NotNull(back);
        Assert.Equal(LeagueFileFormatTests.Write(league), LeagueFileFormatTests.Write(back));
        Assert.Equal(SaveSystem.FullPathOf("Premier"), Assert.Single(SaveSystem.LeagueFiles()));
        SaveSystem.Delete(SaveSystem.PathOf("Premier"));
        Assert.Empty(folder.AllFiles());
    }

    [Fact]
    public void LoadingANameWithNoFileGivesNullAndCreatesNothing()
    {
        using var folder = new ScratchDataFolder();

        Assert.Null(SaveSystem.Load(SaveSystem.FullPathOf("Nobody")));

        Assert.Empty(Directory.GetFileSystemEntries(folder.Root));
    }

    [Fact]
    public void InitCreatesTheFolderOnceAndLeavesItsFilesAlone()
    {
        using var folder = new ScratchDataFolder();
        SaveSystem.Init();
        SaveSystem.Save(LeagueFileFormatTests.Make("new"), SaveSystem.PathOf("Kept"));
        var before = File.ReadAllBytes(SaveSystem.FullPathOf("Kept"));

        SaveSystem.Init();

        Assert.Equal(before, File.ReadAllBytes(SaveSystem.FullPathOf("Kept")));
    }

    [Fact]
    public void OnlyBinFilesDirectlyInTheFolderAreListed()
    {
        using var folder = new ScratchDataFolder();
        SaveSystem.Init();
        var leagues = SaveSystem.LeaguesFolder;
        string[] files = ["A.bin", "B.bin", "notes.txt", "C.binx", "D.bin.tmp", Path.Combine("old", "E.bin")];
        Directory.CreateDirectory(Path.Combine(leagues, "old"));
        foreach (var file in files)
        {
            File.WriteAllText(Path.Combine(leagues, file), "x");
        }

        var listed = SaveSystem.LeagueFiles().Select(Path.GetFileName).Order();

        Assert.Equal(["A.bin", "B.bin"], listed);
    }

    [Fact]
    public void ASaveThatFailsHalfWayLeavesTheOldLeagueAndNoTemporaryFile()
    {
        using var folder = new ScratchDataFolder();
        var old = LeagueFileFormatTests.Make("played");
        SaveSystem.Save(old, SaveSystem.PathOf("Premier"));
        var before = File.ReadAllBytes(SaveSystem.FullPathOf("Premier"));

        Assert.Throws<IOException>(() => SaveSystem.Save(old, SaveSystem.PathOf("Premier"), (stream, league) =>
        {
            LeagueFileWriter.Write(stream, league);
            stream.SetLength(stream.Length / 2);
            throw new IOException("disk full");
        }));

        Assert.Equal(before, File.ReadAllBytes(SaveSystem.FullPathOf("Premier")));
        Assert.Equal([SaveSystem.FullPathOf("Premier")], folder.AllFiles());
    }

    [Theory]
    [InlineData("/../outside.bin")]
    [InlineData("/Leagues/../../outside.bin")]
    public void APathLeavingTheDataFolderIsRefused(string path)
    {
        using var folder = new ScratchDataFolder();

        Assert.Throws<ArgumentException>(() => SaveSystem.Save(LeagueFileFormatTests.Make("new"), path));
        Assert.Throws<ArgumentException>(() => SaveSystem.Delete(path));
    }
}
