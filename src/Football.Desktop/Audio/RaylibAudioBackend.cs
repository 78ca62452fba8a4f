/*
 * Keeps two tables keyed by object identity: clips to loaded sounds, and callers' voice objects to
 * aliases of those sounds. Play loads a clip on first use, then creates or reuses the voice's
 * alias. Stop, a change of clip, the end of an unlooped sound and Dispose release aliases, while
 * sounds stay loaded until Dispose. Aliases share their sound's sample data, so they must go
 * first.
 */
using Football.Engine;
using Raylib_cs;

namespace Football.Desktop;

/// <summary>
/// Plays the engine's generated clips through raylib: one sound per clip (16-bit mono), one alias of
/// it per playing voice, loops restarted when they run out.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private sealed class Voice
    {
        public required AudioClip Clip;
        public required Sound Alias;
        public bool Loop;
    }

    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Filled and emptied within one Update; Stop removes entries from _voices, so finished keys
    /// are gathered during the walk and dropped after it.
    /// </summary>
    private readonly List<object> _finished = new();

    public void Play(object voice, AudioClip clip, bool loop, float volume)
    {
        if (!SoundOf(clip, out var sound)) return;
        // An alias is tied to one sound, so a voice given another clip needs a new one; the same
        // clip keeps its alias and restarts from the beginning.
        if (_voices.TryGetValue(voice, out var v) && !ReferenceEquals(v.Clip, clip))
        {
            Release(v);
            _voices.Remove(voice);
            v = null;
        }
        if (v == null)
        {
            v = new Voice { Clip = clip, Alias = Raylib.LoadSoundAlias(sound) };
            _voices[voice] = v;
        }
        else Raylib.StopSound(v.Alias);
        v.Loop = loop;
        Raylib.SetSoundVolume(v.Alias, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(v.Alias);
    }

    public void Stop(object voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Release(v);
    }

    public void SetVolume(object voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) Raylib.SetSoundVolume(v.Alias, Math.Clamp(volume, 0f, 1f));
    }

    /// <summary>Called once a frame: restarts loops that ran out and lets finished voices go.</summary>
    public void Update()
    {
        foreach (var (key, v) in _voices)
        {
            if (Raylib.IsSoundPlaying(v.Alias)) continue;
            if (v.Loop) Raylib.PlaySound(v.Alias);
            else _finished.Add(key);
        }
        foreach (var key in _finished) Stop(key);
        _finished.Clear();
    }

    private bool SoundOf(AudioClip clip, out Sound sound)
    {
        // A clip that gave no sound is cached too, with zero frames, so it is refused here without
        // another attempt.
        if (_sounds.TryGetValue(clip, out sound)) return sound.FrameCount > 0;
        sound = default;
        if (clip.Samples.Length > 0 && clip.frequency > 0)
        {
            var pcm = new short[clip.Samples.Length];
            for (int i = 0; i < pcm.Length; i++)
            {
                float s = clip.Samples[i];
                // Clamping before the cast keeps the value in range: 1.5 becomes 32767 and -1
                // becomes -32767, while NaN and infinities become 0.
                pcm[i] = (short)(float.IsFinite(s) ? Math.Clamp(s, -1f, 1f) * short.MaxValue : 0);
            }
            // raylib copies the samples while loading, so the array is pinned only for this call.
            fixed (short* data = pcm)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)pcm.Length,
                    SampleRate = (uint)clip.frequency,
                    SampleSize = 16,
                    Channels = 1,
                    Data = data,
                };
                sound = Raylib.LoadSoundFromWave(wave);
            }
        }
        _sounds[clip] = sound;
        return sound.FrameCount > 0;
    }

    private static void Release(Voice v)
    {
        Raylib.StopSound(v.Alias);
        Raylib.UnloadSoundAlias(v.Alias);
    }

    public void Dispose()
    {
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var s in _sounds.Values)
            if (s.FrameCount > 0) Raylib.UnloadSound(s);
        _sounds.Clear();
    }
}
