/*
 * Checks that loading answers from what is on disk, even when the store has already read or
 * written the same file. The first test changes the league it saved and one it loaded, then loads
 * again to see that neither change leaks. The other two write over the file behind the store's
 * back, some of the time putting the old write time back, and load it once more. The seeded test
 * draws its hurts from the static GameRandom through Damage, so its rounds depend on the order of
 * the draws.
 */
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Tests.Persistence;

/// <summary>The store keeps the league it last wrote or read, and hands out copies while its file is unchanged.</summary>
[Collection("Static state")]
public class KeptLeagueTests
{
    [Fact]
    public void EachLoadOfAnUnchangedFileGivesALeagueOfItsOwn()
    {
        using var folder = new ScratchDataFolder();
        var league = LeagueFileFormatTests.Make("played");
        SaveSystem.Save(league, SaveSystem.PathOf("Premier"));
        var bytes = File.ReadAllBytes(SaveSystem.FullPathOf("Premier"));
        // Changed after the save, so a store that held on to the caller's own object would show it
        // in the next load.
        league.Cash = 1;

        var first = SaveSystem.Load(SaveSystem.FullPathOf("Premier"))!;
        first.Teams[0].Name = "Changed";
        first.leagueHistory.Clear();
        var second = SaveSystem.Load(SaveSystem.FullPathOf("Premier"))!;

        Assert.NotSame(first, second);
        Assert.Equal(bytes, LeagueFileFormatTests.Write(second));
        // The copy keeps its inner links: the team in the standings is the very object in Teams,
        // not an equal one beside it.
        Assert.Same(second.Teams[0], second.leagueHistory[0].standings[0]);
    }

    public static TheoryData<string> Changes => ["same length and write time", "older copy from a backup", "damaged in place"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AFileChangedByAnotherProgramIsReadAfresh(string change)
    {
        using var folder = new ScratchDataFolder();
        var path = SaveSystem.FullPathOf("Premier");
        var older = LeagueFileFormatTests.Make("played");
        SaveSystem.Save(older, SaveSystem.PathOf("Premier"));
        var olderBytes = File.ReadAllBytes(path);
        var newer = LeagueFileFormatTests.Make("played");
        newer.Cash += 100;
        SaveSystem.Save(newer, SaveSystem.PathOf("Premier"));
        var written = File.GetLastWriteTimeUtc(path);
        // This load leaves the store holding the newer league, so a stale answer below would show
        // a Cash 100 too high.
        Assert.NotNull(SaveSystem.Load(path));

        switch (change)
        {
            case "same length and write time":
                File.WriteAllBytes(path, olderBytes);
                File.SetLastWriteTimeUtc(path, written);
                Assert.Equal(older.Cash, SaveSystem.Load(path)!.Cash);
                break;
            case "older copy from a backup":
                File.WriteAllBytes(path, olderBytes);
                // The write time goes back three days, which a check for later times alone would
                // miss.
                File.SetLastWriteTimeUtc(path, written.AddDays(-3));
                Assert.Equal(older.Cash, SaveSystem.Load(path)!.Cash);
                break;
            default:
                var damaged = File.ReadAllBytes(path);
                // Flips all eight bits of one byte and leaves the length as it was.
                damaged[20] ^= 0xFF;
                File.WriteAllBytes(path, damaged);
                File.SetLastWriteTimeUtc(path, written);
                Assert.Throws<LeagueFileException>(() => SaveSystem.Load(path));
                break;
        }
    }

    [Fact]
    public void TenThousandSeededDamagedFilesEachGiveALeagueOrALeagueFileException()
    {
        using var folder = new ScratchDataFolder();
        SaveSystem.Init();
        byte[][] files = [.. new[] { "new", "played", "odd" }.Select(kind => LeagueFileFormatTests.Write(LeagueFileFormatTests.Make(kind)))];
        // The seed makes each run draw the same damage, so a failing round can be repeated.
        GameRandom.InitState(2026);
        var path = SaveSystem.FullPathOf("Damaged");
        var (leagues, refused) = (0, 0);

        for (var i = 0; i < 10_000; i++)
        {
            var which = GameRandom.Range(0, files.Length);

            // Every fourth time the store has just read the good league, and the damage keeps the file's length and write time.
            var kept = i % 4 == 0;
            if (kept)
            {
                File.WriteAllBytes(path, files[which]);
                SaveSystem.Load(path);
            }

            var written = File.GetLastWriteTimeUtc(path);
            // The damage may undo itself, as when a byte is overwritten with its own value, so the
            // result is compared with the good file below.
            var bytes = Damage(files[which], sameLength: kept);
            File.WriteAllBytes(path, bytes);
            if (kept)
            {
                File.SetLastWriteTimeUtc(path, written);
            }

            try
            {
                // A null fails here, and an exception other than LeagueFileException ends the
                // test.
                var league = Assert.IsType<League>(SaveSystem.Load(path));
                if (bytes.AsSpan().SequenceEqual(files[which]))
                {
                    Assert.Equal(files[which], LeagueFileFormatTests.Write(league));
                }

                leagues++;
            }
            catch (LeagueFileException)
            {
                refused++;
            }
        }

        // At least a fifth must be refused, or the damage was too mild to test the reader.
        Assert.InRange(refused, 2_000, 10_000);
        Assert.Equal(10_000, leagues + refused);
    }

    // One to three hurts of the kinds disks and people do: flipped bits, wrong bytes, numbers at their
    // extremes, and (when the length may change) cuts, lost runs and repeated runs.
    private static byte[] Damage(byte[] good, bool sameLength)
    {
        // The good files serve later rounds too, so the hurts go into a copy.
        var bytes = (byte[])good.Clone();
        for (var hurts = GameRandom.Range(1, 4); hurts > 0; hurts--)
        {
            var at = GameRandom.Range(0, bytes.Length);
            // Kinds 0 to 2 overwrite in place; 3 to 5 may change the length and are drawn only
            // when that is allowed.
            switch (GameRandom.Range(0, sameLength ? 3 : 6))
            {
                case 0:
                    bytes[at] ^= (byte)(1 << GameRandom.Range(0, 8));
                    break;
                case 1:
                    bytes[at] = (byte)GameRandom.Range(0, 256);
                    break;
                case 2:
                    int[] extremes = [int.MaxValue, -1, 0, int.MinValue, 1 << 24];
                    var value = BitConverter.GetBytes(extremes[GameRandom.Range(0, extremes.Length)]);
                    // Clipped at the end of the file: two bytes before it, only the first two of
                    // the four are written.
                    value.AsSpan(0, Math.Min(4, bytes.Length - at)).CopyTo(bytes.AsSpan(at));
                    break;
                case 3:
                    bytes = bytes[..at];
                    break;
                case 4:
                    // Drops up to 63 bytes: at 100 with a draw of 10, bytes 100 to 109 go.
                    bytes = [.. bytes[..at], .. bytes[Math.Min(bytes.Length, at + GameRandom.Range(1, 64))..]];
                    break;
                default:
                    var run = bytes[at..Math.Min(bytes.Length, at + GameRandom.Range(1, 64))];
                    // The run stands twice in a row: at 100 with a draw of 10, bytes 100 to 109
                    // are repeated and the file grows by 10.
                    bytes = [.. bytes[..at], .. run, .. bytes[at..]];
                    break;
            }

            // A cut at 0 leaves nothing, and the next hurt would have no position to draw.
            if (bytes.Length == 0)
            {
                break;
            }
        }

        return bytes;
    }
}
