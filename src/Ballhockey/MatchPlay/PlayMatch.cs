using System.Numerics;
using Ballhockey.Career;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Session;
using Ballhockey.Training;
using Ballhockey.Training.Shots;

namespace Ballhockey.MatchPlay;

/// <summary>
/// The live match of the managed team: one object per opening of the match screen, over the class-wide
/// match state. It talks to the screen only through <see cref="IMatchView"/>.
/// </summary>
public sealed partial class PlayMatch : ISituationResult, ICelebResult, IMatchInPlay
{
    /// <summary>Distance between two feed items.</summary>
    public static readonly Vector2 deltaPosition = new(0f, 139.3f);

    private static readonly string[] MinuteTexts = [.. Enumerable.Range(0, 17).Select(m => m + "\"")];

    private readonly IMatchView view;
    private readonly MatchServices services;
    private readonly Celebrations celebrations;
    private readonly Action runGame;
    private readonly bool showsTexts;

    // Screen values: they start afresh with every opening of the screen.
    internal Vector2 targetPos;
    internal bool scrolling;
    internal int eventCount;
    internal float timeDelta;
    internal bool gameRunning;
    internal bool skipTime;
    internal float takeBallChance = 0.2f;
    internal float sequenceIncreaseTimeChance = 0.1f;
    internal float foulChance = 0.11f;

    public PlayMatch(IMatchView view, MatchServices services)
    {
        this.view = view ?? throw new ArgumentNullException(nameof(view));
        this.services = services ?? throw new ArgumentNullException(nameof(services));
        Timers = new MatchTimers();
        celebrations = new Celebrations(view, Timers.After);
        runGame = RunGame;
        showsTexts = view.ShowsTexts;
    }

    /// <summary>The screen's delayed calls on scaled time (item pauses, celebrations, the goal's score).</summary>
    public MatchTimers Timers { get; }

    /// <summary>Where the first feed item of the screen goes.</summary>
    public Vector2 FirstEventPosition { get; init; }

    /// <summary>The feed container's position; it moves up by one item for every item from the eighth on.</summary>
    public Vector2 ContainerPosition { get; internal set; }

    /// <summary>Upward speed of the feed while it scrolls, in canvas units per second.</summary>
    public float ScrollVelocity { get; private set; }

    /// <summary>A goal, foul or siren is playing and has not reported yet: no tick may run meanwhile.</summary>
    public bool CelebrationPending { get; private set; }

    public bool GameRunning => gameRunning;

    /// <summary>The strength panel as last shown: visible during penalties, with "5 on 4" style text.</summary>
    public bool StrengthPanelVisible { get; private set; }

    /// <summary>The panel's text; a headless match writes none.</summary>
    public string StrengthPanelText { get; private set; } = string.Empty;

    /// <summary>Width the feed's scroll speed is measured against (the reference canvas).</summary>
    public const float FeedWidth = 1080f;

    /// <summary>Opening the match screen: rebuild the feed, show the scoreboard, then resume or start.</summary>
    public void Open()
    {
        instance = this;
        latestPos = FirstEventPosition + deltaPosition;
        RebuildFeed();
        ShowScoreboard();
        if (continuePlay)
        {
            if (powerPlay)
            {
                ShowStrength(true);
            }

            continuePlay = false;
            Result();
        }
        else if (periodOver)
        {
            _PeriodOver = false;
            gameRunning = true;
        }
        else
        {
            FreshStart();
            gameRunning = true;
        }
    }

    /// <summary>Advances the clock one minute; true when that ended the period.</summary>
    public bool IncreaseTime()
    {
        eventsInRow = 0;
        time += 1;

        // The sixteenth minute is never shown: it is the end of the period.
        if (time < 16)
        {
            view.ShowTime(MinuteText(time));
        }

        ChangeLine(false);
        HandlePowerplay("NoOne");
        if (time >= 16)
        {
            time = 15;
            view.ShowTime(MinuteText(time));
            gameRunning = false;
            _PeriodOver = true;
            GameLog.Write("End of period!");
            return true;
        }

        return false;
    }

    public void PeriodEnd() => view.OpenScreen(ScreenNames.PeriodOver);

    MatchSituation IMatchInPlay.Situation =>
        new(homeTeamName, awayTeamName, scoreHome, scoreAway, Screen.ScreenText.Period(period), MinuteText(time));

    /// <summary>From a mini-game's pause: the match is given up (the caller opens the league home).</summary>
    void IMatchInPlay.Leave() => LeaveMatch();

    /// <summary>
    /// The player leaves the match: nothing of it is kept and nothing was saved, so the week is still to play
    /// and the next start of this fixture is a fresh match.
    /// </summary>
    public static void LeaveMatch()
    {
        continuePlay = false;
        periodOver = false;
        events = null;
        dontAnim = false;
        instance = null;
        todoNext.Clear();
        todoNext2 = null;
        unsubcribeEvent = null;
        Shooting.MatchShot = null;
        MiniGameKits.Reset();
        Utils.resultCallback = null;
        Utils.result = SituationResult.Null;
        MatchTally.Reset();
    }

