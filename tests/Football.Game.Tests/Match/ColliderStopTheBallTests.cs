/*
 * Checks that the obstacle component takes all motion from a ball that touches it. One test hands
 * a made-up collision straight to the static stop method, with its contacts in a known order; the
 * other lets the physics steps of a running scene bring ball and wall together. The tag
 * "TheSoccerBall" marks the ball in both.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Tests.Match;

public sealed class ColliderStopTheBallTests
{
    [Fact]
    public void The_first_ball_among_the_contacts_loses_all_its_motion()
    {
        var rt = new Runtime();
        Collider Body(string tag, out Rigidbody rb)
        {
            var go = new GameObject(rt, tag) { tag = tag };
            rb = go.AddComponent<Rigidbody>();
            rb.velocity = new Vector3(5, 1, 0);
            rb.angularVelocity = new Vector3(0, 3, 0);
            return go.AddComponent<SphereCollider>();
        }
        var wall = new GameObject(rt, "Wall").AddComponent<BoxCollider>();
        wall.gameObject.AddComponent<ColliderStopTheBall>();
        var post = Body("Untagged", out var postBody);
        var first = Body("TheSoccerBall", out var firstBody);
        var second = Body("TheSoccerBall", out var secondBody);
        // The order matters: the untagged post comes first and must be passed over, then of two
        // tagged balls only the earlier one is stopped.
        var contacts = new[] { post, first, second }.Select(c => new ContactPoint(Vector3.Zero, Vector3.UnitX, wall, c)).ToArray();

        ColliderStopTheBall.StopBallOn(new Collision(first, Vector3.Zero, contacts));

        Assert.Equal(Vector3.Zero, firstBody.velocity);
        Assert.Equal(Vector3.Zero, firstBody.angularVelocity);
        Assert.Equal(new Vector3(5, 1, 0), postBody.velocity);
        Assert.Equal(new Vector3(5, 1, 0), secondBody.velocity);
    }

    [Fact]
    public void A_ball_hitting_the_obstacle_in_play_stops_dead()
    {
        var rt = new Runtime { RethrowErrors = true };
        Rigidbody body = null!;
        rt.Build(() =>
        {
            var wall = new GameObject(rt, "Hoarding");
            wall.transform.position = new Vector3(5, 1, 0);
            wall.AddComponent<BoxCollider>().size = new Vector3(1, 2, 4);
            wall.AddComponent<ColliderStopTheBall>();

            var ball = new GameObject(rt, "SoccerBall") { tag = "TheSoccerBall" };
            ball.transform.position = new Vector3(0, 1, 0);
            body = ball.AddComponent<Rigidbody>();
            body.useGravity = false;
            ball.AddComponent<SphereCollider>().radius = 0.11f;
        });
        body.velocity = new Vector3(10, 0, 0);

        // One second at 10 units a second would carry the ball to x = 10. The wall's near face is
        // at 4.5, so a ball of radius 0.11 touches it at about x = 4.39, after some 0.44 seconds.
        for (int i = 0; i < 60; i++) rt.Step(1 / 60f);

        Assert.Equal(Vector3.Zero, body.velocity);
        Assert.True(body.transform.position.X < 5f);
    }
}
