using System.Numerics;
using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Randomness;
using Ballhockey.Platform.Timing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;

namespace Ballhockey.Training.Shots;

/// <summary>
/// One shot at the goal: press on the ball, release over one of the five target areas. A draw against
/// the save chance decides whether the goalie gets there. Further swipes after the release are ignored.
/// </summary>
public sealed class Shooting : MiniGameScreen
{
    public const string BaseName = ScreenNames.Shooting;
    public const float HandleDelay = 0.6f;
    public const float FlightSeconds = 0.45f;
    public const float CelebrationSeconds = 2.45f;

    private readonly ShootingArt art;
    private readonly ShotArea[] targets;
    private IMatchShot? handedOver;
    private bool shotTaken;

    public Shooting(int aspect)
        : base(aspect)
    {
        art = new ShootingArt(this);
        var top = HalfHeight - 1.9f;
        var bottom = top - 2.4f;
        var mid = (top + bottom) / 2f;
        GoalTop = top;
        GoalBottom = bottom;
        leftTop = new ShotArea("leftTop", new Vector2(-2f, top), new Vector2(-0.7f, mid));
        rightTop = new ShotArea("rightTop", new Vector2(0.7f, top), new Vector2(2f, mid));
        leftDown = new ShotArea("leftDown", new Vector2(-2f, mid), new Vector2(-0.7f, bottom));
        rightDown = new ShotArea("rightDown", new Vector2(0.7f, mid), new Vector2(2f, bottom));
        centerDown = new ShotArea("centerDown", new Vector2(-0.7f, mid), new Vector2(0.7f, bottom));
        BallSpot = new Vector2(0, -HalfHeight + 2.4f);
        ballPlace = new ShotArea("ballPlace", BallSpot + new Vector2(-0.8f, 0.8f), BallSpot + new Vector2(0.8f, -0.8f));
        targets = [leftTop, rightTop, leftDown, rightDown, centerDown];
    }

    /// <summary>Set by the match with <c>Utils.chance</c> right before it hands a shot over; taken and cleared when the screen opens.</summary>
    public static IMatchShot? MatchShot { get; set; }

    public bool shooting { get; private set; }

    public ShotArea ballPlace { get; }

    public ShotArea leftTop { get; }

    public ShotArea rightTop { get; }

    public ShotArea leftDown { get; }

    public ShotArea rightDown { get; }

    public ShotArea centerDown { get; }

    public IReadOnlyList<ShotArea> Targets => targets;

    public float GoalTop { get; }

    // The arrows move a mark over the goal, starting in its middle; Space held and let go is the drag from the ball to it.
    protected override KeyPlay? KeyPlay => shotTaken ? null : new KeyPlay(ToCanvas(BallSpot), ToCanvas(new Vector2(0, (GoalTop + GoalBottom) / 2f)), KeyAim.Mark);

    public float GoalBottom { get; }

    public Vector2 BallSpot { get; }

    /// <summary>Triggers of the ball: the five areas, "centerDown2" and "miss".</summary>
    public Platform.Animation.Animator ballAnim { get; } = new();

    /// <summary>Triggers of the goalie: the five areas.</summary>
    public Platform.Animation.Animator goalieAnim { get; } = new();

    public Panel? endCanvas { get; private set; }

    public Label? EndLabel { get; private set; }

    public Panel? Celebration { get; private set; }

    public SituationResult result { get; private set; } = SituationResult.Null;

    /// <summary>Where the finger is while aiming, in world units.</summary>
    public Vector2? Aim { get; private set; }

    /// <summary>The area under the finger while aiming.</summary>
    public ShotArea? AimedArea => Aim is { } a ? AreaAt(a) : null;

    /// <summary>The save threshold this shot uses.</summary>
    public float Threshold => GoalieMoves.SaveThreshold(Utils.training, handedOver is not null, Utils.chance);

    public static void Reset() => MatchShot = null;

    public static bool CheckIfPositionIsInside(ShotArea area, Vector2 point) => area.Contains(point);

    public static string ChooseRandomGoalieMove(string goal) => GoalieMoves.ChooseRandomGoalieMove(goal);

    protected override string Situation => "Shooting";

    protected override void Build()
    {
        handedOver = MatchShot;
        MatchShot = null;
        result = SituationResult.Null;
        Field.Add(new DrawNode("ShootingField", art.Paint) { Size = Field.Size });
        Hint("SHOOT_HINT", Field.Size.Y - 260);
        (endCanvas, EndLabel) = ResultCard("EndPanel", "EndLabel");
        Celebration = BuildCelebration();
        BuildPracticePanel(RestartScene);
        art.Bind(ballAnim, goalieAnim);
    }

