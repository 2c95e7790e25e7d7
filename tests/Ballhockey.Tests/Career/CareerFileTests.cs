/*
 * Checks the bytes of the statistics file and how a CareerBook settles with the league it belongs
 * to. Book() makes the one sample that the tests start from: it is written and read back, spoiled
 * in several ways to see the reader refuse it, or confronted with a league at another week. The
 * expected figures all follow from the weeks counted in Book(), so a change there moves them.
 */
using System.Text;
using Ballhockey.Career;

namespace Ballhockey.Tests.Career;

/// <summary>The statistics file's format, and the book meeting a league that stands elsewhere.</summary>
public sealed class CareerFileTests
{
    /// <summary>
    /// The names hold a backslash, a tab and a line break because tabs part the fields of a line in
    /// the file, so such letters must be escaped to survive.
    /// </summary>
    private static readonly PlayerKey Striker = new("Club \\ One", "Jan\tNovák");
    private static readonly PlayerKey Keeper = new("FC Ünïcode", "Keeper\nTwo");

    [Fact]
    public void ABookComesBackAsItWasWrittenWhateverLettersItsNamesHold()
    {
        var book = Book();

        var read = CareerFileFormat.Read(CareerFileFormat.Bytes(book));

        Assert.Equal(book.At, read.At);
        // Three weeks were counted but only two with played set, hence two matches.
        Assert.Equal((2, true), (read.MatchesCounted, read.LastWeekWasMatch));
        Assert.Equal(book.Season(1), read.Season(1));
        Assert.Equal(book.Season(2), read.Season(2));
        Assert.Equal(book.LastWeek, read.LastWeek);
        Assert.Equal(book.Results[1], read.Results[1]);
    }

    public static TheoryData<string> DamagedFiles()
    {
        // Each replacement relies on text that Book() really produces. If one found nothing, the
        // file would stay whole, Read would accept it and the case would fail. For example,
        // "\t3\t0\t" is there because Striker's season 2 goals are 1 + 2 = 3 with no fouls.
        var whole = Encoding.UTF8.GetString(CareerFileFormat.Bytes(Book()));
        return new TheoryData<string>
        {
            whole[..^5],
            whole.Replace("ballhockey-statistics\t1", "ballhockey-statistics\t2", StringComparison.Ordinal),
            whole.Replace("player\t1\t0", "player\t1\t9", StringComparison.Ordinal),
            whole.Replace("\t3\t0\t", "\t-3\t0\t", StringComparison.Ordinal),
            whole.Replace("result\t1", "score\t1", StringComparison.Ordinal),
            whole.Replace("Jan\\t", "Jan\\q", StringComparison.Ordinal),
            string.Empty,
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void AFileNotWholeOrNotOfTheFormatIsRefused(string text)
    {
        Assert.Throws<CareerFileException>(() => CareerFileFormat.Read(Encoding.UTF8.GetBytes(text)));
    }

    [Fact]
    public void ABookAWeekAheadOfItsLeagueTakesThatWeekBackOutOnce()
    {
        var book = Book();

        // The book stands at week 5 and the league at week 4, so the last week is undone: Striker
        // falls from 3 goals to 1, and Keeper, known only from that week, disappears instead of
        // staying with zeros. The second call finds nothing left to undo.
        Assert.True(book.MeetLeague(new LeagueProgress(2, 4)));
        Assert.False(book.MeetLeague(new LeagueProgress(2, 4)));

        Assert.Equal(new PlayerFigures(1, 0, 0, 0, 0, 0), book.Season(2)[Striker]);
        Assert.False(book.Season(2).ContainsKey(Keeper));
        Assert.Equal(1, book.MatchesCounted);
    }

    /// <summary>
    /// Level with the book, two weeks behind it, and in a later season: none is exactly one week
    /// behind, so the book only takes over the league's position.
    /// </summary>
    [Theory]
    [InlineData(2, 5)]
    [InlineData(2, 3)]
    [InlineData(3, 1)]
    public void ABookThatOnlyStandsElsewhereKeepsEveryFigure(int season, int week)
    {
        var book = Book();

        Assert.False(book.MeetLeague(new LeagueProgress(season, week)));

        Assert.Equal(new PlayerFigures(3, 0, 0, 0, 0, 0), book.Season(2)[Striker]);
        Assert.Equal((2, new LeagueProgress(season, week)), (book.MatchesCounted, book.At));
    }

    // Season 1 and two weeks of season 2 counted; the last of them brought the book to week 5.
    private static CareerBook Book()
    {
        var book = new CareerBook { At = new LeagueProgress(1, 1) };
        book.CountWeek(new LeagueProgress(1, 2), new Dictionary<PlayerKey, PlayerFigures> { [Striker] = new(2, 1, 2, 4, 0, 0) }, played: false);
        book.CountWeek(new LeagueProgress(2, 4), new Dictionary<PlayerKey, PlayerFigures> { [Striker] = new(1, 0, 0, 0, 0, 0) }, played: true);
        book.CountWeek(new LeagueProgress(2, 5), new Dictionary<PlayerKey, PlayerFigures> { [Striker] = new(2, 0, 0, 0, 0, 0), [Keeper] = new(0, 0, 0, 0, 7, 3) }, played: true);
        book.Results[1] = [new KeptResult(Striker.Team, Keeper.Team, "3:2o"), new KeptResult(Keeper.Team, Striker.Team, "1:4")];
        return book;
    }
}
