using Ballhockey.Platform.Drawing;

namespace Ballhockey.Platform.Widgets.Layout;

/// <summary>
/// A panel that places its children itself; nobody states their coordinates. The widget tree lays every
/// container out before input and before drawing, so a changed text or a hidden child moves the rest at once.
/// A container is transparent until given a <see cref="Panel.Color"/>.
/// </summary>
public abstract class Container : Panel
{
    protected Container(string name)
        : base(name) => Color = Color.Transparent;

    /// <summary>Space between two children.</summary>
    public float Spacing { get; set; } = Sizes.GapItem;

    public Insets Padding { get; set; }

    /// <summary>When true the height follows the children; otherwise it stays as set (or as the parent gives it).</summary>
    public bool AutoHeight { get; set; } = true;

    /// <summary>Lays the children out in the container's present width (and height, unless it follows the children).</summary>
    public void Arrange() => Place(Size.X, AutoHeight ? null : Size.Y);

    /// <summary>Takes the width and the height (null: its own rule) a parent gives, and lays the children out.</summary>
    internal void Place(float width, float? height)
    {
        Size = new(width, height ?? Size.Y);
        var content = ArrangeChildren(height is null && AutoHeight);
        if (height is null && AutoHeight)
        {
            Size = new(width, content);
        }
    }

    /// <summary>Places the children; returns the height the children need, padding included.</summary>
    protected abstract float ArrangeChildren(bool heightFollowsChildren);

    protected internal override float HeightFor(float width)
    {
        if (!AutoHeight)
        {
            return Size.Y;
        }

        Place(width, null);
        return Size.Y;
    }

    /// <summary>The children that take space: the visible ones.</summary>
    protected IEnumerable<Node> Laid => Children.Where(c => c.Visible);

    /// <summary>Gives a child its box; a container child lays itself out in it.</summary>
    protected static void Put(Node child, float x, float y, float width, float? height)
    {
        child.Position = new(x, y);
        if (child is Container container)
        {
            container.Place(width, height);
        }
        else
        {
            child.Size = new(width, height ?? child.Size.Y);
        }
    }
}
