/*
 * Checks when collision callbacks reach the behaviours on both sides of a contact and what they
 * carry. A test attaches a recording, stopping or throwing behaviour to a body, runs the scene,
 * and then reads what was recorded or how the ball moved. The rules covered include one enter call
 * per new contact, none while the contact lasts, and a ball response that respects what the
 * callback did to the velocity.
 */
using System.Numerics;

namespace Football.Engine.Tests.Physics;

public sealed class CollisionEventTests
{
    [Fact]
    public void LandingReportsOneContactToBothSidesWithPointAndNormal()
    {
        var s = new PhysicsScene();
        ContactLog onFloor = null!, onBall = null!;
        BoxCollider floor = null!;
        s.Build(b =>
        {
            floor = b.Floor(PhysicsScene.Bouncy(0f));
            onFloor = b.With<ContactLog>(floor);
            // Dropping the centre from 3.22 leaves a fall of 3 for the ball's lowest point, and
            // with no bounce there is a single landing.
            onBall = b.With<ContactLog>(b.AddBall(new Vector3(2, 3.22f, -1), material: PhysicsScene.Bouncy(0f)));
        });

        s.Seconds(3);

        Assert.Equal(["CollisionEnter:Ball"], onFloor.Lines);
        Assert.Equal(["CollisionEnter:Floor"], onBall.Lines);
        var seenByFloor = onFloor.Collisions[0];
        var seenByBall = onBall.Collisions[0];
        Assert.Same(s.BallCollider, seenByFloor.collider);
        Assert.Same(floor, seenByBall.collider);
        var contact = Assert.Single(seenByBall.contacts);
        Assert.Same(s.BallCollider, contact.thisCollider);
        Assert.Same(floor, contact.otherCollider);
        Assert.Same(floor, seenByFloor.contacts[0].thisCollider);
        Assert.Same(s.BallCollider, seenByFloor.contacts[0].otherCollider);
        // The normal points out of the other collider towards the ball that received the call.
        Assert.Equal(Vector3.UnitY, contact.normal);
        Assert.Equal(2f, contact.point.X, 3);
        Assert.Equal(0f, contact.point.Y, 2);
        Assert.Equal(-1f, contact.point.Z, 3);
        // This is the speed before the impact, though the ball itself has stopped: √(2 × 9.81 × 3)
        // ≈ 7.67, negative because the ball came down.
        Assert.Equal(-MathF.Sqrt(2f * 9.81f * 3f), seenByBall.relativeVelocity.Y, 1);
    }

    [Fact]
    public void RollingAlongTheFloorDoesNotReportAgainButANewSurfaceDoes()
    {
        var s = new PhysicsScene();
        ContactLog onBall = null!;
        s.Build(b =>
        {
            b.Floor(PhysicsScene.Grass());
            // The near face is at 12 - 0.5 = 11.5; the grass slows the ball enough that it has not
            // got there after 2 seconds.
            b.Box("Wall", new Vector3(0, 1, 12), new Vector3(10, 2, 1));
            onBall = b.With<ContactLog>(b.AddBall(new Vector3(0, PhysicsScene.BallRadius, 0), new Vector3(0, 0, 8)));
        });

        s.Seconds(2f);
        Assert.Equal(["CollisionEnter:Floor"], onBall.Lines);

        s.Seconds(1.5f);
        // Hitting the wall the rolling ball hops (its spin rubs up the wall): a new floor contact may follow.
        Assert.Equal(["CollisionEnter:Floor", "CollisionEnter:Wall"], onBall.Lines.Take(2));
        Assert.Single(onBall.Lines, "CollisionEnter:Wall");
        var wall = onBall.Collisions[1].contacts[0];
        Assert.Equal(-Vector3.UnitZ, wall.normal);
        Assert.Equal(11.5f, wall.point.Z, 2);
        Assert.Equal(PhysicsScene.BallRadius, wall.point.Y, 2);
    }

