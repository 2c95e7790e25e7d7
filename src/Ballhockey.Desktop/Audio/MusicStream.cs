/*
 * Plays one mono clip at a time through a raylib stream. Play picks the clip and start position
 * and fills the free buffers, after which Feed has to be called regularly or the sound runs dry. A
 * null clip means there is nothing left to feed, while the stream itself may stay loaded for the
 * next clip. Dispose must run before the audio device is closed.
 */
using Ballhockey.Platform.Audio;
using Raylib_cs;

namespace Ballhockey.Desktop.Audio;

/// <summary>The music: one audio stream refilled from the clip's samples whenever the device has used a buffer.</summary>
internal sealed unsafe class MusicStream : IDisposable
{
    /// <summary>
    /// Size of both the managed chunk and the device buffer, so one update fills one buffer; at
    /// 44100 Hz it lasts about 93 ms.
    /// </summary>
    private const int ChunkFrames = 4096;
    private readonly short[] chunk = new short[ChunkFrames];
    private AudioStream stream;
    private bool hasStream;
    private int streamRate;
    private AudioClip? clip;
    private int position;
    private bool loop;
    private float volume = 1f;

    public void Play(AudioClip next, float startVolume, bool looping, float startSeconds)
    {
        Stop();
        if (next.Samples.Length == 0)
        {
            return;
        }

        // A stream's sample rate is fixed when it is loaded, so it is reused only for a clip of
        // the same rate.
        if (!hasStream || streamRate != next.SampleRate)
        {
            Unload();
            Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
            stream = Raylib.LoadAudioStream((uint)next.SampleRate, 16, 1);
            streamRate = next.SampleRate;
            hasStream = true;
        }

        clip = next;
        // 2.5 seconds at 44100 Hz starts at sample 110250; a start past the end lands on the last
        // sample. The empty-clip check above keeps the upper bound from going below 0.
        position = Math.Clamp((int)(startSeconds * next.SampleRate), 0, next.Samples.Length - 1);
        loop = looping;
        volume = Math.Clamp(startVolume, 0f, 1f);
        Feed();
        Raylib.SetAudioStreamVolume(stream, volume);
        Raylib.PlayAudioStream(stream);
    }

    public void Stop()
    {
        if (hasStream)
        {
            Raylib.StopAudioStream(stream);
        }

        clip = null;
    }

    public void SetVolume(float next)
    {
        volume = Math.Clamp(next, 0f, 1f);
        if (hasStream)
        {
            Raylib.SetAudioStreamVolume(stream, volume);
        }
    }

    /// <summary>Tops up every buffer the device has finished with; a clip that does not loop ends in silence.</summary>
    public void Feed()
    {
        if (!hasStream || clip is null)
        {
            return;
        }

        while (Raylib.IsAudioStreamProcessed(stream))
        {
            var samples = clip.Samples;
            var filled = 0;
            while (filled < ChunkFrames)
            {
                if (position >= samples.Length)
                {
                    if (!loop)
                    {
                        // Overwrites what the previous chunk left behind, which would otherwise be
                        // heard again.
                        chunk.AsSpan(filled).Clear();
                        filled = ChunkFrames;
                        break;
                    }

                    position = 0;
                }

                // With a looping clip of 6000 samples, the second chunk takes the last 1904, wraps
                // to 0 and takes 2192 more.
                var take = Math.Min(ChunkFrames - filled, samples.Length - position);
                Pcm16.Convert(samples.AsSpan(position, take), chunk.AsSpan(filled, take));
                filled += take;
                position += take;
            }

            fixed (short* data = chunk)
            {
                Raylib.UpdateAudioStream(stream, data, ChunkFrames);
            }

            if (!loop && position >= samples.Length)
            {
                // The final chunk is already handed over, so it still plays out.
                clip = null;
                break;
            }
        }
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (hasStream)
        {
            Raylib.UnloadAudioStream(stream);
            hasStream = false;
        }
    }
}
