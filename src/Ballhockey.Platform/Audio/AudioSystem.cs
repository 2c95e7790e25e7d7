namespace Ballhockey.Platform.Audio;

/// <summary>The clips the game made and its two players, music and effects.</summary>
public sealed class AudioSystem
{
    private readonly Dictionary<string, Lazy<AudioClip>> clips = new(StringComparer.Ordinal);
    private readonly List<string> played = [];

    public AudioSystem(IAudioBackend backend)
    {
        Backend = backend;
        Music = new AudioPlayer(this, music: true);
        Effects = new AudioPlayer(this, music: false);
    }

    public IAudioBackend Backend { get; }

    public AudioPlayer Music { get; }

    public AudioPlayer Effects { get; }

    /// <summary>Every effect asked for, in order (the headless host's ears).</summary>
    public IReadOnlyList<string> PlayedEffects => played;

    public void Register(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        clips[clip.Name] = new Lazy<AudioClip>(clip);
    }

    /// <summary>Registers a clip that is made the first time it is needed or warmed up.</summary>
    public void Register(string name, Func<AudioClip> make) => clips[name] = new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Makes every clip not made yet on a worker thread, so neither start-up nor the first play waits for it.</summary>
    public Task WarmUp()
    {
        var pending = clips.Values.Where(c => !c.IsValueCreated).ToArray();
        return Task.Run(() =>
        {
            foreach (var clip in pending)
            {
                _ = clip.Value;
            }
        });
    }

    public bool Has(string name) => clips.ContainsKey(name);

    /// <summary>True once the clip is made, so playing it does not wait for it.</summary>
    public bool IsReady(string name) => clips.TryGetValue(name, out var clip) && clip.IsValueCreated;

    public AudioClip? Clip(string name) => clips.TryGetValue(name, out var clip) ? clip.Value : null;

    internal void RecordEffect(string name)
    {
        played.Add(name);
        if (played.Count > 1000)
        {
            played.RemoveRange(0, 500);
        }
    }
}
