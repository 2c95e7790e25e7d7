using Ballhockey.Platform.Drawing;

namespace Ballhockey.Platform.Widgets;

/// <summary>A box whose content a behaviour draws itself: a rink, a goalie, a graph.</summary>
public class DrawNode : Node
{
    public DrawNode(string name = "", Action<IPainter, Rect, float>? paint = null)
        : base(name) => Paint = paint;

    public Action<IPainter, Rect, float>? Paint { get; set; }

    protected internal override void Draw(IPainter painter, Rect bounds, float opacity) => Paint?.Invoke(painter, bounds, opacity);
}
