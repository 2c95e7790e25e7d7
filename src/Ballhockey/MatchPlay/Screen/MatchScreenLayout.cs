using System.Numerics;
using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Ui;

namespace Ballhockey.MatchPlay.Screen;

/// <summary>
/// The widgets of the match screen: scoreboard, strength panel, commentary feed and controls, stacked in one
/// column in a tall window; in a wide one the scoreboard runs across the top and the feed with its controls
/// stands between the box score and the teams' lines. The feed takes the height left and draws its lines where
/// the rules scroll them.
/// </summary>
internal sealed class MatchScreenLayout
{
    /// <summary>One text size for every line of the feed: a long line wraps, it never shrinks.</summary>
    public const float ItemTextSize = Sizes.TextSmall;
    public const float ItemHeight = 134f;
    public const float FeedWidth = 1000f;
    private const float LargestFeedScale = 1.3f;
    private const float SideWidth = 300f;
    private const float ControlWidth = 300f;
    private const float ControlHeight = 140f;
    private const float ControlCaptionHeight = 50f;
    private const float WideBoardWidth = 2200f;
    private const float WideStrengthWidth = 1300f;

    public MatchScreenLayout(Node root, bool wide, CelebrationOverlay celebration)
    {
        ScreenKit.Backdrop(root);
        var page = root.Add(new Column("Page")
        {
            Frame = new Rect(0, 0, root.Size.X, root.Size.Y),
            AutoHeight = false,
            Padding = new Insets(Sizes.GapItem, Sizes.GapItem, Sizes.GapItem, Sizes.Margin),
            Spacing = Sizes.GapInside,
        });

        var board = Scoreboard(page);
        var slot = StrengthSlot(page);
        Node feedColumn = page;
        if (wide)
        {
            board.MaxWidth = WideBoardWidth;
            slot.MaxWidth = WideStrengthWidth;
            var panes = page.Add(new Panes("Panes") { Grow = 1 });
            var box = panes.Add(new Column("BoxScorePane") { Grow = 1, MaxWidth = Sizes.PaneWidest, AutoHeight = false });
            BoxScore = box.Add(new BoxScoreCard(live: true));
            feedColumn = panes.Add(new Column("FeedPane") { Size = new(FeedWidth, 0), AutoHeight = false, Spacing = Sizes.GapInside });
            var lines = panes.Add(new Column("LinesPane") { Grow = 1, MaxWidth = Sizes.PaneWidest, AutoHeight = false });
            Lines = lines.Add(new LinesCard());
        }

        var feedSlot = feedColumn.Add(new Node("FeedSlot") { Grow = 1 });
        Controls(feedColumn);

        // The rules space the items 139.3 apart; the screen draws that spacing larger so the feed fills
        // the room between the strength panel and the controls, and centres it when a tall window leaves more.
        page.Arrange();
        var room = feedSlot.Bounds;
        var ruleHeight = PlayMatch.VisibleItems * PlayMatch.deltaPosition.Y;
        FeedScale = Math.Clamp(room.Height / ruleHeight, 1f, LargestFeedScale);
        var feedHeight = ruleHeight * FeedScale;
        var feedTop = room.Y + MathF.Max(0, (room.Height - feedHeight) / 2f);
        var window = root.Add(new ClipNode("FeedWindow") { Frame = new Rect(room.X + ((room.Width - FeedWidth) / 2f), feedTop, FeedWidth, feedHeight) });
        Feed = window.Add(new Node("Container") { Size = new Vector2(FeedWidth, feedHeight) });

        celebration.Attach(root);
        Celebration = celebration;
    }

