/*
 * Plays the same scripted 20 seconds of football in two separate runtimes and requires identical
 * results. Play builds the scene, lets Kicker shoot the ball from inside the physics steps, and
 * returns the sampled motion and the contact log as two strings. The test compares those strings,
 * so a difference in a single bit or in the order of contacts fails it.
 */
using System.Numerics;

namespace Football.Engine.Tests.Physics;

public sealed class RepeatabilityTests
{
    /// <summary>Kicks the ball at fixed physics steps: shots, lobs and passes into a small goal area.</summary>
    private sealed class Kicker : Behaviour
    {
        private int _step;

        protected internal override void FixedUpdate()
        {
            _step++;
            // Lets through steps 1, 151, 301 and so on, for which n below is 0, 1, 2.
            if (_step % 150 != 1) return;
            var rb = GetComponent<Rigidbody>()!;
            int n = _step / 150;
            // Direction, strength and spin depend on n alone, which keeps both runs equal. For n =
            // 0 the ball goes along +z and slightly up with impulse 1200; for n = 1 the impulse is
            // 1600 and the torque is zero.
            var dir = new Vector3(MathF.Sin(n * 1.7f), 0.1f + 0.3f * (n % 3), MathF.Cos(n * 1.7f));
            rb.AddForce(Vector3.Normalize(dir) * (1200f + 400f * (n % 4)), ForceMode.Impulse);
            rb.AddTorque(new Vector3(0, 3000f * ((n % 3) - 1), 0), ForceMode.Impulse);
        }
    }

    private static (string State, string Events) Play()
    {
        var s = new PhysicsScene();
        // Assigned inside the build callback, which has to run before the log is read.
        ContactLog onBall = null!;
        s.Build(b =>
        {
            b.Floor(PhysicsScene.Grass());
            b.Box("Back", new Vector3(0, 1.2f, 9), new Vector3(8, 2.4f, 0.02f));
            b.Box("Left", new Vector3(-8, 1, 0), new Vector3(0.5f, 2, 18), new Vector3(0, 10, 0));
            b.Box("Right", new Vector3(8, 1, 0), new Vector3(0.5f, 2, 18), new Vector3(0, -10, 0));
            b.Box("Front", new Vector3(0, 1, -9), new Vector3(16, 2, 0.5f));
            b.Cylinder("Post", new Vector3(-3.66f, 1.22f, 8.8f), 0.06f, 2.44f);
            b.Cylinder("Post2", new Vector3(3.66f, 1.22f, 8.8f), 0.06f, 2.44f);
            b.Cylinder("Bar", new Vector3(0, 2.44f, 8.8f), 0.06f, 7.32f, new Vector3(0, 0, 90));
            // The trigger spans z 8.25 to 8.75, just in front of the back wall at 9, so a shot at
            // the wall crosses it first.
            b.Box("Line", new Vector3(0, 1, 8.5f), new Vector3(7.3f, 2.4f, 0.5f), trigger: true);
            var rb = b.AddMatchBall(new Vector3(0, PhysicsScene.BallRadius, 0));
            rb.magnus = 0.003f;
            onBall = b.With<ContactLog>(rb);
            // Kicker looks up the Rigidbody on its own object, so it must sit on the ball.
            b.With<Kicker>(rb);
        });

        var state = new List<int>();
        for (int i = 0; i < 20 * 60; i++)
        {
            s.Frames(1);
            // Samples frames 0, 30, 60 and so on: 40 samples of 13 numbers each.
            if (i % 30 != 0) continue;
            Add(state, s.Ball.position);
            Add(state, s.Ball.velocity);
            Add(state, s.Ball.angularVelocity);
            var q = s.Ball.transform.rotation;
            Add(state, new Vector3(q.X, q.Y, q.Z));
            state.Add(BitConverter.SingleToInt32Bits(q.W));
        }
        return (string.Join(",", state), string.Join(";", onBall.Lines));

        static void Add(List<int> into, Vector3 v)
        {
            // Raw bits keep differences that rounding to text could hide, and tell -0 from 0.
            into.Add(BitConverter.SingleToInt32Bits(v.X));
            into.Add(BitConverter.SingleToInt32Bits(v.Y));
            into.Add(BitConverter.SingleToInt32Bits(v.Z));
        }
    }

    [Fact]
    public void SameSceneTwiceEndsBitForBitTheSame()
    {
        var first = Play();
        var second = Play();

        Assert.Equal(first.State, second.State);
        Assert.Equal(first.Events, second.Events);
        // Two runs in which nothing happened would also be equal, so these lines prove that the
        // ball really met the wall and the trigger.
        Assert.Contains("CollisionEnter:Back", first.Events);
        Assert.Contains("TriggerEnter:Line", first.Events);
    }
}
