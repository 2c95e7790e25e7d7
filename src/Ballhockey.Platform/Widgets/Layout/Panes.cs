namespace Ballhockey.Platform.Widgets.Layout;

/// <summary>
/// The panes of a wide layout side by side, each as high as the row. A growing pane takes its share of the
/// width left, but never more than its <see cref="Node.MaxWidth"/>, so a text column stays readable; what the
/// panes do not take is left as equal margins on both sides.
/// </summary>
/// <example>
/// var panes = page.Add(new Panes("Panes") { Grow = 1 });
/// var left = panes.Add(new Column("Fixture") { Grow = 1, MaxWidth = Sizes.PaneWidest, AutoHeight = false });
/// var right = panes.Add(new Column("Table") { Grow = 2, MaxWidth = 2 * Sizes.PaneWidest, AutoHeight = false });
/// </example>
public sealed class Panes : Container
{
    public Panes(string name = "")
        : base(name)
    {
        AutoHeight = false;
        Spacing = Sizes.GapSection;
    }

    protected override float ArrangeChildren(bool heightFollowsChildren)
    {
        var children = Laid.ToList();
        var fixedWidth = children.Where(c => c.Grow <= 0).Sum(c => c.Size.X);
        var free = MathF.Max(0, Size.X - Padding.Horizontal - fixedWidth - (Spacing * Math.Max(0, children.Count - 1)));
        var widths = Shares(children, free);
        var used = widths.Sum() + (Spacing * Math.Max(0, children.Count - 1));
        var height = MathF.Max(0, Size.Y - Padding.Vertical);
        var x = Padding.Left + MathF.Max(0, (Size.X - Padding.Horizontal - used) / 2f);
        for (var i = 0; i < children.Count; i++)
        {
            Put(children[i], x, Padding.Top, widths[i], height);
            x += widths[i] + Spacing;
        }

        return Size.Y;
    }

    // The growing panes share the free width by their weights; one held by its widest gives the rest to the others.
    private static float[] Shares(List<Node> children, float free)
    {
        var widths = children.Select(c => c.Grow > 0 ? -1f : c.Size.X).ToArray();
        while (true)
        {
            var open = Enumerable.Range(0, children.Count).Where(i => widths[i] < 0).ToList();
            var weight = open.Sum(i => children[i].Grow);
            if (open.Count == 0 || weight <= 0)
            {
                return widths.Select(w => MathF.Max(0, w)).ToArray();
            }

            var capped = open.Where(i => free * children[i].Grow / weight > children[i].MaxWidth).ToList();
            if (capped.Count == 0)
            {
                foreach (var i in open)
                {
                    widths[i] = free * children[i].Grow / weight;
                }

                return widths;
            }

            foreach (var i in capped)
            {
                widths[i] = children[i].MaxWidth;
                free -= children[i].MaxWidth;
            }
        }
    }
}
