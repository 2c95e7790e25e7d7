/*
 * Compares MatchBoxScore with counts kept independently by a Watcher, which sees only the calls a
 * match makes to its view. The long test plays a match frame by frame, answers its mini-games,
 * reopens it when a screen is requested and compares the figures after every frame and at each
 * break. Score, period and penalties live in static fields, so a new PlayMatch carries on the same
 * match, while the one Watcher keeps its totals across all of them. The short test sets up a
 * single power-play goal by hand.
 */
using Ballhockey.MatchPlay;
using Ballhockey.Platform.Randomness;
using Ballhockey.Session;

namespace Ballhockey.Tests.MatchPlay;

/// <summary>The box score against what the match showed while it was played: the scoreboard, the strength panel, the referee.</summary>
[Collection("Static state")]
public sealed class MatchBoxScoreTests
{
    /// <summary>
    /// Watches a whole match as its screen would: each goal by its period and whether the scoring side stood in
    /// power play when its line came, and each foul by the referee's call.
    /// </summary>
    private sealed class Watcher : IMatchView
    {
        /// <summary>
        /// The side last shown in power play, or null when there is none or the screen has just
        /// opened.
        /// </summary>
        private string? strengthSide;
        /// <summary>
        /// The power-play side as it stood at the last feed line that counted. Goal reads this one,
        /// because the panel may already have changed when the score is shown.
        /// </summary>
        private string? sideAtLastLine;
        private bool strengthChanged;
        private (int Home, int Away) score;

        /// <summary>
        /// The first index is the side, 0 for home and 1 for away; the second is the period counted
        /// from zero.
        /// </summary>
        public int[,] GoalsByPeriod { get; } = new int[2, MatchBoxScore.PeriodRows];

        public int[] PowerPlayGoals { get; } = new int[2];

        public int Fouls { get; private set; }

        public string? Screen { get; set; }

        public string? MiniGame { get; set; }

        public void ShowTeams(string home, string away)
        {
        }

        // Every opening of the screen shows the period; the strength panel follows when a power play runs on.
        public void ShowPeriod(string period) => strengthSide = null;

        public void ShowTime(string minute)
        {
        }

        /// <summary>
        /// A goal is a rise over the score shown before, so showing the same score again, as a
        /// reopened screen may, counts nothing.
        /// </summary>
        public void ShowScore(int home, int away)
        {
            if (home > score.Home)
            {
                Goal(0, "Home");
            }

            if (away > score.Away)
            {
                Goal(1, "Away");
            }

            score = (home, away);
        }

        // The line that a team is at full strength again follows the goal that let its player back: it is not the goal's.
        public void AddFeedItem(FeedItem item)
        {
            // Say Home is in power play and scores: the goal's line stores "Home", the panel then
            // goes to null, and the full-strength line that follows is passed over, so "Home" is
            // still there when the score rises. The line after that stores null.
            if (!(strengthChanged && strengthSide is null))
            {
                sideAtLastLine = strengthSide;
            }

            strengthChanged = false;
        }

        public void ShowStrengthPanel(bool visible, string text, string? powerPlaySide)
        {
            strengthSide = powerPlaySide;
            strengthChanged = true;
        }

        /// <summary>
        /// Only notes the request; AnswerMiniGame picks it up after the frame, outside the match's
        /// own call.
        /// </summary>
        public void LoadScene(string baseName) => MiniGame = baseName;

        public void SetCelebrationVisible(bool visible)
        {
        }

        public void SetGoalVisible(bool visible)
        {
        }

        public void SetGoalTeam(string team)
        {
        }

        public void SetTrigger(CelebrationAnimator animator, string trigger) => Fouls += trigger == "Foul" ? 1 : 0;

        public void PlaySound(string cue)
        {
        }

        public void OpenScreen(string name) => Screen = name;

        private void Goal(int side, string homeAway)
        {
            // Periods past the last row are counted in that row, so further overtime neither
            // overruns the array nor gets lost.
            GoalsByPeriod[side, Math.Min(PlayMatch.period, MatchBoxScore.PeriodRows) - 1]++;
            PowerPlayGoals[side] += sideAtLastLine == homeAway ? 1 : 0;
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(21)]
    [InlineData(34)]
    public void TheBoxScoreIsTheMatchsOwnCountAtEveryStepAndAtEveryBreak(int seed)
    {
        MatchTestBed.Prepare(seed);
        MatchStart.Begin(PlayMatch.homeTeam!, PlayMatch.awayTeam!, "Home", MatchTestBed.HomeKit, MatchTestBed.AwayKit);
        // Must outlive the loops opened below: its totals are for the whole match, while each
        // reopening makes a new PlayMatch and MatchLoop.
        var watcher = new Watcher();
        var loop = Open(watcher);
        // A bound of 20,000 quarter-second frames, 5,000 seconds of play, turns a match that hangs
        // into a failure with its state in the message.
        for (var frame = 0; frame < 20_000; frame++)
        {
            loop.Frame(1f / 4f);
            AnswerMiniGame(watcher);
            // The request is cleared before reopening, so that it is served once and a new one
            // made during Open is not lost.
            if (watcher.Screen == ScreenNames.PlayMatch)
            {
                watcher.Screen = null;
                loop = Open(watcher);
            }

            AssertLive(MatchBoxScore.Live(), watcher);
            if (watcher.Screen == ScreenNames.PeriodOver)
            {
                watcher.Screen = null;
                var shown = PeriodOver.DisplayStats();
                // Built from the very figures the break screen shows, so the assertions below tie
                // the two together.
                var atBreak = MatchBoxScore.AtBreak(shown);
                Assert.Equal((shown.HomeShots, shown.AwayShots), (atBreak.Home.Shots, atBreak.Away.Shots));
                Assert.Equal((shown.HomeFouls, shown.AwayFouls), (atBreak.Home.Penalties, atBreak.Away.Penalties));
                Assert.Equal((shown.HomeBulyWons, shown.AwayBulyWons), (atBreak.Home.FaceOffsWon, atBreak.Away.FaceOffsWon));
                Assert.Equal((PlayMatch.scoreHome, PlayMatch.scoreAway), (atBreak.Home.Goals, atBreak.Away.Goals));
                Assert.Empty(atBreak.PenaltyBox);
                Assert.Equal(watcher.Fouls, atBreak.Home.Penalties + atBreak.Away.Penalties);
                // The match is over here. It cannot have ended without a goal, and returning is
                // the only way the test passes.
                if (!PeriodOver.IsBreak)
                {
                    Assert.True(atBreak.Home.Goals + atBreak.Away.Goals > 0);
                    return;
                }

                PeriodOver.Play(name => watcher.Screen = name);
                // Play reports the next screen through the callback; the match is opened directly
                // below, so the request is dropped to avoid opening it twice.
                watcher.Screen = null;
                loop = Open(watcher);
            }
        }

        Assert.Fail($"The match did not end: period {PlayMatch.period}, minute {PlayMatch.time}, {PlayMatch.scoreHome}:{PlayMatch.scoreAway}, screen {watcher.Screen}, {loop.Match.GameRunning} {loop.Match.CelebrationPending} {PlayMatch.periodOver}");
    }

