/*
 * Drives a real goal's back net through single hits and compares its mesh with a copy taken at
 * rest. Each test gets its net from the same helper, calls Hit, then steps the runtime a frame at
 * a time, because the net moves only in those steps. Mesh version and update counter show whether
 * vertices were rewritten, and the vertex arrays show where they ended up.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Content.Stadium;
using Football.Game.Rules;

namespace Football.Game.Tests.Rules;

/// <summary>A goal's back net with its bulge: a hit moves the net near it, it settles back, and nothing moves without one.</summary>
public class NetBulgeTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// Steps one frame before reading the mesh, then clones the vertex array, so later deformation
    /// cannot change the resting shape the tests compare against.
    /// </summary>
    private static (Runtime Rt, Goal_Script Net, Vector3[] RestVertices) Net()
    {
        var rt = new Runtime { RethrowErrors = true };
        var goal = GoalBuilder.Build(rt, "Goal", 1);
        var net = goal.NetBack.AddComponent<Goal_Script>();
        rt.Step(Frame);
        return (rt, net, (Vector3[])net.NetMesh!.vertices.Clone());
    }

    [Fact]
    public void A_hit_pushes_the_net_out_near_the_impact_and_it_settles_back_exactly()
    {
        var (rt, net, rest) = Net();
        var impact = new Vector3(PitchDimensions.HalfLength + 2f, 1.2f, 1f);
        net.Hit(impact, new Vector3(22f, 0, 0));
        float deepest = 0f;
        // Read after the hit but before any step, so a higher version later must come from the
        // swing's own frames.
        int version = net.NetMesh!.Version;
        for (int i = 0; i < 20; i++)
        {
            rt.Step(Frame);
            var v = net.NetMesh.vertices;
            for (int k = 0; k < v.Length; k++)
            {
                // Distance from the impact is measured in world Y and Z, across the net, while the
                // push is measured along the net's local X.
                var rest0 = rest[k];
                var world = net.transform.TransformPoint(rest0);
                float push = MathF.Abs(v[k].X - rest0.X);
                // Far from the impact (over 1.5 m across the net) nothing moves.
                if (Vector2.Distance(new(world.Y, world.Z), new(impact.Y, impact.Z)) > 1.5f) Assert.Equal(rest0, v[k]);
                deepest = MathF.Max(deepest, push);
            }
        }
        Assert.InRange(deepest, 0.15f, net.deepest);
        Assert.True(net.NetMesh.Version > version);
        Assert.InRange(net.MovedVertices, 4, rest.Length / 2);

        // Within four seconds the net is still again, every vertex where it was.
        for (int i = 0; i < 240 && net.isMoving; i++) rt.Step(Frame);
        Assert.False(net.isMoving);
        // Compared without tolerance: the swing has to end on the exact resting positions, not
        // merely close to them.
        Assert.Equal(rest, net.NetMesh.vertices);
    }

    [Fact]
    public void A_still_net_does_nothing()
    {
        var (rt, net, rest) = Net();
        int version = net.NetMesh!.Version;
        for (int i = 0; i < 120; i++) rt.Step(Frame);
        net.Hit(net.transform.position, new Vector3(0.1f, 0, 0)); // a ball at rest against the net
        for (int i = 0; i < 60; i++) rt.Step(Frame);
        // A hit at 0.1 is too slow to start a swing, so no frame rewrites a vertex.
        Assert.Equal(0, net.VertexUpdates);
        Assert.Equal(version, net.NetMesh.Version);
        Assert.Equal(rest, net.NetMesh.vertices);
    }

    [Fact]
    public void The_swing_runs_only_while_the_net_moves_and_starts_on_the_frame_of_the_hit()
    {
        var (rt, net, rest) = Net();
        var swing = net.GetComponent<NetSwing>()!;
        Assert.False(swing.enabled);

        net.Hit(new Vector3(PitchDimensions.HalfLength + 2f, 1.2f, 1f), new Vector3(22f, 0, 0));
        Assert.True(swing.enabled);
        rt.Step(Frame);
        Assert.Equal(1, net.VertexUpdates);
        for (int i = 0; i < 240 && net.isMoving; i++) rt.Step(Frame);
        Assert.False(net.isMoving);
        // The swing may stay enabled on the frame the motion ends; one more step has to switch it
        // off.
        rt.Step(Frame);
        Assert.False(swing.enabled);
        Assert.Equal(rest, net.NetMesh!.vertices);

        // A second hit swings it again.
        int updates = net.VertexUpdates;
        net.Hit(new Vector3(PitchDimensions.HalfLength + 2f, 1f, -1f), new Vector3(15f, 0, 0));
        rt.Step(Frame);
        Assert.True(swing.enabled);
        // The counter runs on across hits, so the second swing's first frame adds exactly one.
        Assert.Equal(updates + 1, net.VertexUpdates);
    }
}
