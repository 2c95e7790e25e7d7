using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Ballhockey.Training.Passes;

namespace Ballhockey.EndToEnd.Training;

/// <summary>
/// The passing field as its log line tells it, and which arrow directions reach a team-mate first:
/// the ball's path is swept against every player's body and the boards.
/// </summary>
internal sealed partial record PassingLayout(Vector2 Ball, int Speed, IReadOnlyList<Vector2> Mates, IReadOnlyList<Vector2> Opponents)
{
    private const float StepDegrees = 0.25f;

    public static bool Matches(string line) => line.StartsWith("passing ball ", StringComparison.Ordinal);

    public static PassingLayout Parse(string line)
    {
        var m = LayoutLine().Match(line);
        Assert.True(m.Success, "Not a passing layout line: " + line);
        return new PassingLayout(Point(m.Groups[1].Value), int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture), Points(m.Groups[3].Value), Points(m.Groups[4].Value));
    }

    /// <summary>The middle of the widest run of arrow angles (degrees) whose pass meets a team-mate, or, for a loss, anything else.</summary>
    public (float Angle, float Width) Aim(PassingScreen field, bool toMate)
    {
        var steps = (int)(360 / StepDegrees);
        var hits = Enumerable.Range(0, steps).Select(i => FirstHitIsMate(field, i * StepDegrees) == toMate).ToArray();
        var (bestStart, bestLength) = (0, 0);
        for (var start = 0; start < steps; start++)
        {
            // Runs may wrap past 360; each run is measured from its first angle.
            if (!hits[start] || hits[(start - 1 + steps) % steps])
            {
                continue;
            }

            var length = 0;
            while (length < steps && hits[(start + length) % steps])
            {
                length++;
            }

            if (length > bestLength)
            {
                (bestStart, bestLength) = (start, length);
            }
        }

        if (bestLength == steps)
        {
            return (0, 360);
        }

        Assert.True(bestLength > 0, "No arrow angle " + (toMate ? "reaches a team-mate" : "misses every team-mate") + " on this field");
        return (((bestStart + (bestLength / 2f)) * StepDegrees) % 360, bestLength * StepDegrees);
    }

    private bool FirstHitIsMate(PassingScreen field, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var dir = new Vector2(cos, sin);
        var reach = PassingBall.Radius + FieldPlayer.Radius;
        var wall = WallDistance(field, dir);
        var mate = Mates.Select(p => Sweep(dir, p, reach)).DefaultIfEmpty(float.PositiveInfinity).Min();
        var opponent = Opponents.Select(p => Sweep(dir, p, reach)).DefaultIfEmpty(float.PositiveInfinity).Min();
        return mate < opponent && mate < wall;
    }

    /// <summary>How far the ball travels along dir before it touches a body of radius reach - ball radius at p.</summary>
    private float Sweep(Vector2 dir, Vector2 p, float reach)
    {
        var to = p - Ball;
        var along = Vector2.Dot(to, dir);
        var across = to.LengthSquared() - (along * along);
        if (along <= 0 || across > reach * reach)
        {
            return float.PositiveInfinity;
        }

        return along - MathF.Sqrt((reach * reach) - across);
    }

    private float WallDistance(PassingScreen field, Vector2 dir)
    {
        var left = -Ballhockey.Training.MiniGameScreen.HalfWidth + 0.15f + PassingBall.Radius;
        var right = -left;
        var top = field.FieldTop - PassingBall.Radius;
        var bottom = field.FieldBottom + PassingBall.Radius;
        var tx = dir.X > 0 ? (right - Ball.X) / dir.X : dir.X < 0 ? (left - Ball.X) / dir.X : float.PositiveInfinity;
        var ty = dir.Y > 0 ? (top - Ball.Y) / dir.Y : dir.Y < 0 ? (bottom - Ball.Y) / dir.Y : float.PositiveInfinity;
        return MathF.Min(tx, ty);
    }

    private static Vector2 Point(string text)
    {
        var parts = text.Trim().Split(' ');
        return new Vector2(float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    private static List<Vector2> Points(string text) =>
        text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(Point).ToList();

    [GeneratedRegex(@"^passing ball (-?[\d.]+ -?[\d.]+), arrow (-?\d+) deg/s, team-mates ([-\d., ]*), opponents ([-\d., ]*)$")]
    private static partial Regex LayoutLine();
}