    [Fact]
    public void AGoalWhileTheScorersHaveAManMoreCountsAsAPowerPlayGoalAndLetsTheirOpponentBack()
    {
        MatchTestBed.Prepare(5);
        var match = MatchTestBed.OpenInPlay(new RecordingMatchView(), minute: 6, ballOwner: "Home");
        match.HandleFoul();
        // Set by hand after the foul so that the goal surely belongs to Home, the side with the
        // extra player.
        PlayMatch.ballOwner = "Home";
        PlayMatch.shooting = "H4";

        // The foul falls in minute 6 with two minutes to serve; moving the clock to 7 leaves one.
        Assert.Equal([new BoxPenalty(PlayMatch.penaltyBench[0].name, "Away", 2)], MatchBoxScore.Live().PenaltyBox);
        PlayMatch.time = 7;
        Assert.Equal(1, MatchBoxScore.Live().PenaltyBox[0].MinutesLeft);

        match.HandleScore();
        // The goal's effects are read only after the match timers have moved on by 0.6 seconds.
        match.Timers.Advance(0.6f);

        var box = MatchBoxScore.Live();
        Assert.Equal((1, 1, 0), (box.Home.Goals, box.Home.PowerPlayGoals, box.Away.PowerPlayGoals));
        Assert.Equal((1, PlayMatch.PenaltyMinutes), (box.Away.Penalties, box.Away.PenaltyMinutes));
        Assert.Empty(box.PenaltyBox);
    }

    private static void AssertLive(MatchBoxScore box, Watcher watcher)
    {
        foreach (var (side, index) in new[] { (box.Home, 0), (box.Away, 1) })
        {
            Assert.Equal(Enumerable.Range(0, MatchBoxScore.PeriodRows).Select(p => watcher.GoalsByPeriod[index, p]), side.GoalsByPeriod);
            Assert.Equal(watcher.PowerPlayGoals[index], side.PowerPlayGoals);
            Assert.Equal(side.Penalties * PlayMatch.PenaltyMinutes, side.PenaltyMinutes);
        }

        Assert.Equal((PlayMatch.scoreHome, PlayMatch.scoreAway), (box.Home.Goals, box.Away.Goals));
        // Shots are split over two counters, one in PeriodOver and one in PlayMatch, and the live
        // figure has to be their sum.
        Assert.Equal((PeriodOver.homeShots + PlayMatch.homeShoots, PeriodOver.awayShots + PlayMatch.awayShoots), (box.Home.Shots, box.Away.Shots));
        Assert.Equal((PlayMatch.homeBulyWons, PlayMatch.awayBulyWons), (box.Home.FaceOffsWon, box.Away.FaceOffsWon));

        // Each player on the bench is one missing from his side's floor.
        Assert.Equal(5 - PlayMatch.homePlayers, box.PenaltyBox.Count(p => p.HomeAway == "Home"));
        Assert.Equal(5 - PlayMatch.awayPlayers, box.PenaltyBox.Count(p => p.HomeAway == "Away"));
        Assert.All(box.PenaltyBox, p => Assert.InRange(p.MinutesLeft, 0, PlayMatch.PenaltyMinutes));
    }

    private static MatchLoop Open(Watcher watcher)
    {
        var match = new PlayMatch(watcher, MatchTestBed.Services);
        match.Open();
        return new MatchLoop(match);
    }

    // The stand-in player wins half of the mini-games.
    private static void AnswerMiniGame(Watcher watcher)
    {
        if (watcher.MiniGame is not { } game)
        {
            return;
        }

        // Cleared before the callback runs, so each request is answered once.
        watcher.MiniGame = null;
        // Draws from the same seeded generator that Prepare sets, so a seed repeats its whole
        // match, mini-games included; an extra draw here would change all that follows.
        if (GameRandom.Value() < 0.5f)
        {
            PlayMatch.dontAnim = game == ScreenNames.Shooting;
            Utils.resultCallback!.Result_Success();
        }
        else
        {
            Utils.resultCallback!.Result_Fail();
        }
    }
}
