namespace Ballhockey.Platform.Drawing;

/// <summary>
/// Places many small pictures (a font's letters) on one sheet in shelves, tallest first, each with empty room
/// around it, on a sheet as narrow as a power of two allows and no taller than its shelves: a letter sheet
/// takes half the memory a square power-of-two sheet would.
/// </summary>
public static class AtlasPacking
{
    /// <summary>The sheet's width and height, and each picture's top-left corner inside its room.</summary>
    public sealed record Sheet(int Width, int Height, (int X, int Y)[] Places);

    // A little more room than the pictures' own, for the ends of the shelves.
    private const float Slack = 1.1f;

    public static Sheet Pack(IReadOnlyList<(int Width, int Height)> sizes, int padding, int widest)
    {
        ArgumentNullException.ThrowIfNull(sizes);
        var cells = sizes.Select(s => (Width: Math.Max(0, s.Width) + (2 * padding), Height: Math.Max(0, s.Height) + (2 * padding))).ToArray();
        var widestCell = cells.Length == 0 ? 1 : cells.Max(c => c.Width);
        var area = cells.Sum(c => (double)c.Width * c.Height) * Slack;
        var width = 1;
        while (width < widest && (width < widestCell || (double)width * width < area))
        {
            width *= 2;
        }

        width = Math.Max(width, widestCell);
        var order = Enumerable.Range(0, cells.Length).OrderByDescending(i => cells[i].Height).ThenByDescending(i => cells[i].Width).ToArray();
        var places = new (int X, int Y)[cells.Length];
        int x = 0, y = 0, shelf = 0;
        foreach (var i in order)
        {
            if (x + cells[i].Width > width)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }

            places[i] = (x + padding, y + padding);
            x += cells[i].Width;
            shelf = Math.Max(shelf, cells[i].Height);
        }

        return new Sheet(width, Math.Max(1, y + shelf), places);
    }
}