    [Fact]
    public void EveryBounceReportsOnce()
    {
        var s = new PhysicsScene();
        ContactLog onFloor = null!;
        s.Build(b =>
        {
            onFloor = b.With<ContactLog>(b.Floor(PhysicsScene.Bouncy(0.8f)));
            b.AddBall(new Vector3(0, 4, 0), material: PhysicsScene.Bouncy(0.8f));
        });

        // A landing is a bounce (the fall turns into a rise) after flying clear of the floor by more
        // than the contact slop at some step end (every step end is seen by a 60 Hz frame).
        int landings = 0;
        // Starts true because the ball begins in the air; clearing it at each landing keeps small
        // shakes on the floor from counting.
        bool airborne = true;
        float lastVy = 0f;
        for (int i = 0; i < 10 * 60; i++)
        {
            s.Frames(1);
            float vy = s.Ball.velocity.Y;
            if (s.Ball.position.Y - PhysicsScene.BallRadius > 0.0112f) airborne = true;
            if (airborne && lastVy < 0f && vy >= 0f)
            {
                landings++;
                airborne = false;
            }
            lastVy = vy;
        }

        // Without this range, no landings and no calls would agree too.
        Assert.InRange(landings, 5, 40);
        Assert.Equal(landings, onFloor.Lines.Count);
    }

    [Theory]
    [InlineData(20f, false)]
    [InlineData(40f, false)]
    [InlineData(20f, true)]
    public void ZeroingTheVelocityInTheCallbackStopsTheBallAtTheNet(float speed, bool gravity)
    {
        var s = new PhysicsScene();
        StopsTheBall net = null!;
        s.Build(b =>
        {
            b.Floor();
            // At speed 40 the ball covers about 0.67 per 60 Hz frame, far more than the net's
            // 0.02, so testing only end positions could miss it.
            net = b.With<StopsTheBall>(b.Box("Net", new Vector3(0, 1.5f, 6), new Vector3(8, 3, 0.02f)));
            b.AddBall(new Vector3(0, 1.2f, 0), new Vector3(0, 0, speed), gravity: gravity);
        });

        // Where the ball's centre stands when it touches: 6 - 0.01 - 0.22 = 5.77.
        float netFace = 6f - 0.01f - PhysicsScene.BallRadius;
        // Counts towards a limit that turns a missed net into a failed check and not an endless
        // loop.
        int frame = 0;
        while (net.Hits == 0 && frame++ < 200) s.Frames(1);
        Assert.Equal(1, net.Hits);
        Assert.Equal(Vector3.Zero, s.Ball.velocity); // no bounce applied after the callback
        Assert.Equal(netFace, s.Ball.position.Z, 2);

        s.Seconds(2);
        Assert.Equal(1, net.Hits);
        Assert.Equal(netFace, s.Ball.position.Z, 2); // stays against the net
        // With gravity the stopped ball drops down along the net to the floor.
        if (gravity) Assert.InRange(s.Ball.position.Y, PhysicsScene.BallRadius, PhysicsScene.BallRadius + 0.002f);
        else Assert.Equal(1.2f, s.Ball.position.Y);
    }

    [Fact]
    public void FailingCollisionBehaviourIsLoggedAndTheBallStillBounces()
    {
        var s = new PhysicsScene();
        // Sends the behaviour's exception to the log, where the test looks for it.
        s.Runtime.RethrowErrors = false;
        s.Build(b =>
        {
            b.With<ThrowsOnCollision>(b.Box("Wall", new Vector3(0, 1, 5), new Vector3(10, 2, 1)));
            b.AddBall(new Vector3(0, 1, 0), new Vector3(0, 0, 10), gravity: false);
        });

        s.Seconds(1);

        Assert.Contains(s.Runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("wall fault"));
        Assert.True(s.Ball.velocity.Z < 0f);
    }

    [Fact]
    public void SwitchedOffBehaviourIsNotCalled()
    {
        var s = new PhysicsScene();
        ContactLog onWall = null!;
        s.Build(b =>
        {
            onWall = b.With<ContactLog>(b.Box("Wall", new Vector3(0, 1, 5), new Vector3(10, 2, 1)));
            b.AddBall(new Vector3(0, 1, 0), new Vector3(0, 0, 10), gravity: false);
        });
        // Switched off after the build and before the first frame, so the hit finds it disabled.
        onWall.enabled = false;

        s.Seconds(1);

        Assert.Empty(onWall.Lines);
    }

    private sealed class ThrowsOnCollision : Behaviour
    {
        protected internal override void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("wall fault");
    }
}
