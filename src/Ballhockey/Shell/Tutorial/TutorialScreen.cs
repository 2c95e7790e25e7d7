using System.Numerics;
using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Hosting;
using Ballhockey.Platform.Media;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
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

    public override bool HasWideLayout => true;

    protected override void Build()
    {
        video = new VideoPlayer("TutorialVideo") { Clip = TutorialFilm.Clip() };
        video.loopPointReached += on_End;
        video.Play();
    }

    // The film keeps its size; a wide window puts the title and caption beside it instead of over and under it.
    protected override void LayOut()
    {
        ScreenKit.Backdrop(Root);
        var page = Root.Add(new Column("Page")
        {
            Frame = new Rect(0, 0, Root.Size.X, Root.Size.Y),
            AutoHeight = false,
            Padding = Insets.All(Sizes.Margin),
            Spacing = Sizes.GapItem,
        });
        var top = page.Add(new Row("Top") { Height = Sizes.DenseButtonHeight });
        top.Add(new Node("TopSpace") { Grow = 1 });
        var skip = top.Add(new Button("SkipButton", GameMultiLang.GetTraduction("TUTORIAL_SKIP")) { Size = new(320, Sizes.DenseButtonHeight), Style = ButtonStyle.Secondary });
        skip.Clicked += () => on_End(video!);

        // The film is square, as large as a phone canvas leaves room for beside its title and caption.
        var side = MathF.Min(Viewport.PortraitWidth - (2 * Sizes.Margin), Root.Size.Y - 1000f);
        if (Wide)
        {
            // The film in the middle of the height on the left, its title and caption in the middle on the right.
            var panes = page.Add(new Panes("Panes") { Grow = 1 });
            var film = panes.Add(new Column("FilmPane") { Size = new(side, 0) });
            film.Add(new Node("FilmSpace") { Grow = 1 });
            AddFilm(film, side);
            film.Add(new Node("FilmSpaceBelow") { Grow = 1 });
            var captions = panes.Add(new Column("CaptionPane") { Grow = 1, MaxWidth = Sizes.PaneWidest });
            captions.Add(new Node("CaptionSpace") { Grow = 1 });
            AddTitle(captions);
            AddCaption(captions);
            AddProgress(captions);
            captions.Add(new Node("CaptionSpaceBelow") { Grow = 1 });
        }
        else
        {
            AddTitle(page);
            AddFilm(page, side);
            AddCaption(page);
            page.Add(new Node("Space") { Grow = 1 });
            AddProgress(page);
        }

        shownCard = -1;
        ShowCard();
    }

    // The outlined title holds still while the film plays: a picture of it is cheaper than its nine passes a frame.
    private void AddTitle(Column column) =>
        title = column.Add(new Label("CardTitle") { Size = new(0, 120), FontSize = Sizes.TextTitle, MinFontSize = Sizes.TextHeading, Bold = true, OutlineColor = Palette.Shadow, OutlineWidth = 4, KeepsPicture = true });

    private void AddFilm(Column column, float side)
    {
        video!.Size = new(0, side);
        video.MaxWidth = side;
        column.Add(video);
    }

    private void AddCaption(Column column) =>
        caption = column.Add(new Label("CaptionLabel") { Size = new(0, 260), FontSize = Sizes.TextBody, MinFontSize = Sizes.TextMinimum, Wrap = true });

    private void AddProgress(Column column) => column.Add(new DrawNode("Progress", PaintProgress) { Size = new(0, 60) });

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
