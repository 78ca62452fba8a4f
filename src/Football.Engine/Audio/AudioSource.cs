namespace Football.Engine;

/// <summary>Plays one clip, once or looping.</summary>
public sealed class AudioSource : SwitchableComponent
{
    internal float Elapsed;
    internal bool Playing;
    private float _volume = 1f;
    private bool _mute;

    public AudioClip? clip { get; set; }
    public bool loop { get; set; }

    /// <summary>The source's own volume, 0..1; a change reaches a sound that plays now.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (Playing) runtime.Audio.VolumeChanged(this);
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool mute
    {
        get => _mute;
        set
        {
            if (_mute == value) return;
            _mute = value;
            if (Playing) runtime.Audio.VolumeChanged(this);
        }
    }

    /// <summary>Plays the clip when the source first appears in the scene (and when its object is switched on again).</summary>
    public bool playOnAwake { get; set; }

    /// <summary>Playing now (a clip that is not looped stops at its end).</summary>
    public bool isPlaying => Playing;

    /// <summary>Seconds into the clip.</summary>
    public float time => Elapsed;

    /// <summary>Plays the clip from its start (restarts it when it already plays).</summary>
    public void Play()
    {
        if (clip == null) return;
        if (!isActiveAndEnabled)
        {
            runtime.Log.LogWarning($"Can not play a disabled audio source ('{name}').");
            return;
        }
        Elapsed = 0f;
        Playing = true;
        runtime.Audio.StartVoice(this);
    }

    public void Stop()
    {
        if (!Playing) return;
        Playing = false;
        Elapsed = 0f;
        runtime.Audio.StopVoice(this);
    }

    /// <summary>Plays another clip once over whatever this source plays.</summary>
    public void PlayOneShot(AudioClip c, float volumeScale = 1f)
    {
        if (!isActiveAndEnabled) return;
        runtime.Audio.PlayClipAtPoint(c, transform.position, _mute ? 0f : _volume * volumeScale);
    }

    internal override void Attached() => runtime.Audio.AwaitAwake(this);

    internal override void ActiveChanged(bool active)
    {
        if (!active) Stop();
        else if (playOnAwake && isActiveAndEnabled) Play();
    }

    internal override void EnabledChanged()
    {
        if (!enabled) Stop();
    }

    internal override void Destroyed() => Stop();
}
