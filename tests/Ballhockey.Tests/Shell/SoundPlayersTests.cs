/*
 * Runs the music player, the effects player and their two volume sliders on a headless host and
 * checks volumes, stored settings and played cues. Each test calls Start, which opens a small menu
 * over the test's scratch folder, and then reads the players through the static members of Music
 * and SFX. Because those members are class-wide, the constructor and Dispose both reset the game
 * state, and the class joins the "Static state" collection so that its tests run alone.
 */
using System.Numerics;
using Ballhockey.App;
using Ballhockey.Audio;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Headless;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Shell;

namespace Ballhockey.Tests.Shell;

[Collection("Static state")]
public sealed class SoundPlayersTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ballhockey-tests", Guid.NewGuid().ToString("N"));

    public SoundPlayersTests()
    {
        GameLog.Echo = false;
        GameState.ResetAll();
    }

    public void Dispose()
    {
        GameState.ResetAll();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void WithNothingStoredTheMusicPlaysAtAQuarterFromARandomPointAndTheEffectsAtFull()
    {
        var host = Start();

        Assert.Equal(0.25f, Music.source!.Volume);
        Assert.Equal(1f, SFX.sfx!.Volume);
        Assert.Equal(0.25f, host.Find<Slider>("MusicSlider")!.Value);
        Assert.Equal(1f, host.Find<Slider>("SfxSlider")!.Value);
        Assert.Equal(SoundBank.Music, Music.source.Playing);
        Assert.True(Music.source.Loop);
        Assert.InRange(Music.source.StartSeconds, 0f, host.Engine.Audio.Clip(SoundBank.Music)!.Seconds);
    }

    [Fact]
    public void TheMusicSliderAtZeroSilencesAtOnceAndTheNextRunStartsSilent()
    {
        var host = Start();
        var slider = host.Find<Slider>("MusicSlider")!;

        // Two units inside the left edge has to give exactly 0, not a small volume left over.
        host.ClickAt(new Vector2(slider.Bounds.X + 2, slider.Bounds.Center.Y));

        Assert.Equal(0f, Music.source!.Volume);
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0f, host.Engine.Prefs.GetFloat(Music.VolumeKey, -1f));

        GameState.ResetAll();
        // The second host gets the same folder, so a stored 0 has to come back as 0 and must not
        // be taken for "nothing stored", which would give 0.25.
        var next = Start();
        Assert.Equal(0f, Music.source!.Volume);
        Assert.Equal(0f, next.Find<Slider>("MusicSlider")!.Value);
    }

    [Fact]
    public void TheEffectsSliderIsStoredAndTheNextCueIsHeardAtIt()
    {
        var host = Start();
        var slider = host.Find<Slider>("SfxSlider")!;

        host.ClickAt(new Vector2(slider.Bounds.Center.X, slider.Bounds.Center.Y));

        Assert.InRange(SFX.sfx!.Volume, 0.45f, 0.55f);
        Assert.Equal(SFX.sfx.Volume, host.Engine.Prefs.GetFloat(SFX.VolumeKey, -1f));
        // The preference is written directly, without the slider, and HandleSfxSwitch is then
        // expected to bring the player to the stored 0.3.
        host.Engine.Prefs.SetFloat(SFX.VolumeKey, 0.3f);
        SFX.instance.HandleSfxSwitch();
        Assert.Equal(0.3f, SFX.sfx.Volume);
    }

    [Fact]
    public void AnUnknownCueRepeatsTheLastOneAndBeforeAnyCueNothingPlays()
    {
        var host = Start();
        var effects = SFX.instance;

        effects.Play("Whistle");
        Assert.Empty(host.Engine.Audio.PlayedEffects);

        // Four calls give four plays: "Referee" is remembered, the unknown name and the null both
        // repeat it, and "Horn" then takes its place.
        effects.Play("Referee");
        effects.Play("Whistle");
        effects.Play(null);
        effects.Play("Horn");

        Assert.Equal(["Referee", "Referee", "Referee", "Horn"], host.Engine.Audio.PlayedEffects);
    }

    [Fact]
    public void BothPlayersExistOnceAndTheMusicPlaysOnAcrossScreens()
    {
        var host = Start();
        var music = Music.instance;
        var effects = SFX.instance;
        var start = Music.source!.StartSeconds;

        host.Open("Other");
        host.Open("Menu");

        Assert.Same(music, Music.instance);
        Assert.Same(effects, SFX.instance);
        Assert.True(music.Alive && effects.Alive);
        // The second visit to Menu runs its build again and adds another pair of players, so the
        // newcomers must give way to the ones that lived through Other.
        Assert.Single(host.Engine.Screens.AllObjects().OfType<Music>());
        Assert.Equal(start, Music.source.StartSeconds);
    }

    // A menu with both players and the two sliders, and a screen without them, over one settings file.
    private HeadlessHost Start()
    {
        var registry = new ScreenRegistry();
        registry.Register("Menu", () => new LambdaScreen(s =>
        {
            s.AddObject(new Music { dontDestroy = true });
            s.AddObject(new SFX { dontDestroy = true });
            var music = s.Root.Add(new Slider("MusicSlider") { Frame = new Rect(100, 400, 800, 110) });
            var sfx = s.Root.Add(new Slider("SfxSlider") { Frame = new Rect(100, 600, 800, 110) });
            s.AddObject(new MusicSwitch(music, sfx, s.Engine.Prefs));
        }));
        registry.Register("Other", () => new LambdaScreen(_ => { }));
        var host = new HeadlessHost(registry, folder);
        SessionHost.Attach(host.Engine);
        // The clips are registered and warmed up before Menu opens, because its build creates the
        // players and a test reads the clip's length right after Start.
        SoundBank.RegisterAll(host.Engine.Audio);
        host.Engine.Audio.WarmUp().Wait(TimeSpan.FromSeconds(30));
        host.Open("Menu");
        host.Frames(1);
        return host;
    }
}
