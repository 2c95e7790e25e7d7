using System.Numerics;

namespace Ballhockey.Finance;

/// <summary>
/// The cash graph as it is to be drawn: positions are relative to the centre of the plotting rectangle,
/// y pointing up, in the same units as its width and height.
/// </summary>
/// <param name="Dots">One dot per plotted week, oldest first.</param>
/// <param name="Connections">The line from each dot to the next.</param>
/// <param name="WeekLabels">The week number under each dot.</param>
/// <param name="Levels">The six amounts up the left side, each with its grid line.</param>
/// <param name="Min">The amount at the bottom of the scale.</param>
/// <param name="Max">The amount at the top of the scale.</param>
public sealed record CashGraph(
    IReadOnlyList<Vector2> Dots,
    IReadOnlyList<DotConnection> Connections,
    IReadOnlyList<AxisLabel> WeekLabels,
    IReadOnlyList<AxisLabel> Levels,
    int Min,
    int Max)
{
    /// <summary>A history of one value has nothing to draw a line through: a note stands in for the graph.</summary>
    public static readonly CashGraph TooShort = new([], [], [], [], 0, 0);

    public bool IsTooShort => Dots.Count == 0;
}

/// <summary>A straight piece of the graph line: its middle, its length and its turn in degrees from the x axis.</summary>
public readonly record struct DotConnection(Vector2 Centre, float Length, float Angle)
{
    /// <summary>The two ends of the piece.</summary>
    public (Vector2 From, Vector2 To) Ends()
    {
        var radians = Angle / FinanceHandler.DegreesPerRadian;
        var half = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * (Length / 2f);
        return (Centre - half, Centre + half);
    }
}

/// <summary>A label of an axis at its place.</summary>
public readonly record struct AxisLabel(Vector2 Position, string Text);
