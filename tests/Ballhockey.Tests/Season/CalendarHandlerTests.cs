/*
 * Checks how the calendar moves between the weeks of a league. Open gives a CalendarHandler a
 * callback that records each title and fixture list in shown, so the last entry is what the player
 * sees and the count tells how often the display changed. The session state is static, so it is
 * reset before and after each test, and the collection keeps these tests from running in parallel
 * with others that share it.
 */
using Ballhockey.Model;
using Ballhockey.Season;

namespace Ballhockey.Tests.Season;

[Collection("Static state")]
public sealed class CalendarHandlerTests : IDisposable
{
    private readonly List<(string Title, IReadOnlyList<Match> Fixtures)> shown = [];

    public CalendarHandlerTests() => SeasonLeagues.ResetSession();

    public void Dispose() => SeasonLeagues.ResetSession();

    [Fact]
    public void ItOpensAtTheWeekToPlayAndStepsNoFurtherThanTheFirstAndLastWeeks()
    {
        var league = SeasonLeagues.Build(4);
        league.WeekToPlay = 3;
        var calendar = Open(league);
        Assert.Equal("Round 3", shown[^1].Title);
        // Weeks are numbered from 1 but stored from 0, so round 3 is weeks[2].
        Assert.Same(league.calendar!.weeks[2].matches, shown[^1].Fixtures);

        calendar.LoadPreviousWeek();
        calendar.LoadPreviousWeek();
        // Already at round 1, so this call shows nothing and adds no entry.
        calendar.LoadPreviousWeek();
        Assert.Equal(["Round 3", "Round 2", "Round 1"], shown.Select(s => s.Title));

        // Five of the eight calls lead from round 1 to round 6 and the other three do nothing: 3 +
        // 5 = 8 entries.
        for (var i = 0; i < 8; i++)
        {
            calendar.LoadNextWeek();
        }

        Assert.Equal("Round 6", shown[^1].Title);
        Assert.Equal(8, shown.Count);
        Assert.Same(league.calendar.weeks[5].matches, shown[^1].Fixtures);
    }

    [Fact]
    public void AfterTheLastWeekItShowsTheLastWeekUnderTheNextNumberAndPreviousGivesItItsOwn()
    {
        var league = SeasonLeagues.Build(4);
        // Four teams play six weeks, so 7 means the season is over.
        league.WeekToPlay = 7;
        league.calendar!.weeks[5].matches[0].Result = "4:3o";
        var calendar = Open(league);
        Assert.Equal("Round 7", shown[^1].Title);
        Assert.Same(league.calendar.weeks[5].matches, shown[^1].Fixtures);
        Assert.Equal("4:3o", shown[^1].Fixtures[0].Result);
        Assert.Equal("X", shown[^1].Fixtures[1].Result);

        calendar.LoadNextWeek();
        Assert.Equal(7, calendar.currentWeek);
        // Only the number drops, from 7 to 6; the fixtures stay those of the last week.
        calendar.LoadPreviousWeek();
        Assert.Equal("Round 6", shown[^1].Title);
        Assert.Same(league.calendar.weeks[5].matches, shown[^1].Fixtures);
    }

    [Fact]
    public void EveryWeekOfAFiveTeamLeagueListsTwoFixturesAndNoRowForTheFreeTeam()
    {
        var league = SeasonLeagues.Build(5);
        league.WeekToPlay = 1;
        var calendar = Open(league);
        for (var i = 1; i < league.calendar!.weeks.Count; i++)
        {
            calendar.LoadNextWeek();
        }

        // Five teams need ten weeks, one team being free in each: the opening entry and nine
        // steps.
        Assert.Equal(10, shown.Count);
        Assert.All(shown, s => Assert.Equal(2, s.Fixtures.Count));
    }

    private CalendarHandler Open(League league)
    {
        var calendar = new CalendarHandler((title, fixtures) => shown.Add((title, fixtures)));
        calendar.Show(league);
        return calendar;
    }
}
