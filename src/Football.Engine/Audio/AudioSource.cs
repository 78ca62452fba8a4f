using System.Numerics;

namespace Football.Engine;

/// <summary>Plays one clip, once or looping.</summary>
public sealed class AudioSource : SwitchableComponent
{
    internal float Elapsed;
    internal bool Playing;

    public AudioClip? clip { get; set; }
    public bool loop { get; set; }
    public float volume { get; set; } = 1f;
    public bool mute { get; set; }
    public bool playOnAwake { get; set; }

    /// <summary>Playing now (a clip that is not looped stops at its end).</summary>
    public bool isPlaying => Playing;

    /// <summary>Seconds into the clip.</summary>
    public float time => Elapsed;

    /// <summary>Plays the clip from its start (restarts it when it already plays).</summary>
    public void Play()
    {
        if (clip == null) return;
        Elapsed = 0f;
        Playing = true;
        runtime.Audio.StartVoice(this);
    }

    public void Stop()
    {
        if (!Playing) return;
        Playing = false;
        runtime.Audio.StopVoice(this);
    }

    /// <summary>Plays another clip once over whatever this source plays.</summary>
    public void PlayOneShot(AudioClip c, float volumeScale = 1f) =>
        runtime.Audio.PlayClipAtPoint(c, transform.position, volume * volumeScale);

    internal override void Attached()
    {
        if (playOnAwake && gameObject.activeInHierarchy) Play();
    }

    internal override void ActiveChanged(bool active)
    {
        if (!active) Stop();
    }

    internal override void Destroyed() => Stop();
}
