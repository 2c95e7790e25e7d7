/*
 * Checks that a window's placement survives a round trip through the settings file, and that
 * OnMonitors fits a remembered placement to the monitors present now. Only the first test touches
 * the disk.
 */
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Hosting;
using Ballhockey.Platform.Preferences;

namespace Ballhockey.Tests.Platform;

public sealed class WindowPlacementTests : IDisposable
{
    private static readonly Rect Laptop = new(0, 0, 1366, 768);
    private static readonly Rect Monitor = new(1366, 0, 1920, 1080);

    /// <summary>
    /// xUnit makes a new instance for each test case, so each has a folder of its own.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ballhockey-tests", Guid.NewGuid().ToString("N"));

    [Fact]
    public void APlacementKeptInTheSettingsComesBackWholeAndADamagedOneNotAtAll()
    {
        var path = Path.Combine(folder, "settings.txt");
        var placement = new WindowPlacement(1500, 80, 1280, 720, Maximized: true, FullScreen: false, Monitor: 1);
        placement.Write(new PreferenceStore(path));

        // A second store on the same path has to read the file, so this proves the placement was
        // written out.
        Assert.Equal(placement, WindowPlacement.Read(new PreferenceStore(path)));

        var prefs = new PreferenceStore(path);
        // The third field, the width, is no number; one bad field voids the whole placement.
        prefs.SetString(WindowPlacement.Key, "1500 80 x 720 1 0 1");
        Assert.Null(WindowPlacement.Read(prefs));
    }

    /// <summary>
    /// Centring an 800 x 720 window gives (1366 - 800) / 2 = 283 and 24 on the first monitor, 1366
    /// + 560 = 1926 and 180 on the second.
    /// </summary>
    [Theory]
    [InlineData(1500, 80, 1, 1500, 80, 1)] // on the second monitor, as it was
    [InlineData(1500, 80, 2, 283, 24, 0)] // its monitor is gone: centred on the primary
    [InlineData(3600, 900, 1, 1926, 180, 1)] // its title bar fell off the monitor: centred on it
    [InlineData(1400, -300, 1, 1926, 180, 1)] // above the top: centred
    public void AWindowComesBackOnAMonitorThereIsWithItsTitleBarShowing(int x, int y, int monitor, int expectedX, int expectedY, int expectedMonitor)
    {
        var placement = new WindowPlacement(x, y, 800, 720, false, false, monitor).OnMonitors([Laptop, Monitor]);

        Assert.Equal((expectedX, expectedY, expectedMonitor), (placement.X, placement.Y, placement.Monitor));
    }

    [Fact]
    public void AWindowLargerThanItsMonitorShrinksToIt()
    {
        var placement = new WindowPlacement(0, 30, 2560, 1440, false, false, 0).OnMonitors([Laptop]);

        Assert.Equal((1366, 768), (placement.Width, placement.Height));
    }

    public void Dispose()
    {
        // Tests that write nothing leave no folder, and deleting a missing one throws.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
