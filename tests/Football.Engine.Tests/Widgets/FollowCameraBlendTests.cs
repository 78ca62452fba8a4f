using System.Numerics;
using static Football.Engine.Tests.Core.CoreFixture;

namespace Football.Engine.Tests.Widgets;

/// <summary>
/// The follow camera's blend of its focus (a shot that frames someone else now): the aim eases over to the new focus
/// without a jump, within a top speed and acceleration, and settles by the end of the blend; a focus set outright is
/// taken at once, and a cut during a blend goes straight onto the new focus.
/// </summary>
public sealed class FollowCameraBlendTests
{
    private readonly Runtime _rt = NewRuntime();
    private readonly GameObject _ball;
    private readonly FollowCamera _cam;
    private Vector3 _aimVelocity;

    /// <summary>The blend: half a second at the least, 20 m/s and 80 m/s2 at most.</summary>
    private const float BlendTime = 0.5f, BlendSpeed = 20f, BlendAcceleration = 80f;

    private static readonly Vector3 Before = new(-8, 0, 0), After = new(8, 0, 0);

    public FollowCameraBlendTests()
    {
        _ball = _rt.Object("Ball");
        _cam = _rt.Object("Main Camera").AddComponent<FollowCamera>();
        (_cam.target, _cam.distance, _cam.height, _cam.smoothTime, _cam.maxTurnSpeed) = (_ball.transform, 20, 12, 0.35f, 70f);
        (_cam.focusBlendTime, _cam.focusBlendSpeed, _cam.focusBlendAcceleration, _cam.focusOffset) = (BlendTime, BlendSpeed, BlendAcceleration, Before);
        _rt.Steps(120);
    }

    /// <summary>What the aim did over a number of frames: its top speed and acceleration, the focus's largest step.</summary>
    private (float Speed, float Acceleration, float FocusStep) Watch(int frames)
    {
        float speed = 0, acceleration = 0, focusStep = 0;
        var (aim, focus, velocity) = (_cam.aimPoint, _cam.appliedFocus, _aimVelocity);
        for (int i = 0; i < frames; i++)
        {
            _rt.Step(Frame);
            Assert.False(_cam.cutLastFrame);
            var v = (_cam.aimPoint - aim) / Frame;
            (speed, acceleration) = (MathF.Max(speed, v.Length()), MathF.Max(acceleration, (v - velocity).Length() / Frame));
            focusStep = MathF.Max(focusStep, Vector3.Distance(_cam.appliedFocus, focus));
            (aim, focus, velocity) = (_cam.aimPoint, _cam.appliedFocus, v);
        }
        _aimVelocity = velocity;
        return (speed, acceleration, focusStep);
    }

    [Theory]
    [InlineData(3f, 0.5f)]      // a short swing: the half second
    [InlineData(8f, 0.761f)]    // 8 m: sped up no harder than 80 m/s2 (the eased way's steepest bend is 5.77 times its way over its length squared)
    [InlineData(16f, 1.5f)]     // 16 m: no faster than 20 m/s (its top speed is 1.875 times the mean)
    public void A_blend_swings_the_aim_without_a_jump_within_its_limits_and_is_on_the_new_focus_when_it_ends(float way, float seconds)
    {
        var to = Before + new Vector3(way, 0, 0);
        _cam.BlendFocus(to);
        Assert.True(_cam.blendingFocus);
        Assert.Equal(to, _cam.focusOffset);
        AssertNear(Before, _cam.appliedFocus);
        float speed = 0, acceleration = 0, focusStep = 0;
        int frames = 0;
        for (; _cam.blendingFocus && frames < 200; frames++)
        {
            var w = Watch(1);
            (speed, acceleration, focusStep) = (MathF.Max(speed, w.Speed), MathF.Max(acceleration, w.Acceleration), MathF.Max(focusStep, w.FocusStep));
        }
        Assert.InRange(frames * Frame, seconds - Frame, seconds + Frame);
        Assert.True(focusStep <= BlendSpeed * Frame * 1.01f, $"focus step {focusStep}");
        Assert.True(speed <= BlendSpeed * 1.01f && acceleration <= BlendAcceleration * 1.05f, $"aim {speed} m/s, {acceleration} m/s2");
        // The swing went outside the tight follow, which has nothing to catch up with: the aim and the place are there.
        Assert.Equal(to, _cam.appliedFocus);
        Assert.True(Vector3.Distance(_cam.aimPoint, _cam.LookPoint(_ball.transform.position)) < 0.01f, $"aim {_cam.aimPoint}");
        AssertNear(_cam.DesiredPosition(_ball.transform.position), _cam.transform.position, 0.01f);
        var rest = Watch(30);
        Assert.True(rest.Speed < 0.1f, $"aim {rest.Speed} m/s after the blend");
    }

    [Fact]
    public void The_tight_follow_of_a_moving_target_goes_on_through_a_blend()
    {
        _cam.BlendFocus(After);
        for (int i = 0; i < 120; i++)
        {
            _ball.transform.position += new Vector3(0, 0, 6f * Frame);
            Watch(1);
        }
        Assert.False(_cam.blendingFocus);
        // 6 m/s along the view: the follow trails it by about its smooth time, as it does without a blend.
        float trail = _cam.LookPoint(_ball.transform.position).Z - _cam.aimPoint.Z;
        Assert.InRange(trail, 0.5f * 6f * _cam.smoothTime, 1.5f * 6f * _cam.smoothTime);
        Assert.True(MathF.Abs(_cam.aimPoint.X - After.X) < 0.05f, $"aim {_cam.aimPoint}");
    }

