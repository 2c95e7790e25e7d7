/*
 * A label for a table position that draws a coloured disc behind its text for the leader and the
 * last place. Setting Place picks the text colour, and Draw picks the disc from the same value on
 * each call.
 */
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Season.Screen;

/// <summary>A table position; the leader's on a gold disc, the last place's on a red one.</summary>
internal sealed class PlaceBadge : Label
{
    public PlaceBadge(string name)
        : base(name)
    {
        FontSize = Sizes.TextBody;
        MinFontSize = Sizes.TextMinimum;
        Bold = true;
    }

    public TablePlace Place
    {
        get;
        set
        {
            field = value;
            TextColor = value == TablePlace.Leader ? Palette.TextDark : Palette.Text;
        }
    }

    protected override void Draw(IPainter painter, Rect bounds, float opacity)
    {
        var disc = Place switch
        {
            TablePlace.Leader => Palette.Accent,
            TablePlace.Last => Palette.Danger,
            _ => Color.Transparent,
        };
        if (disc.A > 0)
        {
            // The radius leaves 8 units to the nearer edge and stops at 42: a box 80 by 100 gives
            // 80 / 2 - 8 = 32.
            var radius = MathF.Min(42f, MathF.Min(bounds.Width, bounds.Height) / 2f - 8f);
            painter.FillCircle(bounds.Center, radius, disc.Faded(opacity));
        }

        // Drawn after the disc so that the figure lies on top of it.
        base.Draw(painter, bounds, opacity);
    }
}