    /// <summary>The scoreboard: each team's kit over its name at the sides, the score with period and clock under it between.</summary>
    private Card Scoreboard(Column page)
    {
        var board = page.Add(new Card("Scoreboard") { Padding = Insets.Symmetric(Sizes.GapInside, Sizes.GapInside) });
        var line = board.Add(new Row("BoardRow") { AutoHeight = true });
        var homeSide = line.Add(new Column("HomeSide") { Grow = 1, Spacing = Sizes.GapInside });
        HomeKit = homeSide.Add(new KitJersey("HomeKit") { Size = new(0, 120), MaxWidth = 120 });
        HomeTeam = homeSide.Add(BoardLabel("HomeTeamText", 90, Sizes.TextHeading));
        var middle = line.Add(new Column("BoardMiddle") { Size = new(SideWidth, 0), Spacing = Sizes.GapInside });
        var scoreBox = middle.Add(new Row("ScoreBox") { Height = 140, Color = Palette.Background, CornerRadius = 24, Spacing = 0, MaxWidth = 240 });
        HomeScore = scoreBox.Add(BoardLabel("HomeScoreText", 140, Sizes.TextTitle));
        HomeScore.Grow = 1;
        var colon = scoreBox.Add(BoardLabel("ScoreColon", 140, Sizes.TextHeading));
        colon.Text = ":";
        colon.Size = new(40, 140);
        AwayScore = scoreBox.Add(BoardLabel("AwayScoreText", 140, Sizes.TextTitle));
        AwayScore.Grow = 1;
        var clockRow = middle.Add(new Row("PeriodRow") { Height = 60 });
        Period = clockRow.Add(BoardLabel("PeriodText", 60, Sizes.TextBody));
        Period.Grow = 1;
        Period.TextColor = Palette.Accent;
        Clock = clockRow.Add(BoardLabel("TimeText", 60, Sizes.TextBody));
        Clock.Grow = 1;
        var awaySide = line.Add(new Column("AwaySide") { Grow = 1, Spacing = Sizes.GapInside });
        AwayKit = awaySide.Add(new KitJersey("AwayKit") { Size = new(0, 120), MaxWidth = 120 });
        AwayTeam = awaySide.Add(BoardLabel("AwayTeamText", 90, Sizes.TextHeading));
        return board;
    }

    /// <summary>
    /// The strength panel: both kits at its ends, "5 on 4" home first, and the side in power play below it.
    /// Its slot keeps its room while it is hidden, so the feed never jumps.
    /// </summary>
    private Row StrengthSlot(Column page)
    {
        var slot = page.Add(new Row("StrengthSlot") { Height = 100, Padding = Insets.Symmetric(150, 0) });
        Strength = slot.Add(new Row("FoulObj") { Grow = 1, Color = Palette.Bad, CornerRadius = 50, Shadow = true, Visible = false, Padding = Insets.Symmetric(24, 0) });
        // The kits stand the panel's height; a jersey fits the narrower side of its box, so they stay 80 across.
        StrengthHomeKit = Strength.Add(new KitJersey("FoulHomeKit") { Size = new(80, 0) });
        var words = Strength.Add(new Column("FoulWords") { Grow = 1, AutoHeight = false, Spacing = 0 });
        StrengthText = words.Add(BoardLabel("FoulText", 0, Sizes.TextBody));
        StrengthText.Grow = 1;
        StrengthSide = words.Add(BoardLabel("FoulSideText", 44, Sizes.TextSmall));
        StrengthSide.Bold = false;
        StrengthAwayKit = Strength.Add(new KitJersey("FoulAwayKit") { Size = new(80, 0) });
        return slot;
    }

    /// <summary>The speed button with its caption on the left, the pause on the right.</summary>
    private void Controls(Node column)
    {
        var controls = column.Add(new Row("Controls") { Height = ControlCaptionHeight + ControlHeight });
        var speed = controls.Add(new Column("SpeedControl") { Size = new(ControlWidth, 0), Spacing = 0 });
        // The captions say the keys that do the same: 1 to 3 for the speeds, Space for the pause.
        var caption = speed.Add(new Row("SpeedCaption") { Height = ControlCaptionHeight, Spacing = Sizes.GapInside });
        caption.Add(new Label("SpeedLabel", GameMultiLang.GetTraduction("SPEED"))
        {
            Grow = 1,
            FontSize = Sizes.TextSmall,
            MinFontSize = Sizes.TextMinimum,
            TextColor = Palette.TextMuted,
        });
        caption.Add(KeysCaption("SpeedKeys", "1\u20133"));
        SpeedButton = speed.Add(new Button("SpeedButton") { Size = new(0, ControlHeight), Color = Palette.PanelLight });
        Indicators = [Indicator(SpeedButton, "slowSpeeed", 1), Indicator(SpeedButton, "normalSpeed", 2), Indicator(SpeedButton, "fastSpeed", 3)];
        controls.Add(new Node("ControlsGap") { Grow = 1 });
        var pause = controls.Add(new Column("PauseControl") { Size = new(ControlWidth, 0), Spacing = 0 });
        pause.Add(KeysCaption("PauseKeys", GameMultiLang.GetTraduction("KEY_SPACE")));
        PauseButton = pause.Add(new Button("PauseButton") { Size = new(0, ControlHeight), Color = Palette.PanelLight, Icon = PauseIcon });
    }

