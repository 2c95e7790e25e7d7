using System.Numerics;

namespace Ballhockey.Platform.Widgets;

/// <summary>
/// Measures text for layout. The desktop host plugs in its font; without one an even-width estimate is
/// used, close enough for the headless host's layout.
/// </summary>
public static class TextMetrics
{
    private static Func<string, float, bool, Vector2> measure = Estimate;

    public static void Use(Func<string, float, bool, Vector2> measurer) => measure = measurer ?? Estimate;

    public static Vector2 Measure(string text, float size, bool bold) => measure(text ?? string.Empty, size, bold);

    public static Vector2 Estimate(string text, float size, bool bold) =>
        new((text ?? string.Empty).Length * size * (bold ? 0.6f : 0.55f), size * 1.36f);
}
