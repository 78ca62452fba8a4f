/*
 * Drives the computer side's throw-in step by step in a RestartScene and checks its timing, speed,
 * direction and hand-over. After ThrowIn sets up the restart, two steps are needed before the
 * handler acts: one for the midfielders to hand over and one for the handlers' first run. The
 * tests rely on that count.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Content.Clips;
using Football.Game.Rules;

namespace Football.Game.Tests.Rules;

/// <summary>The computer side's throw-in: into the hand on the spot and thrown at once to a drawn team-mate.</summary>
public sealed class ComputerThrowInTests
{
    [Fact]
    public void The_ball_leaves_the_hand_0_56_s_after_the_handler_first_runs_towards_one_of_three_receivers()
    {
        var s = new RestartScene(seed: 5);
        s.Run(0.5f);
        var chosen = new HashSet<Transform>();
        for (int throwIn = 0; throwIn < 30; throwIn++)
        {
            float zSign = throwIn % 2 == 0 ? 1f : -1f;
            // The throw-ins alternate between the two touchlines while x goes from 20 down to -9.
            var spot = s.ThrowIn(user: false, x: 20f - throwIn, zSign: zSign);
            s.Step(); // the midfielders hand over
            s.Step(); // the handlers run for the first time
            var t = s.ComputerTaker;
            var thrower = s.Handler<OpponentFoulHandler>(t);
            Assert.Same(thrower.LeftHand, s.Ball.ownerPlayer);
            Assert.Equal(spot, t.position);
            Assert.True(thrower.throwing);
            Assert.True(RestartScene.Playing(t, ClipNames.SaqueBanda));

            // The handler's first run was the step above, before RunUntil began to count, so one
            // frame is added.
            float took = s.RunUntil(() => s.Ball.ownerPlayer == null, 1f) + RestartScene.Frame;
            Assert.InRange(took, 0.56f, 0.56f + 2 * RestartScene.Frame);
            Assert.False(s.Gm.PlayerMadeFoul);
            Assert.Equal(15f, s.Body.velocity.Length(), 3);
            var flat = Vector3.Normalize(new Vector3(s.Body.velocity.X, 0f, s.Body.velocity.Z));
            // A dot product above 0.9999 means within about 0.8 degrees. Single also fails if two
            // receivers lie in that direction.
            chosen.Add(s.Midfielders.Skip(1).Take(3)
                .Single(r => Vector3.Dot(flat, Vector3.Normalize(new Vector3(r.position.X - t.position.X, 0f, r.position.Z - t.position.Z))) > 0.9999f));

            s.Step();
            Assert.DoesNotContain(s.All<OpponentFoulHandler>(), h => h.enabled || h.throwing);
            Assert.All(s.All<AI_MidfielderScript>(), m => Assert.True(m.enabled));
            s.Run(0.5f);
        }
        // With a fixed seed, 30 throws are enough for each receiver to be drawn at least once.
        Assert.Equal(3, chosen.Count);
    }

    [Fact]
    public void The_thrower_is_kept_on_the_spot_while_it_holds_the_ball()
    {
        var s = new RestartScene();
        s.Run(0.5f);
        var spot = s.ThrowIn(user: false, x: -5f);
        s.Step();
        s.Step();
        var t = s.ComputerTaker;
        // Being 0.4 off the spot is tolerated, 0.6 is put back, so the limit lies between them.
        t.position = spot + new Vector3(0.4f, 0f, 0f);
        s.Step();
        Assert.Equal(spot.X + 0.4f, t.position.X, 3);
        t.position = spot + new Vector3(0.6f, 0f, 0f);
        s.Step();
        Assert.Equal(spot, t.position);
    }
}
