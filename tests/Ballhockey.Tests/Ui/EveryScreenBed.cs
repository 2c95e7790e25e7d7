using Ballhockey.App;
using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Headless;
using Ballhockey.Session;
using Ballhockey.Tests.MatchPlay;
using Ballhockey.Tests.Persistence;
using Ballhockey.Tests.Season;

namespace Ballhockey.Tests.Ui;

/// <summary>The whole game over a league of a season, to open any registered screen of it as the navigator does.</summary>
internal sealed class EveryScreenBed : IDisposable
{
    private readonly HostFixture fixture;
    private readonly ScratchDataFolder data = new();
    private readonly League league = SeasonLeague.New();
    private readonly GameMultiLang texts;

    public EveryScreenBed()
    {
        SaveSystem.Init();
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        MatchTestBed.Prepare(5);
        GameMultiLang.Reset();
        fixture = new HostFixture(GameApp.CreateRegistry());
        GameApp.Start(Host.Engine);
        Host.Frames(2);
        texts = GameMultiLang.Instance!;
    }

    public HeadlessHost Host => fixture.Host;

    /// <summary>Opens the screen afresh on the league, in the language of the settings, and lets it draw.</summary>
    public void Open(string screen)
    {
        // The match's bed resets the class-wide state, the text table with it; the game's own table is loaded again.
        MatchTestBed.Prepare(5);
        texts.LoadLanguage();
        SaveSystem.UseDataFolder(data.Root);
        Utils.SelectedLeague = league.Name;
        SessionHost.Attach(Host.Engine);
        SessionHost.Navigator.Open(screen);
        Host.Frames(3);
    }

    public void Dispose()
    {
        SessionHost.Detach();
        Utils.Reset();
        GameMultiLang.Reset();
        fixture.Dispose();
        data.Dispose();
    }
}
