using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Ui;

namespace Ballhockey.Season.Screen;

/// <summary>The pieces the league's own screens share: the header bar, captions, kits with names and tiles.</summary>
internal static class SeasonLayout
{
    public const float HeaderHeight = 190f;

    /// <summary>Sections one under the other, 40 apart, across the canvas inside its margins.</summary>
    public sealed class Column(Node root, float top)
    {
        private float y = top;

        public Rect Next(float height)
        {
            var frame = new Rect(ScreenKit.Margin, y, root.Size.X - (2 * ScreenKit.Margin), height);
            y += height + 40;
            return frame;
        }
    }

    /// <summary>The bar across the top: back, the title, and the club's cash with a coin when there is one.</summary>
    public static Panel Header(Node root, string title, string? cash, Action back)
    {
        var bar = root.Add(new Panel("HeaderBar") { Frame = new Rect(0, 0, root.Size.X, HeaderHeight), CornerRadius = 0, Color = Palette.Panel, Shadow = true });
        var backButton = ScreenKit.QuietButton(bar, "BackButton", string.Empty, new Rect(40, 35, 120, 120), back);
        backButton.Icon = (p, box, opacity) => Chevron(p, box, opacity, -1);
        var cashWidth = cash is null ? 0f : 330f;
        bar.Add(new Label("TitleText", title)
        {
            Frame = new Rect(190, 25, root.Size.X - 230 - cashWidth, 140),
            FontSize = 64,
            MinFontSize = 34,
            Bold = true,
            Align = TextAlign.Left,
        });
        if (cash is not null)
        {
            var pill = bar.Add(new Panel("CashPill") { Frame = new Rect(root.Size.X - 40 - cashWidth, 45, cashWidth, 100), Color = Palette.BackgroundLight, CornerRadius = 50 });
            pill.Add(new DrawNode("CashCoin", HomeArt.Coin) { Frame = new Rect(18, 18, 64, 64) });
            pill.Add(new Label("CashText", cash) { Frame = new Rect(95, 10, cashWidth - 120, 80), FontSize = 46, MinFontSize = 32, Bold = true, Align = TextAlign.Right, TextColor = Palette.Accent });
        }

        return bar;
    }

    /// <summary>A small muted caption.</summary>
    public static Label Caption(string name, string text, Rect frame, TextAlign align = TextAlign.Center) => new(name, text)
    {
        Frame = frame,
        FontSize = 36,
        MinFontSize = 32,
        Align = align,
        TextColor = Palette.TextMuted,
    };

    /// <summary>A kit in its colour with the team's name under it; the managed team's name in the accent colour.</summary>
    public static Image KitWithName(Node parent, string side, string team, Color kit, Rect frame, float kitSize, bool managed)
    {
        var kitImage = parent.Add(new Image(side + "Kit") { Frame = new Rect(frame.X + ((frame.Width - kitSize) / 2), frame.Y, kitSize, kitSize), Color = kit, Picture = DrawJersey });
        parent.Add(new Label(side + "TeamText", team)
        {
            Frame = new Rect(frame.X, frame.Y + kitSize + 10, frame.Width, frame.Height - kitSize - 10),
            FontSize = 46,
            MinFontSize = 32,
            Wrap = true,
            Bold = true,
            VerticalAlign = 0f,
            TextColor = managed ? Palette.Accent : Palette.Text,
        });
        return kitImage;
    }

    /// <summary>A square-ish tile: an icon above its caption.</summary>
    public static Button Tile(Node parent, string name, string text, Action<IPainter, Rect, float> icon, Rect frame, Action clicked)
    {
        var tile = ScreenKit.QuietButton(parent, name, text, frame, clicked);
        tile.Icon = (p, box, opacity) => icon(p, new Rect(box.Center.X - 50, box.Y + 30, 100, 100), opacity);
        tile.Label.FontSize = 40;
        tile.Label.MinFontSize = 32;
        tile.Label.Wrap = true;
        tile.Label.VerticalAlign = 1f;
        return tile;
    }

    /// <summary>An arrow head pointing left (-1) or right (1), for back and stepping buttons.</summary>
    public static void Chevron(IPainter p, Rect box, float opacity, float direction)
    {
        ArgumentNullException.ThrowIfNull(p);
        var c = box.Center;
        var s = MathF.Min(box.Width, box.Height) * 0.22f;
        var ice = Palette.Ice.Faded(opacity);
        var tip = c + new Vector2(direction * s * 0.4f, 0);
        p.Line(c + new Vector2(-direction * s, -s), tip, 12, ice);
        p.Line(tip, c + new Vector2(-direction * s, s), 12, ice);
    }

    public static void DrawJersey(IPainter p, Rect box, Color kit)
    {
        ArgumentNullException.ThrowIfNull(p);
        var s = MathF.Min(box.Width, box.Height);
        var c = box.Center;
        var trim = kit.Shade(-0.35f);
        ReadOnlySpan<Vector2> body = [c + new Vector2(-s * 0.3f, -s * 0.36f), c + new Vector2(s * 0.3f, -s * 0.36f), c + new Vector2(s * 0.3f, s * 0.44f), c + new Vector2(-s * 0.3f, s * 0.44f)];
        ReadOnlySpan<Vector2> left = [c + new Vector2(-s * 0.3f, -s * 0.36f), c + new Vector2(-s * 0.3f, -s * 0.04f), c + new Vector2(-s * 0.5f, -s * 0.1f), c + new Vector2(-s * 0.46f, -s * 0.3f)];
        ReadOnlySpan<Vector2> right = [c + new Vector2(s * 0.3f, -s * 0.36f), c + new Vector2(s * 0.46f, -s * 0.3f), c + new Vector2(s * 0.5f, -s * 0.1f), c + new Vector2(s * 0.3f, -s * 0.04f)];
        p.FillPolygon(left, trim);
        p.FillPolygon(right, trim);
        p.FillPolygon(body, kit);
        p.FillCircle(c + new Vector2(0, -s * 0.36f), s * 0.12f, trim);
        p.FillRect(new Rect(c.X - (s * 0.3f), c.Y + (s * 0.34f), s * 0.6f, s * 0.1f), trim);
    }
}
