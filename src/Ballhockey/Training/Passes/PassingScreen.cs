/*
 * Runs one passing attempt, from a random layout to a reported result. Build creates the boards,
 * the players and the ball, and Update then turns the arrow and steps the physics. The ball's
 * first contact calls Decided, which writes the verdict and later starts Fade, and Fade reports
 * the outcome. Paint only reads the handler and the ball, converting world positions to canvas
 * positions.
 */
using System.Globalization;
using System.Numerics;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Timing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;

namespace Ballhockey.Training.Passes;

/// <summary>The passing game: a field from above, an arrow turning around the ball, one click to pass.</summary>
public sealed class PassingScreen : MiniGameScreen
{
    public const string BaseName = ScreenNames.Passing;
    public const float FadeStep = 0.015f;

    /// <summary>The field pictures; the last is never shown, by the pick rule.</summary>
    public static readonly Color[] backgrounds = [MiniGameArt.Floor, Color.Hex("#1F5A74"), Color.Hex("#274A86"), Color.Hex("#20406E")];

    public PassingScreen(int aspect)
        : base(aspect)
    {
        // World y grows upwards, so FieldTop is the larger value; with a HalfHeight of 5 the field
        // would run from 4.0 down to -4.6.
        FieldTop = HalfHeight - 1.0f;
        FieldBottom = -HalfHeight + 0.4f;
    }

    public float FieldTop { get; }

    public float FieldBottom { get; }

    public PassesHandler? Handler { get; private set; }

    public PassingBall? Ball { get; private set; }

    // Space passes, as a click anywhere does.
    protected override KeyPlay? KeyPlay => Ball is { } ball ? new KeyPlay(ToCanvas(ball.Position), default, KeyAim.AtPress) : null;

    public Panel? canvas { get; private set; }

    public Label? ResultLabel { get; private set; }

    protected override string Situation => "Passing";

    protected override void Build()
    {
        // The field is seen from above, so gravity must not bend the pass.
        Physics.Gravity = Vector2.Zero;
        // Larger than a player's radius of 0.28, which keeps the bodies 0.17 clear of the field's
        // edges.
        var inset = 0.45f;

        // The boards close the field, so every pass ends in a contact.
        BuildBoards(FieldTop, FieldBottom);
        Handler = new PassesHandler(Physics, new Vector2(BoardLeft + inset, FieldTop - inset), new Vector2(BoardRight - inset, FieldBottom + inset), backgrounds.Length);
        // Setup chooses the ball's spot, so it has to run before Handler.ball is read for the new
        // ball.
        Handler.Setup();
        Ball = new PassingBall(Physics, Handler.ball, Decided);
        GameLog.Write(LayoutLine(Handler, Ball));

        Field.Add(new DrawNode("PassingField", Paint) { Size = Field.Size });
        Hint("PASS_HINT", 30);
        (canvas, ResultLabel) = ResultCard("ResultPanel", "ResultLabel");
        BuildPracticePanel(RestartScene);
    }

    protected override void Update(float dt)
    {
        // Aiming comes before the step, so a pass starts moving in the frame of the touch. Once
        // the ball is passed, Aim ignores further touches.
        Ball?.Aim(dt, FingerTouches().Count > 0);
        Physics.Step(dt);
    }

    /// <summary>
    /// The result and the label text are read when the callback runs, not when the fade starts.
    /// </summary>
    public IEnumerator<Wait> Fade() => FadeSteps(canvas!, FadeStep, 1f, realTime: false, () => Report(Ball!.result == SituationResult.Won, ResultLabel!.Text));

    private void Decided(SituationResult outcome)
    {
        // The verdict must be on the label before Fade ends, because Fade reports the label's
        // text.
        SetSituationVerdict(ResultLabel!, outcome == SituationResult.Won);
        Timers.After(0.3f, () => Timers.Start(Fade()));
    }

    /// <summary>The layout in one line: where the ball and every player stand and how fast the arrow turns.</summary>
    public static string LayoutLine(PassesHandler handler, PassingBall ball)
    {
        ArgumentNullException.ThrowIfNull(handler);
        ArgumentNullException.ThrowIfNull(ball);
        static string At(Vector2 p) => string.Format(CultureInfo.InvariantCulture, "{0:0.000} {1:0.000}", p.X, p.Y);
        string Players(string tag) => string.Join(", ", handler.Players.Where(p => p.Tag == tag).Select(p => At(p.Position)));
        return string.Format(
            CultureInfo.InvariantCulture,
            "passing ball {0}, arrow {1} deg/s, team-mates {2}, opponents {3}",
            At(handler.ball),
            ball.speed,
            Players(FieldPlayer.TeamMate),
            Players(FieldPlayer.Enemy));
    }

    private void Paint(IPainter p, Rect box, float opacity)
    {
        var field = MiniGameArt.BoardedFloor(p, box, Camera, FieldTop, FieldBottom, opacity);
        if (Handler is { } handler)
        {
            p.FillRoundedRect(field, 60, backgrounds[handler.bg].WithAlpha(0.45f * opacity));
            foreach (var player in handler.Players)
            {
                var c = ToCanvas(player.Position);
                var toBall = handler.ball - player.Position;
                // Canvas y grows downwards, so y is negated: a ball 3 right of and 4 above the
                // player gives (0.6, -0.8). The zero case avoids normalizing a zero vector, which
                // would give NaN.
                var facing = toBall == Vector2.Zero ? new Vector2(0, 1) : Vector2.Normalize(new Vector2(toBall.X, -toBall.Y));
                var mate = player.Tag == FieldPlayer.TeamMate;
                if (mate)
                {
                    p.StrokeCircle(c, Units(FieldPlayer.Radius) + 18, 6, Palette.Good.WithAlpha(0.7f * opacity));
                }

                MiniGameArt.PlayerFromAbove(p, c, Units(FieldPlayer.Radius), mate ? Kits.Own : Kits.Opponent, facing, player.LeftHanded ? -1 : 1, opacity);
            }
        }

        // The ball is hidden from its first contact on, and the arrow disappears earlier, at the
        // pass.
        if (Ball is { } ball && !ball.Hidden)
        {
            var c = ToCanvas(ball.Position);
            if (!ball.dontRotate)
            {
                PaintArrow(p, c, ToCanvas(ball.arrowDirection), opacity);
            }

            MiniGameArt.Ball(p, c, Units(PassingBall.Radius), opacity);
        }
    }

    private static void PaintArrow(IPainter p, Vector2 from, Vector2 tip, float opacity)
    {
        var dir = Vector2.Normalize(tip - from);
        var side = new Vector2(-dir.Y, dir.X);
        // Thirteen dashes, starting 150 to 870 from the ball, fade with distance: the alpha factor
        // drops from about 0.29 to about 0.01.
        for (var d = 150f; d < 900f; d += 60f)
        {
            p.Line(from + (dir * d), from + (dir * (d + 28)), 6, Palette.Accent.WithAlpha(0.35f * opacity * (1 - (d / 900f))));
        }

        // The shaft starts 34 out from the ball's centre and stops 20 short of the tip. The head's
        // base lies 30 behind the tip, so the two overlap by 10 and show no gap.
        var start = from + (dir * 34);
        p.Line(start, tip - (dir * 20), 18, Palette.Accent.Faded(opacity));
        Span<Vector2> head = [tip + (dir * 24), tip - (dir * 30) + (side * 34), tip - (dir * 30) - (side * 34)];
        p.FillPolygon(head, Palette.Accent.Faded(opacity));
    }
}
