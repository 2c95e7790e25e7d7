using System.Globalization;
using System.Numerics;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Finance;

// The cash graph and the short cash amounts on its scale.
public static partial class FinanceHandler
{
    /// <summary>The graph shows at most this many of the latest weeks.</summary>
    public const int GraphWeeks = 10;

    /// <summary>Amounts up the side of the graph, bottom and top included.</summary>
    public const int GraphLevels = 6;

    /// <summary>Distance of the week numbers below the plotting rectangle, and of the amounts to its left.</summary>
    public const float WeekLabelDrop = 30f;
    public const float LevelLabelShift = 50f;

    internal const float DegreesPerRadian = 57.29578f;

    /// <summary>
    /// Lays out the graph of a cash history in a plotting rectangle of width w and height h: the latest ten
    /// values (or as many as asked, for a wider graph), numbered by their week in the whole history, scaled
    /// between the smallest value and the largest one but never below 0, with six amounts up the side, written
    /// in the given number format.
    /// </summary>
    public static CashGraph DrawGraph(IReadOnlyList<int> cashHistory, float w, float h, IFormatProvider format, int shownWeeks = GraphWeeks)
    {
        ArgumentNullException.ThrowIfNull(cashHistory);
        var first = cashHistory.Count > shownWeeks ? cashHistory.Count - shownWeeks : 0;
        var values = cashHistory.Skip(first).ToList();

        // One value (or none) draws no line.
        if (values.Count <= 1)
        {
            return CashGraph.TooShort;
        }

        var n = values.Count;
        var step = w / (n - 1);
        var min = values.Min();
        var max = Math.Max(0, values.Max());
        if (values.All(v => v == values[0]))
        {
            min -= 1;
            max += 1;
        }

        var range = max - min;
        var dots = new List<Vector2>(n);
        var connections = new List<DotConnection>(n - 1);
        var weeks = new List<AxisLabel>(n);
        for (var k = 0; k < n; k++)
        {
            var dot = new Vector2((-w / 2f) + (k * step), (h * (values[k] - min) / range) - (h / 2f));
            if (k > 0)
            {
                connections.Add(DrawDotConnection(dots[k - 1], dot));
            }

            dots.Add(dot);
            weeks.Add(new AxisLabel(new Vector2(dot.X, (-h / 2f) - WeekLabelDrop), (first + k).ToString(CultureInfo.InvariantCulture)));
        }

        var levels = new List<AxisLabel>(GraphLevels);
        var bottom = GameRandom.RoundEven(min);
        for (var i = 0; i < GraphLevels; i++)
        {
            var amount = i == 0 ? bottom : GameRandom.RoundEven(range / 5f * i) + bottom;
            levels.Add(new AxisLabel(new Vector2((-w / 2f) - LevelLabelShift, (-h / 2f) + (i * h / 5f)), ConvertToCashFormat(amount, format)));
        }

        return new CashGraph(dots, connections, weeks, levels, min, max);
    }

    /// <summary>The piece of line from dot A to dot B: centred between them, as long as their distance, turned towards B.</summary>
    public static DotConnection DrawDotConnection(Vector2 a, Vector2 b) =>
        new(a + ((b - a) * 0.5f), Vector2.Distance(a, b), GetAngleFromVectorFloat(b - a));

    /// <summary>The direction's angle from the x axis in degrees, from 0 up to 360.</summary>
    public static float GetAngleFromVectorFloat(Vector2 direction)
    {
        var angle = MathF.Atan2(direction.Y, direction.X) * DegreesPerRadian;
        return angle < 0 ? angle + 360f : angle;
    }

    /// <summary>A cash amount in its short form, in the given number format: 950, 1.5K, 99.4K, 100K, 2.5M.</summary>
    public static string ConvertToCashFormat(int cash, IFormatProvider format)
    {
        if (cash < 1000)
        {
            return cash.ToString(format);
        }

        var (v, suffix) = cash < 1_000_000 ? (cash / 1000f, "K") : (cash / 1_000_000f, "M");
        var whole = GameRandom.RoundEven(v);
        var shown = whole < 100 ? MathF.Round(v, 1, MidpointRounding.ToEven) : whole;
        return shown.ToString("0.#", format) + suffix;
    }
}
