using System.Globalization;
using System.Numerics;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Physics;
using Ballhockey.Platform.Randomness;
using Ballhockey.Platform.Timing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;

namespace Ballhockey.Training.Faceoff;

/// <summary>
/// The face-off: the ball is dropped between two sticks and the player must click it before it
/// touches anything. The outcome travels to "BulyResult" in <see cref="bulyState"/>.
/// </summary>
public sealed class BulyHandler : MiniGameScreen
{
    public const string BaseName = ScreenNames.BulyPlay;

    /// <summary>World gravity of the drop; each ball scales it by its own draw.</summary>
    public const float DropGravity = 9.81f;

    public enum BulyState
    {
        None = 0,
        Won = 1,
        Lost = 2,
    }

    public BulyHandler(int aspect)
        : base(aspect)
    {
    }

    public static BulyState bulyState { get; set; } = BulyState.None;

    public Panel? readyCanvas { get; private set; }

    /// <summary>Left and right end of the line the ball appears on.</summary>
    public (Vector2 First, Vector2 Second) spawnRange { get; private set; }

    /// <summary>The marker "BallDownEdge": the bottom edge the ball is aimed at.</summary>
    public (Vector2 First, Vector2 Second) BallDownEdge { get; private set; }

    public BulyBall? Ball { get; private set; }

    // Space is the click on the ball, right where it is.
    protected override KeyPlay? KeyPlay => Ball is { Decided: false } ball ? new KeyPlay(ToCanvas(ball.Position), default, KeyAim.AtPress) : null;

    public float FloorY => -HalfHeight + (FaceoffArt.FloorHeight / UnitsPerMetre);

    public static void Reset() => bulyState = BulyState.None;

    protected override string Situation => "Buly";

    protected override void Build()
    {
        bulyState = BulyState.None;
        Physics.Gravity = new Vector2(0, -DropGravity);
        var top = HalfHeight - 1.6f;
        spawnRange = (new Vector2(-1.8f, top), new Vector2(1.8f, top));
        BallDownEdge = (new Vector2(-1.5f, FloorY), new Vector2(1.5f, FloorY));
        BuildFloor();

        Field.Add(new DrawNode("Arena", PaintArena) { Size = Field.Size });
        Hint("FACEOFF_HINT", 60);
        Field.Add(new DrawNode("BallView", PaintBall) { Size = Field.Size });

        readyCanvas = ReadyOverlay();
        Timers.After(0.7f, StartFade);
    }

    public void StartFade()
    {
        if (readyCanvas is { } panel)
        {
            Timers.Start(fade(panel));
        }
    }

    /// <summary>The ready panel fades out in steps of 0.02; then the ball comes after a random wait.</summary>
    public IEnumerator<Wait> fade(Panel panel) => FadeOutReady(panel, realTime: false, () => Timers.After(GameRandom.Range(0.5f, 3f), DropBuly));

    public void DropBuly()
    {
        if (Ball is not null)
        {
            return;
        }

        var x = GameRandom.Range(spawnRange.First.X, spawnRange.Second.X);
        Ball = new BulyBall(Physics, new Vector2(x, spawnRange.First.Y), BallDownEdge, Decide);

        // Start, aim and fall of each drop, so a face-off that feels unfair can be retraced.
        GameLog.Write(string.Format(
            CultureInfo.InvariantCulture,
            "face-off drop from {0:0.000} {1:0.000} to x {2:0.000}, gravity {3:0.000}",
            x,
            spawnRange.First.Y,
            Ball.TargetX,
            DropGravity * Ball.Body.GravityScale));
    }

    protected override void Update(float dt)
    {
        if (Ball is { Decided: false } ball && FingerTouches() is [{ Phase: TouchPhase.Began } touch, ..])
        {
            ball.Tap(ToWorld(touch.Position));
        }

        Physics.Step(dt);
    }

    private void Decide(BulyState state)
    {
        bulyState = state;
        SessionHost.Navigator.Open(ScreenNames.WithAspect(ScreenNames.BulyResult, Aspect));
    }

    private void BuildFloor()
    {
        // The floor ends every face-off that nobody clicks; the side walls catch a ball that drifts wide.
        var floor = Physics.CreateBody(BodyKind.Static, Vector2.Zero, "Floor");
        floor.AddEdge(new Vector2(-20, FloorY), new Vector2(20, FloorY));
        var walls = Physics.CreateBody(BodyKind.Static, Vector2.Zero, "Wall");
        walls.AddEdge(new Vector2(-HalfWidth, FloorY), new Vector2(-HalfWidth, HalfHeight + 5));
        walls.AddEdge(new Vector2(HalfWidth, FloorY), new Vector2(HalfWidth, HalfHeight + 5));
    }

    private void PaintArena(IPainter p, Rect box, float opacity)
    {
        FaceoffArt.Arena(p, box, opacity);
        var floorTop = ToCanvas(new Vector2(0, FloorY)).Y;
        var edgeA = ToCanvas(BallDownEdge.First);
        var edgeB = ToCanvas(BallDownEdge.Second);
        p.FillEllipse((edgeA + edgeB) / 2f + new Vector2(0, 30), new Vector2((edgeB.X - edgeA.X) / 2f, 26), Palette.Ice.WithAlpha(0.08f * opacity));
        p.FillCircle(new Vector2(box.Center.X, floorTop + 30), 14, Palette.Line.Faded(opacity));
        FaceoffArt.Sticks(p, box, Kits, floorTop, (edgeA.X + 40, edgeB.X - 40), (0, 0), opacity);
    }

    private void PaintBall(IPainter p, Rect box, float opacity)
    {
        if (Ball is { Decided: false } ball)
        {
            var c = ToCanvas(ball.Position);
            var floorY = ToCanvas(new Vector2(0, FloorY)).Y;
            var near = Math.Clamp(1f - ((floorY - c.Y) / 900f), 0.2f, 1f);
            p.FillEllipse(new Vector2(c.X, floorY + 8), new Vector2(Units(BulyBall.Radius) * near, 14 * near), Palette.Shadow.Faded(opacity));
            MiniGameArt.Ball(p, c, Units(BulyBall.Radius), opacity);
        }
        else if (Ball is null && readyCanvas is { Visible: false })
        {
            // The referee's hand waits above the sticks.
            var hand = ToCanvas(new Vector2(0, spawnRange.First.Y + 0.5f));
            p.FillRoundedRect(new Rect(hand.X - 200, hand.Y - 40, 400, 80), 40, Palette.Ice.WithAlpha(0.12f * opacity));
        }
    }
}
