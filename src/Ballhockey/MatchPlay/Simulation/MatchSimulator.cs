using Ballhockey.Model;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Randomness;
using Ballhockey.Session;

namespace Ballhockey.MatchPlay.Simulation;

/// <summary>
/// Plays whole matches of the managed team without a window, as fast as the engine goes: the clock moves in
/// long frames, every mini-game is answered at once by a stand-in player who wins a fixed share of them, and
/// the period break goes straight on to the next period.
/// </summary>
public sealed class MatchSimulator : IMatchView
{
    /// <summary>Longer than any delay of the match (the goal celebration), so each frame gets one step of play done.</summary>
    public const float DefaultFrameSeconds = 2.5f;

    private const int FrameLimit = 100_000;

    private readonly MatchServices services;
    private readonly float winShare;
    private readonly float frameSeconds;
    private readonly Action<string> openScreenCall;
    private string? openScreen;
    private string? miniGame;
    private Counters counters;

    private readonly Action<FeedItem>? feed;

    /// <param name="feed">Hears every line of the commentary, when given; without it no line is even placed.</param>
    public MatchSimulator(MatchServices services, float winShare, float frameSeconds = DefaultFrameSeconds, Action<FeedItem>? feed = null)
    {
        this.feed = feed;
        this.services = services ?? throw new ArgumentNullException(nameof(services));
        this.winShare = winShare;
        this.frameSeconds = frameSeconds;
        openScreenCall = name => openScreen = name;
    }

    /// <summary>Plays one match from its fresh start to the end of its deciding period.</summary>
    public MatchOutcome Play(Team home, Team away, string playerSide, Color homeKit, Color awayKit)
    {
        // Every tick writes a log line: echoed to stderr and the log file they would cost more than the match.
        var echo = GameLog.Echo;
        GameLog.Echo = false;
        try
        {
            return PlayQuietly(home, away, playerSide, homeKit, awayKit);
        }
        finally
        {
            GameLog.Echo = echo;
        }
    }

    private MatchOutcome PlayQuietly(Team home, Team away, string playerSide, Color homeKit, Color awayKit)
    {
        MatchStart.Begin(home, away, playerSide, homeKit, awayKit);
        counters = default;
        openScreen = null;
        miniGame = null;

        var loop = Open();
        for (var frame = 0; frame < FrameLimit; frame++)
        {
            var opening = !PlayMatch.firstBulyDropped;
            loop.Frame(frameSeconds);
            counters.Frames++;
            if (opening && PlayMatch.firstBulyDropped)
            {
                counters.OpeningFaceOffs++;
                if (miniGame is not null)
                {
                    counters.OpeningHandedOver++;
                }
            }

            if (miniGame is not null)
            {
                AnswerMiniGame();
            }

            if (openScreen == ScreenNames.PeriodOver)
            {
                openScreen = null;
                counters.Shots += PlayMatch.homeShoots + PlayMatch.awayShoots;
                PeriodOver.DisplayStats();
                if (!PeriodOver.IsBreak)
                {
                    var periods = PlayMatch.period;
                    PeriodOver.ClearMatch();
                    return counters.ToOutcome(periods);
                }

                PeriodOver.Play(openScreenCall);
            }

            if (openScreen == ScreenNames.PlayMatch)
            {
                loop = Open();
            }
        }

        throw new InvalidOperationException("The match did not end within " + FrameLimit + " frames.");
    }

    void IMatchView.ShowTeams(string home, string away)
    {
    }

    void IMatchView.ShowPeriod(string period)
    {
    }

    void IMatchView.ShowTime(string minute)
    {
    }

    void IMatchView.ShowScore(int home, int away)
    {
    }

    void IMatchView.AddFeedItem(FeedItem item) => feed?.Invoke(item);

    void IMatchView.ShowStrengthPanel(bool visible, string text, string? powerPlaySide)
    {
    }

    void IMatchView.LoadScene(string baseName) => miniGame = baseName;

    bool IMatchView.ShowsTexts => feed is not null;

    void ICelebrationStage.SetCelebrationVisible(bool visible)
    {
    }

    void ICelebrationStage.SetGoalVisible(bool visible)
    {
    }

    void ICelebrationStage.SetGoalTeam(string team)
    {
    }

    void ICelebrationStage.SetTrigger(CelebrationAnimator animator, string trigger)
    {
        if (trigger == "Foul")
        {
            counters.Fouls++;
        }
    }

    void ICelebrationStage.PlaySound(string cue)
    {
    }

    void ICelebrationStage.OpenScreen(string name) => openScreen = name;

    private MatchLoop Open()
    {
        openScreen = null;
        var match = new PlayMatch(this, services);
        match.Open();
        return new MatchLoop(match);
    }

    /// <summary>The stand-in player: wins the share, and a scored shot has been celebrated on its own screen.</summary>
    private void AnswerMiniGame()
    {
        var game = miniGame;
        miniGame = null;
        switch (game)
        {
            case ScreenNames.BulyPlay:
                counters.FaceOffs++;
                break;
            case ScreenNames.Shooting:
                counters.ShotHandOffs++;
                break;
            case ScreenNames.Passing:
                counters.Passes++;
                break;
            case ScreenNames.Dribbling:
                counters.Dribbles++;
                break;
        }

        var callback = Utils.resultCallback ?? throw new InvalidOperationException("A mini-game started without a receiver.");
        if (GameRandom.Value() < winShare)
        {
            PlayMatch.dontAnim = game == ScreenNames.Shooting;
            callback.Result_Success();
        }
        else
        {
            callback.Result_Fail();
        }
    }

    private struct Counters
    {
        public int Shots;
        public int OpeningFaceOffs;
        public int OpeningHandedOver;
        public int FaceOffs;
        public int ShotHandOffs;
        public int Passes;
        public int Dribbles;
        public int Fouls;
        public int Frames;

        public readonly MatchOutcome ToOutcome(int periods) => new(
            PlayMatch.scoreHome,
            PlayMatch.scoreAway,
            periods,
            Shots,
            OpeningFaceOffs,
            OpeningHandedOver,
            FaceOffs,
            ShotHandOffs,
            Passes,
            Dribbles,
            Fouls,
            Frames);
    }
}
