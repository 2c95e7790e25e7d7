/*
 * Builds ready-made leagues for the window tests without a running game. Build seeds the random
 * generator, adds clubs with made-up players and kits, confirms the league, sets the managed club
 * and its money, and then simulates weeks until the wanted number is played. The order matters:
 * the calendar is read only after ConfirmLeague, and its length sizes the finance sheet.
 */
using System.Globalization;
using Ballhockey.Finance;
using Ballhockey.Model;
using Ballhockey.Platform.Randomness;
using Ballhockey.Season;

namespace Ballhockey.EndToEnd.Season;

/// <summary>Leagues for the season screens' window tests: some weeks played, or the whole season.</summary>
internal static class SeasonWindowLeagues
{
    /// <summary>
    /// Paired with Nicknames by index, twenty each, so Build takes at most 20 teams; a 21st would
    /// run past the end.
    /// </summary>
    private static readonly string[] Cities =
    [
        "Prague", "Brno", "Madrid", "Berlin", "Zilina", "Lyon", "Ostrava", "Sevilla", "Hamburg", "Kosice",
        "Nantes", "Plzen", "Valencia", "Munich", "Nitra", "Lille", "Liberec", "Bilbao", "Cologne", "Presov",
    ];

    private static readonly string[] Nicknames =
    [
        "Wolves", "Falcons", "Bulls", "Bears", "Sharks", "Lions", "Eagles", "Foxes", "Hawks", "Rams",
        "Tigers", "Owls", "Bisons", "Lynxes", "Stags", "Vipers", "Otters", "Ravens", "Pumas", "Yaks",
    ];

    /// <summary>A league of <paramref name="teams"/> clubs with <paramref name="weeksPlayed"/> weeks played (all when null).</summary>
    public static League Build(string name, int teams, int? weeksPlayed, int seed)
    {
        GameRandom.InitState(seed);
        var league = new League(name);
        for (var i = 0; i < teams; i++)
        {
            var hue = i / (float)teams;
            league.Teams.Add(new Team
            {
                Name = Cities[i] + " " + Nicknames[i],
                Goalie = "Keeper " + i.ToString(CultureInfo.InvariantCulture),
                FirstLine = Line(i, "A"),
                SecondLine = Line(i, "B"),
                ThirdLine = Line(i, "C"),
                Strenght = 100,
                color = Kit(hue),
                stadiumCapacity = 100,
                multiplier = 1f,
            });
        }

        league.ConfirmLeague();
        league.SelectedTeam = league.Teams[teams / 2].Name;
        league.Cash = 12500;
        league.finance = new FinanceDataSheet(2 * league.calendar!.weeks.Count, 1f, FinanceHandler.DefaultSalary(1f));
        var weeks = league.calendar.weeks.Count;
        // A count beyond the calendar is cut to the calendar's length. The loop below ends because
        // PlayFreeWeek moves WeekToPlay on.
        var played = Math.Min(weeksPlayed ?? weeks, weeks);
        while (league.WeekToPlay <= played)
        {
            WeekSimulation.PlayFreeWeek(league);
        }

        return league;
    }

    private static Team.TeamColor Kit(float hue)
    {
        // Three cosines a third of a turn apart keep each part between 0 and 1: hue 0 gives about
        // (1, 0.25, 0.25) and hue 1/3 about (0.25, 1, 0.25).
        var r = 0.5f + (0.5f * MathF.Cos(2 * MathF.PI * hue));
        var g = 0.5f + (0.5f * MathF.Cos(2 * MathF.PI * (hue - (1f / 3f))));
        var b = 0.5f + (0.5f * MathF.Cos(2 * MathF.PI * (hue - (2f / 3f))));
        return new Team.TeamColor(r, g, b);
    }

    /// <summary>
    /// Team 0's line A is "A1 0" to "A5 0", so the names differ between lines and between teams.
    /// </summary>
    private static List<string> Line(int team, string line) =>
        [.. Enumerable.Range(1, 5).Select(p => line + p.ToString(CultureInfo.InvariantCulture) + " " + team.ToString(CultureInfo.InvariantCulture))];
}
