using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Content;
using Football.Game.Content.Stadium;
using Football.Game.Match;
using Football.Game.Rules;
using Football.Game.Scenes;

namespace Football.Game.Tests.AI.Outfield;

/// <summary>
/// A computer player's own shot in the real match scene, at every level: from its shooting place, facing the
/// goal with nobody in the way and the user's keeper stood aside, the ball must cross the goal line between
/// the posts and under the bar (at Easy, with its aim error, reach the goal's frame). (A shot struck too softly once stopped a metre on.)
/// </summary>
public class ComputerShotReachTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData("striker", -40f, 0f, "normal")]
    [InlineData("striker", -45f, 6f, "normal")]
    [InlineData("midfielder", -34f, 0f, "normal")]
    [InlineData("midfielder", -36f, -5f, "normal")]
    [InlineData("striker", -40f, 0f, "easy")]
    [InlineData("midfielder", -34f, 0f, "easy")]
    public void The_computer_shot_reaches_the_goal(string role, float x, float z, string level)
    {
        OutfieldScene.ResetStatics();
        var rt = new Runtime(seed: 3);
        SceneCatalog.RegisterAll(rt);
        rt.SceneManager.LoadNow(MatchScene.Name);
        var ball = rt.FindWithTag("TheSoccerBall")!.GetComponent<BallScript>()!;
        var body = ball.GetComponent<Rigidbody>()!;
        OutfieldPlayer shooter = role == "striker" ? rt.FindObjectOfType<AI_Striker>()! : rt.FindObjectOfType<AI_MidfielderScript>()!;
        foreach (var p in rt.Components<Player>())
        {
            p.enabled = false;
            p.transform.position = new Vector3(40f, p.transform.position.Y, p.transform.position.Z);
        }
        foreach (var p in rt.Components<OutfieldPlayer>())
        {
            if (p == shooter) continue;
            p.enabled = false;
            p.transform.position = new Vector3(40f, p.transform.position.Y, p.transform.position.Z);
        }
        foreach (var g in rt.Components<GoalVolume>()) g.enabled = false;
        var keeper = rt.FindObjectOfType<PlayerGolie>()!;
        foreach (var b in keeper.gameObject.GetComponents<Behaviour>()) b.enabled = false;
        keeper.transform.position = new Vector3(-50f, keeper.transform.position.Y, 25f);

        rt.Step(Frame);
        shooter.Level = MatchLevel.Named(level)!;
        var gm = GameManager.SharedObject();
        gm.IsGameReady = true;
        shooter.transform.position = new Vector3(x, shooter.transform.position.Y, z);
        shooter.transform.rotation = MathX.Euler(0f, -90f, 0f);
        shooter.timeToPass = 0f;
        ball.ownerPlayer = shooter.transform;
        ball.lastOwnerTag = shooter.tag;
        ball.transform.position = shooter.transform.position + 0.5f * shooter.transform.forward + new Vector3(0f, BallSettings.Radius, 0f);
        body.Stop();

        var last = ball.transform.position;
        bool struck = false;
        for (int i = 0; i < 5 * 60; i++)
        {
            rt.Step(Frame);
            struck |= ball.isKicked;
            var p = ball.transform.position;
            // Easy's aim error (10 degrees either way) may send a shot wide or off a post: it must reach the goal's frame.
            if (level != "normal" && p.X <= -PitchDimensions.HalfLength + 1f)
            {
                Assert.True(struck, "the ball came to the goal without a shot");
                return;
            }
            if (p.X <= -PitchDimensions.HalfLength - BallSettings.Radius)
            {
                float f = (-PitchDimensions.HalfLength - last.X) / (p.X - last.X);
                var at = Vector3.Lerp(last, p, Math.Clamp(f, 0f, 1f));
                Assert.True(struck, "the ball crossed the line without a shot");
                Assert.InRange(MathF.Abs(at.Z), 0f, PitchDimensions.GoalWidth / 2f);
                Assert.InRange(at.Y, 0f, PitchDimensions.GoalHeight);
                return;
            }
            last = p;
        }
        Assert.Fail($"the shot never reached the goal line: the ball stopped at ({last.X:F1}, {last.Z:F1}), struck {struck}");
    }
}
