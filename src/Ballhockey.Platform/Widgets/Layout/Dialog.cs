using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Platform.Widgets.Layout;

/// <summary>
/// A modal dialog over the whole canvas: a dimmed backdrop that swallows every press, and a card in the
/// middle with a title, a message that wraps and a row of buttons. Esc and the back gesture cancel it, Enter
/// accepts it; either way it closes. Add it to the screen's root to show it.
/// </summary>
public abstract class Dialog : Container
{
    private const float BoxMargin = 90f;

    // As wide as a phone canvas leaves it; a wide window's dialog stays that wide in the middle.
    private const float BoxWidest = 900f;

    protected Dialog(Vector2 canvas, string title, string message)
        : base("Dialog")
    {
        Size = canvas;
        AutoHeight = false;
        Color = Palette.Overlay;
        CornerRadius = 0;
        BlocksInput = true;
        FadesIn = true;
        Box = Add(new Card("DialogBox") { Padding = Insets.All(Sizes.Margin), Spacing = Sizes.GapItem, Outline = Palette.PanelLight });
        Box.Add(new Label("DialogTitle", title)
        {
            FontSize = Sizes.TextHeading,
            MinFontSize = Sizes.TextBody,
            Bold = true,
            Wrap = true,
            AutoHeight = true,
            TextColor = Palette.Accent,
        });
        Box.Add(new Label("DialogBody", message)
        {
            FontSize = Sizes.TextBody,
            MinFontSize = Sizes.TextSmall,
            Wrap = true,
            AutoHeight = true,
            Visible = message.Length > 0,
        });
        Buttons = Box.Add(new Row("DialogButtons") { Height = Sizes.ButtonHeight });
    }

    /// <summary>The card in the middle.</summary>
    public Card Box { get; }

    /// <summary>The row of buttons at the bottom of the card.</summary>
    public Row Buttons { get; }

    /// <summary>Where the card's top stands on the canvas, for a sheet that leaves the middle free; null centres it.</summary>
    public float? BoxTop { get; init; }

    /// <summary>In a wide canvas the card stands at the right side as a sheet, leaving the screen beside it in view.</summary>
    public bool AtTheSide { get; init; }

    /// <summary>Esc, the back gesture or the cancel button.</summary>
    public abstract void Cancel();

    /// <summary>Enter.</summary>
    public abstract void Accept();

    /// <summary>Takes the dialog off the screen.</summary>
    protected bool Dismiss()
    {
        if (Parent is null)
        {
            return false;
        }

        Remove();
        return true;
    }

    protected override float ArrangeChildren(bool heightFollowsChildren)
    {
        // The card is centred; a message too long for the canvas shrinks nothing but stays inside it.
        var width = MathF.Min(BoxWidest, Size.X - (2 * BoxMargin));
        Box.Place(width, null);
        var left = AtTheSide && Size.X > Size.Y ? Size.X - width - BoxMargin : (Size.X - width) / 2f;
        Box.Position = new(left, BoxTop ?? MathF.Max(BoxMargin, (Size.Y - Box.Size.Y) / 2f));
        return Size.Y;
    }
}
