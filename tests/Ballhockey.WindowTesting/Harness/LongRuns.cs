namespace Ballhockey.WindowTesting;

/// <summary>
/// Window tests that play a whole match or more take minutes each; they run when BALLHOCKEY_E2E_LONG=1
/// is set (before a release), and are skipped with a message otherwise so the everyday suite stays short.
/// </summary>
internal static class LongRuns
{
    public const string Variable = "BALLHOCKEY_E2E_LONG";

    public static void Require() =>
        Skip.IfNot(Environment.GetEnvironmentVariable(Variable) == "1", "Plays a whole match or more: set " + Variable + "=1 to run it.");
}
