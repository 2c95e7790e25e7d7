using System.Numerics;
using Ballhockey.Platform.Physics;
using Ballhockey.Platform.Randomness;
using Ballhockey.Platform.Timing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;

namespace Ballhockey.Training.Dribble;

/// <summary>
/// The dribble: bring the ball past two to four chasing defenders to the finish line. Play is frozen
/// while the ready panel fades, on real time.
/// </summary>
public sealed class DribblingScreen : MiniGameScreen
{
    public const string BaseName = ScreenNames.Dribbling;
    public const string FinishTag = "Finish";
    public const float FinishDepth = 0.5f;

    private readonly List<EnemyDribbling> enemies = [];

    public DribblingScreen(int aspect)
        : base(aspect)
    {
        FieldTop = HalfHeight - 1.0f;
        FieldBottom = -HalfHeight + 0.4f;
        ballSpawnLeft = new Vector2(-1.5f, FieldBottom + 0.8f);
        ballSpawnRight = new Vector2(1.5f, FieldBottom + 0.8f);
        // Opposite corners of the defenders' spawn area. Its lower edge is 2.2 above the ball's
        // line (3 - 0.8), so they start ahead of the ball. HalfHeight must exceed 2.9, or the area
        // turns upside down.
        enemySpawnLeftDown = new Vector2(-2f, FieldBottom + 3f);
        enemySpawnRightUp = new Vector2(2f, FieldTop - 1.4f);
    }

    public float FieldTop { get; }

    public float FieldBottom { get; }

    public Vector2 ballSpawnLeft { get; }

    public Vector2 ballSpawnRight { get; }

    public Vector2 enemySpawnLeftDown { get; }

    public Vector2 enemySpawnRightUp { get; }

    public BallDribling? Ball { get; private set; }

    // Space held is the press on the ball, the arrows steer it the way the finger would.
    protected override KeyPlay? KeyPlay => Ball is { result: SituationResult.Null } ball ? new KeyPlay(ToCanvas(ball.rb.Position), default, KeyAim.Stick) : null;

    public IReadOnlyList<EnemyDribbling> Enemies => enemies;

    /// <summary>Where the joystick waits, drawn before the first press so the player sees how the ball is steered.</summary>
    public Vector2 JoystickRest => new(0, FieldBottom + 2.1f);

    public Panel? readyCanvas { get; private set; }

    public Panel? resultCanvas { get; private set; }

    public Label? ResultLabel { get; private set; }

    protected override string Situation => "Dribbling";

    protected override void Build()
    {
        EnemyDribbling.Reset();
        Physics.Gravity = Vector2.Zero;
        BuildField();
        var x = GameRandom.Range(ballSpawnLeft.X, ballSpawnRight.X);
        Ball = new BallDribling(Physics, new Vector2(x, ballSpawnLeft.Y), Decided);
        Engine.Time.TimeScale = 0f;
        var count = GameRandom.Range(2, 5);
        for (var i = 0; i < count; i++)
        {
            var ex = GameRandom.Range(enemySpawnLeftDown.X, enemySpawnRightUp.X);
            var ey = GameRandom.Range(enemySpawnLeftDown.Y, enemySpawnRightUp.Y);
            enemies.Add(new EnemyDribbling(Physics, new Vector2(ex, ey), GameRandom.Range(0.6f, 1.3f), () => Ball.rb.Position));
        }

        Field.Add(new DrawNode("DribblingField", new DribblingArt(this).Paint) { Size = Field.Size });
        Hint("DRIBBLE_MOVE_HINT", 30);
        (resultCanvas, ResultLabel) = ResultCard("ResultPanel", "ResultLabel");
        readyCanvas = ReadyOverlay();
        BuildPracticePanel(RestartScene);
        StartFadeReady();
    }

    public void StartFadeReady() => Timers.AfterReal(1f, () => Timers.Start(FadeReady()));

    public IEnumerator<Wait> FadeReady() => FadeOutReady(readyCanvas!, realTime: true, StartPlayClock);

    public IEnumerator<Wait> FadeEnd() => FadeSteps(resultCanvas!, 0.02f, 1f, realTime: true, End);

    /// <summary>
    /// Reads the label as well as the ball's result, so the verdict must be written before the fade
    /// that leads here starts.
    /// </summary>
    public void End() => Report(Ball!.result == SituationResult.Won, ResultLabel!.Text);

    protected override void Update(float dt)
    {
        foreach (var touch in FingerTouches())
        {
            Ball?.Update(touch, ToWorld(touch.Position), dt);
        }

        foreach (var enemy in enemies)
        {
            enemy.Chase();
        }

        Physics.Step(dt);
    }

    private void Decided(SituationResult outcome)
    {
        SetSituationVerdict(ResultLabel!, outcome == SituationResult.Won);
        Timers.Start(FadeEnd());
    }

    private void BuildField()
    {
        // Boards all round: they only deflect the ball. The finish is a line just below the top board.
        BuildBoards(FieldTop, FieldBottom);
        // The centre sits half a depth (0.25) below the top board, so the strip spans the top 0.5
        // of the field. As a sensor it registers contact without stopping the ball.
        var finish = Physics.CreateBody(BodyKind.Static, new Vector2(0, FieldTop - (FinishDepth / 2f)), FinishTag);
        finish.AddBox(BoardRight - BoardLeft, FinishDepth, isSensor: true);
    }
}
