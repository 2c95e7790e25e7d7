/*
 * Checks that a game whose data folder refuses writes still starts and tells the player, and that
 * a failed save leaves the league file as it was. Start builds the game's own registry, lets a
 * test add a screen and starts the game over the scratch folder. WriteRefusingFolder turns the
 * refusal on and off around the steps under test, so the order of Start, Save, Refuse and Allow is
 * what sets up each case.
 */
using Ballhockey.App;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Headless;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Shell;
using Ballhockey.Tests.Persistence;
using Ballhockey.Ui;

namespace Ballhockey.Tests.Shell;

/// <summary>The game on the headless host with a data folder that refuses writes, at start and at a save.</summary>
[Collection("Static state")]
public sealed class StoreStartUpTests : IDisposable
{
    private const string SavingScreen = "SavingScreen";
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ballhockey-tests", Guid.NewGuid().ToString("N"));

    public StoreStartUpTests()
    {
        GameLog.Echo = false;
        GameLog.Clear();
        GameState.ResetAll();

        // The player has seen the tutorial, so every start here lands on the menu.
        Directory.CreateDirectory(folder);
        // Written before any host exists, since one test makes the folder refuse writes before the
        // game starts.
        File.WriteAllText(Path.Combine(folder, "settings.txt"), "i " + StartScript.TutorialKey + "=1\n");
    }

    public void Dispose()
    {
        GameState.ResetAll();
        // The log lets go of the folder first, so that it does not write into a directory that is
        // being deleted.
        GameLog.UseFolder(null);
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableFact]
    public void AGameWhoseDataFolderRefusesWritesStartsSaysWhereLeaguesCannotBeSavedAndStillPlaysPractice()
    {
        // The using ends with the test method, so this is disposed before the class's Dispose
        // deletes the folder.
        using var data = new WriteRefusingFolder(folder);
        data.Refuse();

        var host = Start();

        Assert.Equal(ScreenNames.MainMenu, host.ScreenName);
        var notice = Assert.IsType<Label>(host.Find(StoreNotice.NodeName));
        Assert.True(notice.IsShown);
        // The notice may break the long path over several lines, so line breaks are taken out
        // before the path is looked for.
        Assert.Contains(SaveSystem.LeaguesFolder, notice.Text.Replace("\n", string.Empty, StringComparison.Ordinal), StringComparison.Ordinal);
        Assert.Contains(GameLog.Lines, line => line.StartsWith("Leagues cannot be saved", StringComparison.Ordinal));
        host.Click("PracticeButton");
        host.Frames(1);
        Assert.Equal(ScreenNames.Training, host.ScreenName);
    }

    [Fact]
    public void AGameWithAWritableDataFolderShowsNoNotice()
    {
        var host = Start();

        Assert.Null(host.Find(StoreNotice.NodeName));
        Assert.True(Directory.Exists(SaveSystem.LeaguesFolder));
    }

    [SkippableFact]
    public void AFailedSaveIsToldOverTheSameScreenKeepsTheFileAndTheSameButtonTriesAgain()
    {
        var host = Start(registry => registry.Register(SavingScreen, () => new LambdaScreen(s =>
        {
            var button = s.Root.Add(new Button("SaveButton", "Save") { Frame = new Rect(100, 300, 600, 150) });
            button.Clicked += () =>
            {
                // The league is loaded anew at each click, so the 100 added in a failed try is
                // dropped with that object: the second click gives 600, not 700.
                var league = SaveSystem.Load(SaveSystem.FullPathOf("Premier"))!;
                league.Cash += 100;
                SaveSystem.Save(league, SaveSystem.PathOf("Premier"));
                // The menu opens only once Save has returned, so a save that throws leaves the
                // player on this screen.
                s.Engine.Screens.Open(ScreenNames.MainMenu);
            };
        })));
        SaveSystem.Save(new League("Premier") { Cash = 500 }, SaveSystem.PathOf("Premier"));
        // Taken before writes are refused, so the bytes of a whole file can be compared with what
        // the failed save leaves.
        var before = File.ReadAllBytes(SaveSystem.FullPathOf("Premier"));
        host.Open(SavingScreen);
        using var leagues = new WriteRefusingFolder(SaveSystem.LeaguesFolder);
        leagues.Refuse();

        host.Click("SaveButton");
        host.Frames(2);

        Assert.Equal(SavingScreen, host.ScreenName);
        var dialog = Assert.IsType<MessageDialog>(host.Find(SaveFailedDialog.NodeName));
        var body = dialog.Find<Label>("DialogBody")!.Text.Replace("\n", string.Empty, StringComparison.Ordinal);
        Assert.Contains("not allowed to write", body, StringComparison.Ordinal);
        Assert.Contains(SaveSystem.LeaguesFolder.TrimEnd('/'), body, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(SaveSystem.FullPathOf("Premier")));

        // Writing is allowed while the dialog is still up; closing it and clicking the same button
        // must then work without a restart.
        leagues.Allow();
        host.Click("DialogButton");
        host.Click("SaveButton");
        host.Frames(1);

        Assert.Equal(ScreenNames.MainMenu, host.ScreenName);
        Assert.Equal(600, SaveSystem.Load(SaveSystem.FullPathOf("Premier"))!.Cash);
    }

    /// <summary>
    /// Screens from addScreens are registered before the host takes the registry, and the game
    /// starts last because it needs the host's engine.
    /// </summary>
    private HeadlessHost Start(Action<ScreenRegistry>? addScreens = null)
    {
        var registry = GameApp.CreateRegistry();
        addScreens?.Invoke(registry);
        var host = new HeadlessHost(registry, folder);
        GameApp.Start(host.Engine);
        host.Frames(1);
        return host;
    }
}
