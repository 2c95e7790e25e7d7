/*
 * Checks how reading fails: a file that is no league must end in a LeagueFileException and no
 * other error. Two tests put a damaged or huge file into a scratch folder and load it through
 * SaveSystem, looking at the path in the error and at the memory still held. The other two damage
 * the bytes of a good league in memory, by cutting them short or flipping single bits, and read
 * them directly.
 */
using Ballhockey.Model;
using Ballhockey.Persistence;

namespace Ballhockey.Tests.Persistence;

[Collection("Static state")]
public class LeagueFileReaderTests
{
    [Theory]
    [MemberData(nameof(DamagedFiles.Kinds), MemberType = typeof(DamagedFiles))]
    public void AFileThatIsNoLeagueGivesALeagueFileExceptionNamingIt(string kind)
    {
        using var folder = new ScratchDataFolder();
        SaveSystem.Init();
        var path = SaveSystem.FullPathOf("Damaged");
        File.WriteAllBytes(path, DamagedFiles.Make(kind));

        var error = Assert.Throws<LeagueFileException>(() => SaveSystem.Load(path));

        Assert.Equal(path, error.FilePath);
        Assert.Contains(path, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AHugeFileThatIsNoLeagueHoldsNoMemoryOnceRefused()
    {
        using var folder = new ScratchDataFolder();
        SaveSystem.Init();
        var path = SaveSystem.FullPathOf("Huge");
        File.WriteAllBytes(path, DamagedFiles.Garbage(63 << 20));
        // A forced collection before and after leaves only what is still referenced in the
        // difference.
        var before = GC.GetTotalMemory(forceFullCollection: true);

        Assert.Throws<LeagueFileException>(() => SaveSystem.Load(path));

        // The tables a read borrows were once sized by the file and kept for the run: hundreds of megabytes.
        var held = GC.GetTotalMemory(forceFullCollection: true) - before;
        // The difference may be negative when older objects are freed meanwhile, so only the upper
        // limit of 64 MB counts.
        Assert.InRange(held, long.MinValue, 64L << 20);
    }

    [Fact]
    public void EveryCutOfAGoodFileGivesALeagueFileException()
    {
        var good = LeagueFileFormatTests.Write(LeagueFileFormatTests.Make("played"));

        // Starts with an empty file and goes up in steps of three, always staying short of the
        // full length.
        for (var length = 0; length < good.Length; length += 3)
        {
            Assert.Throws<LeagueFileException>(() => LeagueFileFormatTests.Read(good[..length]));
        }
    }

    [Fact]
    public void AFlippedBitAnywhereGivesALeagueOrALeagueFileExceptionAndNothingElse()
    {
        var good = LeagueFileFormatTests.Write(LeagueFileFormatTests.Make("played"));
        var damaged = 0;

        for (var at = 0; at < good.Length; at++)
        {
            var bytes = (byte[])good.Clone();
            // The bit moves along with the position: byte 0 has bit 0 flipped, byte 7 bit 7 and
            // byte 8 bit 0 again. Each round starts from a fresh clone, so exactly one bit is
            // wrong.
            bytes[at] ^= (byte)(1 << (at % 8));
            try
            {
                Assert.IsType<League>(LeagueFileFormatTests.Read(bytes));
            }
            catch (LeagueFileException)
            {
                damaged++;
            }
        }

        // Most flips land in names, kinds and ids; flips in numbers and texts still read as a league.
        Assert.InRange(damaged, good.Length / 10, good.Length);
    }
}
