using System.Numerics;
using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Media;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Shell.Tutorial;

/// <summary>
/// The screen "Tutorial": the film plays as the screen opens, its caption in the player's language
/// under it; the end, the skip button and Esc all lead back to the main menu.
/// </summary>
public sealed class TutorialScreen : Screen
{
    private Label? title;
    private Label? caption;
    private int shownCard = -1;

    public VideoPlayer? video { get; private set; }

    public override string? BackTo => ScreenNames.MainMenu;

    /// <summary>The end of the film: back to the main menu.</summary>
    public void on_End(VideoPlayer player) => SessionHost.Navigator.Open(ScreenNames.MainMenu);

    protected override void Build()
    {
        ScreenKit.Backdrop(Root);
        var width = Root.Size.X - (2 * ScreenKit.Margin);
        ScreenKit.QuietButton(Root, "SkipButton", GameMultiLang.GetTraduction("TUTORIAL_SKIP"), new Rect(Root.Size.X - ScreenKit.Margin - 300, 60, 300, 120), () => on_End(video!));
        title = Root.Add(new Label("CardTitle") { Frame = new Rect(ScreenKit.Margin, 220, width, 120), FontSize = 96, MinFontSize = 48, Bold = true, OutlineColor = Palette.Shadow, OutlineWidth = 4 });

        var filmSide = MathF.Min(width, Root.Size.Y - 1000f);
        video = Root.Add(new VideoPlayer("TutorialVideo") { Frame = new Rect((Root.Size.X - filmSide) / 2f, 380, filmSide, filmSide), Clip = TutorialFilm.Clip() });
        caption = Root.Add(new Label("CaptionLabel") { Frame = new Rect(ScreenKit.Margin, video.Frame.Bottom + 60, width, 280), FontSize = 46, MinFontSize = 32, Wrap = true });
        Root.Add(new DrawNode("Progress", PaintProgress) { Frame = new Rect(ScreenKit.Margin, Root.Size.Y - 140, width, 60) });

        video.loopPointReached += on_End;
        video.Play();
        ShowCard();
    }

    protected override void Update(float dt)
    {
        video?.Advance(Engine.Time.UnscaledDeltaTime);
        ShowCard();
    }

    private void ShowCard()
    {
        var (index, _) = TutorialFilm.CardAt(video!.PlaybackTime);
        if (index == shownCard)
        {
            return;
        }

        shownCard = index;
        var card = TutorialFilm.Cards[index];
        title!.Text = GameMultiLang.GetTraduction(card.TitleKey);
        caption!.Text = GameMultiLang.GetTraduction(card.CaptionKey);
    }

    // One dot per card: the cards seen in the accent colour, the one showing larger.
    private void PaintProgress(IPainter p, Rect box, float opacity)
    {
        var count = TutorialFilm.Cards.Count;
        const float Gap = 60f;
        var left = box.Center.X - (Gap * (count - 1) / 2f);
        for (var i = 0; i < count; i++)
        {
            var c = new Vector2(left + (i * Gap), box.Center.Y);
            var color = i <= shownCard ? Palette.Accent : Palette.PanelLight;
            p.FillCircle(c, i == shownCard ? 16 : 11, color.Faded(opacity));
        }
    }
}
