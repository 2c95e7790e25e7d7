/*
 * Compares the icon files under packaging/icons, pixel by pixel, with what IconArt draws at the
 * same size. The Linux test reads one PNG per size, while the Mac test walks the chunks of the
 * icns container and treats each chunk's data as a PNG. Both hand over to AssertIsIcon, which
 * unpacks the image with Decode; that asserts the one PNG layout it can read.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Ballhockey.Desktop;
using Ballhockey.Icons;

namespace Ballhockey.Tests.Packaging;

public sealed class ReleaseIconsTests
{
    private static readonly string Icons = RepositoryFolder.PathOf("packaging", "icons");

    public static TheoryData<int> LinuxSizes => [.. ReleaseIcons.LinuxSizes];

    [Theory]
    [MemberData(nameof(LinuxSizes))]
    public void EachLinuxIconIsTheWindowIconAtItsSize(int size)
    {
        var file = File.ReadAllBytes(Path.Combine(Icons, ReleaseIcons.LinuxIcon(size)));

        AssertIsIcon(file, size, ReleaseIcons.LinuxIcon(size));
    }

    [Fact]
    public void TheMacIconHoldsEverySizeOfAnAppleIconSetInAContainerOfTheRightLengths()
    {
        var file = File.ReadAllBytes(Path.Combine(Icons, ReleaseIcons.MacIcon));

        Assert.Equal("icns", Encoding.ASCII.GetString(file, 0, 4));
        // The length in the header counts the whole file, its own eight bytes included.
        Assert.Equal(file.Length, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)));
        var types = new List<string>();
        for (var at = 8; at < file.Length;)
        {
            var type = Encoding.ASCII.GetString(file, at, 4);
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4));
            // A chunk's length includes its eight-byte header, so 9 means one byte of data. The
            // check also keeps the slice inside the file and the loop moving forward.
            Assert.InRange(length, 9, file.Length - at);
            var size = IcnsFile.Chunks.Single(c => c.Type == type).Size;
            AssertIsIcon(file[(at + 8)..(at + length)], size, type);
            types.Add(type);
            at += length;
        }

        // Compares the order too, and a missing or repeated type fails.
        Assert.Equal(["icp4", "ic11", "icp5", "ic12", "ic07", "ic13", "ic08", "ic14", "ic09", "ic10"], types);
    }

    // The files are rendered by the icon tool: a change to the icon's drawing that was not rendered again fails here.
    private static void AssertIsIcon(byte[] png, int size, string what)
    {
        var (width, height, pixels) = Decode(png);
        Assert.Equal((size, size), (width, height));
        Assert.True(pixels.AsSpan().SequenceEqual(IconArt.Pixels(size)), what + " is not the window's icon: run tools/Ballhockey.Icons");
    }

    // Reads the PNGs the icon tool writes: 8-bit RGBA, one IDAT stream, rows unfiltered.
    private static (int Width, int Height, byte[] Pixels) Decode(byte[] png)
    {
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A], png[..8]);
        int width = 0, height = 0;
        using var data = new MemoryStream();
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = Encoding.ASCII.GetString(png, at + 4, 4);
            var body = png.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // Bit depth 8, colour type 6 (RGBA), then the standard compression and filter
                // methods and no interlacing.
                Assert.Equal([8, 6, 0, 0, 0], body[8..].ToArray());
            }
            else if (type == "IDAT")
            {
                data.Write(body);
            }

            // Length, type and checksum take four bytes each around the body. The 13-byte IHDR at
            // 8 thus puts the next chunk at 33. The checksum is not compared.
            at += 12 + length;
        }

        data.Position = 0;
        using var rows = new MemoryStream();
        using (var zlib = new ZLibStream(data, CompressionMode.Decompress))
        {
            zlib.CopyTo(rows);
        }

        var raw = rows.ToArray();
        // Each row starts with a filter byte: a 16-pixel icon has rows of 65 bytes, 1040 in all.
        var stride = (width * 4) + 1;
        Assert.Equal(stride * height, raw.Length);
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // Filter 0 stores the bytes as they are, so the row can be copied without undoing
            // anything.
            Assert.Equal(0, raw[y * stride]);
            raw.AsSpan((y * stride) + 1, width * 4).CopyTo(pixels.AsSpan(y * width * 4));
        }

        return (width, height, pixels);
    }
}
