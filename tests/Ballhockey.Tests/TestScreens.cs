using Ballhockey.Platform.Headless;
using Ballhockey.Platform.Screens;

namespace Ballhockey.Tests;

/// <summary>A screen whose content a test supplies.</summary>
public sealed class LambdaScreen(Action<LambdaScreen> build, Action<LambdaScreen, float>? update = null) : Screen
{
    protected override void Build() => build(this);

    protected override void Update(float dt) => update?.Invoke(this, dt);
}

/// <summary>A scratch data folder and a headless host over a registry of test screens.</summary>
public sealed class HostFixture : IDisposable
{
    public HostFixture(ScreenRegistry registry, System.Numerics.Vector2? window = null, string? folder = null)
    {
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "ballhockey-tests", Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(registry, Folder, window);

        // The test player has seen the tutorial; a first-launch test deletes the key before the game starts.
        Host.Engine.Prefs.SetInt("tutorial", 1);
    }

    public string Folder { get; }

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }
    }
}
