/*
 * Builds a table's header and list, then refills only the list. PlayersScreen calls AddTo while
 * laying out, keeps the returned list and passes it to Fill with rows PlayerBoard.Rows has already
 * filtered and sorted. A header press goes through the sort callback to the screen, which stores
 * the column and calls Fill again, so no sorting happens here. Template and Bind meet only through
 * the label names "Player", "Team", "First" and "Second".
 */
using System.Globalization;
using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Career.Screen;

/// <summary>
/// One board as a table: a header whose columns sort it when pressed, and a list of players with their two
/// figures; the league's table names each player's team too.
/// </summary>
internal static class PlayersTable
{
    /// <summary>
    /// Used by the header and by Template alike, so the figures stand under their buttons.
    /// </summary>
    private const float FigureWidth = 150f;
    private const float ColumnGap = 12f;

    /// <summary>Adds the table to <paramref name="column"/>: its header of sorting buttons, then its list, which takes the height left.</summary>
    public static RowList AddTo(Column column, string name, Board board, bool withTeams, Action<int> sort)
    {
        ArgumentNullException.ThrowIfNull(column);
        var header = column.Add(new Row(name + "Header") { Height = Sizes.MinimumTarget, Padding = Insets.Symmetric(Sizes.GapInside, 0), Spacing = ColumnGap });
        // The weights, 3 to the team's 2 or 1 alone, are repeated in Template; change both
        // together or the headings drift off their cells.
        header.Add(SortButton(name + "SortName", GameMultiLang.GetTraduction("STATS_PLAYER"), PlayerBoard.NameColumn, sort)).Grow = withTeams ? 3 : 1;
        if (withTeams)
        {
            header.Add(new Label(name + "TeamHeader", GameMultiLang.GetTraduction("TEAM")) { Grow = 2, Align = TextAlign.Left, FontSize = Sizes.TextSmall, MinFontSize = Sizes.TextMinimum, Bold = true, TextColor = Palette.TextMuted });
        }

        // The keys follow the same board order as the figures in PlayerBoard.Rows: on Penalties,
        // 14 minutes from 3 penalties gives First 14 under STATS_PIM and Second 3 under
        // STATS_PENALTIES.
        var (first, second) = PlayerBoard.ColumnKeys(board);
        header.Add(SortButton(name + "SortFirst", GameMultiLang.GetTraduction(first), PlayerBoard.FirstColumn, sort)).Size = new(FigureWidth, 0);
        header.Add(SortButton(name + "SortSecond", GameMultiLang.GetTraduction(second), PlayerBoard.SecondColumn, sort)).Size = new(FigureWidth, 0);
        return column.Add(new RowList(name, row => Template(row, withTeams)) { Grow = 1 });
    }

    /// <summary>Shows the rows, the managed team's players highlighted.</summary>
    public static void Fill(RowList list, IReadOnlyList<BoardRow> rows)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Fill(rows, Bind);
    }

    private static Button SortButton(string name, string text, int column, Action<int> sort)
    {
        var button = new Button(name, text) { Style = ButtonStyle.Secondary };
        button.Label.FontSize = Sizes.TextSmall;
        button.Label.MinFontSize = Sizes.TextMinimum;
        // Hands on the PlayerBoard column constant, not a position in the header, so the team
        // heading between the buttons shifts nothing.
        button.Clicked += () => sort(column);
        return button;
    }

    /// <summary>
    /// Makes the labels without text; Bind writes it later, finding them by these names.
    /// </summary>
    private static void Template(ListRow row, bool withTeams)
    {
        var content = row.Content;
        content.Spacing = ColumnGap;
        content.Add(Cell("Player", withTeams ? 3 : 1));
        if (withTeams)
        {
            var team = content.Add(Cell("Team", 2));
            team.FontSize = Sizes.TextSmall;
            team.TextColor = Palette.TextMuted;
        }

        content.Add(new Label("First") { Size = new(FigureWidth, 0), FontSize = Sizes.TextBody, MinFontSize = Sizes.TextMinimum, Bold = true, TextColor = Palette.Accent });
        content.Add(new Label("Second") { Size = new(FigureWidth, 0), FontSize = Sizes.TextBody, MinFontSize = Sizes.TextMinimum, TextColor = Palette.Text });
    }

    private static Label Cell(string name, float grow) => new(name)
    {
        Grow = grow,
        Align = TextAlign.Left,
        FontSize = Sizes.TextBody,
        MinFontSize = Sizes.TextMinimum,
        Ellipsis = true,
        TextColor = Palette.Text,
    };

    private static void Bind(ListRow row, BoardRow line)
    {
        row.Tag = line;
        row.Highlighted = line.Managed;
        var player = row.Content.Find<Label>("Player")!;
        player.Text = line.Player;
        player.Bold = line.Managed;
        // Only a table built with teams has this label, so its absence is normal here, while a
        // missing "Player", "First" or "Second" would throw.
        if (row.Content.Find<Label>("Team") is { } team)
        {
            team.Text = line.Team;
        }

        row.Content.Find<Label>("First")!.Text = line.First.ToString(CultureInfo.InvariantCulture);
        row.Content.Find<Label>("Second")!.Text = line.Second.ToString(CultureInfo.InvariantCulture);
    }
}