    [Fact]
    public void A_short_blend_takes_its_half_second_and_a_new_blend_midway_starts_from_where_the_focus_is()
    {
        _cam.BlendFocus(new Vector3(-6, 0, 0));
        Watch(15);
        var midway = _cam.appliedFocus;
        Assert.InRange(midway.X, -7.9f, -6.1f);
        // Back to the first one before the half second is up: no jump, and it still ends on the goal.
        _cam.BlendFocus(Before);
        Assert.Equal(midway, _cam.appliedFocus);
        var (_, _, focusStep) = Watch(29);
        Assert.True(_cam.blendingFocus);
        Assert.True(focusStep <= BlendSpeed * Frame, $"focus step {focusStep}");
        _rt.Step(Frame);
        Assert.False(_cam.blendingFocus);
        Assert.Equal(Before, _cam.appliedFocus);
    }

    [Theory]
    [InlineData(-8f, 15)]   // back the way it came, at the first swing's top speed
    [InlineData(12f, 10)]   // farther on the same way
    [InlineData(0f, 5)]     // to the side, just after the first began
    public void A_new_blend_during_one_keeps_the_focus_speed_instead_of_starting_again_from_rest(float toX, int after)
    {
        _cam.BlendFocus(After);
        Watch(after - 1);
        var before = _cam.appliedFocus;
        _rt.Step(Frame);
        var speed = (_cam.appliedFocus - before) / Frame;
        _cam.BlendFocus(new Vector3(toX, 0, toX == 0f ? 6f : 0f));
        before = _cam.appliedFocus;
        _rt.Step(Frame);
        var next = (_cam.appliedFocus - before) / Frame;
        // Within the blends' acceleration for the frame: both swings ease on, none is dropped at its top speed.
        Assert.True((next - speed).Length() <= 2 * BlendAcceleration * Frame, $"focus {speed} m/s, then {next} m/s");
        for (int i = 0; i < 200 && _cam.blendingFocus; i++) _rt.Step(Frame);
        AssertNear(new Vector3(toX, 0, toX == 0f ? 6f : 0f), _cam.appliedFocus);
    }

    [Fact]
    public void A_focus_set_outright_is_taken_at_once_and_swings_harder_than_a_blend()
    {
        _cam.focusOffset = After;
        Assert.False(_cam.blendingFocus);
        Assert.Equal(After, _cam.appliedFocus);
        var (speed, acceleration, _) = Watch(90);
        // The tight follow of one target: the limits of a blend are no limits of it.
        Assert.True(speed > BlendSpeed && acceleration > 2 * BlendAcceleration, $"aim {speed} m/s, {acceleration} m/s2");
    }

    [Fact]
    public void A_cut_during_a_blend_goes_straight_onto_the_new_focus()
    {
        _cam.BlendFocus(After);
        Watch(10);
        _cam.Cut();
        _rt.Step(Frame);
        Assert.True(_cam.cutLastFrame);
        Assert.False(_cam.blendingFocus);
        AssertNear(_cam.LookPoint(_ball.transform.position), _cam.aimPoint);
        AssertNear(_ball.transform.position + After - new Vector3(0, 0, 20) + new Vector3(0, 12, 0), _cam.transform.position);

        // A target put elsewhere cuts as well.
        _cam.cutDistance = 5f;
        _cam.BlendFocus(Before);
        Watch(10);
        _ball.transform.position = new Vector3(30, 0, 0);
        _rt.Step(Frame);
        Assert.True(_cam.cutLastFrame);
        Assert.False(_cam.blendingFocus);
        AssertNear(new Vector3(30, 0, 0) + Before + new Vector3(0, 12, -20), _cam.transform.position);
    }

    [Theory]
    [InlineData(0f, 20f)]           // no blend time: no blends
    [InlineData(float.NaN, 20f)]
    [InlineData(0.5f, 0f)]          // no top speed nor acceleration: the half second whatever the way
    public void Without_a_blend_time_the_focus_is_taken_at_once_and_without_limits_in_the_blend_time(float time, float limits)
    {
        (_cam.focusBlendTime, _cam.focusBlendSpeed, _cam.focusBlendAcceleration) = (time, limits, limits * 4);
        _cam.BlendFocus(After);
        if (!(time > 0))
        {
            Assert.False(_cam.blendingFocus);
            Assert.Equal(After, _cam.appliedFocus);
            return;
        }
        Watch(29);
        Assert.True(_cam.blendingFocus);
        _rt.Step(Frame);
        Assert.False(_cam.blendingFocus);
    }

    [Fact]
    public void A_blend_asked_for_before_the_camera_places_itself_or_to_a_broken_focus_is_taken_at_once()
    {
        var fresh = _rt.Object("Other Camera").AddComponent<FollowCamera>();
        (fresh.target, fresh.smoothTime, fresh.focusBlendTime) = (_ball.transform, 0.35f, 0.5f);
        fresh.BlendFocus(After);
        Assert.False(fresh.blendingFocus);
        _cam.BlendFocus(new Vector3(float.NaN, 0, 0));
        Assert.False(_cam.blendingFocus);
    }
}
