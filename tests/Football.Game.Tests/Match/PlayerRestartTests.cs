/*
 * Checks what a raised restart flag does to user-side players, using two empty behaviours that the
 * game code looks up by class name. Each test builds a PlayerScene, settles it, and only then sets
 * a flag on the shared GameManager, so the next stepped frame is the first to see it. One test has
 * both behaviours on every figure and expects a swap; the other leaves them off and expects a
 * warning while play goes on.
 */
using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Tests.Match;

/// <summary>Stand-ins for the restart behaviours, found by their class names.</summary>
internal sealed class PlayerFoulHandler : Behaviour;

internal sealed class PCornerKickHandler : Behaviour;

/// <summary>A pending throw-in or corner handing the scene object over.</summary>
public sealed class PlayerRestartTests
{
    public enum Restart { OpponentMadeFoul, PlayerMadeFoul, PlayerGotCornerKick, OpponentGotCornerKick }

    private static void Raise(Restart r)
    {
        var gm = PlayerScene.Gm;
        switch (r)
        {
            case Restart.OpponentMadeFoul: gm.OpponentMadeFoul = true; break;
            case Restart.PlayerMadeFoul: gm.PlayerMadeFoul = true; break;
            case Restart.PlayerGotCornerKick: gm.PlayerGotCornerKick = true; break;
            default: gm.OpponentGotCornerKick = true; break;
        }
    }

    [Theory]
    [InlineData(Restart.OpponentMadeFoul, "PlayerFoulHandler")]
    [InlineData(Restart.PlayerMadeFoul, "PlayerFoulHandler")]
    [InlineData(Restart.PlayerGotCornerKick, "PCornerKickHandler")]
    [InlineData(Restart.OpponentGotCornerKick, "PCornerKickHandler")]
    public void A_pending_restart_switches_every_player_off_and_its_restart_behaviour_on(Restart restart, string handler)
    {
        var s = new PlayerScene();
        s.AddBall(0, 0);
        var players = new[] { s.Add(PlayerType.AttackerLeft, -1, 0), s.Add(PlayerType.DefenderLeft, -30, 10) };
        foreach (var p in players)
        {
            // Both behaviours start disabled, so one found enabled later was switched on by the
            // stepped frame.
            p.gameObject.AddComponent<PlayerFoulHandler>().enabled = false;
            p.gameObject.AddComponent<PCornerKickHandler>().enabled = false;
        }
        s.Settle();
        Raise(restart);

        s.Step();

        foreach (var p in players)
        {
            Assert.False(p.enabled);
            // The check runs both ways: the named behaviour must be on and the other must have
            // stayed off.
            foreach (var b in p.GetComponents<Behaviour>().Where(b => b != p))
                Assert.Equal(b.GetType().Name == handler, b.enabled);
        }
    }

    [Fact]
    public void Without_its_restart_behaviour_a_player_says_so_once_and_plays_on()
    {
        var s = new PlayerScene();
        s.AddBall(0, 10);
        var p = s.Add(PlayerType.AttackerLeft, 0, 0, yaw: 0f);
        s.Settle();
        PlayerScene.Gm.PlayerMadeFoul = true;

        // Half a second is 32 frames with the flag still up, so a warning repeated each frame
        // would fail the single-warning check.
        s.Run(0.5f);

        Assert.True(p.enabled);
        Assert.True(p.transform.position.Z > 1f, "the player no longer ran to the ball");
        // Settle leaves the log empty, so these lines all come from the run above.
        var warnings = s.Rt.Log.Lines.Where(l => l.Level == LogLevel.Warning).ToList();
        Assert.Single(warnings);
        Assert.Contains(RestartKind.ThrowIn.UserHandler, warnings[0].Text);
        Assert.DoesNotContain(s.Rt.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
