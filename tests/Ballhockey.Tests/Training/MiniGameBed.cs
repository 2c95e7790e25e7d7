using System.Numerics;
using Ballhockey.App;
using Ballhockey.I18n;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Headless;
using Ballhockey.Platform.Randomness;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Training;
using Ballhockey.Training.Dribble;
using Ballhockey.Training.Faceoff;
using Ballhockey.Training.Shots;

namespace Ballhockey.Tests.Training;

/// <summary>Receives a mini-game's outcome and notes what the screen showed at that moment.</summary>
public sealed class RecordingResult(Func<bool>? panelShown = null) : ISituationResult
{
    public List<bool> Outcomes { get; } = [];

    public List<bool> PanelShownAtReport { get; } = [];

    public void Result_Success() => Record(true);

    public void Result_Fail() => Record(false);

    private void Record(bool won)
    {
        Outcomes.Add(won);
        PanelShownAtReport.Add(panelShown?.Invoke() ?? false);
    }
}

/// <summary>The mini-games on a headless host, with the session attached and a recording receiver.</summary>
public sealed class MiniGameBed : IDisposable
{
    private readonly HostFixture fixture;

    public MiniGameBed(int seed = 7, Vector2? window = null)
    {
        GameLog.Echo = false;
        GameState.ResetAll();
        GameRandom.InitState(seed);

        // The passing game reseeds from the wall clock: pinned, its layout is the same every run.
        WallClock.Pin(() => new DateTime(2024, 1, 1, 12, 0, 0, seed % 1000));
        var registry = new ScreenRegistry();
        MiniGameScreens.Register(registry);
        registry.Register("MainMenu", () => new LambdaScreen(s => s.AddObject(new Utils())));
        registry.Register(ScreenNames.LeagueHome, () => new LambdaScreen(_ => { }));
        fixture = new HostFixture(registry, window);
        SessionHost.Attach(Host.Engine);
        Receiver = new RecordingResult(() => Host.Find("TrainingPanel") is { IsShown: true });
        Utils.resultCallback = Receiver;
    }

    public HeadlessHost Host => fixture.Host;

    public RecordingResult Receiver { get; }

    public T Screen<T>()
        where T : Screen => Assert.IsType<T>(Host.Screen);

    /// <summary>Runs until the game reported, or fails the test after a minute of play.</summary>
    public void RunToReport(int maxFrames = 60 * 60)
    {
        Assert.True(Host.RunUntil(() => Receiver.Outcomes.Count > 0, maxFrames), "The game never reported.");
    }

    public void Dispose()
    {
        Utils.Reset();
        Shooting.Reset();
        BulyHandler.Reset();
        EnemyDribbling.Reset();
        WallClock.Reset();
        SessionHost.Detach();
        fixture.Dispose();
    }
}
