using Ballhockey.Model;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Season.Screen;

/// <summary>The wide league home's piece of the table: the leader, the two above and the two below the managed team, and the last place.</summary>
internal static class HomeTable
{
    /// <summary>How many places above and below the managed team's are shown.</summary>
    public const int Around = 2;

    public static void Build(Card card, League? league)
    {
        ArgumentNullException.ThrowIfNull(card);
        card.Heading!.FontSize = Sizes.TextBody;
        if (league is null)
        {
            return;
        }

        card.Add(StandingsTable.Header());
        var list = card.Add(StandingsTable.List("HomeTable"));
        list.Grow = 1;
        card.Arrange();
        StandingsTable.Fill(list, Shown(StandingsHandler.RowsOf(StandingsHandler.InSeasonOrder(league), league.SelectedTeam, league.calendar)));
    }

    /// <summary>The rows the home shows, in table order: first, last, and the managed team's with its neighbours.</summary>
    public static IReadOnlyList<StandingsRow> Shown(IReadOnlyList<StandingsRow> table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var managed = Enumerable.Range(0, table.Count).FirstOrDefault(i => table[i].Managed, -1);
        return [.. table.Where((_, i) => i == 0 || i == table.Count - 1 || (managed >= 0 && Math.Abs(i - managed) <= Around))];
    }
}
