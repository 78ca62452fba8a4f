using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Stadium;
using Football.Game.Match;
using Football.Game.Scenes;
using Football.Game.Tests.Match;

namespace Football.Game.Tests.Rules;

/// <summary>The match camera stays in the stadium bowl wherever the ball goes and however wide the shot.</summary>
public sealed class MatchCameraBoundsTests
{
    private const float Frame = 1f / 60f;

    public MatchCameraBoundsTests() => GameStatics.Reset();

    public static TheoryData<string, float, float, float> Balls() => new()
    {
        { "far behind the computer side's goal", 95f, 0.2f, 0f },
        { "far behind the user's goal", -100f, 0.2f, 5f },
        { "in a corner", 56f, 0.2f, -38f },
        { "in the other corner", -56f, 0.2f, 38f },
        { "over the near touch line", 0f, 0.2f, -37.5f },
        { "out over the near stand", 10f, 3f, -60f },
        { "high in the air", 20f, 80f, 0f },
        { "below the ground", 0f, -30f, 0f },
    };

    [Theory]
    [MemberData(nameof(Balls))]
    public void The_camera_stays_in_the_bowl_and_above_the_ground(string where, float x, float y, float z)
    {
        var rt = new Runtime { RethrowErrors = true };
        (rt.Screen.width, rt.Screen.height) = (1280, 720);
        MatchLayout layout = null!;
        rt.Build(() => layout = MatchScene.Wire(rt, MatchSceneLayout.Build(rt)));
        var camera = layout.MainCamera.transform;
        var (min, max) = Stands.Bowl;
        for (int frame = 0; frame < 240; frame++)
        {
            // The ball held there, and the widest shot the ball's speed gives.
            layout.Ball.transform.position = new Vector3(x, y, z);
            layout.BallBody.velocity = Vector3.Zero;
            layout.Ball.GetComponent<BallvelocityScript>()!.camDistance = 30f;
            rt.Step(Frame);
            var p = camera.position;
            Assert.True(p.X >= min.X - 1e-3f && p.X <= max.X + 1e-3f && p.Y >= min.Y - 1e-3f && p.Y <= max.Y + 1e-3f &&
                        p.Z >= min.Z - 1e-3f && p.Z <= max.Z + 1e-3f, $"{where}: camera at {p} on frame {frame}");
            Assert.True(p.Y > 2f, $"{where}: camera at {p}");
        }
        // Still turned towards the ball; where its picture would show the sky or the fields outside the stadium, it
        // tilts down instead of looking straight at it, and a ball within the stadium stays in the picture.
        var towards = Vector3.Normalize(layout.Ball.transform.position - camera.position);
        Assert.True(Vector3.Dot(Flat(towards), Flat(camera.forward)) > 0.99f, where);
        Assert.True(BowlView.Inside(camera.position, camera.rotation, layout.MainCamera.fieldOfView, 1280 / 720f), where);
        var ball = layout.Ball.transform.position;
        if (BowlView.OnStadiumGround(ball.X, ball.Z) && ball.Y >= 0 && ball.Y < 5)
        {
            Assert.True(layout.MainCamera.WorldToGuiPoint(ball, 1280, 720, out var at), where);
            Assert.True(at.X >= 0 && at.X <= 1280 && at.Y >= 0 && at.Y <= 720, $"{where}: ball at {at} on the screen");
        }
    }

    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0, v.Z));

    [Fact]
    public void The_bowl_keeps_clear_of_every_stand_and_roof()
    {
        var (min, max) = Stands.Bowl;
        foreach (var (shape, front, yaw) in Stands.Layout)
        {
            // The stand's own front (its roof reaching out by RoofReach) lies beyond the bowl's side.
            var towardsPitch = Vector3.Transform(-Vector3.UnitZ, MathX.Euler(0, yaw, 0));
            var edge = front + towardsPitch * (shape.Roof ? shape.RoofReach : 0f);
            float reach = MathF.Abs(towardsPitch.X) > 0.5f ? MathF.Abs(edge.X) : MathF.Abs(edge.Z);
            float side = MathF.Abs(towardsPitch.X) > 0.5f ? max.X : max.Z;
            Assert.True(side < reach, $"{shape.Name}: bowl reaches {side}, stand front at {reach}");
        }
        Assert.True(min.Y > PitchDimensions.GoalHeight, "the camera clears the crossbars");
    }
}
