using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Ui;

/// <summary>The pieces every screen is built from, so all screens share one look.</summary>
public static class ScreenKit
{
    /// <summary>
    /// The frame of a screen: the backdrop, then a column over the whole canvas inside the margins, whose
    /// first entry is the header bar. The screen adds its sections to the column; a list added with
    /// <see cref="Node.Grow"/> 1 takes the height left, so buttons added after it stand at the bottom.
    /// </summary>
    public static Column Page(Node root, string title, Action? back, Node? right = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        Backdrop(root);
        var page = root.Add(new Column("Page")
        {
            Frame = new Rect(0, 0, root.Size.X, root.Size.Y),
            AutoHeight = false,
            Padding = Insets.All(Sizes.Margin),
            Spacing = Sizes.GapItem,
        });
        page.Add(new HeaderBar("Header", title, back, right));
        return page;
    }

    /// <summary>The dark rink backdrop with faint ice markings.</summary>
    public static DrawNode Backdrop(Node root)
    {
        ArgumentNullException.ThrowIfNull(root);
        return root.Add(new DrawNode("Backdrop", RinkArt.Backdrop) { Size = root.Size });
    }

    /// <summary>A headline across the top of the screen.</summary>
    public static Label Title(Node root, string name, string text, float y = 90f, float height = 150f)
    {
        ArgumentNullException.ThrowIfNull(root);
        return root.Add(new Label(name, text)
        {
            Frame = new Rect(Sizes.Margin, y, root.Size.X - (2 * Sizes.Margin), height),
            FontSize = 96,
            MinFontSize = 36,
            Bold = true,
            TextColor = Palette.Text,
            OutlineColor = Palette.Shadow,
            OutlineWidth = 4,
        });
    }

    /// <summary>A wide button centred on the canvas.</summary>
    public static Button WideButton(Node root, string name, string text, float y, Action? clicked = null, float width = 760f)
    {
        ArgumentNullException.ThrowIfNull(root);
        var button = root.Add(new Button(name, text) { Frame = new Rect((root.Size.X - width) / 2f, y, width, Sizes.ButtonHeight) });
        if (clicked is not null)
        {
            button.Clicked += clicked;
        }

        return button;
    }

    /// <summary>A rounded card with a shadow.</summary>
    public static Panel Card(Node parent, string name, Rect frame)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return parent.Add(new Panel(name) { Frame = frame, Shadow = true, Color = Palette.Panel, Outline = Palette.PanelLight.WithAlpha(0.6f) });
    }

    /// <summary>The game's emblem for a column: as wide as it is high, centred.</summary>
    public static DrawNode Emblem(float size) => new("Emblem", RinkArt.Emblem) { Size = new(0, size), MaxWidth = size };
}
