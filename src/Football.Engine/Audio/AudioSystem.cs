using System.Numerics;

namespace Football.Engine;

/// <summary>What the engine asks of a sound output.</summary>
public interface IAudioBackend
{
    /// <summary>Starts (or restarts) a voice of a clip at a volume.</summary>
    void Play(object voice, AudioClip clip, bool loop, float volume);
    void Stop(object voice);
    /// <summary>The volume of one voice changed (mute, source volume, global volume).</summary>
    void SetVolume(object voice, float volume);
}

/// <summary>A sound output that plays nothing and remembers what it was asked (tests, headless runs).</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public readonly record struct Played(string Clip, bool Loop, float Volume);

    public readonly record struct VolumeChange(object Voice, float Volume);

    public List<Played> Plays { get; } = new();
    public int Stops { get; private set; }

    /// <summary>Every volume change of a playing voice, in order.</summary>
    public List<VolumeChange> VolumeChanges { get; } = new();

    public void Play(object voice, AudioClip clip, bool loop, float volume) => Plays.Add(new Played(clip.name, loop, volume));
    public void Stop(object voice) => Stops++;
    public void SetVolume(object voice, float volume) => VolumeChanges.Add(new VolumeChange(voice, volume));
}

/// <summary>Every audio source of the run, the global volume and one-shot sounds.</summary>
public sealed class AudioSystem(Runtime runtime)
{
    private readonly List<OneShot> _oneShots = new();
    private readonly List<AudioSource> _awaitingAwake = new();
    private float _volume = 1f;

    private sealed class OneShot(AudioClip clip, float volume)
    {
        public readonly AudioClip Clip = clip;
        public readonly float Volume = volume;
        public float Elapsed;
    }

    public IAudioBackend Backend { get; set; } = new RecordingAudioBackend();

    /// <summary>The global volume, 0..1 (0 silences everything).</summary>
    public float volume
    {
        get => _volume;
        set
        {
            float v = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f);
            if (v == _volume) return;
            _volume = v;
            foreach (var s in runtime.Components<AudioSource>())
                if (s.Playing) Backend.SetVolume(s, Effective(s));
            foreach (var shot in _oneShots) Backend.SetVolume(shot, shot.Volume * _volume);
        }
    }

    /// <summary>Plays a clip once at a point in the world, on no source.</summary>
    public void PlayClipAtPoint(AudioClip? clip, Vector3 position, float vol = 1f)
    {
        if (clip == null) return;
        var shot = new OneShot(clip, float.IsNaN(vol) ? 0f : Math.Clamp(vol, 0f, 1f));
        _oneShots.Add(shot);
        Backend.Play(shot, clip, false, shot.Volume * _volume);
    }

    /// <summary>How many one-shot sounds play now.</summary>
    public int OneShotsPlaying => _oneShots.Count;

    internal void StartVoice(AudioSource s)
    {
        if (s.clip != null) Backend.Play(s, s.clip, s.loop, Effective(s));
    }

    internal void StopVoice(AudioSource s) => Backend.Stop(s);

    internal void VolumeChanged(AudioSource s) => Backend.SetVolume(s, Effective(s));

    /// <summary>A new source plays on awake once the code that made it has set its clip (end of the build or frame start).</summary>
    internal void AwaitAwake(AudioSource s) => _awaitingAwake.Add(s);

    internal void StartPendingSources()
    {
        if (_awaitingAwake.Count == 0) return;
        for (int i = 0; i < _awaitingAwake.Count; i++)
        {
            var s = _awaitingAwake[i];
            if (s.playOnAwake && !s.Playing && s.clip != null && s.isActiveAndEnabled) s.Play();
        }
        _awaitingAwake.Clear();
    }

    private float Effective(AudioSource s) => s.mute ? 0f : s.volume * _volume;

    /// <summary>Ends sounds that reached the end of their clip (in real seconds: pausing does not stop sound).</summary>
    internal void Tick()
    {
        float dt = runtime.Time.unscaledDeltaTime;
        foreach (var s in runtime.Components<AudioSource>())
        {
            if (!s.Playing || s.clip == null) continue;
            s.Elapsed += dt;
            if (s.Elapsed < s.clip.length) continue;
            if (s.loop) s.Elapsed %= MathF.Max(s.clip.length, 1e-3f);
            else
            {
                s.Playing = false;
                s.Elapsed = 0f;
            }
        }
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            _oneShots[i].Elapsed += dt;
            if (_oneShots[i].Elapsed >= _oneShots[i].Clip.length) _oneShots.RemoveAt(i);
        }
    }
}
