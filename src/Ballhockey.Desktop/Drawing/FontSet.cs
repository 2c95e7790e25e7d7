using System.Numerics;
using System.Text;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.Desktop.Drawing;

/// <summary>The game's one font in its two weights, loaded from the fonts folder beside the executable.</summary>
public sealed class FontSet : IDisposable, IDrawableLetters
{
    private FontSet(FontFace regular, FontFace bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    /// <summary>Starts reading and rasterising both weights; <see cref="Load"/> finishes once the window is open.</summary>
    public static (Task<PreparedFont?> Regular, Task<PreparedFont?> Bold) Prepare(string folder) =>
        (FontFace.Prepare(Path.Combine(folder, "OpenSans-Regular.ttf")), FontFace.Prepare(Path.Combine(folder, "OpenSans-Bold.ttf")));

    public static FontSet Load((Task<PreparedFont?> Regular, Task<PreparedFont?> Bold) prepared, string folder)
    {
        var regular = FontFace.Load(prepared.Regular.GetAwaiter().GetResult())
            ?? throw new FileNotFoundException("The font OpenSans-Regular.ttf is missing or unreadable in " + folder);
        var bold = FontFace.Load(prepared.Bold.GetAwaiter().GetResult()) ?? regular;
        return new FontSet(regular, bold);
    }

    public static string BesideExecutable => Path.Combine(AppContext.BaseDirectory, "fonts");

    public FontFace Face(bool bold) => bold ? Bold : Regular;

    /// <summary>A letter both weights hold, so it shows in a label and in a bold title alike.</summary>
    public bool CanDraw(Rune letter) => Regular.Holds(letter) && Bold.Holds(letter);

    /// <summary>Text size in canvas units for a font size in canvas units (the em), as the layout asks.</summary>
    public Vector2 MeasureCanvas(string text, float size, bool bold) => Face(bold).Measure(text ?? string.Empty, size * FontFace.LinePerEm);

    public void Dispose()
    {
        if (!ReferenceEquals(Bold, Regular))
        {
            Bold.Dispose();
        }

        Regular.Dispose();
    }
}
