using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.MatchPlay.Screen;

/// <summary>
/// The full-screen celebrations, like a sports broadcast: the goal banner sweeping in with the scoring team's
/// name, the flashing siren at the end of a period, the referee raising his arm. Moves only on scaled time.
/// </summary>
internal sealed class CelebrationOverlay
{
    private const float BannerHeight = 460f;

    private Panel? canvas;
    private Panel? banner;
    private Label? goalLabel;
    private Label? teamLabel;
    private Label? captionLabel;
    private float width;
    private CelebrationAnimator animator;
    private string trigger = "Idle";
    private float elapsed;
    private bool visible;
    private bool goalVisible;
    private string team = string.Empty;

    /// <summary>
    /// Puts the overlay over the root, as large as it is; a celebration under way carries on in the new one (the
    /// window changed shape mid-goal).
    /// </summary>
    public void Attach(Node root)
    {
        width = root.Size.X;
        // The controls stay usable under a celebration: a goal or a foul can be paused too.
        canvas = root.Add(new Panel("CelebCanvas") { Size = root.Size, Color = Palette.Overlay, CornerRadius = 0, Visible = visible });
        canvas.Add(new DrawNode("CelebArt", Paint) { Size = root.Size });
        banner = canvas.Add(new Panel("GoalBanner")
        {
            Frame = new Rect(0, (root.Size.Y - BannerHeight) / 2f, width, BannerHeight),
            Color = Palette.Accent,
            GradientBottom = Palette.AccentDark,
            CornerRadius = 0,
            Shadow = true,
            Visible = goalVisible,
        });
        goalLabel = banner.Add(Outlined("GoalLabel", new Rect(40, 30, width - 80, 260), 200, 80, Palette.TextDark, Color.White, 6));
        goalLabel.Text = GameMultiLang.GetTraduction("GOAL_BANNER");
        // The team and the caption hold still on their banner: a picture of each is cheaper than nine passes of
        // its letters a frame. The goal's word changes size every frame, so it is drawn as it is.
        teamLabel = banner.Add(Outlined("GoalTeamLabel", new Rect(60, 300, width - 120, 120), 72, 30, Color.White, Palette.TextDark, 4));
        teamLabel.KeepsPicture = true;
        teamLabel.Text = team;
        captionLabel = canvas.Add(Outlined("CelebCaption", new Rect(60, root.Size.Y * 0.72f, width - 120, 180), 110, 40, Color.White, Palette.TextDark, 6));
        captionLabel.Text = Caption(trigger);
        captionLabel.KeepsPicture = true;
    }

    // Before the first layout only the state is kept; Attach shows it.
    public void SetVisible(bool visible) => canvas?.Visible = this.visible = visible;

    public void SetGoalVisible(bool visible) => banner?.Visible = goalVisible = visible;

    public void SetGoalTeam(string team) => teamLabel?.Text = this.team = team;

    public void SetTrigger(CelebrationAnimator which, string name)
    {
        animator = which;
        trigger = name;
        elapsed = 0f;
        captionLabel?.Text = Caption(name);
    }

    private static string Caption(string trigger) => trigger switch
    {
        "Siren" => GameMultiLang.GetTraduction("PERIOD_END"),
        "Foul" => GameMultiLang.GetTraduction("PENALTY_BANNER"),
        _ => string.Empty,
    };

    /// <summary>Moves the animation on by scaled time.</summary>
    public void Update(float dt)
    {
        if (!visible || banner is null || goalLabel is null)
        {
            return;
        }

        elapsed += dt;
        if (animator == CelebrationAnimator.Goal && trigger == "Goal")
        {
            // Sweep in, hold with a beat, sweep out to the right.
            var enter = 1f - MathF.Pow(1f - MathF.Min(1f, elapsed / 0.35f), 3f);
            var leave = MathF.Max(0f, (elapsed - 2.1f) / 0.35f);
            banner.Position = banner.Position with { X = (-width * (1f - enter)) + (width * leave * leave) };
            goalLabel.FontSize = 200f + (16f * MathF.Sin(elapsed * 9f));
        }
    }

    private static Label Outlined(string name, Rect frame, float size, float smallest, Color text, Color outline, float outlineWidth) => new(name)
    {
        Frame = frame,
        FontSize = size,
        MinFontSize = smallest,
        Bold = true,
        TextColor = text,
        OutlineColor = outline,
        OutlineWidth = outlineWidth,
    };

    private void Paint(IPainter painter, Rect box, float opacity)
    {
        // Any other name, such as the initial "Idle", draws nothing.
        switch (trigger)
        {
            case "Goal":
                CelebrationArt.Sparks(painter, box, elapsed, opacity);
                break;
            case "Siren":
                CelebrationArt.Siren(painter, box, elapsed, opacity);
                break;
            case "Foul":
                CelebrationArt.Referee(painter, box, elapsed, opacity);
                break;
        }
    }
}
