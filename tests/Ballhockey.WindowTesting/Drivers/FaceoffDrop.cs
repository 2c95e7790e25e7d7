using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Ballhockey.WindowTesting;

/// <summary>The face-off's drop as its log line tells it: the flight follows from start, aim and gravity.</summary>
internal sealed partial record FaceoffDrop(Vector2 Start, float TargetX, float Gravity)
{
    /// <summary>Seconds from deciding to press until the game reads the press: the xdotool start and a frame or two.</summary>
    public const float PressLead = 0.05f;

    public static bool Matches(string line) => line.StartsWith("face-off drop from ", StringComparison.Ordinal);

    public static FaceoffDrop Parse(string line)
    {
        var m = DropLine().Match(line);
        Assert.True(m.Success, "Not a drop line: " + line);
        float F(int group) => float.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);
        return new FaceoffDrop(new Vector2(F(1), F(2)), F(3), F(4));
    }

    /// <summary>The ball's centre in world units this long after the drop: a steady drift and a fall.</summary>
    public Vector2 At(float seconds)
    {
        var drift = (TargetX - Start.X) * 0.55f;
        return new Vector2(Start.X + (drift * seconds), Start.Y - (0.5f * Gravity * seconds * seconds));
    }

    [GeneratedRegex(@"^face-off drop from (-?[\d.]+) (-?[\d.]+) to x (-?[\d.]+), gravity ([\d.]+)$")]
    private static partial Regex DropLine();
}
