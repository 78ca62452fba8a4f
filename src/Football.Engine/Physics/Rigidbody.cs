using System.Numerics;

namespace Football.Engine;

public enum ForceMode { Force, Acceleration, Impulse, VelocityChange }

/// <summary>A body moved by the physics (the ball). It needs a sphere collider on the same object.</summary>
public sealed class Rigidbody : Component
{
    public Vector3 velocity { get; set; }
    /// <summary>Spin in radians per second about each world axis.</summary>
    public Vector3 angularVelocity { get; set; }
    public float mass { get; set; } = 1f;
    /// <summary>Air drag: the fraction of speed lost per second, scaled by speed (quadratic term).</summary>
    public float drag { get; set; }
    public float angularDrag { get; set; } = 0.05f;
    public bool useGravity { get; set; } = true;
    /// <summary>Moved by code only, never by the physics.</summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            // Its colliders count as static while it is kinematic.
            if (IsAttached) runtime.Physics.StaticsChanged();
        }
    }

    private bool _isKinematic;
    /// <summary>
    /// Curve of a spinning ball in flight: extra acceleration magnus × (angularVelocity × velocity).
    /// 0 (the default) switches it off; about 0.003 gives a light bend.
    /// </summary>
    public float magnus { get; set; }

    // Contact state kept by the physics between steps (colliders in stable order).
    internal List<Collider> Touching = new();
    internal List<Collider> TouchingNext = new();
    internal List<Collider> InsideTriggers = new();
    internal List<Collider> InsideNext = new();
    internal bool WarnedNoCollider;
    internal bool WarnedBadState;

    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public float speed => velocity.Length();

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        float dt = runtime.Time.fixedDeltaTime;
        velocity += mode switch
        {
            ForceMode.Force => force * dt / MathF.Max(mass, 1e-6f),
            ForceMode.Acceleration => force * dt,
            ForceMode.Impulse => force / MathF.Max(mass, 1e-6f),
            _ => force,
        };
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        float dt = runtime.Time.fixedDeltaTime;
        angularVelocity += mode switch
        {
            ForceMode.Force => torque * dt / MathF.Max(mass, 1e-6f),
            ForceMode.Acceleration => torque * dt,
            ForceMode.Impulse => torque / MathF.Max(mass, 1e-6f),
            _ => torque,
        };
    }

    /// <summary>Stops all motion at once.</summary>
    public void Stop()
    {
        velocity = Vector3.Zero;
        angularVelocity = Vector3.Zero;
    }
}
