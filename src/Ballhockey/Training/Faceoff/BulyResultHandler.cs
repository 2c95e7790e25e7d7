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

    private float progress;
    private bool won;

    public BulyResultHandler(int aspect)
        : base(aspect)
    {
    }

    public Panel? resultCanvas { get; private set; }

    public Label? ResultLabel { get; private set; }

    protected override void Build()
    {
        Root.Add(new DrawNode("FaceoffAnimation", PaintAnimation) { Size = Root.Size });
        (resultCanvas, ResultLabel) = ResultCard("ResultPanel", "ResultLabel");
        resultCanvas.Visible = false;
        BuildPracticePanel(PlayAgain);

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
        p.FillGradient(box, Palette.BackgroundLight.Faded(opacity), Palette.Background.Faded(opacity));
        var floorY = box.Bottom - 520;
        p.FillGradient(new Rect(box.X, floorY, box.Width, box.Bottom - floorY), MiniGameArt.Floor.Faded(opacity), MiniGameArt.FloorDark.Faded(opacity));
        var c = box.Center.X;
        var ours = won ? MathF.Sin(progress * MathF.PI) * 120 : 0;
        var theirs = won ? 0 : MathF.Sin(progress * MathF.PI) * 120;
        FaceoffArt.Sticks(p, box, floorY, (c - 60, c + 60), (ours, theirs), opacity);
        var side = won ? -1f : 1f;
        var ball = new Vector2(c + (side * progress * 420), floorY - 40 - (MathF.Sin(progress * MathF.PI) * 260));
        MiniGameArt.Ball(p, ball, Units(BulyBall.Radius), opacity);
        var glow = (won ? Palette.Good : Palette.Bad).WithAlpha(0.18f * progress * opacity);
        p.FillCircle(new Vector2(c + (side * 420), floorY - 60), 220, glow);
    }
}
