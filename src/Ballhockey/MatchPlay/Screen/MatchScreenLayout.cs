using System.Numerics;
using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Ui;

namespace Ballhockey.MatchPlay.Screen;

/// <summary>The widgets of the match screen: scoreboard, strength panel, commentary feed, controls and pause overlay.</summary>
internal sealed class MatchScreenLayout
{
    public const float FeedTop = 430f;
    public const float ItemHeight = 124f;
    public const float FeedWidth = 1000f;
    private const float ControlsHeight = 290f;
    private const float LargestFeedScale = 1.3f;

    public MatchScreenLayout(Node root)
    {
        ScreenKit.Backdrop(root);
        var board = ScreenKit.Card(root, "Scoreboard", new Rect(40, 50, 1000, 260));
        HomeStripe = board.Add(new Panel("HomeKit") { Frame = new Rect(40, 150, 320, 18), CornerRadius = 9 });
        AwayStripe = board.Add(new Panel("AwayKit") { Frame = new Rect(640, 150, 320, 18), CornerRadius = 9 });
        HomeTeam = board.Add(BoardLabel("HomeTeamText", new Rect(30, 40, 340, 100), 64));
        AwayTeam = board.Add(BoardLabel("AwayTeamText", new Rect(630, 40, 340, 100), 64));
        var scoreBox = board.Add(new Panel("ScoreBox") { Frame = new Rect(380, 30, 240, 140), Color = Palette.Background, CornerRadius = 24 });
        HomeScore = scoreBox.Add(BoardLabel("HomeScoreText", new Rect(0, 0, 105, 140), 96));
        scoreBox.Add(BoardLabel("ScoreColon", new Rect(100, 0, 40, 140), 80)).Text = ":";
        AwayScore = scoreBox.Add(BoardLabel("AwayScoreText", new Rect(135, 0, 105, 140), 96));
        Period = board.Add(BoardLabel("PeriodText", new Rect(330, 185, 160, 60), 48));
        Period.TextColor = Palette.Accent;
        Clock = board.Add(BoardLabel("TimeText", new Rect(510, 185, 160, 60), 48));

        Strength = root.Add(new Panel("FoulObj") { Frame = new Rect(340, 330, 400, 80), Color = Palette.Bad, CornerRadius = 40, Shadow = true, Visible = false });
        StrengthText = Strength.Add(BoardLabel("FoulText", new Rect(20, 0, 360, 80), 48));

        // The rules space the items 139.3 apart; the screen draws that spacing larger so the feed fills
        // the room between the scoreboard and the controls, and centres it when a tall window leaves more.
        var room = root.Size.Y - ControlsHeight - FeedTop;
        var ruleHeight = PlayMatch.VisibleItems * PlayMatch.deltaPosition.Y;
        FeedScale = Math.Clamp(room / ruleHeight, 1f, LargestFeedScale);
        var feedHeight = ruleHeight * FeedScale;
        var feedTop = FeedTop + MathF.Max(0, (room - feedHeight) / 2f);
        var window = root.Add(new ClipNode("FeedWindow") { Frame = new Rect(40, feedTop, FeedWidth, feedHeight) });
        Feed = window.Add(new Node("Container") { Size = new Vector2(FeedWidth, feedHeight) });

        var bottom = root.Size.Y - 200f;
        SpeedButton = root.Add(new Button("SpeedButton") { Frame = new Rect(60, bottom, 300, 140), Color = Palette.PanelLight });
        root.Add(new Label("SpeedLabel", GameMultiLang.GetTraduction("SPEED")) { Frame = new Rect(60, bottom - 56, 300, 50), FontSize = 36, TextColor = Palette.TextMuted });
        Indicators = [Indicator(SpeedButton, "slowSpeeed", 1), Indicator(SpeedButton, "normalSpeed", 2), Indicator(SpeedButton, "fastSpeed", 3)];
        PauseButton = root.Add(new Button("PauseButton") { Frame = new Rect(720, bottom, 300, 140), Color = Palette.PanelLight, Icon = PauseIcon });

        PauseCanvas = root.Add(new Panel("PauseCanvas") { Size = root.Size, Color = Palette.Overlay, CornerRadius = 0, Visible = false, BlocksInput = true });
        ScreenKit.Title(PauseCanvas, "PausedLabel", GameMultiLang.GetTraduction("PAUSED"), root.Size.Y * 0.35f);
        ResumeButton = ScreenKit.WideButton(PauseCanvas, "ResumeButton", GameMultiLang.GetTraduction("RESUME"), root.Size.Y * 0.5f);
        Celebration = new CelebrationOverlay(root);
    }

