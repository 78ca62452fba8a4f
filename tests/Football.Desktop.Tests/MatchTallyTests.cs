using Football.Engine;
using Football.Game.AI;
using Football.Game.Match;

namespace Football.Desktop.Tests;

/// <summary>The bot's tally of the match's restarts, on a small running scene whose flags a test sets.</summary>
public sealed class MatchTallyTests
{
    [Fact]
    public void Counts_each_goal_corner_throw_in_and_goal_kick_once_as_it_begins()
    {
        var gm = GameManager.SharedObject();
        var rt = new Runtime();
        GolieKickBehaviour userKick = null!, computerKick = null!;
        rt.Build(() =>
        {
            userKick = new GameObject(rt, "PlayerGoalkeeper").AddComponent<PlayerGolieKick>();
            computerKick = new GameObject(rt, "OpponentGoalkeeper").AddComponent<OpponentGolieKick>();
            userKick.enabled = computerKick.enabled = false;
        });
        var tally = new MatchTally();
        int playerGoals = gm.playerTeamGoals, opponentGoals = gm.opponentTeamGoals;
        void Frame(Action? change = null)
        {
            change?.Invoke();
            rt.Step(1 / 60f);
            tally.AfterFrame(rt);
        }
        try
        {
            // A score that stands when the tally first looks is not counted.
            gm.playerTeamGoals = 1;
            Frame();
            Frame(() => gm.playerTeamGoals = 2);
            Frame(() => gm.opponentTeamGoals += 1);
            Frame(); // nothing new

            // A corner for each side; a flag that stays up is one corner.
            Frame(() => gm.PlayerGotCornerKick = true);
            Frame();
            Frame(() => gm.PlayerGotCornerKick = false);
            Frame(() => gm.OpponentGotCornerKick = true);
            Frame(() => gm.OpponentGotCornerKick = false);
            Frame(() => gm.PlayerGotCornerKick = true);
            Frame(() => gm.PlayerGotCornerKick = false);

            // Throw-ins: both flags at once are two.
            Frame(() => gm.PlayerMadeFoul = gm.OpponentMadeFoul = true);
            Frame(() => gm.PlayerMadeFoul = gm.OpponentMadeFoul = false);

            // Goal kicks: each switch-on of a keeper's goal kick.
            Frame(() => userKick.enabled = true);
            Frame();
            Frame(() => userKick.enabled = false);
            Frame(() => computerKick.enabled = true);
            Frame(() => computerKick.enabled = false);

            // A new match starts again from 0-0 and counts on from there.
            Frame(() => gm.playerTeamGoals = gm.opponentTeamGoals = 0);
            Frame(() => gm.opponentTeamGoals = 1);

            Assert.Equal((3, 3, 2, 2), (tally.Goals, tally.Corners, tally.ThrowIns, tally.GoalKicks));
            Assert.Equal("goals 3, corners 3, throw-ins 2, goal kicks 2", tally.Summary);
        }
        finally
        {
            gm.PlayerGotCornerKick = gm.OpponentGotCornerKick = gm.PlayerMadeFoul = gm.OpponentMadeFoul = false;
            (gm.playerTeamGoals, gm.opponentTeamGoals) = (playerGoals, opponentGoals);
            rt.Shutdown();
        }
    }

    [Fact]
    public void A_flag_already_up_when_it_first_looks_and_goal_kicks_of_a_new_scene_are_not_counted()
    {
        var gm = GameManager.SharedObject();
        var rt = new Runtime();
        var tally = new MatchTally();
        try
        {
            gm.OpponentGotCornerKick = true;
            tally.AfterFrame(rt);
            GolieKickBehaviour kick = null!;
            rt.Build(() => kick = new GameObject(rt, "OpponentGoalkeeper").AddComponent<OpponentGolieKick>());
            rt.Step(1 / 60f);
            tally.AfterFrame(rt); // first seen switched on: it was not seen switched off
            rt.Step(1 / 60f);
            tally.AfterFrame(rt);

            Assert.Equal((0, 0), (tally.Corners, tally.GoalKicks));
        }
        finally
        {
            gm.OpponentGotCornerKick = false;
            rt.Shutdown();
        }
    }
    [Theory]
    [InlineData(-55f, false, 1)]   // put on the corner spot by a goal-line volume
    [InlineData(58f, false, 1)]    // stopped behind the net
    [InlineData(-48f, false, 1)]   // already on the goal kick's spot when the tally looks (these were missed)
    [InlineData(-50f, true, 0)]    // in the keeper's hands after a catch: play, not a restart
    public void A_goal_kick_counts_unless_the_keeper_held_the_ball_before_it(float ballX, bool inHands, int counted)
    {
        var rt = new Runtime();
        GolieKickBehaviour kick = null!;
        BallScript script = null!;
        Transform hand = null!;
        rt.Build(() =>
        {
            var ball = new GameObject(rt, "Ball") { tag = "TheSoccerBall" };
            ball.transform.position = new System.Numerics.Vector3(ballX, 0.22f, 10f);
            script = ball.AddComponent<BallScript>();
            var keeper = new GameObject(rt, "Goalkeeper");
            kick = keeper.AddComponent<PlayerGolieKick>();
            kick.enabled = false;
            hand = new GameObject(rt, "Hand") { tag = BallScript.HandTag }.transform;
        });
        var tally = new MatchTally();
        try
        {
            rt.Step(1 / 60f);
            if (inHands) script.ownerPlayer = hand;
            tally.AfterFrame(rt);
            script.ownerPlayer = null;
            kick.enabled = true;
            rt.Step(1 / 60f);
            tally.AfterFrame(rt);
            Assert.Equal(counted, tally.GoalKicks);
        }
        finally
        {
            rt.Shutdown();
        }
    }
}
