/*
 * Checks how a ball moves under the physics step: resting, bouncing, sliding into a roll, rolling
 * to a stop, drag, spin, and obstacles that are kinematic or switched off. A typical test builds
 * its bodies in a PhysicsScene, advances it by seconds, frames or single physics steps, and
 * compares the ball with a value worked out from mechanics. Heights are of the ball's centre, so a
 * ball at rest sits one radius above the surface. Many checks of rest are exact: the velocity must
 * be zero, not merely small.
 */
using System.Numerics;

namespace Football.Engine.Tests.Physics;

public sealed class BallMotionTests
{
    /// <summary>
    /// The rest height is radius times scale: 0.5 × 0.5 = 0.25 and 0.5 × 2 = 1.
    /// </summary>
    [Theory]
    [InlineData(0.22f, 1f, 0.22f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(0.5f, 2f, 1f)]
    public void FallingBallComesToRestOnTheFloorAtItsRadius(float radius, float scale, float restHeight)
    {
        var s = new PhysicsScene();
        s.Build(b =>
        {
            b.Floor();
            b.AddBall(new Vector3(3, 4, -2), radius: radius).transform.localScale = new Vector3(scale);
        });

        s.Seconds(8);
        var rested = s.Ball.position;
        s.Seconds(1);

        // The lower bound has no tolerance: the ball may hover by 0.002 but must not sink in.
        Assert.InRange(rested.Y, restHeight, restHeight + 0.002f);
        Assert.Equal(3f, rested.X, 4);
        Assert.Equal(-2f, rested.Z, 4);
        Assert.Equal(Vector3.Zero, s.Ball.velocity);
        Assert.Equal(rested, s.Ball.position); // no creeping at rest
    }

    /// <summary>
    /// The tops come from the placing below. Scaled box: (0.5 centre + 0.5 half size) × 2 = 2.
    /// Under the parent: 0.5 × 3 = 1.5. Cylinder: 1 + 1 = 2, or scaled 1 + 1 × 1.5 = 2.5. Sphere:
    /// its radius, 1 or 1 × 2.
    /// </summary>
    [Theory]
    [InlineData("box scaled, with centre", 2f)]
    [InlineData("box under a scaled parent", 1.5f)]
    [InlineData("cylinder cap", 2f)]
    [InlineData("cylinder cap, scaled", 2.5f)]
    [InlineData("sphere", 1f)]
    [InlineData("sphere, scaled", 2f)]
    public void BallSettlesOnTopOfEachShapeAsScaledAndPlaced(string shape, float top)
    {
        var s = new PhysicsScene();
        s.Build(b =>
        {
            var go = new GameObject(b.Runtime, "Shape");
            switch (shape)
            {
                case "box scaled, with centre":
                    go.transform.localScale = new Vector3(1, 2, 1);
                    var box = go.AddComponent<BoxCollider>();
                    box.center = new Vector3(0, 0.5f, 0);
                    box.size = new Vector3(4, 1, 4);
                    break;
                case "box under a scaled parent":
                    var stand = new GameObject(b.Runtime, "Stand");
                    stand.transform.localScale = new Vector3(1, 3, 1);
                    go.transform.SetParent(stand.transform, false);
                    go.AddComponent<BoxCollider>().size = new Vector3(4, 1, 4);
                    break;
                case "cylinder cap":
                case "cylinder cap, scaled":
                    go.transform.position = new Vector3(0, 1, 0);
                    if (shape.EndsWith("scaled")) go.transform.localScale = new Vector3(1, 1.5f, 1);
                    var cylinder = go.AddComponent<CylinderCollider>();
                    cylinder.radius = 1f;
                    cylinder.height = 2f;
                    break;
                default:
                    if (shape.EndsWith("scaled")) go.transform.localScale = new Vector3(2);
                    go.AddComponent<SphereCollider>().radius = 1f;
                    break;
            }
            // Without bounce the ball settles within the 3 seconds, and over x = z = 0 it can
            // balance on the sphere.
            b.AddBall(new Vector3(0, 4, 0), material: PhysicsScene.Bouncy(0f));
        });

        s.Seconds(3);

        Assert.InRange(s.Ball.position.Y, top + PhysicsScene.BallRadius, top + PhysicsScene.BallRadius + 0.002f);
        Assert.Equal(Vector3.Zero, s.Ball.velocity);
    }

    /// <summary>
    /// A bounce keeps the share e of the speed, and height goes with speed squared, so the apex is
    /// drop × e²: 5 × 0.8² = 3.2, 5 × 0.5² = 1.25, 5 × 0.3² = 0.45.
    /// </summary>
    [Theory]
    [InlineData(0.8f)]
    [InlineData(0.5f)]
    [InlineData(0.3f)]
    public void FirstBounceRisesToRestitutionSquaredOfTheDropHeight(float bounciness)
    {
        const float drop = 5f;
        var s = new PhysicsScene();
        s.Build(b =>
        {
            b.Floor(PhysicsScene.Bouncy(bounciness));
            // Starting one radius higher makes the drop count from the ball's lowest point, as the
            // apex does.
            b.AddBall(new Vector3(0, drop + PhysicsScene.BallRadius, 0), material: PhysicsScene.Bouncy(bounciness));
        });

        float apex = ApexAfterFirstBounce(s);

        float expected = drop * bounciness * bounciness;
        Assert.InRange(apex, expected * 0.99f, expected * 1.01f);
    }

    [Fact]
    public void DeadBallDoesNotBounce()
    {
        var s = new PhysicsScene();
        s.Build(b =>
        {
            b.Floor(PhysicsScene.Bouncy(0f));
            b.AddBall(new Vector3(0, 3, 0), material: PhysicsScene.Bouncy(0f));
        });

        s.Seconds(1.5f);

        Assert.InRange(s.Ball.position.Y, PhysicsScene.BallRadius, PhysicsScene.BallRadius + 0.002f);
        Assert.Equal(Vector3.Zero, s.Ball.velocity);
    }

    /// <summary>
    /// Steps frame by frame and returns the greatest height of the ball's lowest point between the
    /// first bounce and the next descent. The bounce is the frame where the vertical speed turns
    /// from negative to positive. After 600 frames it gives up and returns what it has, which is 0
    /// if no bounce came.
    /// </summary>
    private static float ApexAfterFirstBounce(PhysicsScene s)
    {
        bool bounced = false;
        float apex = 0f;
        float lastVy = 0f;
        for (int i = 0; i < 600; i++)
        {
            s.Frames(1);
            float vy = s.Ball.velocity.Y;
            if (!bounced && lastVy < 0 && vy > 0) bounced = true;
            if (bounced)
            {
                apex = MathF.Max(apex, s.Ball.position.Y - PhysicsScene.BallRadius);
                if (vy < 0) return apex;
            }
            lastVy = vy;
        }
        return apex;
    }

    [Fact]
    public void SlidingBallTurnsIntoARollSpinningWithItsMotion()
    {
        var s = new PhysicsScene();
        s.Build(b =>
        {
            b.Floor(PhysicsScene.Grass());
            b.AddBall(new Vector3(0, PhysicsScene.BallRadius, 0), new Vector3(6, 0, 8), material: PhysicsScene.BallSkin());
        });

        s.Seconds(1.5f);

        var v = s.Ball.velocity;
        var w = s.Ball.angularVelocity;
        // Rolling without slip means spin = up × v / radius; motion along +z gives spin about +x.
        var rolling = Vector3.Cross(Vector3.UnitY, v) / PhysicsScene.BallRadius;
        // The start speed is |(6, 0, 8)| = 10, so 3/5 leaves 6, less what rolling friction takes.
        Assert.InRange(v.Length(), 4f, 7f); // a thin shell keeps 3/5 of its slide
        Assert.Equal(0f, v.Y, 4);
        Assert.Equal(0.75f, v.X / v.Z, 3); // still heading the same way
        Assert.True(Vector3.Distance(w, rolling) < 0.01f * rolling.Length(), $"spin {w} vs rolling {rolling}");
        Assert.NotEqual(Quaternion.Identity, s.Ball.transform.rotation);
    }

    [Fact]
    public void RollingBallSlowsSteadilyThenReallyStops()
    {
        var grass = PhysicsScene.Grass();
        var s = new PhysicsScene();
        s.Build(b =>
        {
            b.Floor(grass);
            var rb = b.AddBall(new Vector3(0, PhysicsScene.BallRadius, 0), new Vector3(0, 0, 3), material: PhysicsScene.BallSkin());
            // Matching the spin to the speed from the start leaves no slip, and with angular drag
            // off only rolling friction brakes the ball.
            rb.angularVelocity = Vector3.Cross(Vector3.UnitY, rb.velocity) / PhysicsScene.BallRadius;
            rb.angularDrag = 0f;
        });

        var speeds = new List<float>();
        var positions = new List<float>();
        // Ends on an exact zero, after about 3 / (0.7 × 0.02) ≈ 214 steps; 600 is only a stop for
        // a ball that never rests.
        for (int i = 0; i < 600 && s.Ball.velocity != Vector3.Zero; i++)
        {
            s.Runtime.Physics.Step(0.02f);
            speeds.Add(s.Ball.speed);
            positions.Add(s.Ball.position.Z);
        }

        // Each step loses the grass's rolling friction (0.7 units/s²) and nothing else, down to the last.
        Assert.Equal(0f, speeds[^1]);
        // Leaves out the last step, which can take only the speed that is left, at most 0.014.
        for (int i = 1; i < speeds.Count - 1; i++)
            Assert.Equal(speeds[i - 1] - 0.7f * 0.02f, speeds[i], 4);
        Assert.InRange(speeds[^2], 0f, 0.7f * 0.02f + 1e-4f); // creeping along, yet not put to sleep
        Assert.True(positions[^2] > positions[^3]);
        Assert.InRange(positions[^1], 6.35f, 6.5f); // v² / 2a = 6.43

        var stopped = s.Ball.position;
        s.Seconds(2);
        Assert.Equal(stopped, s.Ball.position);
        Assert.Equal(Vector3.Zero, s.Ball.angularVelocity);
    }

    /// <summary>
    /// Gravity along the slope is 9.81 × sin 30° ≈ 4.9 or 9.81 × sin 3° ≈ 0.51, on either side of
    /// the rolling friction of 1.5.
    /// </summary>
    [Theory]
    [InlineData(30f, true)]  // steep: rolls down
    [InlineData(3f, false)]  // gentle: rolling friction holds it
    public void BallOnATurnedBoxRollsDownOnlyWhenTheSlopeBeatsRollingFriction(float degrees, bool rolls)
    {
        var s = new PhysicsScene();
        s.Build(b =>
        {
            // A ramp falling towards +z: turned about x by a positive angle tilts its top forward down.
            b.Box("Ramp", new Vector3(0, 0, 0), new Vector3(4, 0.5f, 30), new Vector3(degrees, 0, 0),
                new PhysicMaterial { bounciness = 0, friction = 0.6f, rollingFriction = 1.5f });
            // Height of the ball's centre over the middle of the tilted box: half thickness and
            // radius are both divided by the cosine because they are measured along the slope's
            // normal. At 30° that is 0.25 / 0.866 ≈ 0.289 for the surface. The 0.01 added below
            // keeps the ball from starting inside the ramp.
            float top = 0.25f / MathF.Cos(degrees * MathX.Deg2Rad) + PhysicsScene.BallRadius / MathF.Cos(degrees * MathX.Deg2Rad);
            b.AddBall(new Vector3(0, top + 0.01f, 0), material: PhysicsScene.Bouncy(0));
        });

        s.Seconds(2);

        var p = s.Ball.position;
        if (rolls)
        {
            Assert.True(p.Z > 2f, $"ball at {p}");
            Assert.True(p.Y < 0f);
            Assert.Equal(0f, p.X, 3);
        }
        else
        {
            Assert.InRange(p.Z, -0.05f, 0.05f);
            Assert.Equal(Vector3.Zero, s.Ball.velocity);
        }
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.1f)]
    public void AirDragFollowsTheQuadraticLaw(float drag)
    {
        var s = new PhysicsScene();
        s.Build(b => b.AddBall(new Vector3(0, 10, 0), new Vector3(20, 0, 0), drag: drag, gravity: false));

        // 50 steps of 0.02 make the one second used in the formulas. With drag 0.1 the speed falls
        // from 20 to 1 / (0.05 + 0.1) ≈ 6.67 and the distance is ln(3) / 0.1 ≈ 11.
        for (int i = 0; i < 50; i++) s.Runtime.Physics.Step(0.02f);

        // dv/dt = -drag v², so 1/v grows by drag per second.
        float expected = 1f / (1f / 20f + drag * 1f);
        Assert.Equal(expected, s.Ball.speed, 2);
        Assert.Equal(10f, s.Ball.position.Y);
        float distance = MathF.Log(1f + 20f * drag) / drag;
        Assert.InRange(s.Ball.position.X, distance * 0.98f, distance * 1.01f);
    }

