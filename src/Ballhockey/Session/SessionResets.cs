namespace Ballhockey.Session;

/// <summary>The session's class-wide state, each owner with its reset, for the start of a run.</summary>
public static class SessionResets
{
    public static IReadOnlyList<(Type Owner, Action Reset)> All { get; } =
    [
        (typeof(Utils), Utils.Reset),
        (typeof(Singleton<>), Utils.ResetInstance),
        (typeof(SessionHost), SessionHost.Detach),
    ];
}
