using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Platform.Widgets.Layout;

/// <summary>
/// A big square-ish button for a grid of destinations (standings, calendar, finance): a picture drawn in
/// code in its upper part and a caption below. Put tiles in a <see cref="Row"/> with <see cref="Node.Grow"/> 1
/// each so they share the row evenly.
/// <code>
/// var tiles = page.Add(new Row("Tiles") { Height = Tile.DefaultHeight });
/// tiles.Add(new Tile("StandingsTile", GameMultiLang.GetTraduction("STANDINGS"), DrawTable) { Grow = 1 });
/// </code>
/// </summary>
public class Tile : Button
{
    public const float DefaultHeight = 300f;

    public Tile(string name, string caption, Action<IPainter, Rect, float>? picture)
        : base(name, caption)
    {
        Style = ButtonStyle.Secondary;
        Picture = picture;
        Size = new(Size.X, DefaultHeight);
        Icon = DrawPicture;
        Label.VerticalAlign = 0.5f;
        Label.Wrap = true;
        Label.MinFontSize = Sizes.TextMinimum;
    }

    public Action<IPainter, Rect, float>? Picture { get; set; }

    private void DrawPicture(IPainter p, Rect box, float opacity)
    {
        var side = MathF.Min(box.Width - 40, box.Height - 130);
        if (side > 20)
        {
            Picture?.Invoke(p, new Rect(box.Center.X - (side / 2f), box.Y + 24, side, side), opacity);
        }
    }

    /// <summary>The caption takes the bottom of the tile, under the picture.</summary>
    protected override void PlaceLabel()
    {
        Label.Position = new Vector2(20, Size.Y - 120 + Sink);
        Label.Size = new Vector2(Size.X - 40, 110);
    }
}
