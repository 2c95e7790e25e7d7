/*
 * Checks that AtlasPacking.Pack gives every letter room on a sheet without overlap, and that the
 * sheet is small and of a usable width. Letters makes repeatable sizes from Xorshift, Sets
 * supplies the counts, line heights and width limits, and the one test rebuilds each padded room
 * from the returned places and measures the rooms against the sheet and each other.
 */
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Tests.Platform.Drawing;

public sealed class AtlasPackingTests
{
    private const int Padding = 4;

    // A font's letters at a large size: mostly letter-sized, some wide, some thin, a space without pixels.
    private static (int Width, int Height)[] Letters(int count, int line)
    {
        var random = new Xorshift(7);
        // The first letter is 0 by 0, so it needs room for its padding alone: 8 by 8 pixels.
        return [.. Enumerable.Range(0, count).Select(i => i == 0 ? (0, 0) : (2 + random.Next(line), 4 + random.Next(line)))];
    }

    public static TheoryData<int, int, int> Sets => new()
    {
        { 1, 10, 4096 },
        { 370, 24, 4096 },
        { 370, 96, 4096 },
        { 900, 192, 4096 },
        { 370, 96, 512 },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void EveryLetterGetsItsOwnRoomOnASheetFarSmallerThanASquareOne(int count, int line, int widest)
    {
        var sizes = Letters(count, line);
        var sheet = AtlasPacking.Pack(sizes, Padding, widest);

        // Places points at the letter itself, so the room starts one padding earlier and is two
        // paddings larger.
        var rooms = sizes.Select((s, i) => (X: sheet.Places[i].X - Padding, Y: sheet.Places[i].Y - Padding, W: s.Width + (2 * Padding), H: s.Height + (2 * Padding))).ToArray();
        Assert.All(rooms, r => Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.W <= sheet.Width && r.Y + r.H <= sheet.Height, $"{r} is off the {sheet.Width}x{sheet.Height} sheet"));
        for (var a = 0; a < rooms.Length; a++)
        {
            for (var b = a + 1; b < rooms.Length; b++)
            {
                var (p, q) = (rooms[a], rooms[b]);
                // Strict comparisons let rooms touch: one ending at x = 20 and another starting
                // there do not overlap.
                Assert.False(p.X < q.X + q.W && q.X < p.X + p.W && p.Y < q.Y + q.H && q.Y < p.Y + p.H, $"letters {a} and {b} share room");
            }
        }

        Assert.True(sheet.Width <= widest && (sheet.Width & (sheet.Width - 1)) == 0, $"width {sheet.Width}");
        var used = rooms.Sum(r => (double)r.W * r.H);
        // The sheet may be twice the rooms' area; a few letters may instead take one padded line
        // across the whole width.
        Assert.True(sheet.Width * (double)sheet.Height <= Math.Max(2 * used, sheet.Width * (line + (2.0 * Padding))), $"{sheet.Width}x{sheet.Height} for {used} pixels of rooms");
    }

    // The tests' own small generator, so the letter sizes are the same on every run.
    private sealed class Xorshift(uint state)
    {
        public int Next(int below)
        {
            // Zero would stay zero through these shifts, so the seed must not be 0.
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (int)(state % (uint)below);
        }
    }
}
