/*
 * Checks which pair of kits a mini-game wears. One test ticks a real match until it shows its
 * first scene and reads the kits it handed over; the other hands kits over itself and opens
 * mini-games with different receivers. The kits, the match and the result callback are class-wide,
 * so Dispose resets all three.
 */
using Ballhockey.MatchPlay;
using Ballhockey.Session;
using Ballhockey.Tests.MatchPlay;
using Ballhockey.Training;
using Ballhockey.Training.Passes;
using Ballhockey.Training.Shots;

namespace Ballhockey.Tests.Training;

[Collection("Static state")]
public sealed class MiniGameKitsTests : IDisposable
{
    public void Dispose()
    {
        MiniGameKits.Reset();
        PlayMatch.Reset();
        Utils.Reset();
    }

    [Theory]
    [InlineData("Home")]
    [InlineData("Away")]
    public void AMatchHandsItsMiniGameTheManagedTeamsKitOfThisMatchAndTheOpponentsKit(string side)
    {
        MatchTestBed.Prepare(11, side);
        var view = new RecordingMatchView();
        var match = MatchTestBed.Open(view);
        // The loop stops at the first scene, while the kits handed over for it are current. The
        // limit of 200 ticks keeps a match without scenes from looping for ever, and the NotEmpty
        // check then fails the test.
        for (var tick = 0; view.Scenes.Count == 0 && tick < 200; tick++)
        {
            match.Tick();
        }

        Assert.NotEmpty(view.Scenes);
        var own = side == "Home" ? MatchTestBed.HomeKit : MatchTestBed.AwayKit;
        var other = side == "Home" ? MatchTestBed.AwayKit : MatchTestBed.HomeKit;
        Assert.Equal(new MiniGameKits(own, other), MiniGameKits.Current);
    }

    [Fact]
    public void TheMatchKitsStayWithTheMatchsOwnMiniGamesAndPracticeWearsTheFixedPair()
    {
        using var bed = new MiniGameBed(seed: 3);
        // The kits are handed over together with a receiver. The bed has made this same receiver
        // the current callback, so the next mini-game counts as the match's own.
        MiniGameKits.HandOver(bed.Receiver, MatchTestBed.AwayKit, MatchTestBed.HomeKit);

        bed.Host.Open("Shooting16");
        Assert.Equal(MatchTestBed.HomeKit, bed.Screen<Shooting>().Kits.Opponent);

        // A weekly training or practice waits with a receiver of its own: the last match's kits are not theirs.
        Utils.resultCallback = new RecordingResult();
        bed.Host.Open("Passing16");
        Assert.Equal(MiniGameKits.Practice, bed.Screen<PassingScreen>().Kits);
        Assert.NotEqual(MiniGameKits.Practice.Own, MiniGameKits.Practice.Opponent);
    }
}
