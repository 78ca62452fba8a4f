/*
 * Checks what computer outfield players do while a throw-in or corner is pending, and which clip a
 * supporting player ends on in open play. Each test builds a fresh OutfieldScene, whose
 * constructor resets the shared match state, then adds players and ball and calls Settle so that
 * creation steps are done. Only then does it set the restart flag or clip under test, and it steps
 * the frames before asserting.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Content.Clips;

namespace Football.Game.Tests.AI.Outfield;

// Stand-ins for the midfielder's restart behaviours, found on its scene object by class name.
internal sealed class OpponentFoulHandler : Behaviour { }
internal sealed class OCornerKickHandler : Behaviour { }

/// <summary>Throw-ins and corners: defenders and strikers stand facing the ball, midfielders hand over.</summary>
public class OutfieldRestartTests
{
    public enum Restart { PlayerMadeFoul, OpponentMadeFoul, PlayerGotCornerKick, OpponentGotCornerKick }

    /// <summary>
    /// Sets one flag on the shared GameManager and clears none, so repeated calls leave several
    /// restarts pending together. Call it after the scene is constructed, since construction resets
    /// the match state.
    /// </summary>
    private static void Raise(Restart r)
    {
        var gm = OutfieldScene.Gm;
        switch (r)
        {
            case Restart.PlayerMadeFoul: gm.PlayerMadeFoul = true; break;
            case Restart.OpponentMadeFoul: gm.OpponentMadeFoul = true; break;
            case Restart.PlayerGotCornerKick: gm.PlayerGotCornerKick = true; break;
            default: gm.OpponentGotCornerKick = true; break;
        }
    }

    [Theory]
    [InlineData(Role.Defender, Restart.PlayerMadeFoul)]
    [InlineData(Role.Defender, Restart.OpponentGotCornerKick)]
    [InlineData(Role.Striker, Restart.OpponentMadeFoul)]
    [InlineData(Role.Striker, Restart.PlayerGotCornerKick)]
    public void Defenders_and_strikers_stand_facing_the_ball(Role role, Restart restart)
    {
        var s = new OutfieldScene();
        var p = s.Add(role, 10f, 0f);
        // The ball is off the ground so that the facing has a height part: from (10, 0, 0) to (14,
        // 3, 3) is (4, 3, 3), about (0.69, 0.51, 0.51) once normalized.
        s.AddBall(new Vector3(14f, 3f, 3f));
        s.Settle();
        p.timeToPass = 2f;
        Raise(restart);

        s.Run(0.5f);

        Assert.Equal(new Vector3(10f, 0f, 0f), p.transform.position);
        // The wait to pass must not count down during a restart, so half a second later it is
        // still exactly 2.
        Assert.Equal(2f, p.timeToPass);
        Assert.True(OutfieldScene.Playing(p, ClipNames.Reposo));
        var facing = p.transform.forward;
        Assert.True(Vector3.Distance(facing, Vector3.Normalize(new Vector3(4f, 3f, 3f))) < 1e-4f, $"facing {facing}");
    }

    // A throw-in goes before a corner when both are pending.
    [Theory]
    [InlineData(new[] { Restart.PlayerMadeFoul }, "OpponentFoulHandler")]
    [InlineData(new[] { Restart.OpponentMadeFoul }, "OpponentFoulHandler")]
    [InlineData(new[] { Restart.PlayerGotCornerKick }, "OCornerKickHandler")]
    [InlineData(new[] { Restart.OpponentGotCornerKick }, "OCornerKickHandler")]
    [InlineData(new[] { Restart.OpponentGotCornerKick, Restart.PlayerMadeFoul }, "OpponentFoulHandler")]
    public void A_midfielder_hands_over_to_its_restart_behaviour(Restart[] restarts, string handler)
    {
        var s = new OutfieldScene();
        var m = s.Add(Role.Midfielder, 0f, 0f);
        var foul = m.gameObject.AddComponent<OpponentFoulHandler>();
        var corner = m.gameObject.AddComponent<OCornerKickHandler>();
        // Both start switched off, so one found on after the step was switched on by the
        // midfielder.
        foul.enabled = corner.enabled = false;
        s.AddBall();
        s.Settle();
        // The two-restart row raises the corner first, so the throw-in cannot win merely by being
        // raised earlier.
        foreach (var r in restarts) Raise(r);

        s.Step();

        Assert.False(m.enabled);
        Assert.Equal(handler == nameof(OpponentFoulHandler), foul.enabled);
        Assert.Equal(handler == nameof(OCornerKickHandler), corner.enabled);
    }

    [Fact]
    public void A_midfielder_without_restart_behaviours_stands_and_stays_on()
    {
        var s = new OutfieldScene();
        var m = s.Add(Role.Midfielder, 0f, 0f);
        s.AddBall(new Vector3(5f, 0f, 0f));
        s.Settle();
        OutfieldScene.Gm.PlayerMadeFoul = true;

        s.Run(0.5f);

        Assert.True(m.enabled);
        Assert.True(OutfieldScene.Playing(m, ClipNames.Reposo));
        Assert.Equal(new Vector3(0f, 0f, 0f), m.transform.position);
        // Settle empties the log, and the run lasts about 32 frames, so a single entry shows the
        // warning is not repeated each frame.
        Assert.Single(s.Rt.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("OpponentFoulHandler"));
    }

    // At its support spot (not moving), a defender stands and cuts a running clip; the striker keeps
    // "tiro" and "entrada" running.
    [Theory]
    [InlineData(Role.Defender, ClipNames.Tiro, ClipNames.Reposo)]
    [InlineData(Role.Midfielder, ClipNames.Entrada, ClipNames.Reposo)]
    [InlineData(Role.Striker, ClipNames.Tiro, ClipNames.Tiro)]
    [InlineData(Role.Striker, ClipNames.Entrada, ClipNames.Entrada)]
    [InlineData(Role.Striker, ClipNames.Reposo, ClipNames.Reposo)]
    public void Clips_after_a_support_run(Role role, string before, string after)
    {
        var s = new OutfieldScene();
        float ballX = role == Role.Defender ? 40f : 0f;
        var support = s.Add(role, ballX + 5f, 5f);  // slot 1, standing on its support spot
        s.Add(role, ballX + 1f, 0f);                 // the ball-taker
        // The second player must be nearer the ball to be its taker: 1 against about 7.1 for a
        // defender, about 10 against 15.8 for the other roles.
        s.AddBall(new Vector3(ballX, 0f, role == Role.Defender ? 0f : -10f));
        s.Settle();
        // Played after Settle, which stops clips and would otherwise cut this one before the step
        // under test.
        support.GetComponent<Animation>()!.Play(before);

        s.Step();

        Assert.True(OutfieldScene.Playing(support, after), $"expected \"{after}\"");
    }
}
