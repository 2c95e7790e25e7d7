/*
 * Checks how teams are ranked and how a team is carried into a new season. CompareTo decides a
 * single pair, SortStandings orders a whole table, and the copy constructor keeps the club's data
 * while clearing its results.
 */
using Ballhockey.Model;

namespace Ballhockey.Tests.Model;

public class TeamTests
{
    [Theory]
    [InlineData(10, 0, 0, 9, 5, 20, -1, 1)]
    [InlineData(5, 3, 10, 5, 1, 20, -1, 1)]
    [InlineData(5, 1, 12, 5, 1, 15, 1, -1)]
    [InlineData(5, 1, 15, 5, 1, 12, -1, 1)]
    [InlineData(5, 1, 12, 5, 1, 12, -1, -1)]
    public void RankingComparesPointsThenGoalDifferenceThenGoals(int pointsA, int scoreA, int goalsA, int pointsB, int scoreB, int goalsB, int aToB, int bToA)
    {
        var a = new Team { Points = pointsA, Score = scoreA, Goals = goalsA };
        var b = new Team { Points = pointsB, Score = scoreB, Goals = goalsB };

        // -1 puts the left team ahead. Points decide first, so 10 beats 9 despite fewer goals; at
        // level points and score, 12 goals lose to 15. Teams level on all three get -1 both ways,
        // so the sign alone does not reveal a tie.
        Assert.Equal(aToB, a.CompareTo(b));
        Assert.Equal(bToA, b.CompareTo(a));
    }

    [Fact]
    public void StandingsAreSortedBestFirstAndLevelTeamsKeepTheirOrder()
    {
        var level1 = new Team { Name = "Level 1", Points = 4, Score = 1, Goals = 5 };
        var level2 = new Team { Name = "Level 2", Points = 4, Score = 1, Goals = 5 };
        var level3 = new Team { Name = "Level 3", Points = 4, Score = 1, Goals = 5 };
        // The level teams stand apart with others between them, so the sort must move teams past
        // them without swapping them. Among the teams on four points, a difference of 2 beats one
        // of 1 despite fewer goals.
        List<Team> table =
        [
            new() { Name = "Last", Points = 0 },
            level1,
            new() { Name = "First", Points = 9 },
            level2,
            new() { Name = "More goals", Points = 4, Score = 1, Goals = 6 },
            level3,
            new() { Name = "Better difference", Points = 4, Score = 2, Goals = 1 },
        ];

        Team.SortStandings(table);

        Assert.Equal(["First", "Better difference", "More goals", "Level 1", "Level 2", "Level 3", "Last"], table.Select(t => t.Name));
    }

    [Fact]
    public void ATeamCarriedIntoANewSeasonKeepsTheClubAndStartsFromZero()
    {
        var old = new Team
        {
            Name = "Bears",
            Goalie = "Keeper",
            FirstLine = ["a", "b", "c", "d", "e"],
            SecondLine = ["f", "g", "h", "i", "j"],
            ThirdLine = ["k", "l", "m", "n", "o"],
            Strenght = 104,
            Points = 30,
            Score = 12,
            Goals = 40,
            Losts = 3,
            Wins = 9,
            color = new Team.TeamColor(0.2f, 0.4f, 0.6f),
            stadiumCapacity = 250,
            multiplier = 1.5f,
        };

        var carried = new Team(old);
        // Writing to the copy's line and finding "a" still in the old one shows that the
        // constructor copies this list instead of sharing it.
        carried.FirstLine[0] = "new signing";

        Assert.Equal(("Bears", "Keeper", 104, 250, 1.5f), (carried.Name, carried.Goalie, carried.Strenght, carried.stadiumCapacity, carried.multiplier));
        Assert.Equal(old.color, carried.color);
        Assert.Equal(old.SecondLine, carried.SecondLine);
        Assert.Equal(old.ThirdLine, carried.ThirdLine);
        Assert.Equal((0, 0, 0, 0, 0), (carried.Points, carried.Score, carried.Goals, carried.Wins, carried.Losts));
        Assert.Equal("a", old.FirstLine[0]);
    }
}
