using Ballhockey.Model;
using Ballhockey.Persistence;

namespace Ballhockey.SaveLoop;

/// <summary>
/// What the save loop's save number <c>cash</c> is: the league with that cash at a week that goes round six
/// weeks, the sixth saved as a season end, so the saves keep, replace and prune backups of both kinds.
/// </summary>
public static class SaveLoopWeeks
{
    public const int Weeks = 6;

    public static SaveReason Step(League league, int cash)
    {
        ArgumentNullException.ThrowIfNull(league);
        league.Cash = cash;
        league.WeekToPlay = 1 + (cash % Weeks);
        return league.WeekToPlay == Weeks ? SaveReason.SeasonEnd : SaveReason.Week;
    }
}
