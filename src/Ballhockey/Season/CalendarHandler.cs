using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Session;

namespace Ballhockey.Season;

/// <summary>
/// The calendar: the league's fixtures week by week, opening at the week to play. It only reads the file,
/// once, as the screen opens.
/// </summary>
public sealed class CalendarHandler(Action<string, IReadOnlyList<Match>> showWeek)
{
    private readonly Action<string, IReadOnlyList<Match>> showWeek = showWeek ?? throw new ArgumentNullException(nameof(showWeek));
    private Calendar? calendar;

    /// <summary>The week number last asked for (1-based).</summary>
    public int currentWeek { get; private set; }

    /// <summary>The week's title: the translated "Round", a space and the number asked for.</summary>
    public string roundText { get; private set; } = string.Empty;

    /// <summary>The managed team, whose fixture the list marks; null before a league is read.</summary>
    public string? ManagedTeam { get; private set; }

    /// <summary>The club's cash in the league read; null before a league is read.</summary>
    public int? Cash { get; private set; }

    /// <summary>The weeks of the season read, first week first; none before a league is read.</summary>
    public IReadOnlyList<Week> Weeks => calendar?.weeks ?? [];

    /// <summary>The number of weeks of the season read.</summary>
    public int WeekCount => calendar?.weeks.Count ?? 0;

    /// <summary>False when the league file could not be read or holds no calendar: nothing to browse.</summary>
    public bool Loaded => calendar is { weeks.Count: > 0 };

    /// <summary>Why the open league's file could not be shown; null once it has been read.</summary>
    public LeagueFileException? Damage { get; private set; }

    /// <summary>Reads the open league and shows its week to play; a file it cannot use is kept in <see cref="Damage"/>.</summary>
    public void Open()
    {
        try
        {
            Show(OpenLeague.Load());
        }
        catch (LeagueFileException e)
        {
            Damage = e;
        }
    }

    /// <summary>The opening on a league already read.</summary>
    public void Show(League league)
    {
        ArgumentNullException.ThrowIfNull(league);
        calendar = league.calendar;
        ManagedTeam = league.SelectedTeam;
        Cash = league.Cash;
        if (Loaded)
        {
            LoadWeek(league.WeekToPlay);
        }
    }

    /// <summary>
    /// Shows one week. A number that is no week of the calendar (past the last once the season is over)
    /// shows the last week under the number asked for.
    /// </summary>
    public void LoadWeek(int weekNumber)
    {
        if (!Loaded)
        {
            return;
        }

        var weeks = calendar!.weeks;
        currentWeek = weekNumber;
        roundText = GameMultiLang.GetTraduction("ROUND_U") + " " + weekNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var index = weekNumber - 1;
        var week = index >= 0 && index < weeks.Count ? weeks[index] : weeks[^1];
        showWeek(roundText, week.matches);
    }

    public void LoadPreviousWeek()
    {
        if (currentWeek > 1)
        {
            LoadWeek(currentWeek - 1);
        }
    }

    public void LoadNextWeek()
    {
        if (currentWeek < WeekCount)
        {
            LoadWeek(currentWeek + 1);
        }
    }
}
