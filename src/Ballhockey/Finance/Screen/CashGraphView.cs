using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Finance.Screen;

/// <summary>
/// The cash graph: a grid of six amounts, the line through the weeks' cash with a dot per week, the week
/// numbers below and the newest amount over its dot: the latest ten weeks, or as many as its width has room for.
/// It lays itself out again whenever its size changes.
/// </summary>
public sealed class CashGraphView : Node
{
    /// <summary>Room kept around the plotting rectangle for the amounts (left), the newest amount (top) and the weeks (below).</summary>
    public const float LeftRoom = 130f;
    public const float TopRoom = 70f;
    public const float RightRoom = 40f;
    public const float BottomRoom = 64f;

    /// <summary>The width a week's number needs; a graph with room for more than ten weeks shows as many as fit.</summary>
    public const float WeekRoom = 100f;

    // The line's teal (30, 159, 151 of 255) at 0.8, dots and grid as a phone screen 1080 pixels wide draws them.
    public static readonly Color LineColor = new(0.11764705f, 0.62352943f, 0.5921569f, 0.8f);
    public static readonly Color GridColor = Color.White.WithAlpha(0.3f);
    public const float DotSize = 1080 / 60;
    public const float LineThickness = 1080 / 160;
    public const float GridThickness = 1080 / 320;

    private readonly IReadOnlyList<int> history;
    private readonly IFormatProvider format;
    private CashGraph graph = CashGraph.TooShort;
    private Rect plot;

    public CashGraphView(string name, IReadOnlyList<int> history, IFormatProvider format)
        : base(name)
    {
        this.history = history;
        this.format = format;
    }

    /// <summary>The graph as laid out in the present size.</summary>
    public CashGraph Graph => graph;

    /// <summary>Where a point of the graph (from the plot's centre, y up) lies within the view.</summary>
    public Vector2 ToView(Vector2 point) => plot.Center + new Vector2(point.X, -point.Y);

    /// <summary>Gives a set of labels the one font size at which the widest of them fits its box.</summary>
    public static void FitFonts(IReadOnlyList<Label> labels)
    {
        ArgumentNullException.ThrowIfNull(labels);
        if (labels.Count == 0)
        {
            return;
        }

        var widest = labels[0];
        foreach (var label in labels)
        {
            if (label.PreferredWidth > widest.PreferredWidth)
            {
                widest = label;
            }
        }

        var size = widest.FittedFontSize;
        foreach (var label in labels)
        {
            label.FontSize = size;
            label.MinFontSize = size;
        }
    }

    protected override void Resized()
    {
        ClearChildren();
        plot = new Rect(LeftRoom, TopRoom, MathF.Max(1, Size.X - LeftRoom - RightRoom), MathF.Max(1, Size.Y - TopRoom - BottomRoom));
        var weeks = Math.Max(FinanceHandler.GraphWeeks, (int)(plot.Width / WeekRoom) + 1);
        graph = FinanceHandler.DrawGraph(history, plot.Width, plot.Height, format, weeks);
        if (graph.IsTooShort)
        {
            return;
        }

        var levels = new List<Label>(graph.Levels.Count);
        var levelHeight = plot.Height / 6.1f;
        foreach (var level in graph.Levels)
        {
            var at = ToView(level.Position);
            var width = 2 * FinanceHandler.LevelLabelShift;
            levels.Add(Add(new Label("LevelLabel", level.Text)
            {
                Frame = new Rect(at.X - (width / 2f) - 22, at.Y - (levelHeight / 2f), width + 10, levelHeight),
                FontSize = Sizes.TextSmall,
                MinFontSize = 20,
                Align = TextAlign.Right,
                TextColor = Palette.TextMuted,
            }));
        }

        FitFonts(levels);

        var stepWidth = graph.Dots.Count > 1 ? graph.Dots[1].X - graph.Dots[0].X : plot.Width;
        foreach (var week in graph.WeekLabels)
        {
            var at = ToView(week.Position);
            var width = MathF.Min(100, stepWidth);
            Add(new Label("WeekLabel", week.Text)
            {
                Frame = new Rect(at.X - (width / 2f), at.Y - 22, width, 44),
                FontSize = Sizes.TextSmall,
                MinFontSize = 20,
                TextColor = Palette.TextMuted,
            });
        }

        var newest = ToView(graph.Dots[^1]);
        // The newest amount is written out exactly; only the scale uses the short form.
        Add(new Label("NewestLabel", Ui.MoneyText.Exact(history[^1]))
        {
            Frame = new Rect(newest.X - 250, newest.Y - 66, 280, 48),
            FontSize = Sizes.TextSmall,
            MinFontSize = 24,
            Bold = true,
            Align = TextAlign.Right,
            TextColor = Palette.Accent,
        });
    }

    protected override void Draw(IPainter painter, Rect bounds, float opacity)
    {
        if (graph.IsTooShort)
        {
            return;
        }

        var origin = bounds.Position;
        foreach (var level in graph.Levels)
        {
            var y = origin.Y + ToView(level.Position with { X = 0 }).Y;
            painter.FillRect(new Rect(origin.X + plot.X, y - (GridThickness / 2f), plot.Width, GridThickness), GridColor.Faded(opacity));
        }

        foreach (var piece in graph.Connections)
        {
            var (from, to) = piece.Ends();
            painter.Line(origin + ToView(from), origin + ToView(to), LineThickness, LineColor.Faded(opacity));
        }

        for (var i = 0; i < graph.Dots.Count; i++)
        {
            DrawDot(painter, origin + ToView(graph.Dots[i]), i == graph.Dots.Count - 1, opacity);
        }
    }

    // One week's dot, ringed in the backdrop colour so the line passes behind it; the newest is larger and gold.
    private static void DrawDot(IPainter painter, Vector2 at, bool newest, float opacity)
    {
        var radius = (newest ? 1.5f : 1f) * DotSize / 2f;
        painter.FillCircle(at, radius + 3, Palette.Background.Faded(opacity));
        painter.FillCircle(at, radius, (newest ? Palette.Accent : Palette.Ice).Faded(opacity));
    }
}
