/*
 * Checks that SaveSystem.Load gives what the file holds at that moment, even just after the store
 * has saved or read the same path. The tests first let the store meet a good league, then change a
 * loaded league or the file behind the store's back, and load again. The last one repeats this
 * with ten thousand damaged files from a seeded generator, where each load must give a league or a
 * LeagueFileException.
 */
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Tests.Persistence;

/// <summary>Every load reads the file as it is now: a league of its own each time, and whatever changed the file shows.</summary>
[Collection("Static state")]
public class LeagueLoadTests
{
    [Theory]
    [InlineData("saved")]
    [InlineData("read")]
    public void EachLoadOfAnUnchangedFileGivesALeagueOfItsOwn(string keptAfter)
    {
        using var folder = new ScratchDataFolder();
        SaveSystem.Init();
        var league = LeagueFileFormatTests.Make("played");
        var path = SaveSystem.FullPathOf("Premier");
        // The store can meet the file in two ways: by saving it, or by reading one that was
        // written without it. In the second case the league from that first load is changed too,
        // which must not reach later loads.
        if (keptAfter == "saved")
        {
            SaveSystem.Save(league, SaveSystem.PathOf("Premier"));
        }
        else
        {
            File.WriteAllBytes(path, LeagueFileFormatTests.Write(league));
            SaveSystem.Load(path)!.Teams[0].Name = "Changed";
        }

        var bytes = File.ReadAllBytes(path);
        // Changes the saved league after the bytes were taken. If the store held on to this
        // object, the later loads would show a Cash of 1.
        league.Cash = 1;

        var first = SaveSystem.Load(path)!;
        first.Teams[0].Name = "Changed";
        first.leagueHistory.Clear();
        var second = SaveSystem.Load(path)!;

        Assert.NotSame(first, second);
        // The first loaded league was renamed and lost its history, yet the second must still
        // match the file, with the sharing between table and archive intact.
        Assert.Equal(bytes, LeagueFileFormatTests.Write(second));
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
        // Cash is the one difference between the two saves: 2640 in the older and 2740 in the
        // newer, so it tells which file a load has read.
        newer.Cash += 100;
        SaveSystem.Save(newer, SaveSystem.PathOf("Premier"));
        var written = File.GetLastWriteTimeUtc(path);
        // Loads the newer league before the file is changed, so that the store has had every
        // chance to keep it.
        Assert.NotNull(SaveSystem.Load(path));

        switch (change)
        {
            case "same length and write time":
                File.WriteAllBytes(path, olderBytes);
                // With the length the same and the old write time put back, only the content
                // reveals the change.
                File.SetLastWriteTimeUtc(path, written);
                Assert.Equal(older.Cash, SaveSystem.Load(path)!.Cash);
                break;
            case "older copy from a backup":
                File.WriteAllBytes(path, olderBytes);
                // Here the write time goes backwards, so a check for files newer than the last
                // read would miss it.
                File.SetLastWriteTimeUtc(path, written.AddDays(-3));
                Assert.Equal(older.Cash, SaveSystem.Load(path)!.Cash);
                break;
            default:
                var damaged = File.ReadAllBytes(path);
                // Inverting all eight bits makes sure that the byte differs from what it was.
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
        // The fixed seed gives the same run of files each time, so a failure can be repeated.
        var random = new SubtractiveGenerator(2026);
        var path = SaveSystem.FullPathOf("Damaged");
        var (leagues, refused) = (0, 0);

        for (var i = 0; i < 10_000; i++)
        {
            var which = random.Next(0, files.Length);

            // Every fourth time the store has just read the good league, and the damage keeps the file's length and write time.
            var kept = i % 4 == 0;
            // True for 2,500 of the 10,000 rounds. The good file must be written and loaded before
            // its write time is taken, as the damaged one gets that time back.
            if (kept)
            {
                File.WriteAllBytes(path, files[which]);
                SaveSystem.Load(path);
            }

            var written = File.GetLastWriteTimeUtc(path);
            var bytes = DamagedFiles.Hurt(files[which], sameLength: kept, random);
            File.WriteAllBytes(path, bytes);
            if (kept)
            {
                File.SetLastWriteTimeUtc(path, written);
            }

            try
            {
                var league = Assert.IsType<League>(SaveSystem.Load(path));
                // Damage may happen to leave the bytes as they were; the load must then give the
                // whole league.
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

        // At least a fifth must be refused, so the run fails if the damage hardly ever matters. An
        // exception of another kind would already have ended the test inside the loop.
        Assert.InRange(refused, 2_000, 10_000);
        Assert.Equal(10_000, leagues + refused);
    }
}
