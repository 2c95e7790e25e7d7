namespace Ballhockey.Platform.Widgets.Layout;

/// <summary>
/// A horizontal row: children left to right with <see cref="Container.Spacing"/> between them. A child keeps
/// its own width unless it <see cref="Node.Grow"/>s: the growing ones share what is left of the row. The row
/// is <see cref="Sizes.RowHeight"/> high unless set otherwise, and stretches its children to its height;
/// with <see cref="Container.AutoHeight"/> it is as high as its tallest child instead and centres the others.
/// <code>
/// var buttons = page.Add(new Row("Buttons") { Height = Sizes.ButtonHeight });
/// buttons.Add(new Button("Cancel", cancel) { Grow = 1 });
/// buttons.Add(new Button("Confirm", confirm) { Grow = 1 });
/// </code>
/// </summary>
public class Row : Container
{
    public Row(string name = "")
        : base(name)
    {
        AutoHeight = false;
        Spacing = Sizes.GapInside;
        Size = new(Size.X, Sizes.RowHeight);
    }

    /// <summary>The row's height while it does not follow its children.</summary>
    public float Height
    {
        get => Size.Y;
        set => Size = new(Size.X, value);
    }

    protected override float ArrangeChildren(bool heightFollowsChildren)
    {
        var children = Laid.ToList();
        var fixedWidth = children.Where(c => c.Grow <= 0).Sum(c => c.Size.X);
        var grow = children.Sum(c => MathF.Max(0, c.Grow));
        var free = MathF.Max(0, Size.X - Padding.Horizontal - fixedWidth - (Spacing * Math.Max(0, children.Count - 1)));
        var widths = children.Select(c => c.Grow > 0 ? free * c.Grow / grow : c.Size.X).ToArray();

        var inner = Size.Y - Padding.Vertical;
        if (heightFollowsChildren)
        {
            inner = 0;
            for (var i = 0; i < children.Count; i++)
            {
                inner = MathF.Max(inner, children[i].HeightFor(widths[i]));
            }
        }

        var x = Padding.Left;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (heightFollowsChildren)
            {
                var own = child.HeightFor(widths[i]);
                Put(child, x, Padding.Top + ((inner - own) / 2f), widths[i], own);
            }
            else
            {
                Put(child, x, Padding.Top, widths[i], inner);
            }

            x += widths[i] + Spacing;
        }

        return inner + Padding.Vertical;
    }
}
