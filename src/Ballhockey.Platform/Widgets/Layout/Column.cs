namespace Ballhockey.Platform.Widgets.Layout;

/// <summary>
/// A vertical flow: children top to bottom, each as wide as the stack (up to its <see cref="Node.MaxWidth"/>,
/// then centred), keeping its own height, with <see cref="Container.Spacing"/> between them. By default the
/// stack's height follows its children; a stack of fixed height (a whole screen) hands the height left over
/// to the children that <see cref="Node.Grow"/>, such as a list between a header and a row of buttons.
/// <code>
/// var page = root.Add(new Column("Page") { Frame = root.Frame, AutoHeight = false, Padding = Insets.All(Sizes.Margin) });
/// page.Add(new HeaderBar(...));
/// page.Add(new RowList(...) { Grow = 1 });
/// </code>
/// </summary>
public class Column(string name = "") : Container(name)
{
    protected override float ArrangeChildren(bool heightFollowsChildren)
    {
        var inner = Math.Max(0, Size.X - Padding.Horizontal);
        var children = Laid.ToList();
        var heights = new float[children.Count];
        var total = 0f;
        var grow = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var width = MathF.Min(inner, child.MaxWidth);

            // A growing child that is not a container starts from nothing and takes its share of the space left.
            heights[i] = child.Grow > 0 && child is not Container ? 0 : child.HeightFor(width);
            total += heights[i];
            grow += child.Grow;
        }

        total += Spacing * Math.Max(0, children.Count - 1);
        var free = heightFollowsChildren ? 0 : Size.Y - Padding.Vertical - total;
        var y = Padding.Top;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var width = MathF.Min(inner, child.MaxWidth);
            var height = heights[i] + (free > 0 && grow > 0 ? free * child.Grow / grow : 0);
            Put(child, Padding.Left + ((inner - width) / 2f), y, width, height);
            y += height + Spacing;
        }

        return total + Padding.Vertical + (free > 0 && grow > 0 ? free : 0);
    }
}
