using System.Numerics;
using Ballhockey.MatchPlay;
using Ballhockey.MatchPlay.Screen;
using Ballhockey.Platform.Headless;
using Ballhockey.Platform.Screens;
using Ballhockey.Season;
using Ballhockey.Session;
using Ballhockey.Shell;

namespace Ballhockey.Tests.MatchPlay.Screen;

/// <summary>
/// The match's screens over a seeded match of the week, in a window of the given size, with stand-in mini-games
/// the player wins at once and a bare league home to come back to.
/// </summary>
internal sealed class MatchScreenBed : IDisposable
{
    private readonly HostFixture fixture;

    public MatchScreenBed(Vector2 window)
    {
        MatchTestBed.Prepare(91);
        var registry = new ScreenRegistry();
        MatchScreens.Register(registry, static () => StrengthFactors.Neutral, WeekBookkeeping.EndMatch, static cue => SFX.instance.Play(cue));
        registry.Register("First", () => new LambdaScreen(s => s.AddObject(new Utils { dontDestroy = true })));
        registry.Register(ScreenNames.LeagueHome, () => new LambdaScreen(_ => { }));
        foreach (var game in new[] { "BulyPlay", "Shooting", "Passing", "Dribbling" })
        {
            registry.Register(game + "16", () => new LambdaScreen(_ => { }, (_, _) => Utils.resultCallback?.Result_Success()));
        }

        fixture = new HostFixture(registry, window);
        SessionHost.Attach(fixture.Host.Engine);
        fixture.Host.Open("First");
    }

    public HeadlessHost Host => fixture.Host;

    public void Dispose()
    {
        SessionHost.Detach();
        Utils.Reset();
        fixture.Dispose();
    }
}
