/*
 * Kicks a settled match ball on grass with a single impulse and checks the speed or the roll that
 * follows, starting each test from BallOnGrass.
 */
using System.Numerics;

namespace Football.Engine.Tests.Physics;

/// <summary>The kicks of the game are impulses; these pin down what the match ball on grass makes of them.</summary>
public sealed class BallTuningTests
{
    private static PhysicsScene BallOnGrass()
    {
        var s = new PhysicsScene();
        s.Build(b =>
        {
            b.Floor(PhysicsScene.Grass());
            b.AddMatchBall(new Vector3(0, PhysicsScene.BallRadius, 0));
        });
        s.Seconds(0.2f); // settled on the grass
        return s;
    }

    [Fact]
    public void ShotImpulseGivesAtLeastTheSpeedCap()
    {
        var s = BallOnGrass();

        s.Ball.AddForce(new Vector3(0, 0, 2500), ForceMode.Impulse);
        // One short step follows the impulse, so the speed is read before friction has taken much
        // of it.
        s.Runtime.Step(0.02f);

        Assert.InRange(s.Ball.speed, 20f, 25f);
    }

    [Theory]
    [InlineData(1200f, 20f, 40f)]
    [InlineData(1000f, 15f, 30f)]
    [InlineData(1500f, 30f, 50f)]
    public void GroundPassRollsAGoodWayThenStops(float impulse, float minDistance, float maxDistance)
    {
        var s = BallOnGrass();
        var from = s.Ball.position;

        s.Ball.AddForce(new Vector3(impulse, 0, 0), ForceMode.Impulse);
        // The 30 s limit lies well beyond the 15 s allowed below.
        float seconds = s.UntilStopped(30f);

        float distance = s.Ball.position.X - from.X;
        Assert.InRange(distance, minDistance, maxDistance);
        Assert.InRange(seconds, 3f, 15f);
        // A push along x must not leak into z at all.
        Assert.Equal(from.Z, s.Ball.position.Z);
    }
}
