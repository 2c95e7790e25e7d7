/*
 * Checks what Esc does in the passing mini-game, which depends on the receiver held in
 * Utils.resultCallback. One test installs a WaitingMatch, which is also an IMatchInPlay, and goes
 * through pause, resume and leaving; the other keeps the bed's RecordingResult and expects no
 * pause. Each step is a key or click followed by frames, after which the screen, the time scale
 * and the receiver are read.
 */
using Ballhockey.Platform.Input;
using Ballhockey.Session;
using Ballhockey.Training;
using Ballhockey.Training.Passes;

namespace Ballhockey.Tests.Training;

/// <summary>
/// xUnit runs the tests of one collection one after another, which the class-wide
/// Utils.resultCallback, random seed and wall clock need.
/// </summary>
[Collection("Static state")]
public sealed class MiniGamePauseTests
{
    [Fact]
    public void EscInAMatchsMiniGameOpensTheMatchPauseThatHoldsPlayAndCanLeaveTheMatch()
    {
        using var bed = new MiniGameBed(seed: 5);
        var match = new WaitingMatch();
        // This has to come after the bed is built, since its constructor puts its own receiver
        // here.
        Utils.resultCallback = match;
        bed.Host.Open("Passing16");
        var game = bed.Screen<PassingScreen>();
        bed.Host.Frames(2);

        bed.Host.Key(Key.Escape);
        bed.Host.Frames(1);
        Assert.True(game.Paused);
        Assert.Equal(0f, bed.Host.Engine.Time.TimeScale);
        Assert.Contains("Resume", bed.Host.DrawnTexts);
        Assert.Contains("Leave match", bed.Host.DrawnTexts);

        // Nothing under the pause reaches the game: a press does not pass.
        bed.Host.Press();
        bed.Host.Release();
        bed.Host.Frames(1);
        Assert.False(game.Ball!.dontRotate);

        bed.Host.Key(Key.Escape);
        bed.Host.Frames(1);
        Assert.False(game.Paused);
        Assert.Equal(1f, bed.Host.Engine.Time.TimeScale);
        Assert.Equal("Passing16", bed.Host.ScreenName);

        bed.Host.Key(Key.Escape);
        bed.Host.Click("LeaveButton");
        bed.Host.Click("ConfirmLeaveButton");
        bed.Host.Frames(2);

        Assert.Equal(ScreenNames.LeagueHome, bed.Host.ScreenName);
        // Leaving is told to the match once and counts as neither a win nor a loss.
        Assert.Equal(1, match.Left);
        Assert.Empty(match.Outcomes);
        Assert.Equal(1f, bed.Host.Engine.Time.TimeScale);
    }

    [Fact]
    public void AWeeklyTrainingsMiniGameHasNoMatchPause()
    {
        using var bed = new MiniGameBed(seed: 5);
        bed.Host.Open("Passing16");
        bed.Host.Frames(1);

        bed.Host.Key(Key.Escape);
        bed.Host.Frames(1);

        Assert.False(bed.Screen<PassingScreen>().Paused);
        Assert.Null(bed.Host.Find("PauseCanvas"));
    }

    private sealed class WaitingMatch : ISituationResult, IMatchInPlay
    {
        public List<bool> Outcomes { get; } = [];

        public int Left { get; private set; }

        public MatchSituation Situation { get; } = new("Red", "Blue", 0, 0, "1st", "1\"");

        public void Result_Success() => Outcomes.Add(true);

        public void Result_Fail() => Outcomes.Add(false);

        public void Leave() => Left++;
    }
}
