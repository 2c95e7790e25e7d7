/*
 * Stateless curves that Scheduler.Tween applies to progress clamped to 0..1, with Linear as its
 * default.
 */
namespace Ballhockey.Platform.Timing;

/// <summary>Easing curves for tweens: t from 0 to 1 in, eased value out.</summary>
public static class Ease
{
    public static float Linear(float t) => t;

    public static float OutCubic(float t) => 1 - MathF.Pow(1 - t, 3);

    public static float InOutSine(float t) => -(MathF.Cos(MathF.PI * t) - 1) / 2;

    public static float OutBack(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1;
        // Starts at 1 - 2.70158 + 1.70158 = 0 and overshoots before settling: t = 0.5 gives about
        // 1.09.
        return 1 + (c3 * MathF.Pow(t - 1, 3)) + (c1 * MathF.Pow(t - 1, 2));
    }

    public static float OutElastic(float t)
    {
        // Pins the ends, since the formula gives about 1.0005 at t = 1.
        if (t <= 0 || t >= 1)
        {
            return t <= 0 ? 0 : 1;
        }

        return (MathF.Pow(2, -10 * t) * MathF.Sin(((t * 10) - 0.75f) * (2 * MathF.PI / 3))) + 1;
    }
}
