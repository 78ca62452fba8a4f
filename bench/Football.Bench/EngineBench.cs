/*
 * Builds small synthetic worlds that load the engine without the game. Each factory creates a
 * runtime, fills it inside Build and returns a delegate that advances it by 1/60 s, so building is
 * not part of the timed frame. Walkers supply per-frame script work, and the physics scene
 * supplies a ball that Kicker keeps moving. The world lives on between calls, so both must keep
 * working for any number of frames.
 */
using System.Numerics;
using Football.Engine;

namespace Football.Bench;

/// <summary>A behaviour with the kind of per-frame work a player does: read time, move, turn.</summary>
internal sealed class Walker : Behaviour
{
    public Vector3 target = new(10, 0, 5);

    protected override void Update()
    {
        // The position before the move; the arrival test and the turn below both use it.
        var p = transform.position;
        transform.position = MathX.MoveTowards(p, target, 3f * Time.deltaTime);
        // Within 1 m the walker heads for the opposite point, (10, 0, 5) to (-10, 0, -5), and so
        // never runs out of work. The flip comes before the turn, so the direction given to
        // LookRotation is not close to zero.
        if (Vector3.DistanceSquared(p, target) < 1f) target = -target;
        transform.rotation = MathX.Slerp(transform.rotation, MathX.LookRotation(target - p), 0.1f);
    }
}

internal static class EngineBench
{
    public static Action Behaviours(int count, bool withBall)
    {
        var rt = new Runtime();
        rt.Build(() =>
        {
            for (int i = 0; i < count; i++)
            {
                var go = new GameObject(rt, "Walker" + i);
                // Rows of 20, one metre apart: walker 45 starts at (5, 0, 2).
                go.transform.position = new Vector3(i % 20, 0, i / 20);
                go.AddComponent<Walker>();
            }
            if (withBall) PhysicsScene(rt);
        });
        return () => rt.Step(1f / 60f);
    }

    public static Action BallAmongColliders()
    {
        var rt = new Runtime();
        rt.Build(() => PhysicsScene(rt));
        return () => rt.Step(1f / 60f);
    }

    /// <summary>One ball bouncing and rolling among 50 static colliders, kicked again when it settles.</summary>
    private static void PhysicsScene(Runtime rt)
    {
        var floor = new GameObject(rt, "Floor");
        floor.transform.position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().size = new Vector3(120, 1, 80);
        // Boards around the floor keep the ball on it.
        foreach (var (pos, size) in new[]
                 {
                     (new Vector3(0, 1, 40), new Vector3(120, 2, 1)), (new Vector3(0, 1, -40), new Vector3(120, 2, 1)),
                     (new Vector3(60, 1, 0), new Vector3(1, 2, 80)), (new Vector3(-60, 1, 0), new Vector3(1, 2, 80)),
                 })
        {
            var wall = new GameObject(rt, "Board");
            wall.transform.position = pos;
            wall.AddComponent<BoxCollider>().size = size;
        }
        // 45 obstacles with the floor and four boards make the 50 static colliders.
        for (int i = 0; i < 45; i++)
        {
            var go = new GameObject(rt, "Obstacle" + i);
            // Seven columns 16 m apart and rows 10 m apart: obstacle 44 stands at (-16, 1, 30).
            go.transform.position = new Vector3(-48 + (i % 7) * 16, 1, -30 + (i / 7) * 10);
            if (i % 2 == 0) go.AddComponent<BoxCollider>().size = new Vector3(1, 2, 4);
            else
            {
                var c = go.AddComponent<CylinderCollider>();
                c.radius = 0.1f;
                c.height = 2.4f;
            }
        }
        var ball = new GameObject(rt, "Ball");
        ball.transform.position = new Vector3(0, 1, 0);
        ball.AddComponent<SphereCollider>().radius = 0.22f;
        var rb = ball.AddComponent<Rigidbody>();
        rb.mass = 100;
        rb.drag = 0.1f;
        ball.AddComponent<Kicker>();
    }

    private sealed class Kicker : Behaviour
    {
        /// <summary>
        /// Counts kicks and sets their direction, so the sequence is repeatable without a random
        /// source.
        /// </summary>
        private int _n;

        protected override void FixedUpdate()
        {
            var rb = GetComponent<Rigidbody>()!;
            // Leaves the ball alone while it moves faster than about 0.7 m/s.
            if (rb.velocity.LengthSquared() > 0.5f) return;
            _n++;
            // More than 50 m from the origin, the ball goes back to its start before the kick.
            if (transform.position.LengthSquared() > 50 * 50) transform.position = new Vector3(0, 1, 0);
            // Each kick turns 1.3 radians from the last. On a mass of 100 the impulse adds 20 m/s
            // along the ground and 6 m/s upward.
            rb.AddForce(new Vector3(MathF.Cos(_n * 1.3f), 0.3f, MathF.Sin(_n * 1.3f)) * 2000f, ForceMode.Impulse);
        }
    }
}
