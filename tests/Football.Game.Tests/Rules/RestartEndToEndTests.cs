/*
 * Plays one restart of each kind and side through the full match scene. The scene raises the flag
 * and places the ball, the handlers replace the normal player behaviours, and the restart counts
 * as taken once no flag is pending. After that the normal behaviours must be back, the ball must
 * travel and somebody must own it.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Match;
using Football.Game.Rules;

namespace Football.Game.Tests.Rules;

/// <summary>Each restart in a running match: the hand-over, the kick or throw, and play going on afterwards.</summary>
public sealed class RestartEndToEndTests
{
    public enum Restart { UserCorner, ComputerCorner, UserThrowIn, ComputerThrowIn }

    [Theory]
    [InlineData(Restart.UserCorner)]
    [InlineData(Restart.ComputerCorner)]
    [InlineData(Restart.UserThrowIn)]
    [InlineData(Restart.ComputerThrowIn)]
    public void The_handlers_take_over_the_restart_is_taken_and_play_runs_on(Restart restart)
    {
        var s = new RestartScene();
        s.Run(3f);
        // The normal behaviours must be on beforehand, or finding them off after the flag would
        // prove nothing.
        Assert.True(s.All<Player>().All(p => p.enabled) && s.All<AI_MidfielderScript>().All(m => m.enabled));

        bool user = restart is Restart.UserCorner or Restart.UserThrowIn;
        bool corner = restart is Restart.UserCorner or Restart.ComputerCorner;
        if (corner) s.Corner(user, zSign: -1f);
        else s.ThrowIn(user, x: 15f, zSign: -1f);
        s.Step();
        s.Step();

        // Every player behaviour of both sides has handed over to the handler of this restart.
        Assert.All(s.All<Player>(), p => Assert.False(p.enabled));
        Assert.All(s.All<AI_MidfielderScript>(), m => Assert.False(m.enabled));
        Behaviour[] userSide = corner ? [.. s.All<PCornerKickHandler>()] : [.. s.All<PlayerFoulHandler>()];
        Behaviour[] computerSide = corner ? [.. s.All<OCornerKickHandler>()] : [.. s.All<OpponentFoulHandler>()];
        Behaviour[] idle = corner ? [.. s.All<PlayerFoulHandler>()] : [.. s.All<PCornerKickHandler>()];
        Assert.All(userSide.Concat(computerSide), h => Assert.True(h.enabled));
        Assert.All(idle, h => Assert.False(h.enabled));

        // A user restart waits for the pass button; the computer side gets no input and has to act
        // by itself.
        if (user) s.TapPass();
        // RunUntil gives up after 2 seconds and returns the time spent, so a restart that never
        // happens fails the 1.5 second limit.
        float took = s.RunUntil(() => !RestartFlags.AnyPending(s.Gm), 2f);
        Assert.True(took < 1.5f, "the restart was not taken");
        var from = s.Ball.transform.position;
        s.Step();

        Assert.All(s.All<Player>(), p => Assert.True(p.enabled));
        Assert.All(s.All<AI_MidfielderScript>(), m => Assert.True(m.enabled));
        // The "or"s belong to the type pattern, so the enabled check covers all four handler
        // types.
        Assert.DoesNotContain(s.Rt.Components<Behaviour>(), b =>
            b.enabled && b is PCornerKickHandler or OCornerKickHandler or PlayerFoulHandler or OpponentFoulHandler);
        Assert.True(s.MainCamera.activeSelf);

        // Play runs: the ball flies off the spot and somebody takes it.
        bool taken = false;
        // Up to 720 frames, 12 seconds, for a player to become the owner; the distance is then
        // measured from where the ball was when the flag fell.
        for (int i = 0; i < 12 * 60 && !taken; i++)
        {
            s.Step();
            taken = s.Ball.ownerPlayer != null && !RestartFlags.AnyPending(s.Gm);
        }
        Assert.True(Vector3.Distance(from, s.Ball.transform.position) > 3f);
        Assert.True(taken, "nobody took the ball after the restart");
        Assert.True(s.Gm.IsGameReady);
        Assert.DoesNotContain(s.Rt.Log.Lines, l => l.Level == LogLevel.Error || (l.Level == LogLevel.Warning && l.Text.Contains("Handler")));
    }
}
