/*
 * Casts rays into one small scene and checks which collider is hit, how far away, at what point
 * and with what surface normal. Each case builds its own scene through Scene, so none depends on
 * another. The table lists hits and misses together, a null name meaning that nothing may be
 * found, and a separate test repeats one of its rays with triggers included.
 */
using System.Numerics;

namespace Football.Engine.Tests.Physics;

public sealed class RaycastTests
{
    private static PhysicsScene Scene()
    {
        var s = new PhysicsScene();
        s.Build(b =>
        {
            b.Floor();
            // A cube of edge 2 turned 45 degrees stands on its edge, with its top edge at y = √2.
            b.Box("Ramp", new Vector3(10, 0, 0), new Vector3(2, 2, 2), new Vector3(0, 0, 45));
            b.Cylinder("Post", new Vector3(0, 1.22f, 10), 0.1f, 2.44f);
            b.Box("Zone", new Vector3(-10, 1, 0), new Vector3(2, 2, 2), trigger: true);
            b.AddBall(new Vector3(0, 3, -10), gravity: false); // a moving body is not a target
        });
        // The ball has neither gravity nor velocity, so it is still in the path of the "ball is
        // skipped" ray after these frames.
        s.Frames(2);
        return s;
    }

    /// <summary>
    /// The ramp ray falls at x = 10.5, where the surface lies at y = √2 - 0.5, so from y = 5 it
    /// travels 5.5 - √2, about 4.09. The post ray has a direction of length 2 yet expects 10 - 0.1
    /// = 9.9, so distances are in world units and not in multiples of the direction.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, string?, float, Vector3> Rays => new()
    {
        { "down onto the floor", new Vector3(2, 5, 3), -Vector3.UnitY, 100f, "Floor", 5f, Vector3.UnitY },
        { "too short", new Vector3(2, 5, 3), -Vector3.UnitY, 4f, null, 0f, default },
        { "post from the side", new Vector3(0, 1, 0), new Vector3(0, 0, 2), 50f, "Post", 9.9f, -Vector3.UnitZ },
        { "turned box face from above", new Vector3(10.5f, 5, 0), -Vector3.UnitY, 50f, "Ramp", 5.5f - MathF.Sqrt(2f), Vector3.Normalize(new Vector3(1, 1, 0)) },
        { "trigger is skipped", new Vector3(-10, 5, 0), -Vector3.UnitY, 50f, "Floor", 5f, Vector3.UnitY },
        { "ball is skipped", new Vector3(0, 5, -10), -Vector3.UnitY, 50f, "Floor", 5f, Vector3.UnitY },
        { "from inside the floor", new Vector3(0, -0.5f, 0), -Vector3.UnitY, 50f, null, 0f, default },
        { "zero direction", new Vector3(0, 5, 0), Vector3.Zero, 50f, null, 0f, default },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void RayFindsTheNearestStaticCollider(string why, Vector3 origin, Vector3 direction, float maxDistance,
        string? expected, float distance, Vector3 normal)
    {
        var s = Scene();

        bool found = s.Runtime.Physics.Raycast(origin, direction, maxDistance, out var hit);

        Assert.True(found == (expected != null), why);
        // A miss ends here, so hit is read only after a successful cast.
        if (expected == null) return;
        Assert.Equal(expected, hit.collider.name);
        Assert.Equal(distance, hit.distance, 3);
        Assert.True(Vector3.Distance(normal, hit.normal) < 1e-3f, $"{why}: normal {hit.normal}");
        Assert.True(Vector3.Distance(origin + Vector3.Normalize(direction) * distance, hit.point) < 1e-3f, why);
    }

    [Fact]
    public void TriggersCanBeAskedFor()
    {
        var s = Scene();

        // This is the ray of "trigger is skipped"; with triggers included it ends at the top of
        // Zone, at y = 2, after 3 units.
        Assert.True(s.Runtime.Physics.Raycast(new Vector3(-10, 5, 0), -Vector3.UnitY, 50f, out var hit, hitTriggers: true));
        Assert.Equal("Zone", hit.collider.name);
        Assert.Equal(3f, hit.distance, 3);
    }
}
