using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Model;

public sealed partial class League
{
    private const int Free = -1;

    /// <summary>
    /// Builds the season by the circle method: the autumn half, and the spring half repeating it week by
    /// week with home and away swapped. Shuffles <see cref="Teams"/> in place first. With an odd number of
    /// teams one team is free each week.
    /// </summary>
    public (Calendar Autumn, Calendar Spring) GenerateCalendar()
    {
        Shuffle(Teams);
        var odd = Teams.Count % 2 == 1;
        var n = Teams.Count + (odd ? 1 : 0);
        var m = n / 2;
        var rounds = n - 1;

        // Grid of participant positions; the extra participant of an odd league is Free.
        var home = new int[m];
        var away = new int[m];
        for (var i = 0; i < m; i++)
        {
            home[i] = i;
            away[m - 1 - i] = m + i < Teams.Count ? m + i : Free;
        }

        var autumn = new Calendar { weeks = new List<Week>(rounds) };
        var spring = new Calendar { weeks = new List<Week>(rounds) };
        for (var r = 0; r < rounds; r++)
        {
            if (r > 0)
            {
                Rotate(home, away);
            }

            var autumnWeek = new Week();
            var springWeek = new Week();
            if (odd)
            {
                GameLog.Write("week");
            }

            for (var j = 0; j < m; j++)
            {
                if (odd)
                {
                    GameLog.Write(NameAt(home[j]) + " vs " + NameAt(away[j]));
                }

                if (home[j] == Free || away[j] == Free)
                {
                    continue;
                }

                autumnWeek.matches.Add(new Match(NameAt(home[j]), NameAt(away[j]), "X"));
                springWeek.matches.Add(new Match(NameAt(away[j]), NameAt(home[j]), "X"));
            }

            DrawTrainings(autumnWeek, springWeek);
            autumn.weeks.Add(autumnWeek);
            spring.weeks.Add(springWeek);
        }

        return (autumn, spring);
    }

    // Every name moves one place around the circle; row 0 column 0 stays.
    private static void Rotate(int[] home, int[] away)
    {
        var m = home.Length;
        var lastHome = home[m - 1];
        var firstAway = away[0];
        for (var j = m - 1; j >= 2; j--)
        {
            home[j] = home[j - 1];
        }

        for (var j = 0; j < m - 1; j++)
        {
            away[j] = away[j + 1];
        }

        if (m >= 2)
        {
            home[1] = firstAway;
            away[m - 1] = lastHome;
        }
    }

    // Three trainings a week from the first three situations: Dribbling is never trained.
    private void DrawTrainings(Week autumnWeek, Week springWeek)
    {
        var autumnTrainings = new string[Week.TrainingsPerWeek];
        var springTrainings = new string[Week.TrainingsPerWeek];
        for (var i = 0; i < Week.TrainingsPerWeek; i++)
        {
            autumnTrainings[i] = SITUATIONS[GameRandom.Range(0, 3)];
            springTrainings[Week.TrainingsPerWeek - 1 - i] = SITUATIONS[GameRandom.Range(0, 3)];
        }

        autumnWeek.trainings = [.. autumnTrainings];
        springWeek.trainings = [.. springTrainings];
    }

    private string NameAt(int position) => position == Free ? "" : Teams[position].Name;
}
