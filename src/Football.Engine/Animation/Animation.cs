namespace Football.Engine;

/// <summary>The play state of one clip on one model.</summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip)
    {
        this.clip = clip;
        wrapMode = clip.wrapMode;
    }

    public AnimationClip clip { get; }
    public string name => clip.name;
    public float length => clip.length;
    public float time { get; set; }
    public float speed { get; set; } = 1f;
    public WrapMode wrapMode { get; set; }
    /// <summary>True while the clip plays.</summary>
    public bool enabled { get; set; }

    /// <summary>Time as a fraction of the length (may pass 1 for looping clips).</summary>
    public float normalizedTime
    {
        get => length > 0 ? time / length : 0f;
        set => time = value * length;
    }

    /// <summary>The time within the clip that the model shows now: <see cref="time"/> folded by the wrap mode.</summary>
    public float poseTime => Fold(time, length, wrapMode);

    /// <summary>
    /// The time within a clip of <paramref name="length"/> that clip time <paramref name="time"/> shows: folded by
    /// <paramref name="wrap"/> (looped or ping-ponged), else held within the clip.
    /// </summary>
    public static float Fold(float time, float length, WrapMode wrap)
    {
        float len = MathF.Max(length, 1e-6f);
        switch (wrap)
        {
            case WrapMode.Loop: return ((time % len) + len) % len;
            case WrapMode.PingPong:
                float p = ((time % (2 * len)) + 2 * len) % (2 * len);
                return p <= len ? p : 2 * len - p;
            default: return Math.Clamp(time, 0, len);
        }
    }
}

/// <summary>Plays named clips on a model and poses its parts.</summary>
public sealed class Animation : SwitchableComponent
{
    private readonly Dictionary<string, AnimationState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimationState> _order = new();
    private readonly Queue<string> _queue = new();
    private readonly Dictionary<string, Transform?> _parts = new(StringComparer.Ordinal);

    /// <summary>The clip played when the model wakes, if any.</summary>
    public AnimationClip? clip { get; set; }
    public bool playAutomatically { get; set; } = true;

    public IEnumerable<AnimationState> States => _order;

    public AnimationState? this[string name] => _states.GetValueOrDefault(name);

    public void AddClip(AnimationClip c)
    {
        (_lastName, _lastState) = (null, null);
        var s = new AnimationState(c);
        if (_states.TryGetValue(c.name, out var old)) _order.Remove(old);
        _states[c.name] = s;
        _order.Add(s);
        clip ??= c;
    }

    public int GetClipCount() => _states.Count;

    /// <summary>True while any clip plays.</summary>
    public bool isPlaying => _order.Exists(s => s.enabled);

    public bool IsPlaying(string name) => _states.TryGetValue(name, out var s) && s.enabled;

    /// <summary>The clip that plays now, or null.</summary>
    public string? PlayingClip => _order.Find(s => s.enabled)?.name;

    /// <summary>The play state of the clip that plays now, or null (read every frame without a cost in memory).</summary>
    public AnimationState? PlayingState => _order.Find(static s => s.enabled);

    /// <summary>Plays the clip and stops the others; a clip already playing goes on where it is.</summary>
    public bool Play(string name)
    {
        _queue.Clear();
        return Start(name);
    }

    // The state last started by name: the game plays the same clip names (its constants) frame after frame.
    private string? _lastName;
    private AnimationState? _lastState;

    private bool Start(string name)
    {
        AnimationState? s;
        if (ReferenceEquals(name, _lastName)) s = _lastState!;
        else if (_states.TryGetValue(name, out s)) (_lastName, _lastState) = (name, s);
        else return false;
        foreach (var o in _order)
            if (o != s) o.enabled = false;
        if (!s.enabled)
        {
            s.enabled = true;
            s.time = 0f;
        }
        return true;
    }

    public bool Play() => clip != null && Play(clip.name);

    /// <summary>Plays the clip once the current one has ended (at once when none plays).</summary>
    public void PlayQueued(string name)
    {
        if (!_states.ContainsKey(name)) return;
        if (!isPlaying) Play(name);
        else _queue.Enqueue(name);
    }

    public void Stop()
    {
        _queue.Clear();
        foreach (var s in _order) s.enabled = false;
    }

    public void Stop(string name)
    {
        if (_states.TryGetValue(name, out var s)) s.enabled = false;
    }

    internal override void Attached()
    {
        if (playAutomatically && clip != null) Play(clip.name);
    }

    /// <summary>Moves the playing clip on by <paramref name="dt"/> engine seconds and poses the model.</summary>
    internal void Advance(float dt)
    {
        AnimationState? playing = null;
        foreach (var s in _order)
            if (s.enabled) { playing = s; break; }
        if (playing == null)
        {
            if (_queue.Count > 0) Start(_queue.Dequeue());
            return;
        }
        playing.time += dt * playing.speed;
        var wrap = playing.wrapMode;
        // A clip that plays once stops at its end (showing its last pose) or before its start.
        if (wrap is not (WrapMode.Loop or WrapMode.PingPong or WrapMode.ClampForever) &&
            (playing.time >= MathF.Max(playing.length, 1e-6f) || playing.time < 0))
            playing.enabled = false;
        PoseLater(playing.clip, playing.time, wrap);
        if (!playing.enabled && _queue.Count > 0) Start(_queue.Dequeue());
    }

