using System.IO.MemoryMappedFiles;

namespace Ballhockey.WindowTesting;

/// <summary>
/// The desktop host's frame counter file (a seam of the test build) seen from the test: three 64-bit numbers, the
/// host's frames × 4 plus 2 for a frame that changed nothing on the window plus 1 while the screen takes presses;
/// the frame the test lets a game in lockstep run up to (0 for no limit); and the frame the host is held at (0 while
/// it runs). Mapped as the host maps it, so each number is read and written whole.
/// </summary>
internal sealed class FrameFile(string path) : IDisposable
{
    public const string Variable = "BALLHOCKEY_TEST_FRAMES";

    private const int Size = 3 * sizeof(long);
    private MemoryMappedFile? file;
    private MemoryMappedViewAccessor? view;

    public string Path => path;

    /// <summary>What the host wrote after its last frame; nothing before its first.</summary>
    public FrameState Read()
    {
        if (Open() is not { } numbers)
        {
            return default;
        }

        var value = numbers.ReadInt64(0);
        return new FrameState(value >> 2, (value & 1) != 0, (value & 2) != 0, numbers.ReadInt64(2 * sizeof(long)));
    }

    /// <summary>Lets a game in lockstep run until it has run this many frames; 0 lets it run on freely.</summary>
    public void AllowUpTo(long frame) =>
        (Open() ?? throw new InvalidOperationException("The game has not made its frame file " + path)).Write(sizeof(long), frame);

    public void Dispose()
    {
        view?.Dispose();
        file?.Dispose();
    }

    private MemoryMappedViewAccessor? Open()
    {
        if (view is not null)
        {
            return view;
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            if (stream.Length < Size)
            {
                return null;
            }

            file = MemoryMappedFile.CreateFromFile(stream, null, Size, MemoryMappedFileAccess.ReadWrite, HandleInheritability.None, leaveOpen: false);
            view = file.CreateViewAccessor(0, Size);
            return view;
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }
}

/// <summary>The game's frames so far, whether its screen takes presses, whether the last frame changed nothing, and the frame it is held at (0 while it runs).</summary>
internal readonly record struct FrameState(long Count, bool Ready, bool Still, long HeldAt);
