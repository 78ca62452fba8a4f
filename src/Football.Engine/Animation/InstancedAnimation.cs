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
    private readonly List<Frame> _frames = new();
    private ICopiesDirector? _directorDue;
    private bool _catchingUp;

    // Frames not yet played: Repeat times the director's frame (if any) and then the move on by Dt (if it moves).
    private struct Frame
    {
        public ICopiesDirector? Director;
        public float Dt;
        public bool MovesOn;
        public int Repeat;
    }

    // Frames kept before they are played even though nobody looked (a run whose frame time keeps changing).
    private const int MostFramesKept = 256;

    public PartPoseTable? table { get; private set; }
    public int Count => _clip.Length;

    /// <summary>Plays the frames not yet played (see the class): every read and change does it first.</summary>
    public void CatchUp()
    {
        if (_catchingUp || (_frames.Count == 0 && _directorDue == null)) return;
        _catchingUp = true;
        try
        {
            for (int f = 0; f < _frames.Count; f++)
            {
                var frame = _frames[f];
                for (int r = 0; r < frame.Repeat; r++)
                {
                    frame.Director?.Direct(this);
                    if (frame.MovesOn) MoveOn(frame.Dt);
                }
            }
            _frames.Clear();
            if (_directorDue is { } due)
            {
                _directorDue = null;
                due.Direct(this);
            }
        }
        finally
        {
            _frames.Clear();
            _directorDue = null;
            _catchingUp = false;
        }
    }

    /// <summary>
    /// This frame's turn of <paramref name="director"/> (an update that plays clips on the copies as earlier ones end):
    /// it runs before this frame's move on, when the copies are next looked at.
    /// </summary>
    public void DirectThisFrame(ICopiesDirector director)
    {
        if (_catchingUp) { director.Direct(this); return; }
        if (_directorDue != null) Keep(_directorDue, 0f, movesOn: false);
        _directorDue = director;
    }

    /// <summary>Per copy, the table row it shows now (worked out when asked after a change).</summary>
    public float[] Rows
    {
        get
        {
            CatchUp();
            if (_rowsVersion != _version) UpdateRows();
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
            _version++;
        }
    }

    private int _version, _starts, _advances;

    /// <summary>Changes whenever <see cref="Rows"/> does.</summary>
    public int Version
    {
        get
        {
            CatchUp();
            return _version;
        }
    }

    /// <summary>Counts the clips started and the set-ups, by anyone: a watcher that saw the same count saw every start.</summary>
    public int Starts
    {
        get
        {
            CatchUp();
            return _starts;
        }
    }

    /// <summary>Counts the moves on (<see cref="Advance"/>).</summary>
    public int Advances
    {
        get
        {
            CatchUp();
            return _advances;
        }
    }

    /// <summary>The copies whose clip stopped at its end in the latest move on, in copy order.</summary>
    public IReadOnlyList<int> EndedInLastAdvance
    {
        get
        {
            CatchUp();
            return _ended;
        }
    }

    /// <summary>The same copies as <see cref="EndedInLastAdvance"/>, read without interface calls (valid until the next move on).</summary>
    public ReadOnlySpan<int> EndedCopies
    {
        get
        {
            CatchUp();
            return CollectionsMarshal.AsSpan(_ended);
        }
    }

    /// <summary>Sets the clip table and the number of copies; no copy plays.</summary>
    public void Setup(PartPoseTable poses, int count)
    {
        CatchUp();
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
        _version++;
        _starts++;
    }

    public bool IsPlaying(int copy, string name)
    {
        CatchUp();
        if ((uint)copy >= (uint)_clip.Length || !_playing[copy] || table == null) return false;
        return string.Equals(table.NameOf(_clip[copy]), name);
    }

    /// <summary>The clip the copy plays now, or null.</summary>
    public string? PlayingClip(int copy)
    {
        CatchUp();
        return (uint)copy < (uint)_clip.Length && _playing[copy] && table != null ? table.NameOf(_clip[copy]) : null;
    }

    /// <summary>How far (seconds) the copy is into its clip.</summary>
    public float Time(int copy)
    {
        CatchUp();
        return (uint)copy < (uint)_time.Length ? _time[copy] : 0f;
    }

    /// <summary>Plays the clip on the copy, stopping its other clip; false for an unknown copy or clip.</summary>
    public bool Play(int copy, string name)
    {
        CatchUp();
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
        _starts++;
        _version++;
        return true;
    }

    /// <summary>Puts the copy at a moment of its clip (to start copies out of step).</summary>
    public void SetTime(int copy, float seconds)
    {
        CatchUp();
        if ((uint)copy >= (uint)_time.Length) return;
        _time[copy] = Math.Max(0f, seconds);
        _version++;
    }

    /// <summary>
    /// Moves every playing copy on by <paramref name="dt"/> seconds and stops those whose clip reached its end
    /// (<see cref="EndedInLastAdvance"/>). A playing copy's time grows by <paramref name="dt"/>, a still copy's
    /// by 0 (exactly its time), many copies at once.
    /// </summary>
    internal void Advance(float dt)
    {
        if (_catchingUp) { MoveOn(dt); return; }
        var director = _directorDue;
        _directorDue = null;
        Keep(director, dt, movesOn: true);
    }

    /// <summary>Adds a frame to those not yet played (one more repeat of the last when it is the same).</summary>
    private void Keep(ICopiesDirector? director, float dt, bool movesOn)
    {
        int last = _frames.Count - 1;
        if (last >= 0)
        {
            var f = _frames[last];
            if (f.Director == director && f.MovesOn == movesOn && BitConverter.SingleToInt32Bits(f.Dt) == BitConverter.SingleToInt32Bits(dt))
            {
                f.Repeat++;
                _frames[last] = f;
                return;
            }
        }
        _frames.Add(new Frame { Director = director, Dt = dt, MovesOn = movesOn, Repeat = 1 });
        if (_frames.Count >= MostFramesKept) CatchUp();
    }

    private void MoveOn(float dt)
    {
        _ended.Clear();
        _advances++;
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
        _version++;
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
        _rowsVersion = _version;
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
