/*
 * Measures complete matches between two fixed teams. Setup silences the log, seeds the generator,
 * resets the static match state and builds one simulator, which WholeMatches then reuses for every
 * match. The seed is set only in Setup, so the generator is not rewound between matches or
 * invocations.
 */
using Ballhockey.MatchPlay;
using Ballhockey.MatchPlay.Simulation;
using Ballhockey.Model;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Randomness;
using Ballhockey.Platform.Resources;
using BenchmarkDotNet.Attributes;

namespace Ballhockey.Benchmarks;

/// <summary>Whole matches of the managed team played headless at full speed; one operation is one match.</summary>
[MemoryDiagnoser]
public class MatchSimulationBenchmarks
{
    /// <summary>
    /// Serves as both loop count and OperationsPerInvoke. BenchmarkDotNet divides by the latter, so
    /// the two must agree for the figure to mean one match.
    /// </summary>
    private const int MatchesPerInvoke = 100;

    private static readonly Color HomeKit = new(0.8f, 0.1f, 0.1f);
    private static readonly Color AwayKit = new(1f, 1f, 1f);

    private readonly Team home = MakeTeam("Red Lions", "H");
    private readonly Team away = MakeTeam("Blue Bears", "A");
    private MatchSimulator simulator = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameLog.Echo = false;
        GameRandom.InitState(7);
        PlayMatch.Reset();
        // The shipped commentary, read through the same store and library the game uses.
        var resources = ResourceStore.BesideExecutable();
        // Translation returns the key itself and needs no table; the language is fixed to the one
        // whose goal table is checked below.
        var services = new MatchServices
        {
            Translate = static key => key,
            ReadText = resources.ReadText,
            Language = static () => "en",
        };
        simulator = new MatchSimulator(services, winShare: 0.5f);
        // A null text stops the set-up, so that matches without commentary are not timed by
        // mistake.
        if (resources.ReadText("EventTexts/en/goal") is null)
        {
            throw new InvalidOperationException("The commentary tables are missing beside the benchmark: " + resources.Root);
        }
    }

    [Benchmark(OperationsPerInvoke = MatchesPerInvoke)]
    public int WholeMatches()
    {
        var goals = 0;
        for (var i = 0; i < MatchesPerInvoke; i++)
        {
            // Even rounds manage the home side and odd ones the away side, 50 of each per
            // invocation.
            var outcome = simulator.Play(home, away, i % 2 == 0 ? "Home" : "Away", HomeKit, AwayKit);
            goals += outcome.HomeGoals + outcome.AwayGoals;
        }

        // Returning the sum keeps the outcomes in use, so the work cannot be optimised away.
        return goals;
    }

    /// <summary>
    /// Numbers run on across the lines: prefix H gives HG in goal, then H1 to H5, H6 to H10 and H11
    /// to H15. Different prefixes keep the two teams' names apart.
    /// </summary>
    private static Team MakeTeam(string name, string prefix) => new()
    {
        Name = name,
        Goalie = prefix + "G",
        FirstLine = [.. Enumerable.Range(1, 5).Select(i => prefix + i)],
        SecondLine = [.. Enumerable.Range(6, 5).Select(i => prefix + i)],
        ThirdLine = [.. Enumerable.Range(11, 5).Select(i => prefix + i)],
    };
}
