/*
 * Holds the league file writer and reader to the classic binary formatter, byte for byte. Make
 * builds a league of a named kind, Write and Read take it through the file code in memory, and
 * ClassicFormatter with ClassicLeague supplies the expected bytes. The tests go in both
 * directions, check with the platform's NrbfDecoder that the file is well formed, and cover shared
 * objects, the random generator, null texts and leagues that must be refused. Make, Write and Read
 * also serve the other persistence tests.
 */
using System.Formats.Nrbf;
using Ballhockey.Model;
using Ballhockey.Persistence;

namespace Ballhockey.Tests.Persistence;

[Collection("Static state")]
public class LeagueFileFormatTests
{
    /// <summary>
    /// The theories pass these names and not leagues, and each test builds its own through Make. A
    /// name added here needs an arm there, or Make throws.
    /// </summary>
    public static TheoryData<string> Leagues => ["new", "played", "odd", "big", "worn"];

    [Theory]
    [MemberData(nameof(Leagues))]
    public void OurBytesAreTheBytesTheClassicFormatterWritesForTheSameGraph(string kind)
    {
        var league = Make(kind);

        Assert.Equal(ClassicFormatter.Serialize(ClassicLeague.Of(league)), Write(league));
    }

    [Fact]
    public void RecordsBelowTheLeagueAreWrittenAsTheClassicFormatterWritesThem()
    {
        var league = Make("played");
        // Write accepts any of these as the root, so each part is checked alone, two bare lists
        // among them. A mismatch here narrows down where a whole league goes wrong.
        object[] roots = [league.calendar!, league.Teams[0], league.leagueHistory, league.finance, league.CashHistory];

        Assert.All(roots, root => Assert.Equal(ClassicFormatter.Serialize(root), Write(root)));
    }

    [Theory]
    [MemberData(nameof(Leagues))]
    public void TheClassicFormatterReadsOurFileIntoTheSameGraph(string kind)
    {
        var ours = Write(Make(kind));

        var back = Assert.IsType<ClassicLeague>(ClassicFormatter.Deserialize(ours));

        // Same bytes again means same content and same sharing.
        Assert.Equal(ours, ClassicFormatter.Serialize(back));
    }

    [Theory]
    [MemberData(nameof(Leagues))]
    public void OurFileIsOneLeagueRecordToTheRecordDecoder(string kind)
    {
        var ours = Write(Make(kind));

        Assert.True(NrbfDecoder.StartsWithPayloadHeader(ours));
        // Decode reads the records without creating the game's types, so this checks the file's
        // structure apart from both the reader and the classic formatter.
        var root = Assert.IsAssignableFrom<ClassRecord>(NrbfDecoder.Decode(new MemoryStream(ours)));
        Assert.Equal("Ballhockey.Model.League", root.TypeName.FullName);
        Assert.Equal(typeof(League).Assembly.FullName, root.TypeName.AssemblyName?.FullName);
    }

    [Theory]
    [MemberData(nameof(Leagues))]
    public void ALeagueReadBackIsWrittenToTheSameBytes(string kind)
    {
        var ours = Write(Make(kind));

        Assert.Equal(ours, Write(Read(ours)));
    }

    [Fact]
    public void ALeagueReadBackKeepsItsSharedObjects()
    {
        var back = Read(Write(Make("played")));

        // The fixture archives Teams[0] itself but a copy of Teams[1]. The first must come back as
        // one object and the second as two with equal names, so the reader may neither split nor
        // merge them.
        Assert.Same(back.Teams[0], back.leagueHistory[0].standings[0]);
        Assert.NotSame(back.Teams[1], back.leagueHistory[0].standings[1]);
        Assert.Equal(back.Teams[1].Name, back.leagueHistory[0].standings[1].Name);
        // Sharing holds for texts too: the situation and the training name must be one string
        // object, not just equal ones.
        Assert.Same(back.Situations[0], back.calendar!.weeks.SelectMany(w => w.trainings).First(t => t == "Shooting"));
        Assert.Equal("3:2o", back.calendar.weeks[0].matches[0].Result);
        // The fixture sets only results 0 and 1 of week 0, to +2 and -1. What is left after
        // skipping those two and the first result of week 1 were never set, and must come back as
        // null.
        Assert.Equal([null, null], back.calendar.weeks[0].trainingResults.Skip(2).Concat(back.calendar.weeks[1].trainingResults.Take(1)));
    }

    [Fact]
    public void ALeagueReadBackDrawsTheSameNumbersAsTheOneWritten()
    {
        var league = Make("played");
        var back = Read(Write(league));

        // Many draws in a row compare the generator's state far better than one, which could agree
        // by chance. The shuffles then start from generators that have moved on equally.
        for (var i = 0; i < 200; i++)
        {
            Assert.Equal(league.Rng.Next(1000), back.Rng.Next(1000));
        }

        List<int> ours = [.. Enumerable.Range(0, 20)];
        List<int> theirs = [.. ours];
        league.Shuffle(ours);
        back.Shuffle(theirs);
        Assert.Equal(ours, theirs);
    }

    [Fact]
    public void AFileOfTheClassicFormatterIsReadAsALeague()
    {
        var league = Make("played");

        var back = Read(ClassicFormatter.Serialize(ClassicLeague.Of(league)));

        Assert.Equal(league.Teams.Select(t => t.Name), back.Teams.Select(t => t.Name));
        Assert.Equal(league.Rng.Next(1 << 30), back.Rng.Next(1 << 30));
    }

    // Texts the game or a file written elsewhere may leave unset; the classic format stores each as a null record.
    public static TheoryData<string> NullTexts =>
    [
        "league name", "game version", "history managed team", "history winner", "goalie", "roster entry",
        "fixture home team", "fixture away team", "fixture result", "sponsor details",
    ];