    [Fact]
    public void AngularDragSlowsTheSpin()
    {
        var s = new PhysicsScene();
        s.Build(b =>
        {
            var rb = b.AddBall(new Vector3(0, 10, 0), gravity: false);
            rb.angularVelocity = new Vector3(0, 10, 0);
            rb.angularDrag = 0.5f;
        });

        s.Seconds(1);

        // Decay in proportion to the spin leaves 10 × e^-0.5 ≈ 6.07; a steady loss of 5 would fall
        // outside the range.
        Assert.InRange(s.Ball.angularVelocity.Y, 5.5f, 6.5f);
        Assert.Equal(Vector3.Zero, s.Ball.velocity);
    }

    [Fact]
    public void MagnusBendsASpinningBall()
    {
        // Flies a fresh scene for one second, so the two calls differ only in magnus. Angular drag
        // is off to keep the spin up throughout.
        float SideAfterFlight(float magnus)
        {
            var s = new PhysicsScene();
            s.Build(b =>
            {
                var rb = b.AddBall(new Vector3(0, 10, 0), new Vector3(0, 0, 20), gravity: false);
                rb.angularVelocity = new Vector3(0, 30, 0);
                rb.angularDrag = 0f;
                rb.magnus = magnus;
            });
            s.Seconds(1);
            return s.Ball.position.X;
        }

        Assert.Equal(0f, SideAfterFlight(0f));
        // Spin about +y while flying along +z curves the ball towards +x (ω × v).
        Assert.InRange(SideAfterFlight(0.003f), 0.5f, 1.5f);
    }

