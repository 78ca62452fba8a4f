using System.Numerics;
using System.Runtime.InteropServices;

namespace Football.Engine;

/// <summary>
/// The play state of many copies of one model merged into one mesh (a crowd): each copy plays one clip of a shared
/// <see cref="PartPoseTable"/> at a time, as an <see cref="Animation"/> does (a new clip stops the old, a playing one
/// is not rewound, a once clip stops at its end). The engine moves the clocks on once a frame after the updates; the
/// rows shown are worked out only when a renderer asks (<see cref="Rows"/>). A copy is a few numbers, not a scene object.
/// </summary>
public sealed class InstancedAnimation : SwitchableComponent
{
    private int[] _clip = Array.Empty<int>();
    private float[] _time = Array.Empty<float>();
    private bool[] _playing = Array.Empty<bool>();
    // Per copy: 1 while its clip plays (its clock runs), else 0; and the time at which its clip stops
    // (infinity for a clip that loops or holds its last pose, and for a copy that does not play).
    private float[] _runs = Array.Empty<float>();
    private float[] _stopsAt = Array.Empty<float>();
    private float[] _rows = Array.Empty<float>();
    private int _rowsVersion = -1;
    private float _lead;
    private readonly List<int> _ended = new();

    public PartPoseTable? table { get; private set; }
    public int Count => _clip.Length;

    /// <summary>Per copy, the table row it shows now (worked out when asked after a change).</summary>
    public float[] Rows
    {
        get
        {
            if (_rowsVersion != Version) UpdateRows();
            return _rows;
        }
    }

    /// <summary>
    /// Seconds the shown poses run ahead of the copies' clocks (0: they show the clocks). Only a look: the clocks,
    /// the clips and what has ended stay as they are, and meanwhile every playing copy shows its clip as if it
    /// looped, so that a clip that plays once starts again instead of standing at its end.
    /// </summary>
    public float lead
    {
        get => _lead;
        set
        {
            float v = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            if (v == _lead) return;
            _lead = v;
            Version++;
        }
    }

    /// <summary>Changes whenever <see cref="Rows"/> does.</summary>
    public int Version { get; private set; }

    /// <summary>Counts the clips started and the set-ups, by anyone: a watcher that saw the same count saw every start.</summary>
    public int Starts { get; private set; }

    /// <summary>Counts the moves on (<see cref="Advance"/>).</summary>
    public int Advances { get; private set; }

    /// <summary>The copies whose clip stopped at its end in the latest move on, in copy order.</summary>
    public IReadOnlyList<int> EndedInLastAdvance => _ended;

    /// <summary>The same copies as <see cref="EndedInLastAdvance"/>, read without interface calls (valid until the next move on).</summary>
    public ReadOnlySpan<int> EndedCopies => CollectionsMarshal.AsSpan(_ended);

    /// <summary>Sets the clip table and the number of copies; no copy plays.</summary>
    public void Setup(PartPoseTable poses, int count)
    {
        table = poses;
        count = Math.Max(0, count);
        _clip = new int[count];
        Array.Fill(_clip, -1);
        _time = new float[count];
        _playing = new bool[count];
        _runs = new float[count];
        _stopsAt = new float[count];
        Array.Fill(_stopsAt, float.PositiveInfinity);
        _rows = new float[count];
        _ended.Clear();
        Version++;
        Starts++;
    }

    public bool IsPlaying(int copy, string name)
    {
        if ((uint)copy >= (uint)_clip.Length || !_playing[copy] || table == null) return false;
        return string.Equals(table.NameOf(_clip[copy]), name);
    }

    /// <summary>The clip the copy plays now, or null.</summary>
    public string? PlayingClip(int copy) =>
        (uint)copy < (uint)_clip.Length && _playing[copy] && table != null ? table.NameOf(_clip[copy]) : null;

    /// <summary>How far (seconds) the copy is into its clip.</summary>
    public float Time(int copy) => (uint)copy < (uint)_time.Length ? _time[copy] : 0f;

    /// <summary>Plays the clip on the copy, stopping its other clip; false for an unknown copy or clip.</summary>
    public bool Play(int copy, string name)
    {
        if ((uint)copy >= (uint)_clip.Length || table == null) return false;
        int c = table.IndexOf(name);
        if (c < 0) return false;
        if (_playing[copy] && _clip[copy] == c) return true;
        var clip = table.ClipAt(c);
        _clip[copy] = c;
        _time[copy] = 0f;
        _playing[copy] = true;
        _runs[copy] = 1f;
        _stopsAt[copy] = clip.wrapMode is WrapMode.Loop or WrapMode.ClampForever ? float.PositiveInfinity : clip.length;
        Starts++;
        Version++;
        return true;
    }

    /// <summary>Puts the copy at a moment of its clip (to start copies out of step).</summary>
    public void SetTime(int copy, float seconds)
    {
        if ((uint)copy >= (uint)_time.Length) return;
        _time[copy] = Math.Max(0f, seconds);
        Version++;
    }

    /// <summary>
    /// Moves every playing copy on by <paramref name="dt"/> seconds and stops those whose clip reached its end
    /// (<see cref="EndedInLastAdvance"/>). A playing copy's time grows by <paramref name="dt"/>, a still copy's
    /// by 0 (exactly its time), many copies at once.
    /// </summary>
    internal void Advance(float dt)
    {
        _ended.Clear();
        Advances++;
        if (table == null) return;
        var time = _time.AsSpan();
        var runs = _runs.AsSpan();
        var stopsAt = _stopsAt.AsSpan();
        int n = time.Length, i = 0;
        if (Vector.IsHardwareAccelerated && n >= Vector<float>.Count)
        {
            // The same sums a few copies at a time: the arrays seen as runs of vectors.
            var step = new Vector<float>(dt);
            var times = MemoryMarshal.Cast<float, Vector<float>>(time);
            var running = MemoryMarshal.Cast<float, Vector<float>>(runs);
            var stops = MemoryMarshal.Cast<float, Vector<float>>(stopsAt);
            int w = Vector<float>.Count;
            for (int v = 0; v < times.Length; v++)
            {
                var t = times[v] + step * running[v];
                times[v] = t;
                if (Vector.GreaterThanOrEqualAny(t, stops[v]))
                    for (int k = v * w; k < v * w + w; k++) StopAtEnd(k);
            }
            i = times.Length * w;
        }
        for (; i < n; i++)
        {
            time[i] += dt * runs[i];
            StopAtEnd(i);
        }
        Version++;
    }

    private void StopAtEnd(int copy)
    {
        if (_time[copy] < _stopsAt[copy]) return;
        _playing[copy] = false;
        _runs[copy] = 0f;
        _stopsAt[copy] = float.PositiveInfinity;
        _ended.Add(copy);
    }

    /// <summary>Each copy's row: a looping clip wraps its time, any other holds it (a stopped clip shows its end).</summary>
    private void UpdateRows()
    {
        _rowsVersion = Version;
        var poses = table;
        if (poses == null) return;
        for (int i = 0; i < _clip.Length; i++)
        {
            int c = _clip[i];
            if (c < 0) continue;
            var clip = poses.ClipAt(c);
            float t = _time[i];
            bool leads = _lead > 0f && _playing[i];
            if (leads) t += _lead;
            if (clip.wrapMode == WrapMode.Loop || leads) t %= MathF.Max(clip.length, 1e-6f);
            _rows[i] = poses.Row(c, t);
        }
    }
}
