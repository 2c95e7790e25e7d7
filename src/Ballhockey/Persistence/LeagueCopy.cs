using Ballhockey.Model;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Persistence;

/// <summary>
/// A league copied record for record, as reading its file would give it: an object used twice is one
/// copy used twice, and every list keeps its room, its entries past the end and its change count. Texts
/// never change, so the copy shares them, which keeps apart the equal texts that are different objects.
/// </summary>
internal sealed class LeagueCopy
{
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    // Only these objects are used more than once, so only they are looked up.
    private readonly IReadOnlySet<object> shared;

    private LeagueCopy(IReadOnlySet<object> shared)
    {
        this.shared = shared;
    }

    /// <summary>
    /// A copy of <paramref name="league"/> that no one else holds, to hand out copies of later;
    /// <paramref name="shared"/> holds the records and lists the league uses more than once, as the
    /// writer and the reader of its file find them.
    /// </summary>
    public static Kept Keep(League league, IReadOnlySet<object> shared)
    {
        ArgumentNullException.ThrowIfNull(league);
        ArgumentNullException.ThrowIfNull(shared);
        var copier = new LeagueCopy(shared);
        var copy = copier.League(league);
        return new Kept(copy, copier.copies.Values.ToHashSet(ReferenceEqualityComparer.Instance));
    }

    /// <summary>A fresh copy of a kept league.</summary>
    public static League Of(Kept kept)
    {
        ArgumentNullException.ThrowIfNull(kept);
        return new LeagueCopy(kept.Shared).League(kept.League);
    }

    // Records nest without cycles, so a record is complete before anything can use it a second time.
    private T Once<T>(T original, Func<T, T> copy)
        where T : class
    {
        if (!shared.Contains(original))
        {
            return copy(original);
        }

        if (copies.TryGetValue(original, out var done))
        {
            return (T)done;
        }

        var made = copy(original);
        copies.Add(original, made);
        return made;
    }

    private League League(League l) => new(new League.LeagueState(
        l.Name,
        l.SelectedTeam,
        Records(l.Teams, Team),
        l.Cash,
        Values(l.CashHistory),
        l.calendar is { } calendar ? Calendar(calendar) : null,
        Once(l.Rng, g => new SubtractiveGenerator(g.Inext, g.Inextp, g.SeedArray)),
        l.WeekToPlay,
        Records(l.leagueHistory, History),
        Values(l.Situations),
        Once(l.finance, f => new FinanceDataSheet(Values(f.energyDrinkActive), f.playersSalary, Records(f.sponsors, Sponsor))),
        l.financeEnabled,
        l.gameVersion));

    private Team Team(Team t) => Once(t, t => new Team
    {
        Name = t.Name,
        Goalie = t.Goalie,
        FirstLine = Values(t.FirstLine),
        SecondLine = Values(t.SecondLine),
        ThirdLine = Values(t.ThirdLine),
        Strenght = t.Strenght,
        Points = t.Points,
        Score = t.Score,
        Goals = t.Goals,
        Losts = t.Losts,
        Wins = t.Wins,
        color = t.color,
        stadiumCapacity = t.stadiumCapacity,
        multiplier = t.multiplier,
    });

    private Calendar Calendar(Calendar c) => Once(c, c => new Calendar { weeks = Records(c.weeks, Week) });

    private Week Week(Week w) => Once(w, w => new Week(
        Records(w.matches, m => Once(m, m => new Match(m.HomeTeam, m.AwayTeam, m.Result))),
        w.trainingsDone,
        Values(w.trainings),
        Values(w.trainingResults),
        Values(w.trainingsBet)));

    private LeagueHistory History(LeagueHistory h) => Once(h, h => new LeagueHistory
    {
        winner = h.winner,
        playerposition = h.playerposition,
        playerTeam = h.playerTeam,
        teamsCount = h.teamsCount,
        standings = Records(h.standings, Team),
        cash = h.cash,
    });

    private Sponsor Sponsor(Sponsor s) => Once(s, s => new Sponsor(s.contractLength, s.sponsorType, s.minReward, s.maxReward, s.details, s.reward));

    // Numbers, flags and texts: the entries themselves are copied as they are, the whole room included.
    private List<T> Values<T>(List<T> list) => Once(list, l =>
        ListInternals<T>.Make((T[])ListInternals<T>.Items(l).Clone(), l.Count, ListInternals<T>.Version(l)));

    // Records: each entry copied once; the room past the end stays empty, as a list of records leaves it.
    private List<T> Records<T>(List<T> list, Func<T, T> copy)
        where T : class => Once(list, l =>
    {
        var items = new T[ListInternals<T>.Items(l).Length];
        for (var i = 0; i < l.Count; i++)
        {
            items[i] = copy(l[i]);
        }

        return ListInternals<T>.Make(items, l.Count, ListInternals<T>.Version(l));
    });

    /// <summary>A league kept by the store, and which of its objects it uses more than once.</summary>
    internal sealed record Kept(League League, IReadOnlySet<object> Shared);
}