    [Fact]
    public void KinematicBodyIsNotMoved()
    {
        var s = new PhysicsScene();
        s.Build(b =>
        {
            b.Floor();
            var rb = b.AddBall(new Vector3(1, 5, 1), new Vector3(3, 0, 0));
            rb.isKinematic = true;
        });

        s.Seconds(1);

        // The velocity stays as set yet moves nothing, and gravity leaves it alone.
        Assert.Equal(new Vector3(1, 5, 1), s.Ball.position);
        Assert.Equal(new Vector3(3, 0, 0), s.Ball.velocity);
    }

    [Fact]
    public void KinematicBodyIsAnObstacleForTheBall()
    {
        var s = new PhysicsScene();
        s.Build(b =>
        {
            b.Floor();
            // Its near face is at 5 - 0.25 = 4.75, so a ball that stays below 5 and flies back has
            // hit it.
            var keeper = b.Box("Keeper", new Vector3(0, 1, 5), new Vector3(2, 2, 0.5f));
            keeper.gameObject.AddComponent<Rigidbody>().isKinematic = true;
            b.AddBall(new Vector3(0, 1, 0), new Vector3(0, 0, 15), gravity: false);
        });

        s.Seconds(1);

        Assert.True(s.Ball.position.Z < 5f, $"ball at {s.Ball.position}");
        Assert.True(s.Ball.velocity.Z < 0f);
    }

