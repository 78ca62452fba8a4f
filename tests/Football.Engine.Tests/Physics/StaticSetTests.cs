using System.Numerics;

namespace Football.Engine.Tests.Physics;

/// <summary>
/// The physics keeps its static colliders between steps: each change that adds one to the set or takes one
/// out of it counts from the next step, whatever the ball met before.
/// </summary>
public sealed class StaticSetTests
{
    /// <summary>The floor at the start (none, a plain one, one on a kinematic or a moving body), the change, and whether the ball then lands.</summary>
    public static TheoryData<string, string, bool> Changes => new()
    {
        { "none", "floor added", true },
        { "plain", "floor destroyed", false },
        { "plain", "collider destroyed", false },
        { "plain", "second floor added below, first destroyed", true },
        { "kinematic body", "body made to move", false },
        { "kinematic body", "body destroyed", true },
        { "moving body", "body made kinematic", true },
        { "moving body", "body destroyed", true },
        { "moving body", "nothing", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_the_static_set_counts_from_the_next_step(string start, string change, bool lands)
    {
        var s = new PhysicsScene();
        BoxCollider? floor = null;
        s.Build(b =>
        {
            if (start != "none") floor = b.Floor();
            if (start is "kinematic body" or "moving body")
            {
                var body = floor!.gameObject.AddComponent<Rigidbody>();
                body.useGravity = false;
                body.isKinematic = start == "kinematic body";
            }
            b.AddBall(new Vector3(0, 5, 0));
        });
        s.Seconds(0.3f);
        Assert.True(s.Ball.position.Y > 3f, $"ball at {s.Ball.position}");

        switch (change)
        {
            case "floor added": s.Runtime.Build(() => s.Floor()); break;
            case "floor destroyed": s.Runtime.Destroy(floor!.gameObject); break;
            case "collider destroyed": s.Runtime.Destroy(floor); break;
            case "second floor added below, first destroyed":
                s.Runtime.Build(() => s.Box("Lower", new Vector3(0, -1.5f, 0), new Vector3(400, 1, 400)));
                s.Runtime.Destroy(floor!.gameObject);
                break;
            case "body made to move": floor!.GetComponent<Rigidbody>()!.isKinematic = false; break;
            case "body made kinematic": floor!.GetComponent<Rigidbody>()!.isKinematic = true; break;
            case "body destroyed": s.Runtime.Destroy(floor!.GetComponent<Rigidbody>()); break;
        }
        s.Seconds(4);

        if (lands) Assert.True(s.Ball.position.Y > -1.5f && s.Ball.position.Y < 1f, $"ball at {s.Ball.position}");
        else Assert.True(s.Ball.position.Y < -3f, $"ball at {s.Ball.position}");
    }
}
