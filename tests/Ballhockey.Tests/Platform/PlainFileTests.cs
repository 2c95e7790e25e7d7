/*
 * Checks that PlainFile.ReadAllBytes returns ordinary files whole, up to a cap, and refuses the
 * rest with a telling exception. The constructor makes a fresh folder for each test and Dispose
 * removes it with its content. Most tests put something at Target, directly or through a link, and
 * read it back with the cap.
 */
using Ballhockey.Platform.Storage;
using Ballhockey.Tests.Persistence;

namespace Ballhockey.Tests.Platform;

public sealed class PlainFileTests : IDisposable
{
    private const long Cap = 1 << 16;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "ballhockey-tests", Guid.NewGuid().ToString("N"));

    public PlainFileTests() => Directory.CreateDirectory(folder);

    private string Target => Path.Combine(folder, "X.bin");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableTheory]
    [InlineData(HostileFiles.Pipe, typeof(NotAPlainFileException))]
    [InlineData(HostileFiles.EndlessDevice, typeof(NotAPlainFileException))]
    [InlineData(HostileFiles.PastTheCap, typeof(FileTooLongException))]
    public void WhatIsNoPlainFileOrTooLongIsRefusedAtOnceAndLeftAsItIs(string kind, Type refusal)
    {
        HostileFiles.Make(kind, Target, Cap);

        // The read runs under a time limit because a pipe or an endless device could otherwise
        // keep it going. IsType wants the exact exception type and also fails when nothing was
        // thrown.
        HostileFiles.Within(TimeSpan.FromSeconds(10), () => Assert.IsType(refusal, Record.Exception(() => PlainFile.ReadAllBytes(Target, Cap))));

        Assert.True(HostileFiles.StillThere(kind, Target));
    }

    [Theory]
    [InlineData("nothing", typeof(FileNotFoundException))]
    [InlineData("link to nothing", typeof(FileNotFoundException))]
    [InlineData("folder", typeof(NotAPlainFileException))]
    public void NoFileOrAFolderIsRefusedAsSuch(string kind, Type refusal)
    {
        // "nothing" has no case on purpose: Target is simply left missing.
        switch (kind)
        {
            case "link to nothing":
                File.CreateSymbolicLink(Target, Path.Combine(folder, "gone"));
                break;
            case "folder":
                Directory.CreateDirectory(Target);
                break;
        }

        Assert.IsType(refusal, Record.Exception(() => PlainFile.ReadAllBytes(Target, Cap)));
    }

    [Theory]
    [InlineData("empty", 0)]
    [InlineData("at the cap", Cap)]
    [InlineData("through a link", 300)]
    public void APlainFileUpToTheCapIsReadWholeAlsoThroughALink(string kind, long length)
    {
        // The pattern makes bytes differ from their neighbours, so a shifted or shortened read
        // shows. For example i = 37 gives 259, stored as 3.
        var bytes = Enumerable.Range(0, (int)length).Select(i => (byte)(i * 7)).ToArray();
        var written = kind == "through a link" ? Path.Combine(folder, "real") : Target;
        File.WriteAllBytes(written, bytes);
        if (written != Target)
        {
            File.CreateSymbolicLink(Target, written);
        }

        Assert.Equal(bytes, PlainFile.ReadAllBytes(Target, Cap));
    }

    [SkippableFact]
    public void TheCapCountsTheBytesReadNotTheLengthAFileStates()
    {
        // The system's own files state a length of nothing and hold a page of text.
        const string status = "/proc/self/status";
        Skip.IfNot(File.Exists(status) && new FileInfo(status).Length == 0, "no system file that understates its length");

        // A check of the stated length, which is 0, would let this through; counting the bytes
        // read passes 64 and refuses.
        Assert.Throws<FileTooLongException>(() => PlainFile.ReadAllBytes(status, 64));
        Assert.StartsWith("Name:", System.Text.Encoding.UTF8.GetString(PlainFile.ReadAllBytes(status, Cap)), StringComparison.Ordinal);
    }
}
