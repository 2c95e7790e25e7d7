using System.Globalization;
using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Ui;

namespace Ballhockey.Season.Screen;

/// <summary>
/// The table's columns, shared by its header and every row so the figures line up like a sports page:
/// place, kit, team, wins, losses, goals and points; the wide table adds the overtime wins and losses, the
/// goal difference and the latest results. The rows are the shared list's rows.
/// </summary>
internal static class StandingsTable
{
    public const float HeaderHeight = 70f;
    private const float PlaceWidth = 80f;
    private const float KitWidth = 64f;
    private const float WinsWidth = 64f;
    private const float LostsWidth = 64f;
    private const float GoalsWidth = 130f;
    private const float PointsWidth = 84f;
    private const float OvertimeWidth = 100f;
    private const float DifferenceWidth = 110f;
    private const float FormWidth = 260f;

    // Closer than a form's gap: seven columns share the row, and the name needs the room.
    private const float ColumnGap = 12f;

    /// <summary>The column titles, laid out like the rows' content below them.</summary>
    public static Row Header(bool wide = false)
    {
        var header = new Row("TableHeader") { Height = HeaderHeight, Padding = Insets.Symmetric(Sizes.GapItem, 0), Spacing = ColumnGap };
        header.Add(Caption("PlaceHeader", "POSITION_SHORT", PlaceWidth, TextAlign.Center));
        header.Add(new Node("KitHeader") { Size = new(KitWidth, 0) });
        header.Add(Caption("TeamHeader", "TEAM", 0, TextAlign.Left)).Grow = 1;
        header.Add(Caption("WinsHeader", "WINS_SHORT", WinsWidth, TextAlign.Center));
        header.Add(Caption("LostsHeader", "LOSSES_SHORT", LostsWidth, TextAlign.Center));
        if (wide)
        {
            header.Add(Caption("OvertimeWinsHeader", "OT_WINS_SHORT", OvertimeWidth, TextAlign.Center));
            header.Add(Caption("OvertimeLostsHeader", "OT_LOSSES_SHORT", OvertimeWidth, TextAlign.Center));
        }

        header.Add(Caption("GoalsHeader", "GOALS_SHORT", GoalsWidth, TextAlign.Center));
        if (wide)
        {
            header.Add(Caption("DifferenceHeader", "GOAL_DIFFERENCE_SHORT", DifferenceWidth, TextAlign.Center));
            header.Add(Caption("FormHeader", "LATEST_RESULTS", FormWidth, TextAlign.Center));
        }

        header.Add(Caption("PointsHeader", "POINTS_SHORT", PointsWidth, TextAlign.Center));
        return header;
    }

    /// <summary>The list of rows the table is shown in.</summary>
    public static RowList List(string name, bool wide = false) => new(name, row => Template(row, wide));

    /// <summary>Shows the rows: the managed team highlighted, the leader and the last place badged, the names at one size.</summary>
    public static void Fill(RowList list, IReadOnlyList<StandingsRow> rows)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Fill(rows, Bind);
        EvenNames(list);
    }

    private static void Template(ListRow row, bool wide)
    {
        var content = row.Content;
        content.Spacing = ColumnGap;
        content.Add(new PlaceBadge("Position") { Size = new(PlaceWidth, 0) });
        content.Add(new KitJersey("Kit") { Size = new(KitWidth, 0) });
        content.Add(new Label("TeamName") { Grow = 1, Align = TextAlign.Left, FontSize = Sizes.TextBody, MinFontSize = Sizes.TextMinimum, Ellipsis = true });
        content.Add(Figure("Wins", WinsWidth, bold: false));
        content.Add(Figure("Losts", LostsWidth, bold: false));
        if (wide)
        {
            content.Add(Figure("OvertimeWins", OvertimeWidth, bold: false));
            content.Add(Figure("OvertimeLosts", OvertimeWidth, bold: false));
        }

        content.Add(Figure("Goals", GoalsWidth, bold: false));
        if (wide)
        {
            content.Add(Figure("Difference", DifferenceWidth, bold: false));
            content.Add(new FormMarks("Form") { Size = new(FormWidth, 0) });
        }

        content.Add(Figure("Points", PointsWidth, bold: true));
    }

    private static void Bind(ListRow row, StandingsRow standing)
    {
        row.Tag = standing;
        row.Highlighted = standing.Managed;
        var badge = row.Content.Find<PlaceBadge>("Position")!;
        badge.Text = standing.Position.ToString(CultureInfo.InvariantCulture);
        badge.Place = standing.Place;
        row.Content.Find<KitJersey>("Kit")!.Kit = new Color(standing.Kit.r, standing.Kit.g, standing.Kit.b);
        var name = row.Content.Find<Label>("TeamName")!;
        name.Text = standing.Name;
        name.Bold = standing.Managed;
        name.FontSize = Sizes.TextBody;
        row.Content.Find<Label>("Wins")!.Text = standing.Wins.ToString(CultureInfo.InvariantCulture);
        row.Content.Find<Label>("Losts")!.Text = standing.Losts.ToString(CultureInfo.InvariantCulture);
        row.Content.Find<Label>("Goals")!.Text = standing.Goals;
        row.Content.Find<Label>("OvertimeWins")?.Text = standing.Form.OvertimeWins.ToString(CultureInfo.InvariantCulture);
        row.Content.Find<Label>("OvertimeLosts")?.Text = standing.Form.OvertimeLosses.ToString(CultureInfo.InvariantCulture);
        row.Content.Find<Label>("Difference")?.Text = standing.GoalDifference > 0
            ? "+" + standing.GoalDifference.ToString(CultureInfo.InvariantCulture)
            : standing.GoalDifference.ToString(CultureInfo.InvariantCulture);
        row.Content.Find<FormMarks>("Form")?.Marks = standing.Form.Latest;
        var points = row.Content.Find<Label>("Points")!;
        points.Text = standing.Points.ToString(CultureInfo.InvariantCulture);
        points.TextColor = standing.Managed ? Palette.Text : Palette.Accent;
    }

    // Every team name at one size, the largest at which the longest still fits, as a printed table would; a name
    // too long even at the smallest size is cut with an ellipsis.
    private static void EvenNames(RowList list)
    {
        if (list.Rows.Count == 0)
        {
            return;
        }

        // The name column's width: what the fixed columns and the row's padding and gaps leave.
        var content = list.Rows[0].Content;
        var others = content.Children.Where(c => c.Name != "TeamName").ToList();
        var width = list.Size.X - content.Padding.Horizontal - others.Sum(c => c.Size.X) - (others.Count * content.Spacing);
        if (width <= 0)
        {
            return;
        }

        var names = list.Rows.Select(r => r.Content.Find<Label>("TeamName")!).ToList();
        var size = names.Min(n => n.PreferredWidth <= width ? n.FontSize : n.FontSize * width / n.PreferredWidth);
        foreach (var name in names)
        {
            name.FontSize = MathF.Max(name.MinFontSize, MathF.Floor(size));
        }
    }

    private static Label Caption(string name, string key, float width, TextAlign align) => new(name, GameMultiLang.GetTraduction(key))
    {
        Size = new(width, 0),
        Align = align,
        FontSize = Sizes.TextSmall,
        MinFontSize = Sizes.TextMinimum,
        Bold = true,
        TextColor = Palette.TextMuted,
    };

    private static Label Figure(string name, float width, bool bold) => new(name)
    {
        Size = new(width, 0),
        FontSize = Sizes.TextBody,
        MinFontSize = Sizes.TextMinimum,
        Bold = bold,
        TextColor = Palette.Text,
    };
}
