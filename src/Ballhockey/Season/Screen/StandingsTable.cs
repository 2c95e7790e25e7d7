using System.Globalization;
using Ballhockey.Model;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.Season.Screen;

/// <summary>
/// The table's columns, shared by its header and every row so the figures line up like a sports page:
/// place, kit, team, wins, losses, goals and points.
/// </summary>
internal static class StandingsTable
{
    public const float RowHeight = 120f;
    public const float HeaderHeight = 70f;
    private const float Inset = 20f;
    private const float PlaceWidth = 90f;
    private const float KitWidth = 76f;
    private const float WinsWidth = 80f;
    private const float LostsWidth = 80f;
    private const float GoalsWidth = 144f;
    private const float PointsWidth = 100f;

    /// <summary>The column titles above the rows.</summary>
    public static Node Header(float width, string place, string team, string wins, string losts, string goals, string points)
    {
        var header = new Node("TableHeader") { Size = new(width, HeaderHeight) };
        var c = Columns(width, HeaderHeight);
        header.Add(Caption("PlaceHeader", place, c.Place, TextAlign.Center));
        header.Add(Caption("TeamHeader", team, c.Team, TextAlign.Left));
        header.Add(Caption("WinsHeader", wins, c.Wins, TextAlign.Center));
        header.Add(Caption("LostsHeader", losts, c.Losts, TextAlign.Center));
        header.Add(Caption("GoalsHeader", goals, c.Goals, TextAlign.Center));
        header.Add(Caption("PointsHeader", points, c.Points, TextAlign.Center));
        return header;
    }

    /// <summary>One team's row: alternating shades, the managed team tinted, the leader and the last place badged.</summary>
    public static Panel Row(StandingsRow row, float width)
    {
        var managed = row.Managed;
        var panel = new Panel("Row" + row.Position.ToString(CultureInfo.InvariantCulture))
        {
            Size = new(width, RowHeight),
            CornerRadius = 22,
            Color = managed ? Palette.PanelLight : row.Position % 2 == 1 ? Palette.Panel : Palette.BackgroundLight,
            Outline = managed ? Palette.Accent : Color.Transparent,
            OutlineWidth = 4,
            Tag = row,
        };
        var c = Columns(width, RowHeight);
        if (managed)
        {
            panel.Add(new Panel("ManagedMark") { Frame = new Rect(0, 16, 10, RowHeight - 32), CornerRadius = 5, Color = Palette.Accent });
        }

        var badge = row.Place switch
        {
            TablePlace.Leader => Palette.Accent,
            TablePlace.Last => Palette.Bad,
            _ => Color.Transparent,
        };
        panel.Add(new Panel("PlaceBadge") { Frame = Centered(c.Place, 84, 84), CornerRadius = 42, Color = badge });
        panel.Add(Figure("Position", row.Position, c.Place, bold: true, row.Place == TablePlace.Leader ? Palette.TextDark : Palette.Text));
        panel.Add(new DrawNode("Kit", (p, box, o) => KitSwatch(p, box, o, row.Kit)) { Frame = Centered(c.Kit, 64, 64) });
        panel.Add(new Label("TeamName", row.Name)
        {
            Frame = c.Team,
            Align = TextAlign.Left,
            FontSize = 46,
            MinFontSize = 32,
            Bold = managed,
            TextColor = Palette.Text,
        });
        panel.Add(Figure("Wins", row.Wins, c.Wins, bold: false, Palette.Text));
        panel.Add(Figure("Losts", row.Losts, c.Losts, bold: false, Palette.Text));
        panel.Add(new Label("Goals", row.Goals) { Frame = c.Goals, FontSize = 46, MinFontSize = 32, TextColor = Palette.Text });
        panel.Add(Figure("Points", row.Points, c.Points, bold: true, managed ? Palette.Text : Palette.Accent));
        return panel;
    }

