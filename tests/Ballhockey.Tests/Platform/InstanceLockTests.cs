/*
 * Tests that InstanceLock lets one holder at a time have a folder, and that PreferenceStore.Peek
 * reads a setting without touching the disk's contents. Each test works in its own temporary
 * folder, which Dispose removes.
 */
using Ballhockey.Platform.Preferences;
using Ballhockey.Platform.Storage;

namespace Ballhockey.Tests.Platform;

public sealed class InstanceLockTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ballhockey-tests", Guid.NewGuid().ToString("N"));

    [Fact]
    public void OneRunHoldsTheFolderAndTheNextTakesItOnceTheFirstHasEnded()
    {
        // The folder does not exist yet, so TryTake has to manage without it. Leaving the using
        // block gives the lock up.
        using (var first = InstanceLock.TryTake(folder))
        {
            Assert.NotNull(first);
            Assert.Null(InstanceLock.TryTake(folder));
        }

        using var next = InstanceLock.TryTake(folder);
        Assert.NotNull(next);
    }

    [Fact]
    public void ASecondStartReadsTheLanguageAndLeavesEveryFileAsItWas()
    {
        Directory.CreateDirectory(folder);
        var settings = Path.Combine(folder, "settings.txt");
        File.WriteAllText(settings, "s _language=ge\ni launch=1\n");
        // A half-written save beside the settings must be neither finished nor removed by Peek.
        var leftover = settings + ".tmp";
        File.WriteAllText(leftover, "half a save");
        var before = Directory.GetFiles(folder).Order().Select(f => (f, File.ReadAllText(f))).ToArray();

        Assert.Equal("ge", PreferenceStore.Peek(settings, "_language", "en"));
        Assert.Equal("en", PreferenceStore.Peek(Path.Combine(folder, "missing.txt"), "_language", "en"));
        // Names and contents are both compared, so a file created for the missing path would show
        // too.
        Assert.Equal(before, Directory.GetFiles(folder).Order().Select(f => (f, File.ReadAllText(f))).ToArray());
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
