using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Storage;

namespace Ballhockey.Career;

/// <summary>
/// The statistics file beside each league file: read with the store's safe reader, written with its atomic
/// rule, always before the league file of the same week, so that a league whose save was cut short finds the
/// statistics one week ahead and takes that week back out. A damaged file is set aside under another name
/// and said once; the league plays on with statistics from the next match. Nothing here ever stops a league.
/// </summary>
public static class CareerStore
{
    public const string Extension = SaveSystem.StatisticsExtension;

    /// <summary>What a set-aside file's name gains.</summary>
    public const string SetAsideSuffix = ".damaged";

    /// <summary>Hundreds of seasons of a large league stay far below this.</summary>
    public const long MaxFileBytes = 8L << 20;

    /// <summary>A damaged statistics file was set aside and not yet said on a screen: the league's name.</summary>
    public static string? SetAsideUnsaid { get; private set; }

    public static void Reset() => SetAsideUnsaid = null;

    /// <summary>The full path of a league's statistics file.</summary>
    public static string FullPathOf(string leagueName) => SaveSystem.CompanionsOf(leagueName).Single(p => p.EndsWith(Extension, StringComparison.Ordinal));

    /// <summary>Where the league stands: its season (the finished ones + 1, until this one is in the history) and week.</summary>
    public static LeagueProgress ProgressOf(League league)
    {
        ArgumentNullException.ThrowIfNull(league);
        var season = league.leagueHistory.Count + (league.SeasonIsArchived() ? 0 : 1);
        return new LeagueProgress(season, league.WeekToPlay);
    }

    /// <summary>
    /// The league's statistics as they agree with the league: met where the league stands, the season's results
    /// taken from its calendar. Null when the league has none yet (a league from before statistics, or a damaged file set aside).
    /// </summary>
    public static CareerBook? Read(string leagueName, League league)
    {
        ArgumentNullException.ThrowIfNull(league);
        var book = Load(leagueName);
        if (book is null)
        {
            return null;
        }

        if (book.MeetLeague(ProgressOf(league)))
        {
            GameLog.Write("The statistics of league " + leagueName + " were a week ahead of its file: that week is taken back out");
        }

        KeepResults(book, league);
        return book;
    }

    /// <summary>
    /// Saves a week played into the league (its match's figures and every result) with the league: the statistics
    /// first, then the league file, so a save killed between the two leaves the statistics one week ahead, which the
    /// next read takes back out. <paramref name="before"/> is where the league stood when the week began. Statistics
    /// that cannot be written are logged and the league saves all the same; a league save that fails is a
    /// <see cref="LeagueSaveException"/>, as ever.
    /// </summary>
    public static void SaveWeek(string leagueName, League league, LeagueProgress before, IReadOnlyDictionary<PlayerKey, PlayerFigures> match, bool played)
    {
        ArgumentNullException.ThrowIfNull(league);
        var book = Load(leagueName) ?? new CareerBook { At = before };
        book.MeetLeague(before);
        book.CountWeek(ProgressOf(league), match, played);
        KeepResults(book, league);
        try
        {
            AtomicFile.WriteAllBytes(FullPathOf(leagueName), CareerFileFormat.Bytes(book));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error("The statistics of league " + leagueName + " cannot be saved; the league is saved without them", e);
        }

        SaveSystem.Save(league, SaveSystem.PathOf(leagueName));
    }

    /// <summary>Whether a damaged file was set aside since last asked; asking says it.</summary>
    public static bool TakeSetAsideNotice(string leagueName)
    {
        if (SetAsideUnsaid != leagueName)
        {
            return false;
        }

        SetAsideUnsaid = null;
        return true;
    }

    private static CareerBook? Load(string leagueName)
    {
        var path = FullPathOf(leagueName);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return CareerFileFormat.Read(PlainFile.ReadAllBytes(path, MaxFileBytes));
        }
        catch (Exception e) when (e is CareerFileException or IOException or UnauthorizedAccessException)
        {
            SetAside(leagueName, path, e);
            return null;
        }
    }

    // The damaged file keeps its bytes under a name of its own, so the next save starts a new file beside it.
    private static void SetAside(string leagueName, string path, Exception problem)
    {
        var aside = path + SetAsideSuffix;
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = path + SetAsideSuffix + "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        try
        {
            File.Move(path, aside);
            GameLog.Error("The statistics of league " + leagueName + " cannot be read and are set aside as " + aside + "; they start again from the next match", problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error("The statistics of league " + leagueName + " cannot be read, nor set aside; they are not used", e);
        }

        SetAsideUnsaid = leagueName;
    }

    // The season in the calendar is told by the calendar itself; the seasons before keep what was last kept.
    private static void KeepResults(CareerBook book, League league)
    {
        if (league.calendar is not { } calendar)
        {
            return;
        }

        var results = calendar.weeks.SelectMany(w => w.matches).Where(m => m.Result != "X" && m.Result.Length > 0)
            .Select(m => new KeptResult(m.HomeTeam, m.AwayTeam, m.Result)).ToList();
        book.Results[ProgressOf(league).Season] = results;
    }
}
