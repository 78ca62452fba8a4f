using System.Numerics;

namespace Football.Engine;

/// <summary>
/// One physics step of one ball: forces (gravity, air drag, spin decay, optional curve), then a
/// swept move against the static colliders with bounce and friction at each contact, rolling
/// friction on the surface that carries it, then trigger and collision reports.
/// </summary>
internal sealed class BallIntegrator(PhysicsWorld world)
{
    /// <summary>Moment of inertia as a fraction of m r²: a football is a thin shell (2/3).</summary>
    private const float Inertia = 2f / 3f;
    /// <summary>Moves (between contacts) tried per step; what is left after them is dropped.</summary>
    private const int MaxMoves = 8;
    /// <summary>A surface this close to the ball after the step still counts as touching it.</summary>
    private const float ContactSlop = 0.01f;

    private readonly List<Collider> _near = new();
    private readonly List<Collider> _hits = new();
    private readonly Vector3[] _segmentStart = new Vector3[MaxMoves];
    private readonly Vector3[] _segmentEnd = new Vector3[MaxMoves];
    private readonly List<PendingEvent> _events = new();
    private int _segments;

    // State of the ball being stepped.
    private Rigidbody _rb = null!;
    private SphereCollider _self = null!;
    private PhysicMaterial _ballMaterial = PhysicMaterial.Default;
    private Vector3 _p, _v, _w, _a, _offset;
    private float _r;
    private Collider? _support;
    private float _supportLoad;
    private Vector3 _supportNormal;

    private enum EventKind { Collision, TriggerEnter, TriggerExit }

    private readonly record struct PendingEvent(EventKind Kind, Collider Other, Vector3 Point, Vector3 Normal, Vector3 Velocity);

    public void Clear()
    {
        _near.Clear();
        _hits.Clear();
        _events.Clear();
        _rb = null!;
        _self = null!;
    }

    public void Step(Rigidbody rb, float dt, List<Collider> statics)
    {
        var t = rb.transform;
        var startPosition = t.position;
        if (!PhysicsWorld.IsFinite(startPosition)) return;
        _rb = rb;
        _v = rb.velocity;
        _w = rb.angularVelocity;
        if (!PhysicsWorld.IsFinite(_v) || !PhysicsWorld.IsFinite(_w))
        {
            if (!rb.WarnedBadState)
            {
                rb.WarnedBadState = true;
                world.Runtime.Log.LogWarning($"Rigidbody on '{rb.name}' had an invalid velocity; it was stopped.");
            }
            _v = Vector3.Zero;
            _w = Vector3.Zero;
        }
        ApplyForces(rb, dt);

        var self = rb.GetComponent<SphereCollider>();
        if (self == null || !self.enabled)
        {
            if (self == null && !rb.WarnedNoCollider)
            {
                rb.WarnedNoCollider = true;
                world.Runtime.Log.LogWarning($"Rigidbody on '{rb.name}' has no SphereCollider; it moves without contacts.");
            }
            t.position = startPosition + _v * dt + _a * (0.5f * dt * dt);
            _v += _a * dt;
            WriteVelocities(dt);
            return;
        }

        _self = self;
        _ballMaterial = self.material ?? PhysicMaterial.Default;
        _r = self.ScaledRadius();
        _p = t.TransformPoint(self.center);
        _offset = _p - startPosition;
        FindNear(statics, dt);
        if (!self.isTrigger) Depenetrate();

        bool alive = Move(dt, out bool takenOver);
        if (!alive) return;
        if (!takenOver)
        {
            ApplyRollingFriction(dt);
            var end = _p - _offset;
            if (end != startPosition) t.position = end;
            WriteVelocities(dt);
        }
        else
        {
            _p = t.TransformPoint(self.center);
        }

        _events.Clear();
        UpdateTouching();
        UpdateTriggers();
        SendEvents();
    }

