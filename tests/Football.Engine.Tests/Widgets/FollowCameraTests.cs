/*
 * Steps a small runtime holding a ball and a follow camera, then compares the camera's place and
 * forward direction with values worked out by hand. The constructor sets distance 10 and height 5,
 * so with no other settings the camera belongs at the ball plus (0, 5, -10). The first step
 * normally puts it there at once, and later steps ease, so tests of easing either spend one step
 * first or turn the snap off. xUnit builds a new instance for each case, so settings do not carry
 * over.
 */
using System.Numerics;
using static Football.Engine.Tests.Core.CoreFixture;

namespace Football.Engine.Tests.Widgets;

/// <summary>The camera that stays behind and above its target and looks at it.</summary>
public sealed class FollowCameraTests
{
    private readonly Runtime _rt = NewRuntime();
    private readonly GameObject _ball;
    private readonly FollowCamera _cam;

    public FollowCameraTests()
    {
        _ball = _rt.Object("Ball");
        _cam = _rt.Object("Main Camera").AddComponent<FollowCamera>();
        _cam.target = _ball.transform;
        _cam.distance = 10;
        _cam.height = 5;
    }

    private void AssertLooksAtBall() =>
        AssertNear(Vector3.Normalize(_ball.transform.position - _cam.transform.position), _cam.transform.forward, 1e-3f);

    /// <summary>
    /// The last three numbers are the offset from the ball. For (0, 3, -2) the y part is dropped
    /// and the rest scaled to length 1, giving (0, 0, -1); ten units behind that is z +10.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0, 5, -10)]
    [InlineData(1, 0, 0, -10, 5, 0)]
    [InlineData(0, 3, -2, 0, 5, 10)] // only the ground direction counts
    [InlineData(0, 0, 0, 0, 5, -10)] // no direction: along +z
    public void It_starts_behind_and_above_the_target_looking_at_it(float dx, float dy, float dz, float ex, float ey, float ez)
    {
        _ball.transform.position = new Vector3(2, 0, 3);
        _cam.viewDirection = new Vector3(dx, dy, dz);
        _rt.Step(Frame);
        AssertNear(new Vector3(2 + ex, ey, 3 + ez), _cam.transform.position);
        AssertLooksAtBall();
    }

    [Fact]
    public void Its_place_keeps_within_its_limits_and_it_still_looks_at_the_target()
    {
        // Only the z limit bites here: the free place is (2, 5, -7), and z is raised to -4.
        _cam.bounds = (new Vector3(-1000f, -1000f, -4f), new Vector3(1000f, 1000f, 1000f));
        _ball.transform.position = new Vector3(2, 0, 3);
        _rt.Step(Frame);
        AssertNear(new Vector3(2, 5, -4), _cam.transform.position);
        AssertLooksAtBall();

        // DesiredPosition answers without a step, so the new upper y limit of 4 shows at once,
        // with no easing in between.
        _cam.bounds = (new Vector3(-1000f, -1000f, -4f), new Vector3(1000f, 4f, 1000f));
        Assert.Equal(new Vector3(2, 4, -4), _cam.DesiredPosition(_ball.transform.position));
    }

    [Fact]
    public void With_a_look_ahead_it_looks_past_the_target_along_its_view_direction()
    {
        _cam.viewDirection = new Vector3(1, 0, 0);
        _cam.lookAhead = 8f;
        _ball.transform.position = new Vector3(2, 0, 3);
        _rt.Step(Frame);

        AssertNear(new Vector3(-8, 5, 3), _cam.transform.position); // its place is unchanged
        // The point looked at is the ball plus 8 along the view direction: (2, 0, 3) becomes (10,
        // 0, 3).
        AssertNear(Vector3.Normalize(new Vector3(10, 0, 3) - _cam.transform.position), _cam.transform.forward, 1e-3f);
    }

    [Fact]
    public void It_eases_after_a_moving_target_and_arrives()
    {
        _rt.Step(Frame);
        _ball.transform.position = new Vector3(20, 0, 0);
        var want = _cam.DesiredPosition(_ball.transform.position);
        float last = Vector3.Distance(_cam.transform.position, want);
        for (int i = 0; i < 10; i++)
        {
            _rt.Step(Frame);
            float now = Vector3.Distance(_cam.transform.position, want);
            // A distance that shrinks every frame but stays above zero rules out both a jump to
            // the place and a move away from it.
            Assert.True(now < last && now > 0, $"frame {i}: {now} after {last}");
            last = now;
            AssertLooksAtBall();
        }
        _rt.Steps(600);
        AssertNear(want, _cam.transform.position, 1e-3f);
    }

    [Fact]
    public void The_distance_may_change_every_frame()
    {
        _cam.damping = 1e6f; // no easing: every frame at its place
        for (int i = 0; i < 5; i++)
        {
            _cam.distance = 10 + i * 3;
            _rt.Step(Frame);
            AssertNear(new Vector3(0, 5, -(10 + i * 3)), _cam.transform.position, 1e-3f);
        }
    }

    [Fact]
    public void It_holds_still_while_time_is_frozen_and_without_a_target()
    {
        _rt.Step(Frame);
        var at = _cam.transform.position;
        _ball.transform.position = new Vector3(50, 0, 0);
        _rt.Time.timeScale = 0;
        _rt.Steps(3);
        Assert.Equal(at, _cam.transform.position);
        _rt.Time.timeScale = 1;
        // A destroyed target and a null one are separate cases; neither may write to the log.
        _rt.Destroy(_ball);
        _rt.Steps(3);
        _cam.target = null;
        _rt.Steps(2);
        Assert.Empty(_rt.Log.Lines);
    }

    [Fact]
    public void Without_snapping_it_eases_from_where_it_stands()
    {
        _cam.snapOnStart = false;
        _cam.transform.position = new Vector3(0, 50, 0);
        _rt.Step(Frame);
        Assert.True(_cam.transform.position.Y is < 50 and > 5);
        _cam.damping = -3; // nonsense: treated as no easing at all rather than flying away
        var at = _cam.transform.position;
        _rt.Step(Frame);
        AssertNear(at, _cam.transform.position);
    }
}
