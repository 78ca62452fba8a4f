using System.Numerics;

namespace Football.Engine;

/// <summary>Moves the dynamic bodies and reports triggers and collisions.</summary>
public sealed class PhysicsWorld(Runtime runtime)
{
    public Vector3 gravity { get; set; } = new(0, -9.81f, 0);

    public int StepCount { get; private set; }

    internal void Step(float dt)
    {
        StepCount++;
        foreach (var rb in runtime.Components<Rigidbody>())
        {
            if (rb.isKinematic || !rb.gameObject.activeInHierarchy) continue;
            if (rb.useGravity) rb.velocity += gravity * dt;
            rb.transform.position += rb.velocity * dt;
        }
    }

    /// <summary>Forgets contact state (after a scene load).</summary>
    internal void Clear() { }
}