    [Theory]
    [MemberData(nameof(NullTexts))]
    public void ANullTextIsWrittenAsTheClassicFormatterWritesItAndReadBackAsNull(string member)
    {
        var league = Make("played");
        // NullText gives two functions for the same member: one clears it before writing, the
        // other looks at it after reading.
        var (clear, read) = NullText(member);
        clear(league);

        var ours = Write(league);
        var back = Read(ours);

        Assert.Equal(ClassicFormatter.Serialize(ClassicLeague.Of(league)), ours);
        Assert.Null(read(back));
        // A second write shows that nulls taken from a file are as good to the writer as those set
        // in memory.
        Assert.Equal(ours, Write(back));
    }

    [Theory]
    [InlineData("teams")]
    [InlineData("a team")]
    [InlineData("a line")]
    [InlineData("the weeks")]
    public void ALeagueMissingWhatTheReaderNeedsIsRefusedBeforeAnythingIsWritten(string member)
    {
        var league = Make("played");
        // The last arm stands for "the weeks", and would also take a misspelt name.
        Action<League> clear = member switch
        {
            "teams" => l => l.Teams = null!,
            "a team" => l => l.Teams[3] = null!,
            "a line" => l => l.Teams[0].SecondLine = null!,
            _ => l => l.calendar!.weeks = null!,
        };
        clear(league);
        using var stream = new MemoryStream();

        Assert.Throws<ArgumentException>(() => LeagueFileWriter.Write(stream, league));
        // An empty stream proves that the league was checked before its first byte went out, so a
        // refused save leaves no half-written data.
        Assert.Equal(0, stream.Length);
    }

    /// <summary>
    /// Both halves of a pair must name the same member, or the null check would look at a text that
    /// was never cleared. The indexes need what the played fixture has: two seasons, three weeks,
    /// three teams and two sponsors.
    /// </summary>
    internal static (Action<League> Clear, Func<League, string?> Read) NullText(string member) => member switch
    {
        "league name" => (l => l.Name = null!, l => l.Name),
        "game version" => (l => l.gameVersion = null!, l => l.gameVersion),
        "history managed team" => (l => l.leagueHistory[1].playerTeam = null!, l => l.leagueHistory[1].playerTeam),
        "history winner" => (l => l.leagueHistory[0].winner = null!, l => l.leagueHistory[0].winner),
        "goalie" => (l => l.Teams[2].Goalie = null!, l => l.Teams[2].Goalie),
        "roster entry" => (l => l.Teams[0].FirstLine[1] = null!, l => l.Teams[0].FirstLine[1]),
        "fixture home team" => (l => l.calendar!.weeks[1].matches[0].HomeTeam = null!, l => l.calendar!.weeks[1].matches[0].HomeTeam),
        "fixture away team" => (l => l.calendar!.weeks[0].matches[1].AwayTeam = null!, l => l.calendar!.weeks[0].matches[1].AwayTeam),
        "fixture result" => (l => l.calendar!.weeks[2].matches[0].Result = null!, l => l.calendar!.weeks[2].matches[0].Result),
        "sponsor details" => (l => l.finance.sponsors[1].details = null!, l => l.finance.sponsors[1].details),
        _ => throw new ArgumentOutOfRangeException(nameof(member)),
    };

    internal static byte[] Write(object root)
    {
        using var stream = new MemoryStream();
        LeagueFileWriter.Write(stream, root);
        return stream.ToArray();
    }

    internal static League Read(byte[] bytes) => LeagueFileReader.Read(bytes, "test.bin");

    /// <summary>
    /// A new league is built on each call, so a test may change its own freely. The kinds made by
    /// LeagueFixtures start from a fixed seed, which lets two calls for "played" stand for the same
    /// league.
    /// </summary>
    internal static League Make(string kind) => kind switch
    {
        "new" => new League("Fresh"),
        "played" => LeagueFixtures.Played(),
        "odd" => LeagueFixtures.Played(teams: 5, seasons: 1),
        "big" => LeagueFixtures.Played(teams: 20, seasons: 10),
        "worn" => Worn(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    // Lists with room to spare, stale entries past their end, long runs of nulls, equal texts that are
    // different objects, and texts of many bytes per letter either side of a one-byte length.
    private static League Worn()
    {
        var league = LeagueFixtures.Played(teams: 4, seasons: 1);
        // Adding 300 numbers and removing 290 from index 5 leaves ten more than before. Removing
        // does not clear numbers in the list's array, so old ones stay behind its end.
        league.CashHistory.AddRange(Enumerable.Range(0, 300));
        league.CashHistory.RemoveRange(5, 290);
        // With 4 teams in 600 places, 596 nulls follow. That is more than the 255 a one-byte count
        // can hold, so the format's longer record for a run of nulls is needed.
        league.Teams.Capacity = 600;
        league.finance.energyDrinkActive.Clear();
        var week = league.calendar!.weeks[2];
        week.trainingResults[1] = "+1";
        // Makes an equal text that is a separate object. The classic formatter tells strings apart
        // by reference, so the writer must not merge them by content.
        week.matches[0].HomeTeam = new string(week.matches[0].HomeTeam);
        week.trainings.Capacity = 400;
        // A one-byte length holds up to 127. These names take 82 and 84 bytes in UTF-8, while
        // GetMaxByteCount gives 126 and 129 for them, one on each side of the limit. The third
        // name takes 416 bytes and needs a length of two bytes.
        league.Teams[0].Goalie = new string('ř', 41);
        league.Teams[1].Goalie = new string('ř', 42);
        league.Teams[2].Goalie = "Šťastný " + new string('é', 200) + " \ud83c\udfd2";
        return league;
    }
}
