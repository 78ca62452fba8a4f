/*
 * Checks Transform, from local and world placement through the calls that move, turn and reparent
 * it, to the Version number that signals a change. World values come from the local ones and the
 * chain of parents, and setting a world value has to work back to a matching local one. Each test
 * builds its small tree with Make in a runtime of its own. Positions and directions are compared
 * with a tolerance, but versions and the untouched rotation of a LookAt without direction exactly.
 */
using System.Numerics;
using static Football.Engine.Tests.Core.CoreFixture;

namespace Football.Engine.Tests.Core;

/// <summary>Local and world placement, directions and the ways a transform is moved and turned.</summary>
public sealed class TransformTests
{
    private readonly Runtime _rt = NewRuntime();

    private Transform Make(string name = "T", Transform? parent = null) => _rt.Object(name, parent: parent).transform;

    /// <summary>
    /// The last row tells the turning orders apart: rolling first leaves forward on +z and the yaw
    /// then takes it to +x, whereas yawing first would let the roll carry it on to +y.
    /// </summary>
    public static TheoryData<float, float, float, Vector3, Vector3, Vector3> Directions => new()
    {
        // Euler angles (x, y, z) -> forward, right, up.
        { 0, 0, 0, new(0, 0, 1), new(1, 0, 0), new(0, 1, 0) },
        { 0, 90, 0, new(1, 0, 0), new(0, 0, -1), new(0, 1, 0) },
        { 0, 180, 0, new(0, 0, -1), new(-1, 0, 0), new(0, 1, 0) },
        { 30, 0, 0, new(0, -0.5f, 0.8660254f), new(1, 0, 0), new(0, 0.8660254f, 0.5f) },
        { 90, 0, 0, new(0, -1, 0), new(1, 0, 0), new(0, 0, 1) },
        { 0, 0, 90, new(0, 0, 1), new(0, 1, 0), new(-1, 0, 0) },
        // z first, then x, then y: roll 90 then yaw 90.
        { 0, 90, 90, new(1, 0, 0), new(0, 1, 0), new(0, 0, 1) },
    };

    [Theory, MemberData(nameof(Directions))]
    public void Forward_right_and_up_follow_the_rotation(float x, float y, float z, Vector3 forward, Vector3 right, Vector3 up)
    {
        var t = Make();
        t.eulerAngles = new Vector3(x, y, z);
        AssertNear(forward, t.forward);
        AssertNear(right, t.right);
        AssertNear(up, t.up);
    }

