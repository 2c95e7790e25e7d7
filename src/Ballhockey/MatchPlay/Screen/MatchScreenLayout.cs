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
    public const float ItemHeight = 134f;

    /// <summary>One text size for every line of the feed: a long line wraps, it never shrinks.</summary>
    public const float ItemTextSize = 36f;
    public const float FeedWidth = 1000f;
    private const float ControlsHeight = 290f;
    private const float LargestFeedScale = 1.3f;

    public MatchScreenLayout(Node root, Action resume, Action leave)
    {
        ScreenKit.Backdrop(root);
        var board = ScreenKit.Card(root, "Scoreboard", new Rect(40, 50, 1000, 260));
        HomeKit = board.Add(new KitJersey("HomeKit") { Frame = new Rect(125, 22, 120, 120) });
        AwayKit = board.Add(new KitJersey("AwayKit") { Frame = new Rect(755, 22, 120, 120) });
        HomeTeam = board.Add(BoardLabel("HomeTeamText", new Rect(24, 148, 300, 90), 56));
        AwayTeam = board.Add(BoardLabel("AwayTeamText", new Rect(676, 148, 300, 90), 56));
        var scoreBox = board.Add(new Panel("ScoreBox") { Frame = new Rect(380, 30, 240, 140), Color = Palette.Background, CornerRadius = 24 });
        HomeScore = scoreBox.Add(BoardLabel("HomeScoreText", new Rect(0, 0, 105, 140), 96));
        scoreBox.Add(BoardLabel("ScoreColon", new Rect(100, 0, 40, 140), 80)).Text = ":";
        AwayScore = scoreBox.Add(BoardLabel("AwayScoreText", new Rect(135, 0, 105, 140), 96));
        Period = board.Add(BoardLabel("PeriodText", new Rect(330, 185, 160, 60), 48));
        Period.TextColor = Palette.Accent;
        Clock = board.Add(BoardLabel("TimeText", new Rect(510, 185, 160, 60), 48));

        // The strength panel: both kits at its ends, "5 on 4" home first, and the side in power play below it.
        Strength = root.Add(new Panel("FoulObj") { Frame = new Rect(190, 322, 700, 100), Color = Palette.Bad, CornerRadius = 50, Shadow = true, Visible = false });
        StrengthHomeKit = Strength.Add(new KitJersey("FoulHomeKit") { Frame = new Rect(24, 10, 80, 80) });
        StrengthAwayKit = Strength.Add(new KitJersey("FoulAwayKit") { Frame = new Rect(596, 10, 80, 80) });
        StrengthText = Strength.Add(BoardLabel("FoulText", new Rect(110, 4, 480, 56), 46));
        StrengthSide = Strength.Add(BoardLabel("FoulSideText", new Rect(110, 56, 480, 40), 32));
        StrengthSide.Bold = false;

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

        PauseMenu = root.Add(new PauseMenu(root.Size, resume, leave));
        Celebration = new CelebrationOverlay(root);
    }

    public KitJersey HomeKit { get; }

    public KitJersey AwayKit { get; }

    public KitJersey StrengthHomeKit { get; }

    public KitJersey StrengthAwayKit { get; }

    public Label StrengthSide { get; }

    public Label HomeTeam { get; }

    public Label AwayTeam { get; }

    public Label HomeScore { get; }

    public Label AwayScore { get; }

    public Label Period { get; }

    public Label Clock { get; }

    public Panel Strength { get; }

    public Label StrengthText { get; }

    public Node Feed { get; }

    /// <summary>The lower edge of the newest line in the feed container, or null before the first.</summary>
    public float? NewestBottom { get; private set; }

    /// <summary>Height of the feed's window.</summary>
    public float FeedWindowHeight => Feed.Parent!.Size.Y;

    /// <summary>
    /// Where the feed container stands: where the rules have scrolled it, or higher while the newest line
    /// would still stand partly below the window, so that line is always shown whole.
    /// </summary>
    public float FeedOffset(float ruleOffset) =>
        NewestBottom is { } bottom ? MathF.Min(ruleOffset, FeedWindowHeight - bottom) : ruleOffset;

    /// <summary>Canvas units per unit of the rules' feed positions.</summary>
    public float FeedScale { get; }

    public Button SpeedButton { get; }

    public IReadOnlyList<DrawNode> Indicators { get; }

    public Button PauseButton { get; }

    public PauseMenu PauseMenu { get; }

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
        var text = bar.Add(ItemLabel("Text", item.Text, new Rect(150, 4, FeedWidth - 190, height - 8), item, ItemTextSize * FeedScale, bold: false));
        text.Wrap = true;
        text.MinFontSize = text.FontSize;
        NewestBottom = top + height;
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

        // Each letter is drawn nine times for its outline, and the line looks alike for as long as it is in
        // the feed: a picture of it is cheaper. The bar under it is not in the picture, so its edges stay smooth.
        KeepsPicture = true,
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
