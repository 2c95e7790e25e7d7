namespace Ballhockey.Career;

/// <summary>The statistics' class-wide state: the match being counted and the set-aside file not yet said.</summary>
public static class CareerResets
{
    public static IReadOnlyList<(Type Owner, Action Reset)> All { get; } =
    [
        (typeof(MatchTally), MatchTally.Reset),
        (typeof(CareerStore), CareerStore.Reset),
    ];
}
