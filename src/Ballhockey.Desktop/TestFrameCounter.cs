using System.IO.MemoryMappedFiles;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Screens;

namespace Ballhockey.Desktop;

/// <summary>
/// For the window tests only: BALLHOCKEY_TEST_FRAMES names a file in which the host keeps, after every frame, the
/// count of frames it has run, whether the open screen takes presses and whether the frame looked as the one
/// before, so a test waits for the game to have seen its input and drawn the answer instead of sleeping. The
/// file holds one little-endian 64-bit number: frames × 4, plus 2 when the frame changed nothing on the window
/// (every fade and slide has come to rest), plus 1 while the screen takes presses (drawn, faded in, no other
/// one on its way).
/// </summary>
public sealed class TestFrameCounter : IDisposable
{
    public const string Variable = "BALLHOCKEY_TEST_FRAMES";

    private const int Size = 3 * sizeof(long);
    private const long AllowedSlot = sizeof(long);
    private const long HeldSlot = 2 * sizeof(long);

    private readonly MemoryMappedFile file;
    private readonly MemoryMappedViewAccessor view;

    private TestFrameCounter(MemoryMappedFile file)
    {
        this.file = file;
        view = file.CreateViewAccessor(0, Size);
    }

    /// <summary>The frames run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>The frame the test lets the game run up to, or 0 when it sets no limit.</summary>
    public long AllowedUpTo => view.ReadInt64(AllowedSlot);

    /// <summary>The counter the variable asks for, or null when it is unset or its file cannot be made.</summary>
    public static TestFrameCounter? FromEnvironment()
    {
        var path = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        try
        {
            return new TestFrameCounter(MemoryMappedFile.CreateFromFile(path, FileMode.Create, null, Size));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            GameLog.Error(Variable + ": cannot keep the frame count in [" + path + "]", e);
            return null;
        }
    }

    /// <summary>Counts a frame that has run, and whether it <paramref name="changed"/> what the window shows.</summary>
    public void Counted(Engine engine, bool changed)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Frames++;
        var ready = engine.Screens.Current is not null && !engine.Screens.HasPending && !engine.ScreenFading;
        view.Write(0, (Frames << 2) | (changed ? 0L : 2L) | (ready ? 1L : 0L));
    }

    /// <summary>Tells the test the game waits after this many frames, or with 0 that it runs again.</summary>
    public void HeldAt(long frame) => view.Write(HeldSlot, frame);

    public void Dispose()
    {
        view.Dispose();
        file.Dispose();
    }
}