    private void ApplyForces(Rigidbody rb, float dt)
    {
        _a = rb.useGravity ? world.gravity : Vector3.Zero;
        if (!PhysicsWorld.IsFinite(_a)) _a = Vector3.Zero;
        float drag = rb.drag;
        float speed = _v.Length();
        if (drag > 0f && speed > 0f) _v *= 1f / (1f + drag * speed * dt);
        float angularDrag = rb.angularDrag;
        if (angularDrag > 0f) _w *= 1f / (1f + angularDrag * dt);
        float magnus = rb.magnus;
        if (magnus != 0f && float.IsFinite(magnus)) _a += Vector3.Cross(_w, _v) * magnus;
    }

    private void WriteVelocities(float dt)
    {
        _rb.velocity = _v;
        _rb.angularVelocity = _w;
        float spin = _w.Length();
        if (spin <= 1e-9f) return;
        var t = _rb.transform;
        var turn = Quaternion.CreateFromAxisAngle(_w / spin, spin * dt);
        t.rotation = Quaternion.Normalize(turn * t.rotation);
    }

    /// <summary>Static colliders whose bounds meet the space the ball can reach this step.</summary>
    private void FindNear(List<Collider> statics, float dt)
    {
        float reach = _v.Length() * dt + 0.5f * _a.Length() * dt * dt + _w.Length() * _r * dt +
                      2f * _r + Sweep.Skin + ContactSlop;
        var ext = new Vector3(reach);
        var min = _p - ext;
        var max = _p + ext;
        _near.Clear();
        for (int i = 0; i < statics.Count; i++)
            if (PhysicsWorld.Overlaps(statics[i], min, max)) _near.Add(statics[i]);
    }

    /// <summary>A ball placed inside a solid (moved there by code) is pushed out through the nearest face.</summary>
    private void Depenetrate()
    {
        for (int i = 0; i < _near.Count; i++)
        {
            var c = _near[i];
            if (c.isTrigger) continue;
            float gap = c.SignedDistance(_p, out var n) - _r;
            if (gap < -Sweep.TouchTolerance) _p += n * (Sweep.Skin - gap);
        }
    }

    /// <summary>
    /// Moves along the exact free-flight path piece by piece, stopping at each contact. Returns
    /// false when a collision callback destroyed or switched off the ball; sets
    /// <paramref name="takenOver"/> when a callback moved or re-aimed it (it then keeps its values).
    /// </summary>
    private bool Move(float dt, out bool takenOver)
    {
        takenOver = false;
        _segments = 0;
        _hits.Clear();
        _support = null;
        _supportLoad = 0f;
        bool solid = !_self.isTrigger;
        float left = dt;
        for (int move = 0; move < MaxMoves && left > 0f; move++)
        {
            var d = _v * left + _a * (0.5f * left * left);
            Collider? hit = null;
            float best = 2f;
            var normal = Vector3.Zero;
            if (solid)
            {
                for (int i = 0; i < _near.Count; i++)
                {
                    var c = _near[i];
                    if (c.isTrigger) continue;
                    if (Sweep.Cast(c, _p, d, _r + Sweep.Skin, out float s, out var n) && s < best)
                    {
                        best = s;
                        hit = c;
                        normal = n;
                    }
                }
            }
            if (hit == null)
            {
                AddSegment(_p, _p + d);
                _p += d;
                _v += _a * left;
                return true;
            }
            var at = _p + d * best;
            AddSegment(_p, at);
            _p = at;
            float used = best * left;
            _v += _a * used;
            left -= used;
            var impact = _v;
            Resolve(hit, normal, left);
            bool first = !_rb.Touching.Contains(hit) && !_hits.Contains(hit);
            if (!_hits.Contains(hit)) _hits.Add(hit);
            if (first && !ReportHit(hit, normal, impact, out takenOver)) return false;
            if (takenOver) return true;
        }
        return true;
    }

