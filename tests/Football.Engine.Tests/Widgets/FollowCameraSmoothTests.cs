using System.Numerics;
using static Football.Engine.Tests.Core.CoreFixture;

namespace Football.Engine.Tests.Widgets;

/// <summary>The follow camera as a broadcast camera: damped follow, limited turn, cuts, zoom and the allowed view.</summary>
public sealed class FollowCameraSmoothTests
{
    private readonly Runtime _rt = NewRuntime();
    private readonly GameObject _ball;
    private readonly FollowCamera _cam;

    public FollowCameraSmoothTests()
    {
        _ball = _rt.Object("Ball");
        _cam = _rt.Object("Main Camera").AddComponent<FollowCamera>();
        (_cam.target, _cam.distance, _cam.height, _cam.smoothTime, _cam.maxTurnSpeed) = (_ball.transform, 10, 5, 0.4f, 60f);
    }

    private (float Step, float Turn) StepOnce()
    {
        var (at, turn) = (_cam.transform.position, _cam.transform.rotation);
        _rt.Step(Frame);
        return (Vector3.Distance(at, _cam.transform.position), MathX.Angle(turn, _cam.transform.rotation));
    }

    [Fact]
    public void A_target_that_starts_running_is_followed_without_jumps_or_overshoot_and_caught_up_with()
    {
        _rt.Step(Frame);
        Assert.True(_cam.cutLastFrame);
        float worstStep = 0, worstTurn = 0, farthestZ = float.MinValue;
        for (int i = 0; i < 240; i++)
        {
            // Runs sideways at 8 m/s for two seconds, then stops.
            if (i < 120) _ball.transform.position += new Vector3(8f * Frame, 0, 0);
            var (step, turn) = StepOnce();
            (worstStep, worstTurn) = (MathF.Max(worstStep, step), MathF.Max(worstTurn, turn));
            Assert.False(_cam.cutLastFrame);
            farthestZ = MathF.Max(farthestZ, _cam.transform.position.X);
        }
        Assert.True(worstStep < 8f * Frame * 1.5f, $"step {worstStep}");
        Assert.True(worstTurn <= 60f * Frame + 1e-3f, $"turn {worstTurn}");
        // Caught up, and never past the place behind the target.
        AssertNear(new Vector3(16, 5, -10), _cam.transform.position, 0.05f);
        Assert.True(farthestZ <= 16f + 1e-3f);
    }

    [Fact]
    public void A_target_put_elsewhere_or_a_camera_switched_back_on_or_a_cut_asked_for_goes_straight_to_the_place()
    {
        _cam.cutDistance = 5f;
        _rt.Step(Frame);
        _ball.transform.position = new Vector3(30, 0, 0);
        _rt.Step(Frame);
        Assert.True(_cam.cutLastFrame);
        AssertNear(new Vector3(30, 5, -10), _cam.transform.position);

        _cam.gameObject.SetActive(false);
        _ball.transform.position = new Vector3(34, 0, 0);
        _rt.Step(Frame);
        _cam.gameObject.SetActive(true);
        _rt.Step(Frame);
        Assert.True(_cam.cutLastFrame);
        AssertNear(new Vector3(34, 5, -10), _cam.transform.position);

        _ball.transform.position = new Vector3(37, 0, 0);
        _cam.Cut();
        _rt.Step(Frame);
        Assert.True(_cam.cutLastFrame);
        AssertNear(new Vector3(37, 5, -10), _cam.transform.position);
        _rt.Step(Frame);
        Assert.False(_cam.cutLastFrame);
    }

    [Theory]
    [InlineData(1f, 0f, 10f, 5f)]
    [InlineData(0.5f, 0f, 5f, 2.5f)]
    [InlineData(1.5f, 0f, 15f, 7.5f)]
    [InlineData(1f, 45f, 10f, 10f)]     // rises to look down at 45 degrees at least
    [InlineData(float.NaN, 0f, 10f, 5f)] // a broken zoom is no zoom
    public void The_zoom_moves_the_camera_along_its_view_and_the_least_elevation_raises_it(float zoom, float elevation, float distance, float height)
    {
        (_cam.zoom, _cam.minElevation) = (zoom, elevation);
        var (d, h) = _cam.Offsets();
        Assert.Equal(distance, d, 3);
        Assert.Equal(height, h, 3);
        _rt.Step(Frame);
        AssertNear(new Vector3(0, height, -distance), _cam.transform.position, 1e-3f);
    }

    [Fact]
    public void A_view_that_is_not_allowed_is_tilted_down_just_enough_and_the_preferred_tilt_comes_gradually()
    {
        // Only views looking down 40 degrees or more are allowed (pitch as the camera's x angle).
        static float Pitch(Quaternion q) => MathX.ToEuler(q).X is var x && x > 180 ? x - 360 : x;
        float preferred = 0f;
        _cam.viewAllowed = (_, q) => Pitch(q) >= 40f - 1e-3f;
        _cam.viewPreferred = (_, q) => Pitch(q) >= preferred - 1e-3f;
        _cam.tiltSpeed = 30f;
        _rt.Step(Frame);
        Assert.InRange(Pitch(_cam.transform.rotation), 40f, 40.2f);

        // A stricter view is preferred from now on: the camera tilts on to it at 30 degrees a second.
        preferred = 50f;
        _rt.Step(Frame);
        Assert.InRange(Pitch(_cam.transform.rotation), 40f, 41f);
        // (From the level it was eased at: 0.5 degrees a frame, over 40 after 80 frames, at 50 after 100.)
        for (int i = 0; i < 90; i++) _rt.Step(Frame);
        Assert.InRange(Pitch(_cam.transform.rotation), 44f, 47f);
        for (int i = 0; i < 20; i++) _rt.Step(Frame);
        Assert.InRange(Pitch(_cam.transform.rotation), 49.9f, 50.1f);
    }
}