    /// <summary>
    /// Shared by the two tests below; the names are matched in their switches, where the last one
    /// falls to the default branch.
    /// </summary>
    public static TheoryData<string> SwitchedOff => new() { "object inactive", "parent inactive", "collider disabled" };

    [Theory]
    [MemberData(nameof(SwitchedOff))]
    public void SwitchedOffFloorIsIgnored(string how)
    {
        var s = new PhysicsScene();
        BoxCollider floor = null!;
        s.Build(b =>
        {
            floor = b.Floor();
            b.AddBall(new Vector3(0, 1, 0));
        });
        switch (how)
        {
            case "object inactive": floor.gameObject.SetActive(false); break;
            case "parent inactive":
                var parent = new GameObject(s.Runtime, "Stadium");
                floor.transform.SetParent(parent.transform);
                parent.SetActive(false);
                break;
            default: floor.enabled = false; break;
        }

        // Free fall from 1 for one second ends near 1 - 4.9 = -3.9, well under the bound.
        s.Seconds(1);

        Assert.True(s.Ball.position.Y < -2f, $"ball at {s.Ball.position}");
    }

    [Theory]
    [MemberData(nameof(SwitchedOff))]
    public void AFloorSwitchedOffOrOnBetweenStepsCountsFromTheNextStep(string how)
    {
        var s = new PhysicsScene();
        BoxCollider floor = null!;
        GameObject parent = null!;
        s.Build(b =>
        {
            floor = b.Floor();
            parent = new GameObject(s.Runtime, "Stadium");
            floor.transform.SetParent(parent.transform);
            b.AddBall(new Vector3(0, 5, 0));
        });
        // Turns the floor off and on by the same route, which leaves the other two switches on.
        void Switch(bool on)
        {
            switch (how)
            {
                case "object inactive": floor.gameObject.SetActive(on); break;
                case "parent inactive": parent.SetActive(on); break;
                default: floor.enabled = on; break;
            }
        }

        // On the floor (bouncing lower and lower), then the floor goes: the ball falls through.
        s.Seconds(4);
        Assert.InRange(s.Ball.position.Y, PhysicsScene.BallRadius - 0.01f, 1f);
        Switch(false);
        s.Seconds(1);
        Assert.True(s.Ball.position.Y < -2f, $"ball at {s.Ball.position}");

        // Put back above it while it is off, then switched on before the ball gets there: it lands on it.
        s.Ball.position = new Vector3(0, 5, 0);
        s.Ball.velocity = Vector3.Zero;
        // Falls only about 0.44, so the floor comes back with the ball still high above it.
        s.Seconds(0.3f);
        Assert.True(s.Ball.position.Y > 3f, $"ball at {s.Ball.position}");
        Switch(true);
        s.Seconds(4);
        Assert.InRange(s.Ball.position.Y, PhysicsScene.BallRadius - 0.01f, 1f);
    }

