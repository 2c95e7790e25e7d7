/*
 * Holds in static fields what the steps of a match share: sides, clock, score, possession,
 * penalties, pending steps and commentary tables. FreshStart and StartPeriod give many of them
 * their starting values, and the play methods read and change them from tick to tick. Open looks
 * at continuePlay and periodOver to tell a match that goes on from a new one. IncreaseTime ends a
 * period through _PeriodOver, whose setter also sets off the siren or the break screen.
 */
using System.Numerics;
using Ballhockey.Model;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.MatchPlay;

// The running match. It outlives the match screen, which closes for every mini-game and every break.
public sealed partial class PlayMatch
{
    internal static Vector2 latestPos;
    public static PlayMatch? instance;
    public static Color homeColor;
    public static Color awayColor;
    public static Team? homeTeam;
    public static Team? awayTeam;
    public static int period;
    /// <summary>
    /// Runs from 1 to 15 in play; IncreaseTime reaches 16 for a moment, which ends the period, and
    /// puts it back to 15.
    /// </summary>
    internal static int time;
    public static string? playerTeam;
    public static MacthProgress macthProgress;
    /// <summary>
    /// Names both the branch that Result takes and the mini-game that HandOver loads, so it must be
    /// set before either is called.
    /// </summary>
    internal static string? situation;
    public static List<GameEvent>? events;
    /// <summary>
    /// Set by HandOver and cleared by Open, which then calls Result instead of starting afresh.
    /// </summary>
    public static bool continuePlay;
    public static int scoreHome;
    public static int scoreAway;
    internal static bool firstBulyDropped;
    public static string? ballOwner;
    /// <summary>
    /// 1 to 3 pick a line in LineOf; any other number gives an empty line, and ReturnRandomPlayer
    /// then falls back to the goalkeeper.
    /// </summary>
    internal static int actualHomeLine;
    internal static int actualAwayLine;
    internal static int homeLineStartTime;
    internal static int awayLineStartTime;
    internal static bool powerPlay;
    internal static int homePlayers;
    internal static int awayPlayers;
    /// <summary>
    /// StartPeriod puts a new list here, so a reference kept from the period before no longer shows
    /// who is benched.
    /// </summary>
    internal static List<Penalty> penaltyBench = [];
    internal static List<Goal> goals = [];
    internal static string homeTeamName = string.Empty;
    internal static string awayTeamName = string.Empty;
    internal static List<MatchAction> todoNext = [];
    internal static MatchAction? todoNext2;
    internal static MatchAction? unsubcribeEvent;
    /// <summary>
    /// Set by EventSequence and cleared when it schedules a TakeBall; while true, NormalPlayClock
    /// seldom moves the clock and skips its own change of possession.
    /// </summary>
    internal static bool eventSequnce;
    internal static string? shooting;
    internal static bool periodOver;
    internal static float gameSpeed;
    internal static float scrollSpeed;
    public static float gameSpeedChange;
    /// <summary>
    /// Ticks since the clock last moved, the opening face-off not counted.
    /// </summary>
    internal static int eventsInRow;
    public static bool dontAnim;
    /// <summary>
    /// The tables are loaded by FreshStart only, so a match resumed after a mini-game relies on
    /// them still being here.
    /// </summary>
    internal static string[] FOULS = [];
    internal static string[] MID = [];
    internal static string[] PASSING = [];
    internal static string[] PASSING_FAIL = [];
    internal static string[] BALL_CHANGES = [];
    internal static string[] OFFENSE = [];
    internal static string[] GOAL = [];
    internal static string[] NO_GOAL = [];
    internal static string[] POWERPLAY = [];
    internal static string[] OFFSIDE = [];
    internal static string[] FLOORING = [];
    internal static string[] DRIBBLING = [];
    internal static string[] DRIBBLING_FAIL = [];
    internal static string[] COMMON = [];
    /// <summary>
    /// StartPeriod zeroes the shots for each period, while fouls and face-off wins run on until
    /// FreshStart.
    /// </summary>
    public static int homeShoots;
    public static int awayShoots;
    public static int homeFouls;
    public static int awayFouls;
    public static int homeBulyWons;
    public static int awayBulyWons;
    /// <summary>
    /// CalcChance multiplies a chance by one pair of these: 0.55 with decrease factors of 0.9 and 1
    /// becomes 0.495.
    /// </summary>
    internal static float playersMultiplierIncrease;
    internal static float energyMultiplierIncrease;
    internal static float playersMultiplierDecrease;
    internal static float energyMultiplierDecrease;

    /// <summary>The zone in which the team with the ball plays, seen from that team.</summary>
    public enum MacthProgress
    {
        Mid = 0,
        Defence = 1,
        Offense = 2,
    }

    /// <summary>The period has ended. Writing true plays the siren (or opens the break at once after a deciding overtime).</summary>
    public static bool _PeriodOver
    {
        get => periodOver;
        set
        {
            periodOver = value;
            // Clearing the flag, or setting it while no match object is registered, only stores
            // the value.
            if (!value || instance is null)
            {
                return;
            }

            // Period 3 ending 2:1 plays the siren, and so does period 4 at 2:2; period 4 at 3:2
            // goes straight to the break screen.
            if (period < 4 || scoreHome == scoreAway)
            {
                instance.PlaySiren();
            }
            else
            {
                instance.PeriodEnd();
            }
        }
    }

    /// <summary>Minute of the current period.</summary>
    public static int Time => time;

    /// <summary>Back to the values the game starts with (tests).</summary>
    public static void Reset()
    {
        // Repeats the starting values of the static fields, so a new one needs a line here too, or
        // its value carries over into the next test.
        latestPos = Vector2.Zero;
        instance = null;
        homeColor = default;
        awayColor = default;
        homeTeam = null;
        awayTeam = null;
        period = 0;
        time = 0;
        playerTeam = null;
        macthProgress = MacthProgress.Mid;
        situation = null;
        events = null;
        continuePlay = false;
        scoreHome = 0;
        scoreAway = 0;
        firstBulyDropped = false;
        ballOwner = null;
        actualHomeLine = 0;
        actualAwayLine = 0;
        homeLineStartTime = 0;
        awayLineStartTime = 0;
        powerPlay = false;
        homePlayers = 0;
        awayPlayers = 0;
        penaltyBench = [];
        goals = [];
        homeTeamName = string.Empty;
        awayTeamName = string.Empty;
        todoNext = [];
        todoNext2 = null;
        unsubcribeEvent = null;
        eventSequnce = false;
        shooting = null;
        periodOver = false;
        gameSpeed = 0;
        scrollSpeed = 0;
        gameSpeedChange = 0;
        eventsInRow = 0;
        dontAnim = false;
        FOULS = MID = PASSING = PASSING_FAIL = BALL_CHANGES = OFFENSE = GOAL = [];
        NO_GOAL = POWERPLAY = OFFSIDE = FLOORING = DRIBBLING = DRIBBLING_FAIL = COMMON = [];
        homeShoots = awayShoots = homeFouls = awayFouls = homeBulyWons = awayBulyWons = 0;
        playersMultiplierIncrease = energyMultiplierIncrease = playersMultiplierDecrease = energyMultiplierDecrease = 0;
    }
}