    // The pose of the latest move on, not yet written to the parts (see PoseLater): the clip, its time and wrap mode.
    private AnimationClip? _pendingClip;
    private float _pendingTime;
    private WrapMode _pendingWrap;

    /// <summary>True while the pose of the latest move on waits to be written to the parts.</summary>
    internal bool HasPendingPose => _pendingClip != null;

    /// <summary>Writes the pose that waits (a part of the model is being looked at or changed).</summary>
    internal void WritePendingPose()
    {
        var c = _pendingClip;
        if (c == null) return;
        _pendingClip = null;
        Write(c, AnimationState.Fold(_pendingTime, c.length, _pendingWrap));
    }

    /// <summary>
    /// Poses the model from clip <paramref name="c"/> at <paramref name="time"/> (folded by <paramref name="wrap"/>)
    /// when one of its parts is next read or changed, not now: most parts are read only by a renderer, so a run that
    /// draws nothing works out just the poses the game reads. Each part the clip moves carries this animation
    /// (<see cref="Transform.posedBy"/>) and any read or write of it, or of anything under it, writes the pose first
    /// with the same sums. A waiting pose of another clip is written first; a clip keeping positions at some keys
    /// only, or a part another animation poses too, is posed at once.
    /// </summary>
    private void PoseLater(AnimationClip c, float time, WrapMode wrap)
    {
        if (_pendingClip != null && !ReferenceEquals(_pendingClip, c)) WritePendingPose();
        if (!c.PosesInFull || !MarkParts(c))
        {
            WritePendingPose();
            Write(c, AnimationState.Fold(time, c.length, wrap));
            return;
        }
        (_pendingClip, _pendingTime, _pendingWrap) = (c, time, wrap);
    }

    /// <summary>Finds the parts the clip moves and marks them as this animation's; false when one is another's.</summary>
    private bool MarkParts(AnimationClip c)
    {
        var posed = PosedOf(c);
        // Marks are never taken back, and the parts change only when objects come, go or move to another parent.
        int lookups = runtime.LookupVersion;
        if (posed.MarkedAt == lookups) return true;
        var curves = c.Curves;
        var parts = posed.Parts;
        bool all = true;
        for (int i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            if (part == null || part.gameObject.IsDestroyed)
            {
                part = Resolve(curves[i].Path);
                parts[i] = part;
                if (part == null)
                {
                    all = false; // looked for again next time, as it may come under another name
                    continue;
                }
            }
            if (part.posedBy == null) part.posedBy = this;
            else if (part.posedBy != this) return false;
        }
        if (all) posed.MarkedAt = lookups;
        return true;
    }

    /// <summary>Sets each animated part to the clip's pose at time <paramref name="t"/>.</summary>
    public void Pose(AnimationClip c, float t)
    {
        // A pose that waits belongs to an earlier moment: it goes first, as it would have.
        WritePendingPose();
        Write(c, t);
    }

    private void Write(AnimationClip c, float t)
    {
        var curves = c.Curves;
        var posed = PosedOf(c);
        var parts = posed.Parts;
        var hints = posed.Hints;
        for (int i = 0; i < curves.Count; i++)
        {
            var part = parts[i];
            if (part == null || part.gameObject.IsDestroyed)
            {
                part = Resolve(curves[i].Path);
                parts[i] = part;
            }
            if (part == null) continue;
            var (rot, pos) = curves[i].Sample(t, ref hints[i]);
            part.SetLocalPose(rot, pos);
        }
    }

    /// <summary>
    /// Per clip, the part each curve moves (found once, and again when it is missing or gone) and where in its
    /// keys the curve was sampled last (a clip moves on a little each frame, so the next search starts there).
    /// </summary>
    private sealed class PosedClip(int curves)
    {
        public readonly Transform?[] Parts = new Transform?[curves];
        public readonly int[] Hints = new int[curves];
        /// <summary>The lookup version at which every part was last found marked as this animation's (-1: not yet).</summary>
        public int MarkedAt = -1;
    }

    private readonly Dictionary<AnimationClip, PosedClip> _posed = new(ReferenceEqualityComparer.Instance);
    private AnimationClip? _lastClip;
    private PosedClip? _lastPosed;

    private PosedClip PosedOf(AnimationClip c)
    {
        if (ReferenceEquals(c, _lastClip)) return _lastPosed!;
        if (!_posed.TryGetValue(c, out var posed))
        {
            posed = new PosedClip(c.Curves.Count);
            _posed[c] = posed;
        }
        (_lastClip, _lastPosed) = (c, posed);
        return posed;
    }

    private Transform? Resolve(string path)
    {
        if (!_parts.TryGetValue(path, out var part) || part == null || part.gameObject.IsDestroyed)
        {
            part = transform.Find(path) ?? transform.FindDeep(path);
            _parts[path] = part;
        }
        return part;
    }
}