    [Fact]
    public void A_child_is_placed_turned_and_scaled_by_its_parent()
    {
        var parent = Make("P");
        parent.position = new Vector3(1, 2, 3);
        parent.eulerAngles = new Vector3(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        // Expected position by hand: (1, 0, 0) is scaled to (2, 0, 0), yawed to (0, 0, -2), then
        // moved by the parent's (1, 2, 3) to (1, 2, 1).
        var child = Make("C", parent);
        child.localPosition = new Vector3(1, 0, 0);
        child.localEulerAngles = new Vector3(0, 90, 0);

        AssertNear(new Vector3(1, 2, 1), child.position); // +x of a parent yawed 90 is -z, doubled
        AssertNear(new Vector3(0, 0, -1), child.forward); // 90 + 90
        AssertNear(new Vector3(2, 2, 2), child.lossyScale);
        AssertNear(child.position, Vector3.Transform(Vector3.Zero, child.LocalToWorld));
        AssertNear(child.TransformPoint(new Vector3(0.5f, 1, -2)), Vector3.Transform(new Vector3(0.5f, 1, -2), child.LocalToWorld));

        // Setting the world place runs the chain backwards: less the parent's position it is (0,
        // 2, 0), the yaw leaves y alone, and the scale of 2 halves it to (0, 1, 0).
        child.position = new Vector3(1, 4, 3);
        AssertNear(new Vector3(0, 1, 0), child.localPosition);
        // For the child to stand unturned in the world, its local rotation must cancel the
        // parent's yaw of 90.
        child.rotation = Quaternion.Identity;
        AssertSameRotation(MathX.Euler(0, -90, 0), child.localRotation);

        // Round trips through the two-level chain, whose parent is moved, turned and scaled, show
        // that each inverse undoes the same steps.
        var p = new Vector3(3, -1, 7);
        AssertNear(p, child.InverseTransformPoint(child.TransformPoint(p)));
        AssertNear(p, child.InverseTransformDirection(child.TransformDirection(p)));
    }

    /// <summary>
    /// With the world place kept, the local values must be worked out anew against the parent. With
    /// the local place kept, (0, 1, 0) lies on the yaw axis, so only the parent's offset of 10
    /// shows in the world position.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_place_or_the_local_one(bool worldStays)
    {
        var parent = Make("P");
        parent.position = new Vector3(10, 0, 0);
        parent.eulerAngles = new Vector3(0, 90, 0);
        var t = Make();
        t.position = new Vector3(0, 1, 0);
        t.SetParent(parent, worldStays);
        if (worldStays)
        {
            AssertNear(new Vector3(0, 1, 0), t.position);
            AssertSameRotation(Quaternion.Identity, t.rotation);
        }
        else
        {
            AssertNear(new Vector3(0, 1, 0), t.localPosition);
            AssertNear(new Vector3(10, 1, 0), t.position);
        }
        Assert.Same(t, parent.GetChild(0));
    }

    /// <summary>
    /// After a yaw of 90 the transform's own forward is world +x, so the same vector moves it along
    /// x in its own frame and along z in the world frame.
    /// </summary>
    [Theory]
    [InlineData(Space.Self, 1, 0, 0)]
    [InlineData(Space.World, 0, 0, 1)]
    public void Translate_moves_in_the_own_or_the_world_frame(Space space, float ex, float ey, float ez)
    {
        var t = Make();
        t.eulerAngles = new Vector3(0, 90, 0);
        t.Translate(new Vector3(0, 0, 1), space);
        AssertNear(new Vector3(ex, ey, ez), t.position);
    }

    [Fact]
    public void Rotate_turns_about_own_or_world_axes()
    {
        var self = Make("Self");
        self.eulerAngles = new Vector3(90, 0, 0); // facing down, own up is +z
        self.Rotate(MathX.Up, 90, Space.Self);  // about own up (+z in the world): forward swings from down to +x
        AssertNear(new Vector3(1, 0, 0), self.forward);
        AssertNear(new Vector3(0, 0, 1), self.up);

        var world = Make("World");
        world.eulerAngles = new Vector3(90, 0, 0);
        world.Rotate(MathX.Up, 90, Space.World); // about world up: own up swings from +z to +x
        AssertNear(new Vector3(0, -1, 0), world.forward);
        AssertNear(new Vector3(1, 0, 0), world.up);

        // Both Euler overloads add to the present rotation instead of replacing it, so two turns
        // of 45 make 90.
        var euler = Make("Euler");
        euler.Rotate(0, 45, 0);
        euler.Rotate(new Vector3(0, 45, 0));
        AssertNear(new Vector3(1, 0, 0), euler.forward);
    }

    /// <summary>
    /// The offset from the pivot is (1, 0, 0), which a yaw of 90 takes to (0, 0, -1). The same yaw
    /// is applied to the rotation, so forward ends on +x.
    /// </summary>
    [Fact]
    public void RotateAround_orbits_a_point_and_turns_with_it()
    {
        var t = Make();
        t.position = new Vector3(11, 5, 0);
        t.RotateAround(new Vector3(10, 5, 0), MathX.Up, 90);
        AssertNear(new Vector3(10, 5, -1), t.position);
        AssertNear(new Vector3(1, 0, 0), t.forward);
    }

    /// <summary>
    /// The second row is almost straight down, where the level right vector must be found from a
    /// tiny horizontal part.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(0, -5, 0.001f)]
    [InlineData(-3, 2, -4)]
    [InlineData(0, 7, 0)] // straight up: still a valid rotation
    public void LookAt_points_forward_at_the_target(float x, float y, float z)
    {
        var t = Make();
        t.position = new Vector3(0, 0, 0);
        var target = new Vector3(x, y, z);
        t.LookAt(target);
        AssertNear(Vector3.Normalize(target), t.forward, 1e-3f);
        Assert.True(float.IsFinite(t.rotation.W));
        // A vertical target has no horizontal part to define a level right vector, so that row is
        // exempt.
        Assert.True(t.right.Y is > -1e-3f and < 1e-3f || x == 0 && z == 0, "right stays level");
    }

    /// <summary>
    /// The direction to its own position has zero length, and normalizing it would give NaN. The
    /// rotation must come through unchanged, hence the exact comparison.
    /// </summary>
    [Fact]
    public void LookAt_its_own_place_changes_nothing()
    {
        var t = Make();
        t.eulerAngles = new Vector3(0, 30, 0);
        var before = t.rotation;
        t.LookAt(t.position);
        Assert.Equal(before, t.rotation);
    }

    /// <summary>
    /// The child's own local values are untouched here, so its version has to take the changes of
    /// its ancestors into account. Otherwise anything cached by version would keep an old world
    /// position.
    /// </summary>
    [Fact]
    public void Moving_a_parent_changes_the_version_of_its_children()
    {
        var parent = Make("P");
        var child = Make("C", parent);
        int v = child.Version;
        parent.position = new Vector3(1, 0, 0);
        Assert.NotEqual(v, child.Version);
    }

    [Fact]
    public void A_version_once_seen_never_comes_back_when_parents_change()
    {
        // A parent that moved often and one that never did: the child's version must still move on at each change.
        var busy = Make("Busy");
        for (int i = 0; i < 50; i++) busy.position = new Vector3(i, 0, 0);
        var still = Make("Still");
        var child = Make("C", busy);
        var grandchild = Make("G", child);
        var seen = new HashSet<int> { child.Version };
        var seenBelow = new HashSet<int> { grandchild.Version };
        // The list visits the same parent twice and also no parent, so a version that depended
        // only on the current parent would repeat. HashSet.Add returns false on a repeat.
        foreach (var parent in new[] { still, busy, null, still })
        {
            child.SetParent(parent);
            Assert.True(seen.Add(child.Version), $"the child's version came back under {parent?.name ?? "no parent"}");
            Assert.True(seenBelow.Add(grandchild.Version), $"the grandchild's version came back under {parent?.name ?? "no parent"}");
        }
        int v = grandchild.Version;
        grandchild.localScale = new Vector3(2, 2, 2);
        Assert.NotEqual(v, grandchild.Version);
        v = grandchild.Version;
        // Reading a world value may do work inside, but it must not count as a change for those
        // below.
        _ = child.position;
        Assert.Equal(v, grandchild.Version);
    }
}
