namespace Ballhockey.Platform.Audio;

/// <summary>The clips the game made and its two players, music and effects.</summary>
public sealed class AudioSystem
{
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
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
        clips[clip.Name] = clip;
    }

    public bool Has(string name) => clips.ContainsKey(name);

    public AudioClip? Clip(string name) => clips.GetValueOrDefault(name);

    internal void RecordEffect(string name)
    {
        played.Add(name);
        if (played.Count > 1000)
        {
            played.RemoveRange(0, 500);
        }
    }
}