    /// <summary>Bounce or settle on the surface, then friction at the contact point.</summary>
    private void Resolve(Collider c, Vector3 n, float left)
    {
        var surface = c.material ?? PhysicMaterial.Default;
        float e = Math.Clamp((_ballMaterial.bounciness + surface.bounciness) * 0.5f, 0f, 1f);
        if (float.IsNaN(e)) e = 0f;
        float mu = MathF.Max(0f, (_ballMaterial.friction + surface.friction) * 0.5f);
        if (float.IsNaN(mu)) mu = 0f;

        // Normal impulse, as a change of speed.
        float vn = Vector3.Dot(_v, n);
        float jn = 0f;
        if (vn < -world.bounceThreshold)
        {
            jn = -(1f + e) * vn;
            _v += n * jn;
        }
        else
        {
            if (vn < 0f)
            {
                _v -= n * vn;
                jn = -vn;
            }
            // Resting on the surface: it carries the pull into it for the rest of the step.
            float an = Vector3.Dot(_a, n);
            if (an < 0f)
            {
                _a -= n * an;
                jn -= an * left;
                if (-an > _supportLoad)
                {
                    _supportLoad = -an;
                    _support = c;
                    _supportNormal = n;
                }
            }
        }
        if (jn <= 0f || mu <= 0f) return;

        // Sliding friction drives the contact point towards rest: slide turns into roll.
        var contactVelocity = _v + Vector3.Cross(_w, n * -_r);
        var slip = contactVelocity - n * Vector3.Dot(contactVelocity, n);
        float slipSpeed = slip.Length();
        if (slipSpeed <= 1e-9f) return;
        var dir = slip / slipSpeed;
        if (_r <= 1e-6f)
        {
            _v -= dir * MathF.Min(slipSpeed, mu * jn);
            return;
        }
        float jt = MathF.Min(slipSpeed * Inertia / (1f + Inertia), mu * jn);
        _v -= dir * jt;
        _w += Vector3.Cross(n, dir) * (jt / (Inertia * _r));
    }

    /// <summary>Rolling friction of the surface that carried the ball, scaled by how much it carried.</summary>
    private void ApplyRollingFriction(float dt)
    {
        if (_support == null) return;
        float g = world.gravity.Length();
        if (!(g > 0f)) return;
        var rolling = _support.material ?? _self.material ?? PhysicMaterial.Default;
        float decel = MathF.Max(0f, rolling.rollingFriction) * MathF.Min(1f, _supportLoad / g);
        if (!(decel > 0f)) return;
        float drop = decel * dt;
        var n = _supportNormal;
        float vn = Vector3.Dot(_v, n);
        var vt = _v - n * vn;
        float speed = vt.Length();
        float wn = Vector3.Dot(_w, n);
        var wt = _w - n * wn;
        float spinSpeed = wt.Length() * _r;
        if (speed <= drop && spinSpeed <= drop)
        {
            // Really stopped: no creeping, no endless spin.
            _v = vn > 1e-3f ? n * vn : Vector3.Zero;
            _w = Vector3.Zero;
            return;
        }
        float fv = speed > drop ? (speed - drop) / speed : 0f;
        float fw = spinSpeed > drop ? (spinSpeed - drop) / spinSpeed : 0f;
        _v = n * vn + vt * fv;
        _w = n * wn + wt * fw;
    }

    /// <summary>Tells both objects about a contact that began now, mid-step, with the ball placed at it.</summary>
    private bool ReportHit(Collider other, Vector3 n, Vector3 impact, out bool takenOver)
    {
        takenOver = false;
        var t = _rb.transform;
        t.position = _p - _offset;
        _rb.velocity = _v;
        _rb.angularVelocity = _w;
        var placed = t.position;
        SendCollision(other, _p - n * (_r + Sweep.Skin), n, impact);
        if (!StillMoving()) return false;
        takenOver = t.position != placed || _rb.velocity != _v || _rb.angularVelocity != _w;
        return true;
    }

    private bool StillMoving() =>
        !_rb.IsDestroyed && !_rb.isKinematic && _rb.gameObject.activeInHierarchy && !_self.IsDestroyed;

