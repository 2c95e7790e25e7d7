using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Ui;

namespace Ballhockey.Season.Screen;

/// <summary>The pieces the league home, the match setup and the calendar share: captions, figures and kits with names.</summary>
internal static class SeasonLayout
{
    /// <summary>A small muted caption.</summary>
    public static Label Caption(string name, string text, TextAlign align = TextAlign.Left) => new(name, text)
    {
        Size = new(0, 60),
        FontSize = Sizes.TextSmall,
        MinFontSize = Sizes.TextMinimum,
        Align = align,
        TextColor = Palette.TextMuted,
    };

    /// <summary>A big bold figure or short heading, in the accent colour when asked.</summary>
    public static Label Figure(string name, string text, TextAlign align, bool accent = false) => new(name, text)
    {
        Size = new(0, 100),
        FontSize = Sizes.TextHeading,
        MinFontSize = Sizes.TextMinimum,
        Bold = true,
        Align = align,
        TextColor = accent ? Palette.Accent : Palette.Text,
    };

    /// <summary>A message that wraps, as large as a heading, for a week without a fixture.</summary>
    public static Label Message(string text) => new("MatchText", text)
    {
        FontSize = Sizes.TextHeading,
        MinFontSize = Sizes.TextBody,
        Bold = true,
        Wrap = true,
        AutoHeight = true,
    };

    /// <summary>The team's name under its kit; the managed team's in the accent colour.</summary>
    public static Label TeamName(string name, string team, bool managed) => new(name, team)
    {
        FontSize = Sizes.TextBody,
        MinFontSize = Sizes.TextMinimum,
        Wrap = true,
        AutoHeight = true,
        Bold = true,
        TextColor = managed ? Palette.Accent : Palette.Text,
    };

    /// <summary>The "vs" between two kits, as wide as it needs.</summary>
    public static Label Versus(string text) => new("VsText", text)
    {
        Size = new(160, 0),
        FontSize = Sizes.TextHeading,
        MinFontSize = Sizes.TextMinimum,
        Bold = true,
        TextColor = Palette.TextMuted,
    };

    /// <summary>A kit over its team's name, for one side of a fixture; under a caption when there is one.</summary>
    public static Column KitAndName(string side, Node kit, string team, bool managed, string? caption = null)
    {
        var column = new Column(side + "Side") { Grow = 1, Spacing = Sizes.GapInside };
        if (caption is not null)
        {
            column.Add(Caption(side + "SideText", caption, TextAlign.Center));
        }

        column.Add(kit);
        column.Add(TeamName(side + "TeamText", team, managed));
        return column;
    }

    /// <summary>An arrow head pointing left (-1) or right (1), for the stepping buttons.</summary>
    public static void Chevron(IPainter p, Rect box, float opacity, float direction)
    {
        ArgumentNullException.ThrowIfNull(p);
        var c = box.Center;
        var s = MathF.Min(box.Width, box.Height) * 0.22f;
        var ice = Palette.Ice.Faded(opacity);
        var tip = c + new System.Numerics.Vector2(direction * s * 0.4f, 0);
        p.Line(c + new System.Numerics.Vector2(-direction * s, -s), tip, 12, ice);
        p.Line(tip, c + new System.Numerics.Vector2(-direction * s, s), 12, ice);
    }

    /// <summary>A stepping button (weeks, seasons): the secondary square with an arrow head left (-1) or right (1).</summary>
    public static Button StepButton(string name, float direction, Action step)
    {
        var button = new Button(name) { Size = new(Sizes.ButtonHeight, Sizes.ButtonHeight), Style = ButtonStyle.Secondary };
        button.Icon = (p, box, opacity) => Chevron(p, box, opacity, direction);
        button.Clicked += step;
        return button;
    }

    /// <summary>
    /// Brings a list's highlighted row (the managed team, the week shown) into view, to the middle of what the list
    /// shows or as near as its ends allow; a row already in full view stays where it is.
    /// </summary>
    public static void ScrollToHighlighted(RowList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var top = list.Highlighted * list.RowHeight;
        var scroll = list.Scroll.ScrollOffset;
        if (list.Highlighted >= 0 && (top < scroll || top + list.RowHeight > scroll + list.Size.Y))
        {
            list.Scroll.ScrollOffset = top - ((list.Size.Y - list.RowHeight) / 2f);
        }
    }

    /// <summary>The header bar's cash, or nothing when no league could be read.</summary>
    public static CashBadge? Cash(int? cash) => cash is { } amount ? new CashBadge(MoneyText.Exact(amount)) : null;
}
