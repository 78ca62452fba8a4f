using System.Numerics;

namespace Football.Engine;

/// <summary>
/// Surface values of a collider. Ball and surface combine by averaging bounciness and friction;
/// the rolling friction is the surface's (the ball's own when the surface has no material).
/// A collider without a material uses the default values below.
/// </summary>
/// <remarks>
/// Values for the match (units are metres, the pitch about 110 long), checked by the physics
/// tuning tests:
/// <list type="bullet">
/// <item>ball: Rigidbody mass 100, drag 0.01, angularDrag 0.05; SphereCollider radius about 0.22;
///   material bounciness 0.6, friction 0.5. An impulse of 2500 then gives 25 units/s (the ball
///   script caps a free ball at 20), 1200 gives 12 units/s, 1000 gives 10.</item>
/// <item>grass (the pitch floor, one big flat box): bounciness 0.5, friction 0.5, rollingFriction 0.7.
///   A ground pass of 1200 slides, rolls from about 6 units/s and stops after about 29 units
///   (8 s); 1000 runs about 21 units, 1500 about 40, a ground shot of 2500 about 78. A shot of
///   2500 lifted 15 degrees and capped at 20 first lands about 18 units away.</item>
/// <item>posts and crossbar: bounciness 0.7, friction 0.3; nets: bounciness 0.1, friction 0.8
///   (or a behaviour that stops the ball when it touches the net).</item>
/// <item>optional curve: Rigidbody.magnus 0.003 bends a spinning ball slightly in flight.</item>
/// </list>
/// </remarks>
public sealed class PhysicMaterial
{
    /// <summary>The values used by colliders that have no material (never handed out, so never changed).</summary>
    internal static readonly PhysicMaterial Default = new();

    /// <summary>0 no bounce, 1 full bounce.</summary>
    public float bounciness { get; set; } = 0.5f;
    /// <summary>Sliding friction against this surface.</summary>
    public float friction { get; set; } = 0.4f;
    /// <summary>Speed lost per second by a ball rolling on this surface (units per second squared).</summary>
    public float rollingFriction { get; set; } = 1.5f;
}

internal enum ShapeKind { Sphere, Box, Cylinder }

/// <summary>A solid shape or, with <see cref="isTrigger"/>, a volume that reports bodies entering it.</summary>
public abstract class Collider : SwitchableComponent
{
    private Vector3 _center;
    private int _poseVersion = -1;
    private int _shapeVersion = -1;
    private int _ownerVersion = -1;
    private Rigidbody? _owner;

    // World pose and bounds, refreshed when the transform or the shape values change.
    internal Vector3 WorldCenter;
    internal Quaternion Rotation = Quaternion.Identity;
    internal Quaternion InverseRotation = Quaternion.Identity;
    internal bool Rotated;
    internal Vector3 BoundsMin, BoundsMax;

    /// <summary>Bumped by every change of a shape value (centre, size, radius, height).</summary>
    internal int ShapeVersion;

    public bool isTrigger { get; set; }

    /// <summary>Centre in the object's own frame.</summary>
    public Vector3 center
    {
        get => _center;
        set { _center = value; ShapeVersion++; }
    }

    public PhysicMaterial? material { get; set; }
    public Rigidbody? attachedRigidbody => GetComponent<Rigidbody>();

    internal abstract ShapeKind Kind { get; }

    /// <summary>The rigid body on the same object, looked up again only when components change.</summary>
    internal Rigidbody? Owner
    {
        get
        {
            int v = runtime.Registry.Version;
            if (v != _ownerVersion)
            {
                _owner = GetComponent<Rigidbody>();
                _ownerVersion = v;
            }
            return _owner;
        }
    }

    /// <summary>The physics gathers the colliders of active objects again.</summary>
    internal override void ActiveChanged(bool active) => runtime.Physics.HierarchyChanged();

    /// <summary>Switched on or off: the physics gathers its static colliders again.</summary>
    internal override void EnabledChanged()
    {
        if (IsAttached) runtime.Physics.StaticsChanged();
    }