    /// <summary>Touching set after the step: surfaces hit during it and those still within reach.</summary>
    private void UpdateTouching()
    {
        var next = _rb.TouchingNext;
        next.Clear();
        for (int i = 0; i < _hits.Count; i++) next.Add(_hits[i]);
        if (!_self.isTrigger)
        {
            for (int i = 0; i < _near.Count; i++)
            {
                var c = _near[i];
                if (c.isTrigger || next.Contains(c) || !c.isActiveAndEnabled) continue;
                float gap = c.SignedDistance(_p, out var n) - _r;
                if (gap > Sweep.Skin + ContactSlop) continue;
                next.Add(c);
                if (!_rb.Touching.Contains(c))
                    _events.Add(new PendingEvent(EventKind.Collision, c, _p - n * (_r + gap), n, _v));
            }
        }
        _rb.TouchingNext = _rb.Touching;
        _rb.Touching = next;
    }

    /// <summary>Enter when the path met a trigger the ball was not in; exit when it is no longer in it.</summary>
    private void UpdateTriggers()
    {
        var inside = _rb.InsideNext;
        var before = _rb.InsideTriggers;
        inside.Clear();
        for (int i = 0; i < _near.Count; i++)
        {
            var c = _near[i];
            if (!c.isTrigger || !c.isActiveAndEnabled) continue;
            bool atEnd = c.SignedDistance(_p, out _) - _r <= 0f;
            bool was = before.Contains(c);
            bool during = atEnd;
            for (int s = 0; s < _segments && !during; s++)
                during = Sweep.Touches(c, _segmentStart[s], _segmentEnd[s] - _segmentStart[s], _r);
            if (atEnd) inside.Add(c);
            if (!was && during) _events.Add(new PendingEvent(EventKind.TriggerEnter, c, default, default, _v));
            if ((was || during) && !atEnd) _events.Add(new PendingEvent(EventKind.TriggerExit, c, default, default, _v));
        }
        // Triggers left far behind (the ball was moved away by code), or switched off meanwhile.
        for (int i = 0; i < before.Count; i++)
        {
            var c = before[i];
            if (_near.Contains(c) && c.isActiveAndEnabled) continue;
            if (c.isActiveAndEnabled) _events.Add(new PendingEvent(EventKind.TriggerExit, c, default, default, _v));
        }
        _rb.InsideNext = before;
        _rb.InsideTriggers = inside;
    }

    private void SendEvents()
    {
        for (int i = 0; i < _events.Count; i++)
        {
            var ev = _events[i];
            if (ev.Other.IsDestroyed || _self.IsDestroyed) continue;
            switch (ev.Kind)
            {
                case EventKind.Collision:
                    if (ev.Other.isActiveAndEnabled) SendCollision(ev.Other, ev.Point, ev.Normal, ev.Velocity);
                    break;
                case EventKind.TriggerEnter:
                    if (!ev.Other.isActiveAndEnabled) break;
                    ContactEvents.TriggerEnter(ev.Other.gameObject, _self);
                    ContactEvents.TriggerEnter(_self.gameObject, ev.Other);
                    break;
                case EventKind.TriggerExit:
                    ContactEvents.TriggerExit(ev.Other.gameObject, _self);
                    ContactEvents.TriggerExit(_self.gameObject, ev.Other);
                    break;
            }
        }
        _events.Clear();
    }

    private void SendCollision(Collider other, Vector3 point, Vector3 normal, Vector3 velocity)
    {
        var self = _self;
        var forOther = new Collision(self, velocity, [new ContactPoint(point, normal, other, self)]);
        ContactEvents.CollisionEnter(other.gameObject, forOther);
        if (self.IsDestroyed) return;
        var forBall = new Collision(other, velocity, [new ContactPoint(point, normal, self, other)]);
        ContactEvents.CollisionEnter(self.gameObject, forBall);
    }

    private void AddSegment(Vector3 from, Vector3 to)
    {
        if (_segments >= MaxMoves) return;
        _segmentStart[_segments] = from;
        _segmentEnd[_segments] = to;
        _segments++;
    }
}
