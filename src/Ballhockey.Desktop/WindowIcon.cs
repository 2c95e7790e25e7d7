using Raylib_cs;

namespace Ballhockey.Desktop;

/// <summary>The window's icon, handed to the window at its size.</summary>
public static unsafe class WindowIcon
{
    public const int Size = 64;

    public static void Apply()
    {
        var pixels = IconArt.Pixels(Size);
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = Size,
                Height = Size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };

            // The window copies the pixels, so the array can go afterwards.
            Raylib.SetWindowIcon(image);
        }
    }
}
