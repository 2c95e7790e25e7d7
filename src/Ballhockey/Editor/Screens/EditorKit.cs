using System.Globalization;
using System.Numerics;
using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Ui;

namespace Ballhockey.Editor.Screens;

/// <summary>The pieces the league and team screens share: header, sheets, dialogs, kit swatches.</summary>
internal static class EditorKit
{
    public const float HeaderHeight = 200f;
    public const float RowHeight = 120f;
    public const float Spacing = 40f;

    public static string Text(string key) => GameMultiLang.GetTraduction(key);

    /// <summary>The kit colour as the screens draw it: opaque.</summary>
    public static Color Kit(Team.TeamColor color) => new(color.r, color.g, color.b, 1f);

    /// <summary>The header: a back button, the title, and an optional subtitle under it.</summary>
    public static Label Header(Node root, string title, Action back, string? subtitle = null)
    {
        var bar = root.Add(new Panel("HeaderBar") { Frame = new Rect(0, 0, root.Size.X, HeaderHeight), CornerRadius = 0, Color = Palette.Background.WithAlpha(0.85f) });
        ScreenKit.QuietButton(bar, "BackButton", "‹", new Rect(ScreenKit.Margin - 20, 40, 120, 120), back).Label.FontSize = 80;
        var label = bar.Add(new Label("TitleLabel", title) { Frame = new Rect(180, subtitle is null ? 40 : 20, root.Size.X - 360, subtitle is null ? 120 : 100), FontSize = 80, MinFontSize = 40, Bold = true });
        if (subtitle is not null)
        {
            bar.Add(new Label("SubtitleLabel", subtitle) { Frame = new Rect(180, 120, root.Size.X - 360, 60), FontSize = 40, MinFontSize = 32, TextColor = Palette.TextMuted });
        }

        return label;
    }

    /// <summary>A modal layer over the canvas with a box in its middle; hidden until shown.</summary>
    public static (Panel Layer, Panel Box) Modal(Node root, string name, float height)
    {
        var layer = root.Add(new Panel(name) { Size = root.Size, Color = Palette.Overlay, CornerRadius = 0, BlocksInput = true, Visible = false });
        var box = layer.Add(new Panel(name + "Box") { Shadow = true, Color = Palette.Panel, Outline = Palette.PanelLight });
        box.Frame = new Rect(ScreenKit.Margin, (root.Size.Y - height) / 2f, root.Size.X - (2 * ScreenKit.Margin), height);
        return (layer, box);
    }

    /// <summary>Two buttons at the bottom of a box: a quiet cancel on the left, the action on the right.</summary>
    public static (Button Cancel, Button Confirm) DialogButtons(Panel box, string prefix, string confirm, Action onCancel, Action onConfirm, bool destructive = false)
    {
        var width = (box.Size.X - 120) / 2f;
        var y = box.Size.Y - ScreenKit.ButtonHeight - 40;
        var cancel = ScreenKit.QuietButton(box, prefix + "Cancel", Text("CANCEL"), new Rect(40, y, width, ScreenKit.ButtonHeight), onCancel);
        var ok = box.Add(new Button(prefix + "Confirm", confirm) { Frame = new Rect(80 + width, y, width, ScreenKit.ButtonHeight) });
        if (destructive)
        {
            ok.Color = Palette.Bad;
            ok.Label.TextColor = Palette.Text;
        }

        ok.Clicked += onConfirm;
        return (cancel, ok);
    }

    /// <summary>A small jersey in the team colour with a darker trim.</summary>
    public static DrawNode Jersey(string name, Rect frame, Func<Color> color) =>
        new(name, (p, box, opacity) => DrawJersey(p, box, color().Faded(opacity))) { Frame = frame };

    public static void DrawJersey(IPainter p, Rect box, Color color)
    {
        var s = MathF.Min(box.Width, box.Height);
        var o = new Vector2(box.Center.X - (s / 2f), box.Center.Y - (s / 2f));
        Vector2 At(float x, float y) => o + new Vector2(x * s, y * s);
        var trim = color.Shade(-0.35f);
        p.FillPolygon([At(0.3f, 0.12f), At(0.7f, 0.12f), At(0.98f, 0.32f), At(0.86f, 0.48f), At(0.14f, 0.48f), At(0.02f, 0.32f)], trim);
        p.FillPolygon([At(0.33f, 0.16f), At(0.67f, 0.16f), At(0.92f, 0.33f), At(0.84f, 0.43f), At(0.16f, 0.43f), At(0.08f, 0.33f)], color);
        p.FillRoundedRect(new Rect(o.X + (0.24f * s), o.Y + (0.26f * s), 0.52f * s, 0.64f * s), 0.06f * s, trim);
        p.FillRoundedRect(new Rect(o.X + (0.27f * s), o.Y + (0.26f * s), 0.46f * s, 0.6f * s), 0.05f * s, color);
        p.FillRect(new Rect(o.X + (0.27f * s), o.Y + (0.62f * s), 0.46f * s, 0.06f * s), trim);
        p.FillCircle(At(0.5f, 0.14f), 0.08f * s, trim);
    }

    /// <summary>An amount with its thousands grouped by dots, as the league home shows cash.</summary>
    public static string Cash(int amount) => amount.ToString("#,0", CultureInfo.InvariantCulture).Replace(',', '.') + " $";
}
