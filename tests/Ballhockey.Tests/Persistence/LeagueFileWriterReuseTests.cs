/*
 * Checks that LeagueFileWriter carries no state from one save into the next, by comparing several
 * saves in a row with the classic formatter's bytes. One test alternates between leagues of
 * different size, the other saves a good league right after a refused one.
 */
using Ballhockey.Model;
using Ballhockey.Persistence;

namespace Ballhockey.Tests.Persistence;

/// <summary>One writer serves save after save: nothing of a save, finished or refused half way, reaches the next.</summary>
[Collection("Static state")]
public sealed class LeagueFileWriterReuseTests
{
    [Fact]
    public void SaveAfterSaveGivesTheClassicFormattersBytes()
    {
        var small = LeagueFixtures.Played(teams: 4, seasons: 1);
        var large = LeagueFixtures.Played(teams: 12, seasons: 6, seed: 3);
        var smallBytes = ClassicFormatter.Serialize(ClassicLeague.Of(small));
        var largeBytes = ClassicFormatter.Serialize(ClassicLeague.Of(large));

        Assert.Equal(smallBytes, LeagueFileWriter.Bytes(small));
        Assert.Equal(largeBytes, LeagueFileWriter.Bytes(large));
        // The small league comes again after the large one, as entries left over from a larger
        // save would show only in a smaller one that follows.
        Assert.Equal(smallBytes, LeagueFileWriter.Bytes(small));
    }

    [Fact]
    public void ALeagueRefusedHalfWayLeavesNothingForTheNextSave()
    {
        var league = LeagueFixtures.Played();
        var expected = ClassicFormatter.Serialize(ClassicLeague.Of(league));
        var broken = LeagueFixtures.Played();
        // Only the last season lacks its standings, so all that comes before it in the league is
        // intact.
        broken.leagueHistory[^1].standings = null!;

        Assert.Throws<ArgumentException>(() => LeagueFileWriter.Bytes(broken));
        using (var stream = new MemoryStream())
        {
            LeagueFileWriter.Write(stream, league);
            Assert.Equal(expected, stream.ToArray());
        }
    }
}
