using System.Numerics;
using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Tests.Rules;

/// <summary>The match state around the restarts: a new half starts clean, and play stands still during a goal kick.</summary>
public sealed class RestartStateTests
{
    private static GameManager Gm => RulesScene.Gm;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_half_starts_with_no_corner_or_throw_in_waiting_and_the_computer_side_kicks_off(bool firstHalf)
    {
        // The whistle went while a corner for each side and a throw-in were waiting.
        var s = new RulesScene(firstHalf, beforeLoad: () =>
        {
            PlayerPosition.PlayerTurn = false;
            Gm.PlayerGotCornerKick = Gm.OpponentGotCornerKick = true;
            Gm.PlayerMadeFoul = true;
        });

        Assert.False(Gm.PlayerGotCornerKick || Gm.OpponentGotCornerKick || Gm.PlayerMadeFoul || Gm.OpponentMadeFoul);
        for (int i = 0; i < 10 * 60 && !Gm.IsGameReady; i++) s.Rt.Step(RulesScene.Frame);
        Assert.True(Gm.IsGameReady, "the computer side never kicked off");
        Assert.True(s.Layout.UserPlayers.All(p => p.gameObject.GetComponent<Player>()!.enabled));
    }

    [Theory]
    [InlineData(-1, "AIStriker")]
    [InlineData(1, "Player")]
    public void During_a_goal_kick_nobody_takes_the_ball_off_the_spot_and_play_and_clock_run_on_after_the_kick(int side, string lastTouch)
    {
        var s = new RulesScene();
        Gm.IsGameReady = true; // open play, as after the kick-off
        var (keeper, kick) = s.KeeperOf(side);
        s.LastTouch(lastTouch);
        s.Roll(side * 54.6f, 15f, new Vector3(side * 10f, 0, 0));
        s.StepToEntry();
        Assert.True(kick.enabled);
        Assert.False(Gm.IsGameReady);
        int clock = Gm.GameTime;

        // An attacker and a defender stand on the ball all through the set-up and the run-up.
        var outfield = s.Layout.OutfieldPlayers.ToList();
        var striker = s.Layout.ComputerRole("AIStriker").First().gameObject.transform;
        var defender = s.Layout.UserPlayers.First().gameObject.transform;
        float kickedAt = -1;
        for (int i = 0; i < 600 && kickedAt < 0; i++)
        {
            var ball = s.Ball.transform.position;
            striker.position = defender.position = new Vector3(ball.X, 0, ball.Z);
            s.Rt.Step(RulesScene.Frame);
            Assert.DoesNotContain(s.Ball.ownerPlayer?.gameObject, outfield);
            if (kick.BallKickedRef) kickedAt = s.Rt.Time.time;
            else Assert.False(Gm.IsGameReady, "play ran during the goal kick");
        }
        Assert.True(kickedAt >= 0, "the keeper never kicked");
        Assert.Equal(clock, Gm.GameTime);
        Assert.True(s.Body.velocity.X * side < -10f, "the ball was kicked up the pitch");

        // One second after the kick play runs again, with the clock.
        while (s.Rt.Time.time < kickedAt + 0.95f) s.Rt.Step(RulesScene.Frame);
        Assert.False(Gm.IsGameReady);
        s.Run(0.2f);
        Assert.True(Gm.IsGameReady);
        Assert.True(keeper.enabled);
        Assert.False(kick.enabled);
        s.Run(1f);
        Assert.True(Gm.GameTime >= clock + 8, $"the clock stood at {Gm.GameTime}");
        Assert.DoesNotContain(s.Rt.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
