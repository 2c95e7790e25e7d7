namespace Ballhockey.Career;

/// <summary>Where a league stands: the season being played (the finished ones + 1) and its week to play.</summary>
public readonly record struct LeagueProgress(int Season, int Week)
{
    /// <summary>The league one match (or one free week) further.</summary>
    public LeagueProgress NextWeek => this with { Week = Week + 1 };
}

/// <summary>One fixture's result as kept for the history: the sides and the result as the calendar wrote it ("3:2", "2:3o").</summary>
public readonly record struct KeptResult(string Home, string Away, string Result);

/// <summary>
/// A league's story beyond its file: every player's figures by season, every fixture's result by season,
/// the league progress it was written at, and what the last week it counted added (so a league file whose
/// save was cut short can be met again: that week is taken back out).
/// </summary>
public sealed class CareerBook
{
    public LeagueProgress At { get; set; }

    /// <summary>Players' figures, season by season.</summary>
    public SortedDictionary<int, Dictionary<PlayerKey, PlayerFigures>> Players { get; } = [];

    /// <summary>Fixtures' results, season by season, in calendar order.</summary>
    public SortedDictionary<int, List<KeptResult>> Results { get; } = [];

    /// <summary>What the week that brought the book to <see cref="At"/> added to the players of that season.</summary>
    public Dictionary<PlayerKey, PlayerFigures> LastWeek { get; } = [];

    /// <summary>How many matches of the managed team the book has counted.</summary>
    public int MatchesCounted { get; set; }

    /// <summary>Whether the week that brought the book to <see cref="At"/> was a counted match.</summary>
    public bool LastWeekWasMatch { get; set; }

    /// <summary>A season's figures of every player who has some.</summary>
    public IReadOnlyDictionary<PlayerKey, PlayerFigures> Season(int season) =>
        Players.TryGetValue(season, out var figures) ? figures : new Dictionary<PlayerKey, PlayerFigures>();

    /// <summary>Every season's figures added up.</summary>
    public Dictionary<PlayerKey, PlayerFigures> Career()
    {
        var all = new Dictionary<PlayerKey, PlayerFigures>();
        foreach (var season in Players.Values)
        {
            foreach (var (key, figures) in season)
            {
                all[key] = all.GetValueOrDefault(key) + figures;
            }
        }

        return all;
    }

    /// <summary>Counts a match's figures into a season, as the week that brings the book to <paramref name="after"/>.</summary>
    public void CountWeek(LeagueProgress after, IReadOnlyDictionary<PlayerKey, PlayerFigures> match, bool played)
    {
        ArgumentNullException.ThrowIfNull(match);
        var season = SeasonFigures(after.Season);
        LastWeek.Clear();
        foreach (var (key, figures) in match)
        {
            season[key] = season.GetValueOrDefault(key) + figures;
            LastWeek[key] = figures;
        }

        if (played)
        {
            MatchesCounted++;
        }

        LastWeekWasMatch = played;
        At = after;
    }

    /// <summary>
    /// Meets the league where it stands. A book one week ahead was written for a week whose league save never
    /// came: that week is taken out, and its results come again from the league's calendar. Any other
    /// difference (a season closed or begun since) only moves the book's progress; nothing is counted twice.
    /// True when a week was taken out.
    /// </summary>
    public bool MeetLeague(LeagueProgress league)
    {
        if (At == league)
        {
            return false;
        }

        var ahead = At == league.NextWeek;
        if (ahead)
        {
            var season = SeasonFigures(At.Season);
            foreach (var (key, figures) in LastWeek)
            {
                var left = season.GetValueOrDefault(key) - figures;
                if (left.IsEmpty)
                {
                    season.Remove(key);
                }
                else
                {
                    season[key] = left;
                }
            }

            if (LastWeekWasMatch)
            {
                MatchesCounted--;
            }
        }

        LastWeek.Clear();
        LastWeekWasMatch = false;
        At = league;
        return ahead;
    }

    private Dictionary<PlayerKey, PlayerFigures> SeasonFigures(int season)
    {
        if (!Players.TryGetValue(season, out var figures))
        {
            figures = [];
            Players[season] = figures;
        }

        return figures;
    }
}
