using System.Numerics;

namespace Football.Engine;

/// <summary>
/// Moves the dynamic bodies and reports triggers and collisions. The ball is the only dynamic body
/// of the game, so each one is a sphere moved by <see cref="BallIntegrator"/> against the static
/// colliders (every collider not on a dynamic body; bodies do not collide with each other).
/// Everything runs in the stable scene order, so the same inputs give the same state bit for bit.
/// Tuning values for the match ball and the grass are listed on <see cref="PhysicMaterial"/>.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly Runtime _runtime;
    private readonly List<Collider> _statics = new();
    private readonly BallIntegrator _integrator;

    public PhysicsWorld(Runtime runtime)
    {
        _runtime = runtime;
        _integrator = new BallIntegrator(this);
    }

    public Vector3 gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Impacts slower than this along the surface normal (units per second) do not bounce.</summary>
    public float bounceThreshold { get; set; } = 0.5f;

    public int StepCount { get; private set; }

    internal Runtime Runtime => _runtime;

    internal void Step(float dt)
    {
        StepCount++;
        if (!(dt > 0f) || !float.IsFinite(dt)) return;
        var bodies = _runtime.Components<Rigidbody>();
        if (bodies.Count == 0) return;
        CollectStatics();
        // Callbacks may add or remove components; the registry then hands out a new list and this
        // one stays as it was, so the walk is safe.
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.IsDestroyed || rb.isKinematic || !rb.gameObject.activeInHierarchy) continue;
            _integrator.Step(rb, dt, _statics);
        }
    }

    /// <summary>Forgets contact state (after a scene load).</summary>
    internal void Clear()
    {
        foreach (var rb in _runtime.Components<Rigidbody>())
        {
            rb.Touching.Clear();
            rb.TouchingNext.Clear();
            rb.InsideTriggers.Clear();
            rb.InsideNext.Clear();
        }
        _statics.Clear();
        _staticsFrom = null;
        _inHierarchy.Clear();
        _gatheredAtRegistry = -1;
        _integrator.Clear();
    }

    /// <summary>
    /// The nearest static collider (triggers only when <paramref name="hitTriggers"/>) met by the ray
    /// within <paramref name="maxDistance"/>. A ray that starts inside a collider does not hit it.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool hitTriggers = false)
    {
        hit = default;
        float len = direction.Length();
        if (!(len > 1e-12f) || !float.IsFinite(len) || !IsFinite(origin) || !(maxDistance > 0f)) return false;
        var dir = direction / len;
        maxDistance = MathF.Min(maxDistance, 1e6f);
        var end = origin + dir * maxDistance;
        var min = Vector3.Min(origin, end);
        var max = Vector3.Max(origin, end);
        float best = float.MaxValue;
        var all = _runtime.Components<Collider>();
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!IsStatic(c) || (c.isTrigger && !hitTriggers)) continue;
            c.Refresh();
            if (!Overlaps(c, min, max)) continue;
            if (Sweep.Ray(c, origin, dir, maxDistance, out float d, out var n) && d < best)
            {
                best = d;
                hit = new RaycastHit(origin + dir * d, n, d, c);
            }
        }
        return best < float.MaxValue;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit) =>
        Raycast(origin, direction, float.PositiveInfinity, out hit);

    /// <summary>
    /// The static colliders, gathered again only when the set may have changed (components came or went, a
    /// collider's object was switched on or off, a collider was switched on or off, a body became kinematic or
    /// stopped being so), each brought up to its pose of this step.
    /// </summary>
    private void CollectStatics()
    {
        var inHierarchy = CollidersActiveInHierarchy();
        if (_staticsFrom != inHierarchy || _staticsAtVersion != _inHierarchyVersion || _staticsAtChanges != _staticsChanges)
        {
            _statics.Clear();
            for (int i = 0; i < inHierarchy.Count; i++)
                if (IsStatic(inHierarchy[i])) _statics.Add(inHierarchy[i]);
            (_staticsFrom, _staticsAtVersion, _staticsAtChanges) = (inHierarchy, _inHierarchyVersion, _staticsChanges);
        }
        for (int i = 0; i < _statics.Count; i++) _statics[i].Refresh();
    }

    private List<Collider>? _staticsFrom;
    private int _staticsAtVersion = -1;
    private int _staticsAtChanges = -1;
    private int _staticsChanges;
    private int _inHierarchyVersion;

    /// <summary>A collider was switched on or off, or a body's kinematic flag changed.</summary>
    internal void StaticsChanged() => _staticsChanges++;

    /// <summary>
    /// The colliders whose objects are active in the hierarchy, in scene order. They change only when components
    /// come or go (the registry's version) or when a collider's object becomes active or inactive in the hierarchy
    /// (its collider tells <see cref="HierarchyChanged"/>), so the list is gathered again only then, instead of
    /// walking every collider's parents at every step.
    /// </summary>
    private List<Collider> CollidersActiveInHierarchy()
    {
        int registry = _runtime.Registry.Version;
        if (registry == _gatheredAtRegistry && _hierarchyChanges == _gatheredAtHierarchy) return _inHierarchy;
        _inHierarchy.Clear();
        var all = _runtime.Components<Collider>();
        for (int i = 0; i < all.Count; i++)
            if (all[i].gameObject.activeInHierarchy) _inHierarchy.Add(all[i]);
        (_gatheredAtRegistry, _gatheredAtHierarchy) = (registry, _hierarchyChanges);
        _inHierarchyVersion++;
        return _inHierarchy;
    }

    private readonly List<Collider> _inHierarchy = new();
    private int _gatheredAtRegistry = -1;
    private int _gatheredAtHierarchy = -1;
    private int _hierarchyChanges;

    /// <summary>A collider's object became active or inactive in the hierarchy.</summary>
    internal void HierarchyChanged() => _hierarchyChanges++;

    /// <summary>Switched on, not destroyed, and not carried by a body that the physics moves (its object is active in the hierarchy).</summary>
    private static bool IsStatic(Collider c)
    {
        if (!c.enabled || c.IsDestroyed) return false;
        var owner = c.Owner;
        return owner == null || owner.isKinematic;
    }

    internal static bool Overlaps(Collider c, Vector3 min, Vector3 max) =>
        c.BoundsMin.X <= max.X && c.BoundsMax.X >= min.X &&
        c.BoundsMin.Y <= max.Y && c.BoundsMax.Y >= min.Y &&
        c.BoundsMin.Z <= max.Z && c.BoundsMax.Z >= min.Z;

    internal static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