    private static Label KeysCaption(string name, string keys) => new(name, keys)
    {
        Size = new(TextMetrics.Measure(keys, Sizes.TextSmall, true).X + Sizes.GapInside, ControlCaptionHeight),
        FontSize = Sizes.TextSmall,
        MinFontSize = Sizes.TextMinimum,
        Bold = true,
        TextColor = Palette.TextMuted,
    };

    public KitJersey HomeKit { get; private set; } = null!;

    public KitJersey AwayKit { get; private set; } = null!;

    public KitJersey StrengthHomeKit { get; private set; } = null!;

    public KitJersey StrengthAwayKit { get; private set; } = null!;

    public Label StrengthSide { get; private set; } = null!;

    public Label HomeTeam { get; private set; } = null!;

    public Label AwayTeam { get; private set; } = null!;

    public Label HomeScore { get; private set; } = null!;

    public Label AwayScore { get; private set; } = null!;

    public Label Period { get; private set; } = null!;

    public Label Clock { get; private set; } = null!;

    public Row Strength { get; private set; } = null!;

    public Label StrengthText { get; private set; } = null!;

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

    public Button SpeedButton { get; private set; } = null!;

    public IReadOnlyList<DrawNode> Indicators { get; private set; } = null!;

    public Button PauseButton { get; private set; } = null!;

    /// <summary>The live box score; only the wide layout has room for it.</summary>
    public BoxScoreCard? BoxScore { get; }

    /// <summary>Both teams' lines; only in the wide layout.</summary>
    public LinesCard? Lines { get; }

    public CelebrationOverlay Celebration { get; }

    /// <summary>
    /// The short names under the kits, both at one size: the largest at which the longer one fits, and cut with an
    /// ellipsis when not even the smallest size holds it.
    /// </summary>
    public void ShowTeams(string home, string away)
    {
        HomeTeam.Text = home;
        AwayTeam.Text = away;
        var size = MathF.Min(FittedSize(HomeTeam), FittedSize(AwayTeam));
        foreach (var name in (Label[])[HomeTeam, AwayTeam])
        {
            name.FontSize = size;
            name.MinFontSize = size;
            name.Ellipsis = true;
        }
    }

    private static float FittedSize(Label name) =>
        TextLayout.Fit(name.Text, name.Bounds, Sizes.TextHeading, Sizes.TextMinimum, wrap: false, name.Bold).Size;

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
        bar.Add(ItemLabel("Minute", item.Minute, new Rect(24, 0, 130, height), item, Sizes.TextHeading, bold: true));
        var text = bar.Add(ItemLabel("Text", item.Text, new Rect(150, 4, FeedWidth - 190, height - 8), item, ItemTextSize * FeedScale, bold: false));
        text.Wrap = true;
        text.MinFontSize = text.FontSize;
        NewestBottom = top + height;
        text.Align = TextAlign.Left;
    }

    private static Label BoardLabel(string name, float height, float size) => new(name)
    {
        Size = new(0, height),
        FontSize = size,
        MinFontSize = Sizes.TextMinimum,
        Bold = true,
        TextColor = Palette.Text,
    };

    private static Label ItemLabel(string name, string text, Rect frame, FeedItem item, float size, bool bold) => new(name, text)
    {
        Frame = frame,
        FontSize = size,
        MinFontSize = Sizes.TextMinimum,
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
