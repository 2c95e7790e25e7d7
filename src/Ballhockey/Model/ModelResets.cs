namespace Ballhockey.Model;

/// <summary>The league model's class-wide state, with its reset, for the start of a run.</summary>
public static class ModelResets
{
    public static IReadOnlyList<(Type Owner, Action Reset)> All { get; } = [(typeof(Sponsor), Sponsor.Reset)];
}
