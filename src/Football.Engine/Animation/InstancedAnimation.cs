namespace Football.Engine;

/// <summary>
/// The play state of many copies of one model merged into a single mesh (a crowd, a flock): each
/// copy plays one clip of a shared <see cref="PartPoseTable"/> at a time, as an <see cref="Animation"/>
/// does for one model (playing a clip stops the copy's other clip; a clip already playing is not
/// rewound; a clip that plays once stops at its end). The engine moves every copy on once a frame,
/// after the behaviours' updates, and writes the table row each copy shows into <see cref="Rows"/>,
/// which the renderer sends to the GPU to pose the mesh's vertices (<see cref="Mesh.instanceParts"/>).
/// A copy is a few numbers, not a scene object, so a copy costs no draw and no component.
/// </summary>
public sealed class InstancedAnimation : SwitchableComponent
{
    private int[] _clip = Array.Empty<int>();
    private float[] _time = Array.Empty<float>();
    private bool[] _playing = Array.Empty<bool>();

    public PartPoseTable? table { get; private set; }
    public int Count => _clip.Length;
    /// <summary>Per copy, the table row it shows now.</summary>
    public float[] Rows { get; private set; } = Array.Empty<float>();
    /// <summary>Changes whenever <see cref="Rows"/> does.</summary>
    public int Version { get; private set; }

    /// <summary>Sets the clip table and the number of copies; no copy plays.</summary>
    public void Setup(PartPoseTable poses, int count)
    {
        table = poses;
        count = Math.Max(0, count);
        _clip = new int[count];
        Array.Fill(_clip, -1);
        _time = new float[count];
        _playing = new bool[count];
        Rows = new float[count];
        Version++;
    }

    public bool IsPlaying(int copy, string name)
    {
        if ((uint)copy >= (uint)_clip.Length || !_playing[copy] || table == null) return false;
        return table.Clips[_clip[copy]].name == name;
    }

    /// <summary>The clip the copy plays now, or null.</summary>
    public string? PlayingClip(int copy) =>
        (uint)copy < (uint)_clip.Length && _playing[copy] && table != null ? table.Clips[_clip[copy]].name : null;

    /// <summary>How far (seconds) the copy is into its clip.</summary>
    public float Time(int copy) => (uint)copy < (uint)_time.Length ? _time[copy] : 0f;

    /// <summary>Plays the clip on the copy, stopping its other clip; false for an unknown copy or clip.</summary>
    public bool Play(int copy, string name)
    {
        if ((uint)copy >= (uint)_clip.Length || table == null) return false;
        int c = table.IndexOf(name);
        if (c < 0) return false;
        if (_playing[copy] && _clip[copy] == c) return true;
        _clip[copy] = c;
        _time[copy] = 0f;
        _playing[copy] = true;
        return true;
    }

    /// <summary>Puts the copy at a moment of its clip (to start copies out of step).</summary>
    public void SetTime(int copy, float seconds)
    {
        if ((uint)copy < (uint)_time.Length) _time[copy] = Math.Max(0f, seconds);
    }

    /// <summary>Moves every playing copy on by <paramref name="dt"/> seconds and records its row.</summary>
    internal void Advance(float dt)
    {
        var poses = table;
        if (poses == null) return;
        var rows = Rows;
        for (int i = 0; i < _clip.Length; i++)
        {
            int c = _clip[i];
            if (c < 0) continue;
            var clip = poses.Clips[c];
            float t = _time[i];
            if (_playing[i])
            {
                t += dt;
                _time[i] = t;
                if (clip.wrapMode == WrapMode.Loop) t %= MathF.Max(clip.length, 1e-6f);
                else if (t >= clip.length && clip.wrapMode != WrapMode.ClampForever) _playing[i] = false;
            }
            rows[i] = poses.Row(c, t);
        }
        Version++;
    }
}
