/*
 * Puts a target at several points around a bounded follow camera, steps the runtime, then checks
 * where the camera rests and that it faces the target.
 */
using System.Numerics;

namespace Football.Engine.Tests.Widgets;

public sealed class FollowCameraBoundsTests
{
    /// <summary>
    /// Without bounds the camera would rest at the target plus (0, 10, -20); each axis is held to
    /// the box, so a target at z -40 asks for -60 and gets -30.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 10f, -20f)]
    [InlineData(0f, 0f, -40f, 0f, 10f, -30f)]
    [InlineData(200f, 0f, 0f, 50f, 10f, -20f)]
    [InlineData(0f, 100f, 0f, 0f, 40f, -20f)]
    [InlineData(0f, -50f, 0f, 0f, 2f, -20f)]
    public void The_camera_never_leaves_its_box_and_keeps_looking_at_the_target(float tx, float ty, float tz, float x, float y, float z)
    {
        var rt = new Runtime { RethrowErrors = true };
        FollowCamera follow = null!;
        GameObject target = null!;
        rt.Build(() =>
        {
            target = new GameObject(rt, "Target");
            follow = new GameObject(rt, "Camera").AddComponent<FollowCamera>();
            (follow.target, follow.distance, follow.height) = (target.transform, 20f, 10f);
            follow.bounds = (new Vector3(-50, 2, -30), new Vector3(50, 40, 30));
        });
        target.transform.position = new Vector3(tx, ty, tz);
        for (int i = 0; i < 200; i++) rt.Step(1f / 60f);
        var p = follow.transform.position;
        Assert.True(Vector3.Distance(new Vector3(x, y, z), p) < 0.05f, $"{p}");
        // A dot product above 0.999 allows about 2.5 degrees off the line to the target.
        Assert.True(Vector3.Dot(Vector3.Normalize(target.transform.position - p), follow.transform.forward) > 0.999f);
    }
}