    /// <summary>Every team name at one size, the largest at which the longest still fits, as a printed table would.</summary>
    public static void EvenNames(IEnumerable<Node> rows)
    {
        var names = rows.Select(r => r.Find<Label>("TeamName")).OfType<Label>().ToList();
        if (names.Count == 0)
        {
            return;
        }

        var size = names.Min(n => n.PreferredWidth <= n.Size.X ? n.FontSize : n.FontSize * n.Size.X / n.PreferredWidth);
        foreach (var name in names)
        {
            name.FontSize = MathF.Max(name.MinFontSize, MathF.Floor(size));
        }
    }

    // A small shirt in the team's colour with a darker trim, so the kit reads at a glance.
    private static void KitSwatch(IPainter p, Rect box, float opacity, Team.TeamColor kit)
    {
        var colour = new Color(kit.r, kit.g, kit.b).Faded(opacity);
        var trim = new Color(kit.r, kit.g, kit.b).Shade(-0.45f).Faded(opacity);
        var w = box.Width;
        var h = box.Height;
        var x = box.X;
        var y = box.Y;
        ReadOnlySpan<System.Numerics.Vector2> body =
        [
            new(x + (w * 0.28f), y + (h * 0.1f)),
            new(x + (w * 0.72f), y + (h * 0.1f)),
            new(x + (w * 0.72f), y + (h * 0.95f)),
            new(x + (w * 0.28f), y + (h * 0.95f)),
        ];
        ReadOnlySpan<System.Numerics.Vector2> left =
        [
            new(x + (w * 0.28f), y + (h * 0.1f)),
            new(x + (w * 0.34f), y + (h * 0.42f)),
            new(x + (w * 0.12f), y + (h * 0.5f)),
            new(x, y + (h * 0.26f)),
        ];
        ReadOnlySpan<System.Numerics.Vector2> right =
        [
            new(x + (w * 0.72f), y + (h * 0.1f)),
            new(x + w, y + (h * 0.26f)),
            new(x + (w * 0.88f), y + (h * 0.5f)),
            new(x + (w * 0.66f), y + (h * 0.42f)),
        ];
        p.FillPolygon(left, trim);
        p.FillPolygon(right, trim);
        p.FillPolygon(body, colour);
        p.FillEllipse(new(x + (w * 0.5f), y + (h * 0.12f)), new(w * 0.12f, h * 0.07f), trim);
    }

    private static Label Caption(string name, string text, Rect frame, TextAlign align) => new(name, text)
    {
        Frame = frame,
        Align = align,
        FontSize = 36,
        MinFontSize = 32,
        Bold = true,
        TextColor = Palette.TextMuted,
    };

    private static Label Figure(string name, int value, Rect frame, bool bold, Color colour) => new(name, value.ToString(CultureInfo.InvariantCulture))
    {
        Frame = frame,
        FontSize = 46,
        MinFontSize = 32,
        Bold = bold,
        TextColor = colour,
    };

    private static Rect Centered(Rect column, float w, float h) =>
        new(column.X + ((column.Width - w) / 2f), column.Y + ((column.Height - h) / 2f), w, h);

    private static (Rect Place, Rect Kit, Rect Team, Rect Wins, Rect Losts, Rect Goals, Rect Points) Columns(float width, float h)
    {
        var points = new Rect(width - Inset - PointsWidth, 0, PointsWidth, h);
        var goals = new Rect(points.X - GoalsWidth, 0, GoalsWidth, h);
        var losts = new Rect(goals.X - LostsWidth, 0, LostsWidth, h);
        var wins = new Rect(losts.X - WinsWidth, 0, WinsWidth, h);
        var place = new Rect(Inset, 0, PlaceWidth, h);
        var kit = new Rect(place.Right, 0, KitWidth, h);
        var team = new Rect(kit.Right + Inset, 0, wins.X - kit.Right - (2 * Inset), h);
        return (place, kit, team, wins, losts, goals, points);
    }
}
