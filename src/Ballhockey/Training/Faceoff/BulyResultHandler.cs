using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Timing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;

namespace Ballhockey.Training.Faceoff;

/// <summary>The face-off's verdict: the ball goes to the winner's stick, the verdict fades in, then the outcome is reported.</summary>
public sealed class BulyResultHandler : MiniGameScreen
{
    public const string BaseName = ScreenNames.BulyResult;
    public const float AnimationSeconds = 1.2f;

    /// <summary>How far the ball goes sideways to the winner, and the glow round where it ends, in canvas units.</summary>
    public const float BallTravel = 320f;

    public const float GlowRadius = 150f;

    private float progress;
    private bool won;

    public BulyResultHandler(int aspect)
        : base(aspect)
    {
    }

    public Panel? resultCanvas { get; private set; }

    public Label? ResultLabel { get; private set; }

    protected override string Situation => "Buly";

    protected override void Build()
    {
        Field.Add(new DrawNode("FaceoffAnimation", PaintAnimation) { Size = Field.Size });
        (resultCanvas, ResultLabel) = ResultCard("ResultPanel", "ResultLabel");
        resultCanvas.Visible = false;
        // The floor and the ball fill the lower part: the practice panel comes in above them.
        BuildPracticePanel(PlayAgain, top: 160f);

        Animator.On("won", () => Play(true));
        Animator.On("lost", () => Play(false));
        if (BulyHandler.bulyState == BulyHandler.BulyState.Won)
        {
            SetVerdict(ResultLabel, "WON_U", good: true);
            Animator.SetTrigger("won");
        }
        else
        {
            SetVerdict(ResultLabel, "LOST_U", good: false);
            Animator.SetTrigger("lost");
        }

        Timers.After(1.9f, ShowResult);
    }

    public void ShowResult()
    {
        if (resultCanvas is { } panel)
        {
            panel.Visible = true;
            Timers.Start(fade(panel));
        }
    }

    public IEnumerator<Wait> fade(Panel panel) => FadeSteps(panel, 0.02f, 1f, realTime: false, () => Timers.After(1f, end));

    public void end() => Report(BulyHandler.bulyState == BulyHandler.BulyState.Won, ResultLabel!.Text);

    public void PlayAgain() => SessionHost.Navigator.Open(ScreenNames.WithAspect(ScreenNames.BulyPlay, Aspect));

    private void Play(bool toUs)
    {
        won = toUs;
        Timers.Tween(AnimationSeconds, t => progress = t, Ease.OutCubic);
        Timers.After(AnimationSeconds, () => Animator.Finish(toUs ? "won" : "lost"));
    }

    private void PaintAnimation(IPainter p, Rect box, float opacity)
    {
        FaceoffArt.Arena(p, box, opacity);
        var floorY = FaceoffArt.FloorY(box);
        var c = box.Center.X;
        var ours = won ? MathF.Sin(progress * MathF.PI) * 120 : 0;
        var theirs = won ? 0 : MathF.Sin(progress * MathF.PI) * 120;
        FaceoffArt.Sticks(p, box, Kits, floorY, (c - 60, c + 60), (ours, theirs), opacity);
        // The ball ends by the winner's stick, its glow whole on the screen and above the floor.
        var side = won ? -1f : 1f;
        var ball = new Vector2(c + (side * progress * BallTravel), floorY - 40 - (MathF.Sin(progress * MathF.PI) * 260));
        var glow = (won ? Palette.Good : Palette.Bad).WithAlpha(0.18f * progress * opacity);
        p.FillCircle(new Vector2(c + (side * BallTravel), floorY - 60), GlowRadius, glow);
        MiniGameArt.Ball(p, ball, Units(BulyBall.Radius), opacity);
    }
}
