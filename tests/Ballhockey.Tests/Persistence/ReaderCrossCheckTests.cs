using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Tests.Persistence;

/// <summary>
/// Our reader against the one built on the platform's record decoder: the same league out of every good
/// file, and out of every damaged file that both take. Same league means written back to the same bytes,
/// which covers every member and every object two places share.
/// </summary>
[Collection("Static state")]
public class ReaderCrossCheckTests
{
    public static TheoryData<string> Corpus =>
    [
        .. LeagueFileFormatTests.Leagues.Select((object[] row) => (string)row[0]),
        .. LeagueFileFormatTests.NullTexts.Select((object[] row) => "null " + (string)row[0]),
        "classic played", "classic big",
    ];

    [Theory]
    [MemberData(nameof(Corpus))]
    public void BothReadersMakeTheSameLeagueOfEveryGoodFile(string kind)
    {
        var bytes = File(kind);

        var ours = LeagueFileFormatTests.Write(LeagueFileReader.Read(bytes, "test.bin"));
        var theirs = LeagueFileFormatTests.Write(DecoderLeagueReader.Read(bytes, "test.bin"));

        Assert.Equal(bytes, ours);
        Assert.Equal(theirs, ours);
    }

    [Fact]
    public void TwentyThousandSeededDamagedFilesGiveALeagueOrALeagueFileExceptionAndTheSameLeagueWhereBothReadersTakeThem()
    {
        byte[][] good = [.. new[] { "new", "played", "odd", "worn" }.Select(File)];
        var random = new SubtractiveGenerator(2027);
        var both = 0;

        for (var i = 0; i < 20_000; i++)
        {
            var source = good[random.Next(0, good.Length)];
            var bytes = DamagedFiles.Hurt(source, sameLength: i % 2 == 0, random);

            // Anything but a league or a league file exception fails the test right here.
            var ours = Read(LeagueFileReader.Read, bytes);
            var theirs = Read(DecoderLeagueReader.Read, bytes);
            if (ours is null)
            {
                continue;
            }

            // Ours may refuse what the decoder's takes (a row of texts declared as any object, say), never the reverse.
            Assert.NotNull(theirs);
            Assert.Equal(Written(theirs), Written(ours));
            both++;
        }

        // Enough damage lands in numbers and texts that there are plenty of leagues to compare.
        Assert.InRange(both, 1_000, 20_000);
    }

    private static League? Read(Func<byte[], string, League> read, byte[] bytes)
    {
        try
        {
            return read(bytes, "damaged.bin");
        }
        catch (LeagueFileException)
        {
            return null;
        }
    }

    // A damaged league may hold what the writer refuses (a missing team, say): the refusal is then the result compared.
    private static string Written(League league)
    {
        try
        {
            return Convert.ToHexString(LeagueFileFormatTests.Write(league));
        }
        catch (ArgumentException e)
        {
            return e.GetType().Name + ": " + e.Message;
        }
    }

    private static byte[] File(string kind)
    {
        if (kind.StartsWith("classic ", StringComparison.Ordinal))
        {
            return ClassicFormatter.Serialize(ClassicLeague.Of(LeagueFileFormatTests.Make(kind["classic ".Length..])));
        }

        var league = LeagueFileFormatTests.Make(kind.StartsWith("null ", StringComparison.Ordinal) ? "played" : kind);
        if (kind.StartsWith("null ", StringComparison.Ordinal))
        {
            LeagueFileFormatTests.NullText(kind["null ".Length..]).Clear(league);
        }

        return LeagueFileFormatTests.Write(league);
    }
}
