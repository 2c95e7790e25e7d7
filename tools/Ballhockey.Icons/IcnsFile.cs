using System.Buffers.Binary;
using System.Text;

namespace Ballhockey.Icons;

/// <summary>
/// The macOS icon container: "icns" and the file's length, then one chunk per picture, each a four-letter type
/// that says its size, the chunk's length and a PNG.
/// </summary>
internal static class IcnsFile
{
    /// <summary>Every picture Apple's icon sets hold, by chunk type: the five sizes at one and at two pixels per point.</summary>
    public static readonly IReadOnlyList<(string Type, int Size)> Chunks =
    [
        ("icp4", 16),
        ("ic11", 32),
        ("icp5", 32),
        ("ic12", 64),
        ("ic07", 128),
        ("ic13", 256),
        ("ic08", 256),
        ("ic14", 512),
        ("ic09", 512),
        ("ic10", 1024),
    ];

    public static byte[] Build(Func<int, byte[]> pngOfSize)
    {
        ArgumentNullException.ThrowIfNull(pngOfSize);
        var chunks = Chunks.Select(c => (c.Type, Png: pngOfSize(c.Size))).ToList();
        var file = new byte[8 + chunks.Sum(c => 8 + c.Png.Length)];
        var at = Header(file, 0, "icns", file.Length);
        foreach (var (type, png) in chunks)
        {
            at = Header(file, at, type, 8 + png.Length);
            png.CopyTo(file, at);
            at += png.Length;
        }

        return file;
    }

    private static int Header(byte[] file, int at, string type, int length)
    {
        Encoding.ASCII.GetBytes(type, file.AsSpan(at, 4));
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), length);
        return at + 8;
    }
}
