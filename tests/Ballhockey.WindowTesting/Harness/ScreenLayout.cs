using System.Numerics;
using Ballhockey.App;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Headless;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Shell;

namespace Ballhockey.WindowTesting;

/// <summary>
/// Where the game puts its widgets, read from the same screens built on the headless host at the window's
/// size, so the clicks on the real window follow the layout instead of numbers copied from it.
/// </summary>
internal sealed class ScreenLayout : IDisposable
{
    private readonly string folder;

    public ScreenLayout(Vector2 windowPixels)
    {
        GameLog.Echo = false;
        GameState.ResetAll();
        folder = Path.Combine(Path.GetTempPath(), "ballhockey-e2e-layout", Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(GameApp.CreateRegistry(), folder, windowPixels);
        Host.Engine.Prefs.SetInt(StartScript.TutorialKey, 1);
        GameApp.Start(Host.Engine);
        Host.Frames(2);
    }

    public HeadlessHost Host { get; }

    /// <summary>The canvas box of a node on the twin's open screen.</summary>
    public Rect Bounds(string node) =>
        (Host.Find(node) ?? throw new InvalidOperationException($"The screen {Host.ScreenName} has no node {node}")).Bounds;

    /// <summary>Puts files into the twin's data folder as <paramref name="prepare"/> does into the game's home, the store kept on the twin's folder.</summary>
    public void PrepareData(Action<string> prepare)
    {
        ArgumentNullException.ThrowIfNull(prepare);
        prepare(Host.DataFolder);
        Persistence.SaveSystem.UseDataFolder(Host.DataFolder);
    }

    /// <summary>The twin gets a copy of the game's league files, so both list the same leagues with their teams in the same order.</summary>
    public void CopyLeaguesFrom(string home) => PrepareData(folder =>
    {
        var target = Directory.CreateDirectory(Path.Combine(folder, "Leagues")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(home, "Leagues")))
        {
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        }
    });

    public bool IsInteractable(string button) => Host.Find<Button>(button)?.Interactable ?? false;

    public void Dispose()
    {
        GameState.ResetAll();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