    public void RunGame() => gameRunning = true;

    /// <summary>The end-of-period siren; the break screen opens when it has played.</summary>
    internal void PlaySiren()
    {
        CelebrationPending = true;
        celebrations.PeriodEnd();
    }

    /// <summary>Prepares the next period; the break screen calls it just before it opens the match again.</summary>
    public static void InitializeNewPeriod()
    {
        period += 1;

        // An empty feed; the list of the period before, kept for its room, when there is one.
        events?.Clear();
        events ??= new List<GameEvent>(PeriodLines);
        StartPeriod();
    }

    /// <summary>"1st", "2nd", "3rd", then "O" for every overtime period.</summary>
    public static string PeriodText(int number) => number switch
    {
        1 => "1st",
        2 => "2nd",
        3 => "3rd",
        _ => "O",
    };

    public static string MinuteText(int minute) => minute is >= 0 and < 17 ? MinuteTexts[minute] : minute + "\"";

    /// <summary>The first word of a team name, as the scoreboard and commentary use it.</summary>
    public static string ShortName(string? name)
    {
        // The first piece of the name split at whitespace: empty when the name begins with it.
        var text = name ?? string.Empty;
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsWhiteSpace(text[i]))
            {
                return text[..i];
            }
        }

        return text;
    }

    private void FreshStart()
    {
        eventCount = 0;
        scrolling = false;
        timeDelta = 0;
        targetPos = Vector2.Zero;
        skipTime = false;
        scoreAway = 0;
        scoreHome = 0;
        _PeriodOver = false;
        eventsInRow = 0;
        homeFouls = awayFouls = 0;
        goals.Clear();
        homeBulyWons = awayBulyWons = 0;
        PeriodOver.homeShots = PeriodOver.awayShots = 0;
        MatchTally.Begin();
        StartPeriod();
        ShowScoreboard();
        LoadTables();
        var factors = services.StrengthFactors();
        playersMultiplierIncrease = factors.PlayersIncrease;
        energyMultiplierIncrease = factors.EnergyIncrease;
        playersMultiplierDecrease = factors.PlayersDecrease;
        energyMultiplierDecrease = factors.EnergyDecrease;
        view.PlaySound("Ready");
    }

    /// <summary>What every period starts from, the first one of a match included.</summary>
    private static void StartPeriod()
    {
        time = 1;
        firstBulyDropped = false;
        actualAwayLine = 1;
        actualHomeLine = 1;
        awayLineStartTime = 0;
        homeLineStartTime = 0;
        homePlayers = 5;
        awayPlayers = 5;
        powerPlay = false;
        eventSequnce = false;
        penaltyBench = [];
        ApplyChosenSpeed();
        gameSpeedChange = 0;
        homeShoots = awayShoots = 0;

        // A step still pending when the clock ended a period belongs to that period, or to an earlier match.
        todoNext.Clear();
        todoNext2 = null;
        unsubcribeEvent = null;
    }

    /// <summary>Tick interval and scroll divisor of the speed the player has chosen, so indicator and pace always agree.</summary>
    private static void ApplyChosenSpeed()
    {
        var speed = MatchUI.actualSpeed;
        var known = speed >= 0 && speed < MatchUI.gameSpeeds.Length;
        gameSpeed = known ? MatchUI.gameSpeeds[speed] : 1.0f;
        scrollSpeed = known ? MatchUI.scrollSpeeds[speed] : 4.0f;
    }

    private void LoadTables()
    {
        var tables = services.Commentary.For(services.Language(), services.ReadText);
        FOULS = tables.Fouls;
        MID = tables.Mid;
        PASSING = tables.Passing;
        PASSING_FAIL = tables.PassingFail;
        BALL_CHANGES = tables.BallChanges;
        OFFENSE = tables.Offense;
        GOAL = tables.Goal;
        NO_GOAL = tables.NoGoal;
        POWERPLAY = tables.Powerplay;
        OFFSIDE = tables.Offside;
        FLOORING = tables.Flooring;
        DRIBBLING = tables.Dribbling;
        DRIBBLING_FAIL = tables.DribblingFail;
        COMMON = tables.Common;
    }

    private void ShowScoreboard()
    {
        view.ShowPeriod(PeriodText(period));
        view.ShowTime(MinuteText(time));
        view.ShowScore(scoreHome, scoreAway);
        homeTeamName = ShortName(homeTeam?.Name);
        awayTeamName = ShortName(awayTeam?.Name);
        view.ShowTeams(homeTeamName, awayTeamName);
    }
}
