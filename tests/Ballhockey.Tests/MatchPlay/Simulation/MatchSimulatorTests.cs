/*
 * Plays whole matches through the simulator, without a screen, to guard the balance of the engine
 * and the commentary texts. One test adds up the outcomes of 10,000 matches and holds the averages
 * against bands; the other plays 200 matches in each shipped language and then inspects the loaded
 * lines. The simulator works on the static PlayMatch state, so the class shares the collection
 * with the other match tests, and the seed is set first to make a run repeatable.
 */
using Ballhockey.MatchPlay;
using Ballhockey.MatchPlay.Simulation;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Resources;

namespace Ballhockey.Tests.MatchPlay.Simulation;

[Collection("Static state")]
public sealed class MatchSimulatorTests
{
    private const int Matches = 10_000;

    [Fact]
    public void TenThousandWholeMatchesStayWithinTheirBands()
    {
        MatchTestBed.Prepare(20240611);
        var simulator = new MatchSimulator(MatchTestBed.Services, winShare: 0.5f);
        var home = MatchTestBed.MakeTeam("Red Lions", "H");
        var away = MatchTestBed.MakeTeam("Blue Bears", "A");
        long periods = 0, goals = 0, shots = 0, openings = 0, openingsHanded = 0, overtime = 0, level = 0, fouls = 0;
        long faceOffs = 0, shotHandOffs = 0, passes = 0, dribbles = 0;
        for (var i = 0; i < Matches; i++)
        {
            // The player has each side in half of the matches, so the totals do not lean towards
            // Home or Away.
            var side = i % 2 == 0 ? "Home" : "Away";
            var outcome = simulator.Play(home, away, side, MatchTestBed.HomeKit, MatchTestBed.AwayKit);
            periods += outcome.Periods;
            goals += outcome.HomeGoals + outcome.AwayGoals;
            shots += outcome.Shots;
            openings += outcome.OpeningFaceOffs;
            openingsHanded += outcome.OpeningFaceOffsHandedOver;
            // Counts matches and not periods: one that lasts five periods still adds 1.
            overtime += outcome.Periods > 3 ? 1 : 0;
            level += outcome.HomeGoals == outcome.AwayGoals ? 1 : 0;
            fouls += outcome.Fouls;
            faceOffs += outcome.FaceOffHandOffs;
            shotHandOffs += outcome.ShotHandOffs;
            passes += outcome.PassHandOffs;
            dribbles += outcome.DribbleHandOffs;
        }

        var openingShare = openingsHanded / (double)openings;
        var overtimeShare = overtime / (double)Matches;
        // Measured per period because overtime makes matches differ in length; over three periods
        // the band means about 5.0 to 5.9 goals.
        var goalsPerPeriod = goals / (double)periods;
        var shotsPerPeriod = shots / (double)periods;
        // Overtime always ends decided, and every period opens with its own face-off.
        Assert.Equal(0, level);
        Assert.Equal(periods, openings);
        Assert.InRange(openingShare, 0.595, 0.625);
        Assert.InRange(overtimeShare, 0.15, 0.195);
        Assert.InRange(goalsPerPeriod, 1.65, 1.95);
        Assert.InRange(shotsPerPeriod, 2.9, 3.35);
        Assert.InRange(fouls / (double)Matches, 5.3, 6.4);

        // What the player gets to play in a match: about nine face-offs, three or four shots and passes, one dribble.
        Assert.InRange(faceOffs / (double)Matches, 8.2, 9.0);
        Assert.InRange(shotHandOffs / (double)Matches, 3.4, 3.85);
        Assert.InRange(passes / (double)Matches, 3.1, 3.5);
        Assert.InRange(dribbles / (double)Matches, 0.85, 1.05);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("cz")]
    [InlineData("sp")]
    [InlineData("ge")]
    [InlineData("sl")]
    [InlineData("fr")]
    public void TheShippedCommentaryOfEveryLanguagePlaysWholeMatches(string language)
    {
        MatchTestBed.Prepare(5150);
        // Reads the texts that ship with the game instead of those of the test bed, so a broken
        // language file fails here.
        var resources = ResourceStore.BesideExecutable();
        var services = new MatchServices { ReadText = resources.ReadText, Language = () => language, Translate = MatchTestBed.Services.Translate };
        var simulator = new MatchSimulator(services, winShare: 0.5f);
        var home = MatchTestBed.MakeTeam("Red Lions", "H");
        var away = MatchTestBed.MakeTeam("Blue Bears", "A");

        for (var i = 0; i < 200; i++)
        {
            var outcome = simulator.Play(home, away, "Home", MatchTestBed.HomeKit, MatchTestBed.AwayKit);
            Assert.NotEqual(outcome.HomeGoals, outcome.AwayGoals);
        }

        // A log line that starts with Commentary counts as a complaint about the texts, so none
        // may appear in 200 matches.
        Assert.DoesNotContain(GameLog.Lines, l => l.StartsWith("Commentary", StringComparison.Ordinal));
        // The static lists are read after the matches, when they hold the texts of the language
        // under test. Empty entries are passed over; each other line must open with one of its two
        // markers, as {B} and {G} decide how a power play line moves the clock.
        Assert.All(PlayMatch.NO_GOAL.Where(l => l.Length > 0), l => Assert.Matches(@"^\{[AD]\}", l));
        Assert.All(PlayMatch.POWERPLAY.Where(l => l.Length > 0), l => Assert.Matches(@"^\{[GB]\}", l));
    }
}
