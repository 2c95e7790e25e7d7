using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Platform.Widgets;

/// <summary>Text in a box. It shrinks to fit (down to <see cref="MinFontSize"/>) and wraps when asked, so it never overflows.</summary>
public class Label : Node
{
    private string text = string.Empty;
    private readonly FittedText fitted = new();

    public Label(string name = "", string text = "")
        : base(name) => this.text = text;

    public string Text
    {
        get => text;
        set => text = value ?? string.Empty;
    }

    public float FontSize { get; set; } = 48f;

    /// <summary>The smallest size the text may shrink to; equal to FontSize to turn shrinking off.</summary>
    public float MinFontSize { get; set; } = 18f;

    public bool Wrap { get; set; }

    /// <summary>In a container, the label is as high as its text needs at its full size (wrapped when it wraps).</summary>
    public bool AutoHeight { get; set; }

    public bool Bold { get; set; }

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>0 top, 0.5 middle, 1 bottom.</summary>
    public float VerticalAlign { get; set; } = 0.5f;

    public Color TextColor { get; set; } = Palette.Text;

    public Color OutlineColor { get; set; } = Color.Transparent;

    public float OutlineWidth { get; set; } = 3f;

    /// <summary>
    /// A one-line text that does not fit at its smallest size is cut with an ellipsis (a name in a table's cell);
    /// pointing at it shows the whole text.
    /// </summary>
    public bool Ellipsis { get; set; }

    /// <summary>The text was cut to fit its box in the last frame drawn.</summary>
    public bool IsCut => Ellipsis && Layout(Bounds).Cut;

    /// <summary>The width the text takes in one line at its full size.</summary>
    public float PreferredWidth => TextMetrics.Measure(text, FontSize, Bold).X;

    protected internal override float HeightFor(float width)
    {
        if (!AutoHeight)
        {
            return Size.Y;
        }

        var lines = TextLayout.Lines(text, width, FontSize, Wrap, Bold).Count;
        return MathF.Ceiling(Math.Max(1, lines) * FontSize * TextLayout.LineSpacing) + 4f;
    }

    /// <summary>The size the text is drawn at after fitting its box.</summary>
    public float FittedFontSize => Layout(Bounds).Size;

    protected internal override void Draw(IPainter painter, Rect bounds, float opacity)
    {
        if (text.Length == 0)
        {
            return;
        }

        var layout = Layout(bounds);
        var size = layout.Size;
        var lines = layout.Lines;
        var lineHeight = size * TextLayout.LineSpacing;
        var top = bounds.Y + ((bounds.Height - (lines.Count * lineHeight)) * VerticalAlign) + ((lineHeight - (size * 1.36f)) / 2f);
        for (var i = 0; i < lines.Count; i++)
        {
            var width = layout.Extents[i].X;
            var x = Align switch
            {
                TextAlign.Left => bounds.X,
                TextAlign.Right => bounds.Right - width,
                _ => bounds.X + ((bounds.Width - width) / 2f),
            };
            var at = new Vector2(x, top + (i * lineHeight));
            if (OutlineColor.A > 0)
            {
                var o = OutlineWidth * size / 48f;
                var outline = OutlineColor.Faded(opacity);
                foreach (var d in Offsets)
                {
                    painter.Text(lines[i], at + (d * o), size, outline, Bold);
                }
            }

            painter.Text(lines[i], at, size, TextColor.Faded(opacity), Bold);
        }
    }

    private static readonly Vector2[] Offsets =
    [
        new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f),
    ];

    private FittedText Layout(Rect bounds) => fitted.Fit(text, bounds.Size, FontSize, MathF.Min(MinFontSize, FontSize), Wrap, Bold, Ellipsis);
}
