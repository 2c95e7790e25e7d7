using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Season.Screen;

/// <summary>The wide league home's rounds from the calendar: the last one played with its results, and the next one.</summary>
internal static class HomeRounds
{
    // Denser than a list to pick from: these rows are read, not clicked.
    private const float FixtureRowHeight = 84f;

    public static void Build(Column pane, League? league)
    {
        ArgumentNullException.ThrowIfNull(pane);
        var weeks = league?.calendar?.weeks ?? [];
        var next = league?.WeekToPlay ?? 0;
        var rounds = new[] { ("LastRound", "HOME_LAST_ROUND", next - 1), ("NextRound", "HOME_NEXT_ROUND", next) }
            .Where(r => r.Item3 >= 1 && r.Item3 <= weeks.Count)
            .Select(r => (List: Round(pane, r.Item1, r.Item2, r.Item3), Week: weeks[r.Item3 - 1]))
            .ToList();

        // The lists are filled in their laid-out size, so the managed team's fixture can be scrolled into view.
        pane.Arrange();
        foreach (var (list, week) in rounds)
        {
            list.Fill(week.matches, (row, fixture) => FixtureRows.Bind(row, fixture, league!.SelectedTeam));
            SeasonLayout.ScrollToHighlighted(list);
        }
    }

    private static RowList Round(Column pane, string name, string key, int number)
    {
        var card = pane.Add(new Card(name + "Card") { Grow = 1, AutoHeight = false });
        var top = card.Add(new Row(name + "Top") { Height = 60 });
        var heading = top.Add(SeasonLayout.Caption(name + "Heading", GameMultiLang.GetTraduction(key)));
        heading.Grow = 1;
        heading.FontSize = Sizes.TextBody;
        heading.Bold = true;
        heading.TextColor = Palette.Accent;
        var round = top.Add(SeasonLayout.Caption(name + "RoundText", GameMultiLang.GetTraduction("ROUND_U") + " " + number.ToString(System.Globalization.CultureInfo.InvariantCulture), TextAlign.Right));
        round.Grow = 1;
        return card.Add(new RowList(name + "List", FixtureRows.Template) { Grow = 1, RowHeight = FixtureRowHeight });
    }
}