    protected override void Update(float dt)
    {
        foreach (var touch in FingerTouches())
        {
            Follow(touch);
        }
    }

    private void Follow(Touch touch)
    {
        var world = ToWorld(touch.Position);
        if (touch.Phase == TouchPhase.Began)
        {
            shooting = !shotTaken && CheckIfPositionIsInside(ballPlace, world);
            Aim = null;
        }
        else if (touch.Phase == TouchPhase.Ended)
        {
            if (shooting)
            {
                Release(world);
            }

            shooting = false;
            Aim = null;
        }
        else if (shooting)
        {
            Aim = world;
        }
    }

    /// <summary>The shot at a released world point; only the first one of a screen counts.</summary>
    public void Release(Vector2 world)
    {
        if (shotTaken)
        {
            return;
        }

        shotTaken = true;
        shooting = false;
        art.ReleasedAt = world;
        var area = AreaAt(world);
        if (area is null)
        {
            ballAnim.SetTrigger(GoalieMoves.Miss);
            goalieAnim.SetTrigger(ChooseRandomGoalieMove(GoalieMoves.Miss));
            Timers.After(HandleDelay, HandleMiss);
            return;
        }

        if (GameRandom.Value() < Threshold)
        {
            result = SituationResult.Lost;
            ballAnim.SetTrigger(area.Name);
            goalieAnim.SetTrigger(area.Name);
            SetVerdict(EndLabel!, "SAVE_U", good: false);
            Timers.After(HandleDelay, HandleSave);
        }
        else
        {
            result = SituationResult.Won;
            var dive = ChooseRandomGoalieMove(area.Name);
            ballAnim.SetTrigger(GoalieMoves.GoalBallTrigger(area.Name, dive));
            goalieAnim.SetTrigger(dive);
            Timers.After(HandleDelay, HandleGoal);
        }
    }

    public void HandleGoal()
    {
        SetVerdict(EndLabel!, "GOAL_U", good: true);

        // The match skips its own celebration of this goal, horn included: the horn sounds here.
        Engine.Audio.Effects.PlayOneShot("Horn");
        if (Utils.training || handedOver is null)
        {
            Timers.Start(fade());
            return;
        }

        if (Celebration is { } panel)
        {
            panel.Find<Label>("CelebrationTeam")!.Text = handedOver.ShootingTeamName;
            panel.Visible = true;
            Timers.Tween(CelebrationSeconds, t => panel.Scale = 1f + (0.06f * MathF.Sin(t * MathF.PI * 6)));
        }

        Timers.After(CelebrationSeconds, HandleScore);
    }

    public void HandleSave()
    {
        SetVerdict(EndLabel!, "SAVE_U", good: false);
        Timers.Start(fade());
    }

    public void HandleMiss()
    {
        SetVerdict(EndLabel!, "MISS_U", good: false);
        Timers.Start(fade());
    }

    /// <summary>The end of the goal celebration.</summary>
    public void HandleScore() => Result();

    /// <summary>Nothing to do: no foul is called on the shooting screen.</summary>
    public void FoulResult()
    {
    }

    public IEnumerator<Wait> fade() => FadeSteps(endCanvas!, 0.02f, 1f, realTime: false, Result);

    public void Result()
    {
        if (Reported)
        {
            return;
        }

        var won = result == SituationResult.Won;
        if (won && !Utils.training)
        {
            handedOver?.GoalCelebrated();
        }

        Report(won, EndLabel!.Text);
    }

    /// <summary>The first target area holding the world point; a loop, as the aim is drawn every frame.</summary>
    private ShotArea? AreaAt(Vector2 world)
    {
        foreach (var area in targets)
        {
            if (CheckIfPositionIsInside(area, world))
            {
                return area;
            }
        }

        return null;
    }

    private Panel BuildCelebration()
    {
        var panel = Field.Add(new Panel("CelebrationPanel") { Frame = new Rect(80, (Field.Size.Y / 2f) - 260, Field.Size.X - 160, 420), Shadow = true, Color = Palette.Accent, Visible = false });
        panel.Add(new Label("CelebrationLabel", GameMultiLang.GetTraduction("GOAL_U")) { Frame = new Rect(30, 20, panel.Size.X - 60, 250), Bold = true, FontSize = 190, MinFontSize = 60, TextColor = Palette.TextDark });
        panel.Add(new Label("CelebrationTeam") { Frame = new Rect(30, 270, panel.Size.X - 60, 120), Bold = true, FontSize = 70, MinFontSize = 28, TextColor = Palette.TextDark });
        return panel;
    }
}
