/*
 * Plays whole simulated matches through MatchServices whose delegates record what the engine asks
 * for. One test counts the reads of commentary files across a change of language; the other
 * samples the log's echo switch during play. Both depend on static state, so they share a
 * collection that runs its tests one after another.
 */
using Ballhockey.MatchPlay;
using Ballhockey.MatchPlay.Simulation;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Resources;

namespace Ballhockey.Tests.MatchPlay;

[Collection("Static state")]
public sealed class CommentaryLibraryTests
{
    [Fact]
    public void EachLanguagesFourteenTablesAreReadOnceHoweverManyMatchesStart()
    {
        MatchTestBed.Prepare(71);
        var resources = ResourceStore.BesideExecutable();
        var reads = new List<string>();
        var language = "en";
        var services = new MatchServices
        {
            ReadText = name =>
            {
                reads.Add(name);
                return resources.ReadText(name);
            },
            Language = () => language,
            Translate = MatchTestBed.Services.Translate,
        };
        var simulator = new MatchSimulator(services, winShare: 0.5f);
        var home = MatchTestBed.MakeTeam("Red Lions", "H");
        var away = MatchTestBed.MakeTeam("Blue Bears", "A");

        // Ten matches in each language on the same services: 2 languages times 14 tables makes the
        // 28 reads expected below, where a read per match would give 280.
        for (var i = 0; i < 20; i++)
        {
            language = i < 10 ? "en" : "ge";
            simulator.Play(home, away, "Home", MatchTestBed.HomeKit, MatchTestBed.AwayKit);
        }

        Assert.Equal(28, reads.Count);
        Assert.Equal(14, reads.Count(r => r.StartsWith("EventTexts/ge/", StringComparison.Ordinal)));
        Assert.Equal(2, services.Commentary.LanguagesRead);
        Assert.Contains(PlayMatch.GOAL, l => l.Length > 0);
    }

    [Fact]
    public void ThePlayedMatchesWriteNoEchoAndLeaveTheEchoAsItWas()
    {
        MatchTestBed.Prepare(72);
        GameLog.Echo = true;
        bool? echoDuringPlay = null;
        var services = new MatchServices
        {
            StrengthFactors = () =>
            {
                // Keeps only the first sample. It stays null if the delegate is never called, and
                // then the assertion fails too, so the test cannot pass without having looked.
                echoDuringPlay ??= GameLog.Echo;
                return StrengthFactors.Neutral;
            },
        };
        var simulator = new MatchSimulator(services, winShare: 0.5f);

        simulator.Play(MatchTestBed.MakeTeam("Red Lions", "H"), MatchTestBed.MakeTeam("Blue Bears", "A"), "Away", MatchTestBed.HomeKit, MatchTestBed.AwayKit);

        Assert.False(echoDuringPlay);
        Assert.True(GameLog.Echo);
        GameLog.Echo = false;
    }
}