    /// <summary>Brings the world pose and bounds up to date (cheap when nothing moved).</summary>
    internal void Refresh()
    {
        var t = transform;
        int version = t.Version;
        if (version == _poseVersion && ShapeVersion == _shapeVersion) return;
        _poseVersion = version;
        _shapeVersion = ShapeVersion;
        WorldCenter = t.TransformPoint(_center);
        Rotation = t.rotation;
        Rotated = Rotation != Quaternion.Identity;
        InverseRotation = Quaternion.Inverse(Rotation);
        var scale = t.lossyScale;
        RefreshShape(new Vector3(MathF.Abs(scale.X), MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
    }

    /// <summary>Sets the scaled dimensions and the world bounds from the absolute scale.</summary>
    private protected abstract void RefreshShape(Vector3 absScale);

    /// <summary>
    /// Signed distance from a world point to the surface (negative inside) and the outward normal
    /// of the nearest surface point. Uses the pose of the last <see cref="Refresh"/>.
    /// </summary>
    internal abstract float SignedDistance(Vector3 p, out Vector3 normal);

    private protected Vector3 ToLocal(Vector3 p) =>
        Rotated ? Vector3.Transform(p - WorldCenter, InverseRotation) : p - WorldCenter;

    private protected Vector3 ToWorldDirection(Vector3 d) => Rotated ? Vector3.Transform(d, Rotation) : d;

    private protected void SetBounds(Vector3 extents)
    {
        BoundsMin = WorldCenter - extents;
        BoundsMax = WorldCenter + extents;
    }

    internal static float MaxComponent(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));
}

public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set { _radius = value; ShapeVersion++; }
    }

    /// <summary>Radius in world units (scaled by the largest axis of the object's scale).</summary>
    internal float WorldRadius;

    internal override ShapeKind Kind => ShapeKind.Sphere;

    /// <summary>The world radius for the object's current scale, without refreshing the pose.</summary>
    internal float ScaledRadius()
    {
        var s = transform.lossyScale;
        float r = MathF.Abs(_radius) * MaxComponent(new Vector3(MathF.Abs(s.X), MathF.Abs(s.Y), MathF.Abs(s.Z)));
        return float.IsFinite(r) ? r : 0f;
    }

    private protected override void RefreshShape(Vector3 absScale)
    {
        WorldRadius = MathF.Abs(_radius) * MaxComponent(absScale);
        SetBounds(new Vector3(WorldRadius));
    }

    internal override float SignedDistance(Vector3 p, out Vector3 normal)
    {
        var d = p - WorldCenter;
        float len = d.Length();
        normal = len > 1e-12f ? d / len : Vector3.UnitY;
        return len - WorldRadius;
    }
}

/// <summary>A box of <see cref="size"/> in the object's own frame (turned and scaled with it).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 size
    {
        get => _size;
        set { _size = value; ShapeVersion++; }
    }

    /// <summary>Half the size in world units along the box's own axes.</summary>
    internal Vector3 HalfExtents;

    internal override ShapeKind Kind => ShapeKind.Box;

    private protected override void RefreshShape(Vector3 absScale)
    {
        var s = new Vector3(MathF.Abs(_size.X), MathF.Abs(_size.Y), MathF.Abs(_size.Z));
        HalfExtents = s * absScale * 0.5f;
        if (!Rotated)
        {
            SetBounds(HalfExtents);
            return;
        }
        var ax = Vector3.Abs(Vector3.Transform(new Vector3(HalfExtents.X, 0, 0), Rotation));
        var ay = Vector3.Abs(Vector3.Transform(new Vector3(0, HalfExtents.Y, 0), Rotation));
        var az = Vector3.Abs(Vector3.Transform(new Vector3(0, 0, HalfExtents.Z), Rotation));
        SetBounds(ax + ay + az);
    }

    internal override float SignedDistance(Vector3 p, out Vector3 normal)
    {
        var q = ToLocal(p);
        var h = HalfExtents;
        float dx = MathF.Abs(q.X) - h.X, dy = MathF.Abs(q.Y) - h.Y, dz = MathF.Abs(q.Z) - h.Z;
        if (dx > 0 || dy > 0 || dz > 0)
        {
            var o = new Vector3(
                dx > 0 ? MathF.CopySign(dx, q.X) : 0f,
                dy > 0 ? MathF.CopySign(dy, q.Y) : 0f,
                dz > 0 ? MathF.CopySign(dz, q.Z) : 0f);
            float len = o.Length();
            if (len > 1e-12f)
            {
                normal = ToWorldDirection(o / len);
                return len;
            }
        }
        // Inside (or on the surface): the nearest face.
        Vector3 n;
        float d;
        if (dx >= dy && dx >= dz) { n = new Vector3(q.X < 0 ? -1 : 1, 0, 0); d = dx; }
        else if (dy >= dz) { n = new Vector3(0, q.Y < 0 ? -1 : 1, 0); d = dy; }
        else { n = new Vector3(0, 0, q.Z < 0 ? -1 : 1); d = dz; }
        normal = ToWorldDirection(n);
        return MathF.Min(d, 0f);
    }
}