    [Fact]
    public void BallMovedIntoASolidIsPushedOutOfIt()
    {
        var s = new PhysicsScene();
        s.Build(b =>
        {
            b.Floor();
            b.AddBall(new Vector3(0, PhysicsScene.BallRadius, 0));
        });
        s.Frames(10);

        s.Ball.position = new Vector3(0, 0.05f, 0); // below the surface, as a careless teleport would

        s.Frames(3);
        Assert.InRange(s.Ball.position.Y, PhysicsScene.BallRadius, PhysicsScene.BallRadius + 0.002f);
        Assert.Equal(0f, s.Ball.position.X);
    }

    [Fact]
    public void BodyWithoutSphereColliderFallsFreelyWithOneWarning()
    {
        // With rethrowing on, an exception in the step would fail the test rather than end in the
        // log.
        var rt = new Runtime { RethrowErrors = true };
        Rigidbody rb = null!;
        rt.Build(() =>
        {
            var floor = new GameObject(rt, "Floor");
            floor.AddComponent<BoxCollider>().size = new Vector3(50, 1, 50);
            var go = new GameObject(rt, "Crate");
            go.transform.position = new Vector3(0, 3, 0);
            rb = go.AddComponent<Rigidbody>();
        });

        // A fall of 4.9 in one second takes the crate from 3 through the floor's slab, and the
        // warning must appear once over the 60 frames, not once per frame.
        for (int i = 0; i < 60; i++) rt.Step(PhysicsScene.Frame);

        Assert.True(rb.position.Y < 0f);
        Assert.Single(rt.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("no SphereCollider"));
    }
}
