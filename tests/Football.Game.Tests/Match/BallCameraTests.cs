/*
 * Checks how the distance of the follow camera eases from frame to frame, depending on who owns
 * the ball and how fast it moves. Create builds a ball scene with a camera and the easing
 * component; a test then sets the owner, the velocity and the distance, steps the runtime and
 * reads the result. Each case has a target and one direction, so a distance already beyond the
 * target in that direction stays where it is.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Tests.Match;

public sealed class BallCameraTests
{
    public BallCameraTests() => GameStatics.Reset();

    private static (BallScene Scene, BallvelocityScript Ease, FollowCamera Follow) Create(float startDistance)
    {
        BallvelocityScript ease = null!;
        FollowCamera follow = null!;
        var s = BallScene.Create(new Vector3(0, 5, 0), ball =>
        {
            var cam = new GameObject(ball.runtime, "Main Camera");
            follow = cam.AddComponent<FollowCamera>();
            ease = ball.AddComponent<BallvelocityScript>();
            ease.Cam = cam;
            ease.camDistance = startDistance;
        });
        return (s, ease, follow);
    }

    /// <summary>
    /// A frame moves the distance by 0.7, so 30 becomes 29.3 and 10 becomes 10.7. The row with the
    /// user's player at speed 12 shows that ownership is looked at before speed: a free ball that
    /// fast would ease out.
    /// </summary>
    [Theory]
    // owned by the user's team: eases in towards 15, never out
    [InlineData("Player", 0f, 30f, 29.3f)]
    [InlineData("Player", 0f, 10f, 10f)]
    [InlineData("Player", 12f, 10f, 10f)]
    // owned by anyone else: eases out towards 20, never in
    [InlineData("AIStriker", 0f, 10f, 10.7f)]
    [InlineData("Hand", 0f, 25f, 25f)]
    // free and fast: eases out towards 30, never in
    [InlineData(null, 10f, 10f, 10.7f)]
    [InlineData(null, 10f, 40f, 40f)]
    // free and slow (5 or less): eases in towards 20, never out
    [InlineData(null, 5f, 25f, 24.3f)]
    [InlineData(null, 3f, 10f, 10f)]
    public void The_follow_distance_eases_at_7_a_second_in_the_one_direction_of_its_case(string? ownerTag, float speed, float start, float after)
    {
        var (s, ease, follow) = Create(start);
        if (ownerTag != null) s.Ball.ownerPlayer = s.Owner(ownerTag);
        s.Body.velocity = new Vector3(speed, 0, 0);
        // Written again just before the step, so that nothing done during set-up can shift the
        // starting value.
        ease.camDistance = start;

        s.Rt.Step(BallScene.Frame);

        Assert.Equal(after, ease.camDistance, 3);
        // The camera must receive the new distance in the same frame.
        Assert.Equal(ease.camDistance, follow.distance);
    }

    [Fact]
    public void The_distance_settles_near_the_target_of_its_case()
    {
        var (s, ease, _) = Create(30f);
        s.Ball.ownerPlayer = s.Owner("Player");
        for (int i = 0; i < 50; i++) s.Rt.Step(BallScene.Frame);
        // The last step may pass the target by less than 0.7. From 30, 22 steps are needed to
        // reach 15 or less, which ends at 14.6, and the remaining frames change nothing.
        Assert.InRange(ease.camDistance, 15f - 0.7f, 15f);

        s.Ball.ownerPlayer = null;
        s.Body.velocity = new Vector3(0, 0, 15);
        for (int i = 0; i < 50; i++) s.Rt.Step(BallScene.Frame);
        Assert.InRange(ease.camDistance, 30f, 30f + 0.7f);
    }

    [Fact]
    public void A_missing_camera_leaves_the_distance_easing_without_harm()
    {
        var (s, ease, _) = Create(30f);
        // The distance belongs to the easing component, so it goes on from 30 to 29.3 with no
        // camera to pass it to.
        ease.Cam = null;
        ease.camDistance = 30f;
        s.Rt.Step(BallScene.Frame);
        Assert.Equal(29.3f, ease.camDistance, 3);
    }
}
