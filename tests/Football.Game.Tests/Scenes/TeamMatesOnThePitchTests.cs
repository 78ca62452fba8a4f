using System.Numerics;
using Football.Engine;
using Football.Game.Match;
using Football.Game.Players;
using Football.Game.Scenes;
using Football.Game.Tests.AI.Outfield;
using static Football.Game.Content.Clips.ClipNames;

namespace Football.Game.Tests.Scenes;

/// <summary>The user's team-mates in the real match scene keep to the pitch however the ball goes.</summary>
public sealed class TeamMatesOnThePitchTests
{
    private const float Frame = 1f / 60f;
    private const float GoalLine = 55f, TouchLine = 37.5f;

    [Fact]
    public void Over_minutes_of_play_every_team_mate_aims_inside_the_lines_and_never_walks_further_out()
    {
        OutfieldScene.ResetStatics();
        var rt = new Runtime(seed: 11);
        SceneCatalog.RegisterAll(rt);
        rt.SceneManager.LoadNow(MatchScene.Name);
        var gm = GameManager.SharedObject();
        rt.Step(Frame);
        // Play straight away, without a kick-off (which also sets the clock going, as the keepers' goal kicks wait for).
        (gm.IsGameReady, gm.isTimeActive) = (true, true);
        var ball = rt.FindWithTag(Player.BallTag)!.transform;
        var players = rt.Components<Player>().ToList();
        var outBefore = new Dictionary<Player, float>();
        int ballNearOwnLine = 0, targetsOnALine = 0;
        var faults = new List<string>();

        // Three minutes of engine time. The controllable player chases the ball wherever it goes, over the lines
        // too; the others position themselves by it. Nobody steers, so a user player who has held the ball for a
        // second clears it anywhere (a held ball would otherwise stand at his feet).
        var ballScript = ball.GetComponent<BallScript>()!;
        var body = ball.GetComponent<Rigidbody>()!;
        float heldFor = 0f;
        for (int frame = 0; frame < 3 * 60 * 60; frame++)
        {
            rt.Step(Frame);
            heldFor = ballScript.ownerPlayer?.tag == Player.PlayerTag ? heldFor + Frame : 0f;
            if (heldFor > 1f && gm.IsGameReady)
            {
                ballScript.SetFree();
                float angle = rt.Random.Range(0f, MathF.Tau);
                body.velocity = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 15f;
                heldFor = 0f;
            }
            if (ball.position.X < -40f) ballNearOwnLine++;
            foreach (var p in players)
            {
                if (!TeamMate(p))
                {
                    outBefore.Remove(p);
                    continue;
                }
                var t = p.targetPosition;
                if (MathF.Abs(t.X) > GoalLine - TeamMateRole.LineMargin + 1e-3f || MathF.Abs(t.Z) > TouchLine - TeamMateRole.LineMargin + 1e-3f)
                    faults.Add($"frame {frame}: {p.name} ({p.playerType}) aims at {t.X:0.0}, {t.Z:0.0}");
                if (MathF.Abs(MathF.Abs(t.X) - (GoalLine - TeamMateRole.LineMargin)) < 1e-3f) targetsOnALine++;
                float outNow = OutOfThePitch(p.transform.position);
                // A player that chased the ball out as the controllable one may come back, never go further.
                if (outBefore.TryGetValue(p, out var before) && outNow > before + 1e-3f)
                    faults.Add($"frame {frame}: {p.name} ({p.playerType}) walks out to {p.transform.position.X:0.0}, {p.transform.position.Z:0.0}");
                outBefore[p] = outNow;
            }
        }

        Assert.True(ballNearOwnLine > 0, "the ball never came near the user's goal line");
        Assert.True(targetsOnALine > 0, "no team-mate's place by the ball ever lay beyond a goal line");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(5)));
        Assert.DoesNotContain(rt.Log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>The player positions itself this frame (it is neither controllable nor holding the ball nor tackling).</summary>
    private static bool TeamMate(Player p) =>
        p.isActiveAndEnabled && p.ControllablePlayer() != p.transform && !p.HasTheBall() &&
        !FootballerBehaviour.AnimationOf(p.gameObject)?.IsPlaying(Entrada) == true;

    private static float OutOfThePitch(Vector3 at) =>
        MathF.Max(0, MathF.Max(MathF.Abs(at.X) - GoalLine, MathF.Abs(at.Z) - TouchLine));
}
