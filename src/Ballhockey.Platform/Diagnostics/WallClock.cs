namespace Ballhockey.Platform.Diagnostics;

/// <summary>The wall clock as the rules read it; tests pin it.</summary>
public static class WallClock
{
    private static Func<DateTime> now = () => TimeProvider.System.GetLocalNow().DateTime;

    /// <summary>The millisecond part (0 to 999) of the current local time.</summary>
    public static int Millisecond => now().Millisecond;

    /// <summary>Ticks of the current time, for seeding generators from the clock.</summary>
    public static long Ticks => now().Ticks;

    public static void Pin(Func<DateTime> clock) => now = clock ?? throw new ArgumentNullException(nameof(clock));

    public static void Reset() => now = () => TimeProvider.System.GetLocalNow().DateTime;
}
