using System.Numerics;
using Ballhockey.App;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Headless;
using Ballhockey.Platform.Randomness;
using Ballhockey.Session;
using Ballhockey.Shell;

namespace Ballhockey.Tests;

/// <summary>
/// The whole game on the headless host, as a player starts it: every screen registered, class-wide
/// state reset, the shared generator seeded, a scratch data folder. Use it in the "Static state"
/// collection; dispose it to reset again.
/// </summary>
public sealed class TestGame : IDisposable
{
    private readonly HostFixture fixture;

    private TestGame(int seed, Vector2? window)
    {
        GameLog.Echo = false;
        GameState.ResetAll();
        WallClock.Reset();
        GameRandom.InitState(seed);
        fixture = new HostFixture(GameApp.CreateRegistry(), window);
        GameApp.Start(Host.Engine);
        Host.Frames(1);
    }

    public HeadlessHost Host => fixture.Host;

    public string Folder => fixture.Folder;

    public string? ScreenName => Host.ScreenName;

    public static TestGame Start(int seed = 7, Vector2? window = null) => new(seed, window);

    public void Open(string screenName) => Host.Open(screenName);

    public void Tap(string nodeName) => Host.Click(nodeName);

    public void Type(string text) => Host.Type(text);

    public void Advance(double seconds) => Host.Advance(seconds);

    public void Dispose()
    {
        GameState.ResetAll();
        WallClock.Reset();
        fixture.Dispose();
    }
}
