using System.Numerics;
using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Broadcast;

/// <summary>
/// The instant replay's recording: a ring of the last few seconds of play, one row per sample with the world
/// position and rotation of every tracked object (the ball, each figure's root) and a figure's clip and its time.
/// The arrays are made once, with the tape; the oldest row gives way once the ring is full. Samples are stamped on
/// the tape's own clock, which runs only while something is recorded, so stopped play leaves no hole.
/// </summary>
public sealed class ReplayTape
{
    /// <summary>8.5 s at the sample rate below.</summary>
    public const int DefaultCapacity = 512;
    /// <summary>At most this many samples a second: a faster frame rate skips frames rather than shortening the tape.</summary>
    public const float SampleInterval = 1f / 60f;
    private const float IntervalSlack = 0.0005f;

    private readonly Transform[] _tracked;
    private readonly Animation?[] _animations;
    private readonly Vector3[] _positions;
    private readonly Quaternion[] _rotations;
    // Per cell the clip's play state and its time then, folded into the clip only when read: a frame's recording
    // costs no folding of 22 clip times, most of which are never replayed.
    private readonly AnimationState?[] _clips;
    private readonly float[] _clipTimes;
    // Per tracked object, the play state seen playing last (see Playing).
    private readonly AnimationState?[] _playing;
    private readonly float[] _stamps;
    private int _next;
    private float _clock;

    /// <param name="tracked">The objects recorded, in a fixed order; a figure's clips are read from its <see cref="Animation"/>.</param>
    public ReplayTape(IReadOnlyList<Transform> tracked, int capacity = DefaultCapacity)
    {
        Capacity = Math.Max(2, capacity);
        _tracked = tracked.ToArray();
        _animations = _tracked.Select(t => Player.AnimationOf(t.gameObject)).ToArray();
        int cells = Capacity * _tracked.Length;
        _positions = new Vector3[cells];
        _rotations = new Quaternion[cells];
        _clips = new AnimationState?[cells];
        _clipTimes = new float[cells];
        _playing = new AnimationState?[_tracked.Length];
        _stamps = new float[Capacity];
    }

    public int Capacity { get; }
    /// <summary>Rows held now, at most <see cref="Capacity"/>.</summary>
    public int Count { get; private set; }
    public int Objects => _tracked.Length;
    public IReadOnlyList<Transform> Tracked => _tracked;

    /// <summary>Tape seconds from the oldest row held to the newest.</summary>
    public float Length => Count < 2 ? 0f : Stamp(Count - 1) - Stamp(0);

    /// <summary>Cells in the arrays (rows the ring can hold × objects): fixed for the life of the tape.</summary>
    public int Cells => _positions.Length;

    /// <summary>
    /// One frame of <paramref name="dt"/> engine seconds was played: the tape's clock moves on, and the poses are
    /// written as the newest row once a sample interval has passed since the last one.
    /// </summary>
    public void Record(float dt)
    {
        if (dt <= 0f || float.IsNaN(dt)) return;
        _clock += dt;
        if (Count > 0 && _clock - Stamp(Count - 1) < SampleInterval - IntervalSlack) return;
        int row = _next;
        int cell = row * _tracked.Length;
        for (int i = 0; i < _tracked.Length; i++, cell++)
        {
            var t = _tracked[i];
            _positions[cell] = t.position;
            _rotations[cell] = t.rotation;
            var playing = Playing(i);
            _clips[cell] = playing;
            _clipTimes[cell] = playing?.time ?? 0f;
        }
        _stamps[row] = _clock;
        _next = (row + 1) % Capacity;
        if (Count < Capacity) Count++;
    }

    /// <summary>
    /// The play state of the clip object <paramref name="i"/> plays now, or null. A model plays one clip at a time
    /// (starting one stops the others), so the clip seen playing last is the one while it still plays; only when it
    /// stopped are the model's clips looked through. (Clips are added to the models when the scene is made, before
    /// anything is recorded, so a state seen is never one that was replaced.)
    /// </summary>
    private AnimationState? Playing(int i)
    {
        var last = _playing[i];
        if (last != null && last.enabled) return last;
        return _playing[i] = _animations[i]?.PlayingState;
    }

    /// <summary>Forgets every row (the next attack starts a fresh tape); nothing is freed or made.</summary>
    public void Clear()
    {
        Count = 0;
        _next = 0;
        _clock = 0f;
        Array.Clear(_clips);
    }

    /// <summary>The tape time of row <paramref name="row"/>, 0 the oldest held.</summary>
    public float Stamp(int row) => _stamps[Slot(row)];

    public Vector3 Position(int row, int obj) => _positions[Slot(row) * _tracked.Length + obj];
    public Quaternion Rotation(int row, int obj) => _rotations[Slot(row) * _tracked.Length + obj];
    public string? Clip(int row, int obj) => _clips[Slot(row) * _tracked.Length + obj]?.name;

    /// <summary>Where in its clip (<see cref="Clip"/>) object <paramref name="obj"/> was at row <paramref name="row"/>: the time its pose showed.</summary>
    public float ClipTime(int row, int obj)
    {
        int cell = Slot(row) * _tracked.Length + obj;
        return _clips[cell] is { } state ? AnimationState.Fold(_clipTimes[cell], state.length, state.wrapMode) : 0f;
    }

    /// <summary>
    /// The row at or just before tape time <paramref name="time"/> and how far (0 to 1) the time is towards the row
    /// after it; the first row before the tape, the last after it.
    /// </summary>
    public (int Row, float Towards) Find(float time)
    {
        if (Count == 0) return (0, 0f);
        if (time <= Stamp(0)) return (0, 0f);
        if (time >= Stamp(Count - 1)) return (Count - 1, 0f);
        int lo = 0, hi = Count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (Stamp(mid) <= time) lo = mid;
            else hi = mid;
        }
        float span = Stamp(hi) - Stamp(lo);
        return (lo, span > 0 ? (time - Stamp(lo)) / span : 0f);
    }

    /// <summary>Where object <paramref name="obj"/> was at tape time <paramref name="time"/>, between the rows around it.</summary>
    public Vector3 PositionAt(float time, int obj)
    {
        var (row, towards) = Find(time);
        var at = Position(row, obj);
        return row + 1 < Count ? Vector3.Lerp(at, Position(row + 1, obj), towards) : at;
    }

    private int Slot(int row)
    {
        if ((uint)row >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(row));
        int oldest = Count < Capacity ? 0 : _next;
        return (oldest + row) % Capacity;
    }
}
