namespace Ballhockey.Platform.Widgets.Layout;

/// <summary>
/// A column that scrolls once its content is taller than the room it is given: while everything fits, the
/// children are laid out as in a column of the full height (the growing ones share what is left, so buttons
/// can stand at the bottom); past that, the whole content scrolls by the wheel and by a drag.
/// <code>
/// var body = page.Add(new ScrollingColumn("HomeScroll") { Grow = 1 }).Content;
/// body.Add(fixtureCard);
/// body.Add(new Node("Spacer") { Grow = 1 });
/// body.Add(playButton);
/// </code>
/// </summary>
public sealed class ScrollingColumn : ScrollView
{
    public ScrollingColumn(string name)
        : base(name) => Content = Add(new FillingColumn(name + "Content") { AutoHeight = false });

    /// <summary>The column the page's sections go into.</summary>
    public Column Content { get; }

    // At least as high as the scrolling area, higher when the children need it.
    private sealed class FillingColumn(string name) : Column(name)
    {
        protected override float ArrangeChildren(bool heightFollowsChildren)
        {
            var room = Parent?.Size ?? Size;
            var needed = base.ArrangeChildren(true);
            Size = new(room.X, MathF.Max(room.Y, needed));
            return base.ArrangeChildren(false);
        }
    }
}
