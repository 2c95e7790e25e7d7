/*
 * Drives the game in a headless host to check how SessionHost.Navigator and the Esc key move
 * between screens. The constructor stores a league in a scratch folder, registers the game's
 * screens plus an empty one and starts the game, so each test begins on the main menu. Session,
 * language and save state is static, hence the common collection, whose tests xUnit does not run
 * in parallel.
 */
using Ballhockey.App;
using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Shell;
using Ballhockey.Tests.MatchPlay;
using Ballhockey.Tests.Persistence;
using Ballhockey.Tests.Season;

namespace Ballhockey.Tests.Session;

[Collection("Static state")]
public sealed class NavigatorTests : IDisposable
{
    private readonly HostFixture fixture;

    // The season screens work on an open league: one waits in a scratch data folder.
    private readonly ScratchDataFolder data = new();
    private readonly League league = SeasonLeague.New();

    public NavigatorTests()
    {
        SaveSystem.Init();
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        MatchTestBed.Prepare(5);
        GameMultiLang.Reset();
        var registry = GameApp.CreateRegistry();
        registry.Register("Blank", () => new LambdaScreen(_ => { }));
        fixture = new HostFixture(registry);
        GameApp.Start(Host.Engine);
        Host.Frames(2);
    }

    private Ballhockey.Platform.Headless.HeadlessHost Host => fixture.Host;

    public void Dispose()
    {
        // The session lets go of the engine before the fixture that holds it is disposed, and the
        // data folder goes last, when the host no longer runs a screen that could read it.
        SessionHost.Detach();
        Utils.Reset();
        GameMultiLang.Reset();
        fixture.Dispose();
        data.Dispose();
    }

    [Fact]
    public void EveryNameOfTheTableIsRegisteredAndEveryRegisteredScreenOpens()
    {
        var registered = Host.Engine.Registry.Names.ToHashSet(StringComparer.Ordinal);
        Assert.Subset(registered, ScreenNames.Registered().ToHashSet(StringComparer.Ordinal));
        // Assert.Subset takes the superset first, so the two checks together mean that the
        // registry holds exactly the table's names plus Blank, which the constructor added.
        Assert.Subset(ScreenNames.Registered().Append("Blank").ToHashSet(StringComparer.Ordinal), registered);

        foreach (var name in ScreenNames.Registered())
        {
            // Static state is set again on each pass, so that what one screen leaves behind does
            // not decide how the next one opens.
            MatchTestBed.Prepare(5);
            SaveSystem.UseDataFolder(data.Root);
            Utils.SelectedLeague = league.Name;
            SessionHost.Attach(Host.Engine);
            SessionHost.Navigator.Open(name);
            Host.Frames(3);

            Assert.Equal(name, Host.ScreenName);
            Assert.DoesNotContain(GameLog.Lines, l => l.StartsWith("Unexpected error", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void AnUnknownNameIsLoggedAndToldInADialogAndTheScreenStays()
    {
        GameLog.Clear();

        SessionHost.Navigator.Open("Nowhere");
        Host.Frames(1);

        Assert.Equal(ScreenNames.MainMenu, Host.ScreenName);
        Assert.Contains(GameLog.Lines, l => l.StartsWith("Error: there is no screen named [Nowhere]", StringComparison.Ordinal));
        Assert.NotNull(Host.Find<MessageDialog>("MessageDialog"));
    }

    [Fact]
    public void TheAspectVariantFollowsTheDetectedClass()
    {
        // The fixture got no window size, and its default one falls in class 16, which becomes the
        // suffix of the name.
        SessionHost.Navigator.OpenForAspect(ScreenNames.Passing);
        Host.Frames(1);

        Assert.Equal("Passing16", Host.ScreenName);
    }

    [Fact]
    public void EscLeadsWhereTheScreenSaysAndADialogTakesItFirst()
    {
        Host.Click("PracticeButton");
        Host.Frames(1);
        Assert.Equal(ScreenNames.Training, Host.ScreenName);

        // The first Esc is spent on the dialog; only the next key press, here Back, which works
        // like Esc, leaves the screen.
        Host.Screen!.Root.Add(new MessageDialog(Host.Screen.Root.Size, "t", "b", "ok"));
        Host.Key(Key.Escape);
        Assert.Equal(ScreenNames.Training, Host.ScreenName);
        Assert.Null(Host.Find("MessageDialog"));

        Host.Key(Key.Back);
        Host.Frames(1);
        Assert.Equal(ScreenNames.MainMenu, Host.ScreenName);

        // The menu leads nowhere back: Esc only closes its options panel.
        Host.Click("OptionsButton");
        Host.Key(Key.Escape);
        Host.Frames(1);
        Assert.False(Host.Find("OptionsPanel")!.Visible);
        Assert.Equal(ScreenNames.MainMenu, Host.ScreenName);
    }

    [Fact]
    public void EscInAPracticeGameReturnsToThePracticeScreen()
    {
        Host.Click("PracticeButton");
        Host.Frames(1);
        Host.Click("PassingButton");
        Host.Frames(1);
        Assert.Equal("Passing16", Host.ScreenName);

        // Esc goes one step back, to where the game was chosen, and not to the main menu.
        Host.Key(Key.Escape);
        Host.Frames(1);

        Assert.Equal(ScreenNames.Training, Host.ScreenName);
    }
}
