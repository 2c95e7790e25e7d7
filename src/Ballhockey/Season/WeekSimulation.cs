using System.Globalization;
using Ballhockey.Model;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Season;

/// <summary>A result as it is recorded: the two sides' goals, and whether it was decided after regulation time.</summary>
public readonly record struct FixtureResult(int Home, int Away, bool Overtime);

/// <summary>
/// The results of the fixtures the managed team does not play: a short draw that looks at nothing of the
/// teams, and the recording of any result, drawn or played, into the fixture and the teams' season.
/// </summary>
public static class WeekSimulation
{
    /// <summary>A side keeps scoring while its draws stay below this.</summary>
    public const float ScoringChance = 0.8f;

    /// <summary>A side's draw this high or higher is halved (rounded down), once.</summary>
    public const int HalvedFrom = 11;

    /// <summary>Draws a result: the home goals, then the away goals, then the overtime decision of a level score.</summary>
    public static FixtureResult SimulateFixture() => SimulateFixture(GameRandom.Value);

    /// <summary>The same draw from a given source of uniform reals in [0, 1].</summary>
    internal static FixtureResult SimulateFixture(Func<float> draw)
    {
        var h = DrawGoals(draw);
        var a = DrawGoals(draw);
        if (h >= HalvedFrom)
        {
            h /= 2;
        }

        if (a >= HalvedFrom)
        {
            a /= 2;
        }

        if (h != a)
        {
            return new FixtureResult(h, a, false);
        }

        var v = draw();
        if (v < 0.25f)
        {
            h++;
        }
        else if (v < 0.5f)
        {
            // The away side wins by a home goal taken away, or by one of its own when there is none to take.
            if (h >= 1)
            {
                h--;
            }
            else
            {
                a++;
            }
        }
        else if (v < 0.75f)
        {
            a++;
        }
        else if (a >= 1)
        {
            a--;
        }
        else
        {
            h++;
        }

        return new FixtureResult(h, a, true);
    }

    /// <summary>
    /// Writes a result into the fixture and into the season of every team named as one of its sides:
    /// 3 and 0 points after regulation time, 2 and 1 after it.
    /// </summary>
    public static void RecordResult(League league, Match fixture, string homeName, string awayName, int h, int a, bool overtime)
    {
        ArgumentNullException.ThrowIfNull(league);
        ArgumentNullException.ThrowIfNull(fixture);
        if (h == a)
        {
            throw new ArgumentException("A recorded result has a winner: " + h + ":" + a, nameof(a));
        }

        fixture.Result = h.ToString(CultureInfo.InvariantCulture) + ":" + a.ToString(CultureInfo.InvariantCulture) + (overtime ? "o" : string.Empty);
        var homeWon = h > a;
        var (winnerPoints, loserPoints) = overtime ? (2, 1) : (3, 0);
        foreach (var team in league.Teams)
        {
            if (team.Name == homeName)
            {
                Add(team, homeWon, homeWon ? winnerPoints : loserPoints, h, a);
            }
            else if (team.Name == awayName)
            {
                Add(team, !homeWon, homeWon ? loserPoints : winnerPoints, a, h);
            }
        }
    }

    /// <summary>Draws and records the result of one fixture between its own teams.</summary>
    public static void SimulateAndRecord(League league, Match fixture)
    {
        ArgumentNullException.ThrowIfNull(fixture);
        var result = SimulateFixture();
        RecordResult(league, fixture, fixture.HomeTeam, fixture.AwayTeam, result.Home, result.Away, result.Overtime);
    }

    /// <summary>
    /// A week without a match of the managed team, played whole: the cash is noted unchanged, every fixture
    /// gets a drawn result, and the league moves on a week. No money, no contracts, no trainings change.
    /// </summary>
    public static void PlayFreeWeek(League league)
    {
        var week = WeekToPlay(league);
        league.CashHistory.Add(league.Cash);
        foreach (var fixture in week.matches)
        {
            SimulateAndRecord(league, fixture);
        }

        league.WeekToPlay += 1;
    }

    /// <summary>The league's week to play; a league past its last week has none, which no flow allows.</summary>
    public static Week WeekToPlay(League league)
    {
        ArgumentNullException.ThrowIfNull(league);
        var weeks = league.calendar?.weeks;
        var index = league.WeekToPlay - 1;
        if (weeks is null || index < 0 || index >= weeks.Count)
        {
            throw new InvalidOperationException("League " + league.Name + " has no week " + league.WeekToPlay + " to play.");
        }

        return weeks[index];
    }

    // One side's goals: one for every draw until a draw reaches the scoring chance, that one included.
    private static int DrawGoals(Func<float> draw)
    {
        var goals = 0;
        float u;
        do
        {
            u = draw();
            goals++;
        }
        while (u < ScoringChance);

        return goals;
    }

    private static void Add(Team team, bool won, int points, int scored, int conceded)
    {
        team.Points += points;
        team.Goals += scored;
        team.Score += scored - conceded;
        if (won)
        {
            team.Wins += 1;
        }
        else
        {
            team.Losts += 1;
        }
    }
}