/// <summary>An upright cylinder along the object's own y axis (posts, crossbars turned on their side).</summary>
public sealed class CylinderCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 1f;

    public float radius
    {
        get => _radius;
        set { _radius = value; ShapeVersion++; }
    }

    public float height
    {
        get => _height;
        set { _height = value; ShapeVersion++; }
    }

    /// <summary>Radius in world units (scaled by the larger of the object's x and z scale).</summary>
    internal float WorldRadius;
    /// <summary>Half the height in world units (scaled by the object's y scale).</summary>
    internal float HalfHeight;

    internal override ShapeKind Kind => ShapeKind.Cylinder;

    private protected override void RefreshShape(Vector3 absScale)
    {
        WorldRadius = MathF.Abs(_radius) * MathF.Max(absScale.X, absScale.Z);
        HalfHeight = MathF.Abs(_height) * absScale.Y * 0.5f;
        var u = Rotated ? Vector3.Transform(Vector3.UnitY, Rotation) : Vector3.UnitY;
        var e = new Vector3(
            MathF.Abs(u.X) * HalfHeight + WorldRadius * MathF.Sqrt(MathF.Max(0f, 1f - u.X * u.X)),
            MathF.Abs(u.Y) * HalfHeight + WorldRadius * MathF.Sqrt(MathF.Max(0f, 1f - u.Y * u.Y)),
            MathF.Abs(u.Z) * HalfHeight + WorldRadius * MathF.Sqrt(MathF.Max(0f, 1f - u.Z * u.Z)));
        SetBounds(e);
    }

    internal override float SignedDistance(Vector3 p, out Vector3 normal)
    {
        var q = ToLocal(p);
        float rho = MathF.Sqrt(q.X * q.X + q.Z * q.Z);
        var radial = rho > 1e-12f ? new Vector3(q.X / rho, 0, q.Z / rho) : Vector3.UnitX;
        float dr = rho - WorldRadius;
        float dy = MathF.Abs(q.Y) - HalfHeight;
        float sy = q.Y < 0 ? -1f : 1f;
        if (dr > 0 || dy > 0)
        {
            var o = radial * MathF.Max(dr, 0f) + new Vector3(0, sy * MathF.Max(dy, 0f), 0);
            float len = o.Length();
            if (len > 1e-12f)
            {
                normal = ToWorldDirection(o / len);
                return len;
            }
        }
        if (dr >= dy)
        {
            normal = ToWorldDirection(radial);
            return MathF.Min(dr, 0f);
        }
        normal = ToWorldDirection(new Vector3(0, sy, 0));
        return MathF.Min(dy, 0f);
    }
}

/// <summary>
/// One point where two colliders touch. <see cref="normal"/> is the surface normal of the static
/// collider at the point, pointing out of it towards the ball, on both sides of the contact.
/// </summary>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal, Collider thisCollider, Collider otherCollider);

/// <summary>A collision as one of the two objects sees it.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Vector3 relativeVelocity, ContactPoint[] contacts)
    {
        this.collider = collider;
        this.relativeVelocity = relativeVelocity;
        this.contacts = contacts;
    }

    /// <summary>The other collider.</summary>
    public Collider collider { get; }
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody? rigidbody => collider.attachedRigidbody;
    /// <summary>The ball's velocity against the surface just before the impact (statics do not move).</summary>
    public Vector3 relativeVelocity { get; }
    public ContactPoint[] contacts { get; }
    public int contactCount => contacts.Length;
}

/// <summary>What a ray hit; only meaningful when the raycast returned true.</summary>
public readonly record struct RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
{
    public Transform transform => collider.transform;
}
