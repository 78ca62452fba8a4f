/*
 * Shoots a ball at nets, posts and crossbars so thin that it could be on one side at one step and
 * on the other at the next. AddObstacle places the named obstacle in the ball's way, and the test
 * then watches the ball frame by frame and judges it by the expected outcome. A second test shoots
 * into a corner of two nets with gravity on and checks that the ball stays in and comes to lie on
 * the floor.
 */
using System.Numerics;

namespace Football.Engine.Tests.Physics;

/// <summary>A small, fast ball (0.8 units a step at 40 u/s) against thin obstacles 5 units ahead.</summary>
public sealed class SweptContactTests
{
    /// <summary>
    /// Ball and net together are 0.22 + 0.02 = 0.24 deep, less than the 0.8 units of one step at 40
    /// u/s.
    /// </summary>
    private const float Radius = 0.11f;
    private const float ObstacleZ = 5f;

    /// <summary>
    /// Each value selects its own set of checks at the end of the test.
    /// </summary>
    public enum Outcome { BouncesBack, GlancesOff, PassesBy }

    private static void AddObstacle(PhysicsScene b, string obstacle)
    {
        switch (obstacle)
        {
            case "net": b.Box("Net", new Vector3(0, 1, ObstacleZ), new Vector3(6, 3, 0.02f)); break;
            case "turned net": b.Box("Net", new Vector3(0, 1, ObstacleZ), new Vector3(6, 3, 0.02f), new Vector3(0, 30, 0)); break;
            case "post": b.Cylinder("Post", new Vector3(0, 1.22f, ObstacleZ), 0.06f, 2.44f); break;
            // A crossbar is a post laid on its side: turned 90 degrees about z it runs along x.
            case "crossbar": b.Cylinder("Crossbar", new Vector3(0, 1f, ObstacleZ), 0.06f, 7.32f, new Vector3(0, 0, 90)); break;
            // A misspelt name in the test data fails here instead of running without an obstacle.
            default: throw new ArgumentException(obstacle);
        }
    }

    /// <summary>
    /// Ball and post touch when their axes are closer than 0.06 + 0.11 = 0.17. An offset of 0 is
    /// therefore a full hit, 0.12 a glancing one, and 0.2 a miss.
    /// </summary>
    [Theory]
    [InlineData("net", 20f, 0f, Outcome.BouncesBack)]
    [InlineData("net", 40f, 0f, Outcome.BouncesBack)]
    [InlineData("turned net", 40f, 0f, Outcome.BouncesBack)]
    [InlineData("post", 20f, 0f, Outcome.BouncesBack)]
    [InlineData("post", 40f, 0f, Outcome.BouncesBack)]
    [InlineData("post", 40f, 0.12f, Outcome.GlancesOff)]
    [InlineData("crossbar", 20f, 0f, Outcome.BouncesBack)]
    [InlineData("crossbar", 40f, 0f, Outcome.BouncesBack)]
    [InlineData("post", 40f, 0.2f, Outcome.PassesBy)]
    public void FastBallNeverPassesThroughThinObstacles(string obstacle, float speed, float offsetX, Outcome outcome)
    {
        var s = new PhysicsScene();
        var start = new Vector3(offsetX, 1f, 0f);
        var velocity = new Vector3(0, 0, speed);
        s.Build(b =>
        {
            AddObstacle(b, obstacle);
            b.AddBall(start, velocity, radius: Radius, gravity: false);
        });

        float furthest = float.MinValue;
        // 45 frames are 0.75 seconds, in which a free ball flies 15 units at 20 u/s and 30 at 40
        // u/s, far enough to reach the obstacle at either speed.
        for (int i = 0; i < 45; i++)
        {
            s.Frames(1);
            // Keeps the largest z of all frames, so a ball that got beyond the obstacle and came
            // back is noticed too.
            furthest = MathF.Max(furthest, s.Ball.position.Z);
        }

        var v = s.Ball.velocity;
        switch (outcome)
        {
            case Outcome.BouncesBack:
                Assert.True(furthest < ObstacleZ, $"ball reached z {furthest}");
                Assert.True(v.Z < 0f, $"velocity {v}");
                break;
            case Outcome.GlancesOff:
                Assert.True(v.X > 0f, $"velocity {v}"); // pushed away from the obstacle's side it touched
                // The collision may take speed away but must not add any.
                Assert.True(v.Length() <= speed);
                break;
            default:
                // Without gravity, drag or contact nothing may change the ball, so velocity and x
                // are compared exactly.
                Assert.Equal(velocity, v);
                Assert.Equal(start.X, s.Ball.position.X);
                Assert.True(furthest > ObstacleZ + 10f);
                break;
        }
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(40f)]
    public void BallInAGoalMouthStaysInsideTheNets(float speed)
    {
        // Back net and a side net, shot diagonally into the corner with gravity on.
        var s = new PhysicsScene();
        s.Build(b =>
        {
            b.Floor();
            b.Box("Back", new Vector3(0, 1.2f, 3), new Vector3(8, 2.4f, 0.02f));
            b.Box("Side", new Vector3(3, 1.2f, 1.5f), new Vector3(0.02f, 2.4f, 3f));
            // Normalising first makes speed the true speed; at 40 about 28 of it goes along x and
            // as much along z.
            b.AddBall(new Vector3(0, 1, 0), Vector3.Normalize(new Vector3(1, 0.1f, 1)) * speed, radius: Radius);
        });

        for (int i = 0; i < 180; i++)
        {
            s.Frames(1);
            var p = s.Ball.position;
            // Compares the ball's centre with the middle planes of both nets after every frame.
            Assert.True(p.Z < 3f && p.X < 3f, $"ball at {p} after {i} frames");
        }
        // After three seconds the ball must lie on the floor, with its centre one radius up and at
        // most 0.01 higher.
        Assert.InRange(s.Ball.position.Y, Radius, Radius + 0.01f);
    }
}