    public Panel HomeStripe { get; }

    public Panel AwayStripe { get; }

    public Label HomeTeam { get; }

    public Label AwayTeam { get; }

    public Label HomeScore { get; }

    public Label AwayScore { get; }

    public Label Period { get; }

    public Label Clock { get; }

    public Panel Strength { get; }

    public Label StrengthText { get; }

    public Node Feed { get; }

    /// <summary>Canvas units per unit of the rules' feed positions.</summary>
    public float FeedScale { get; }

    public Button SpeedButton { get; }

    public IReadOnlyList<DrawNode> Indicators { get; }

    public Button PauseButton { get; }

    public Panel PauseCanvas { get; }

    public Button ResumeButton { get; }

    public CelebrationOverlay Celebration { get; }

    /// <summary>One commentary line: a rounded bar in the kit colour, the minute on the left, the sentence outlined.</summary>
    public void AddItem(FeedItem item)
    {
        // The container spans every item, or the window would skip it once it has scrolled past its first height.
        var top = -item.Position.Y * FeedScale;
        var height = ItemHeight * FeedScale;
        Feed.Size = new Vector2(FeedWidth, MathF.Max(Feed.Size.Y, top + height));
        var bar = Feed.Add(new Panel("Event")
        {
            Frame = new Rect(0, top, FeedWidth, height),
            Color = item.Background,
            CornerRadius = height / 2f,
            Shadow = true,
            Outline = item.TextColor.WithAlpha(0.25f),
        });
        bar.Add(ItemLabel("Minute", item.Minute, new Rect(24, 0, 130, height), item, 52 * FeedScale, bold: true));
        var text = bar.Add(ItemLabel("Text", item.Text, new Rect(160, 8, FeedWidth - 200, height - 16), item, 44 * FeedScale, bold: false));
        text.Wrap = true;
        text.Align = TextAlign.Left;
    }

    private static Label BoardLabel(string name, Rect frame, float size) => new(name)
    {
        Frame = frame,
        FontSize = size,
        MinFontSize = 24,
        Bold = true,
        TextColor = Palette.Text,
    };

    private static Label ItemLabel(string name, string text, Rect frame, FeedItem item, float size, bool bold) => new(name, text)
    {
        Frame = frame,
        FontSize = size,
        MinFontSize = 24,
        Bold = bold,
        TextColor = item.TextColor,
        OutlineColor = item.OutlineColor,
        OutlineWidth = 3,
    };

    /// <summary>The speed's chevrons on the speed button; only the chosen speed's are shown.</summary>
    private static DrawNode Indicator(Button button, string name, int chevrons) =>
        button.Add(new DrawNode(name, (p, r, o) => Chevrons(p, r, o, chevrons)) { Frame = new Rect(0, 35, 300, 70) });

    private static void Chevrons(IPainter p, Rect box, float opacity, int count)
    {
        var size = 34f;
        var start = box.Center.X - (count * size * 0.7f);
        for (var i = 0; i < count; i++)
        {
            var x = start + (i * size * 1.4f);
            var y = box.Center.Y;
            p.FillPolygon([new Vector2(x, y - size * 0.6f), new Vector2(x + size, y), new Vector2(x, y + size * 0.6f)], Palette.Accent.Faded(opacity));
        }
    }

    private static void PauseIcon(IPainter p, Rect box, float opacity)
    {
        var c = box.Center;
        p.FillRoundedRect(new Rect(c.X - 40, c.Y - 42, 26, 84), 8, Palette.Text.Faded(opacity));
        p.FillRoundedRect(new Rect(c.X + 14, c.Y - 42, 26, 84), 8, Palette.Text.Faded(opacity));
    }
}
