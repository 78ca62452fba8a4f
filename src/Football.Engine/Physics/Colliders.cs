using System.Numerics;

namespace Football.Engine;

/// <summary>Surface values of a collider.</summary>
public sealed class PhysicMaterial
{
    /// <summary>0 no bounce, 1 full bounce.</summary>
    public float bounciness { get; set; } = 0.5f;
    /// <summary>Sliding friction against this surface.</summary>
    public float friction { get; set; } = 0.4f;
    /// <summary>Speed lost per second by a ball rolling on this surface (units per second squared).</summary>
    public float rollingFriction { get; set; } = 1.5f;
}

/// <summary>A solid shape or, with <see cref="isTrigger"/>, a volume that reports bodies entering it.</summary>
public abstract class Collider : SwitchableComponent
{
    public bool isTrigger { get; set; }
    /// <summary>Centre in the object's own frame.</summary>
    public Vector3 center { get; set; }
    public PhysicMaterial? material { get; set; }
    public Rigidbody? attachedRigidbody => GetComponent<Rigidbody>();
}

public sealed class SphereCollider : Collider
{
    public float radius { get; set; } = 0.5f;
}

/// <summary>A box of <see cref="size"/> in the object's own frame (turned and scaled with it).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size { get; set; } = Vector3.One;
}

/// <summary>An upright cylinder along the object's own y axis (posts, crossbars turned on their side).</summary>
public sealed class CylinderCollider : Collider
{
    public float radius { get; set; } = 0.5f;
    public float height { get; set; } = 1f;
}

/// <summary>One point where two colliders touch.</summary>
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
    public Vector3 relativeVelocity { get; }
    public ContactPoint[] contacts { get; }
    public int contactCount => contacts.Length;
}
