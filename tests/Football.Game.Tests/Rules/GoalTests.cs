/*
 * Follows a goal from the ball entering the volume to the restart of play, for both ends of the
 * pitch. Side -1 is the goal where the computer scores and side 1 the one where the user scores;
 * most checks branch on that sign. Score returns the entry time, and the delays are measured from
 * it: the goal counts after 1.0 s at side -1 and after 1.2 s at side 1. After that the user's side
 * waits for the pass button, while the computer's side kicks off by itself at 8.2 s.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Buttons;
using Football.Game.Match;
using Football.Game.Rules;

namespace Football.Game.Tests.Rules;

/// <summary>The goals of the real match scene: <see cref="PGTController"/> (x = -55) and <see cref="OGTController"/> (x = +55).</summary>
public sealed class GoalTests
{
    private static GameManager Gm => GoalScene.Gm;

    /// <summary>
    /// A ball in the goal at x = -55 is credited to the computer's team, so side is the end of the
    /// pitch and not the scoring team.
    /// </summary>
    private static int Goals(int side) => side < 0 ? Gm.opponentTeamGoals : Gm.playerTeamGoals;

    private static GameObject CloseUp(GoalScene s, int side) => side < 0 ? s.Layout.PlayerGoalCamera : s.Layout.OpponentGoalCamera;

    /// <summary>
    /// The roar comes with the entry at side -1 but 0.2 s later at side 1. It is therefore checked
    /// twice: right after the entry, and again once the goal has counted, when exactly one has been
    /// added.
    /// </summary>
    [Theory]
    [InlineData(-1, 1.0f, 0f, 25f)]
    [InlineData(1, 1.2f, 0.2f, 30f)]
    public void The_clock_stops_at_once_and_the_goal_counts_after_its_delay_not_before(int side, float countAt, float roarAt, float fov)
    {
        var s = new GoalScene(startAt: 6f);
        int roars = s.GoalRoars;
        float entered = s.Score(side);

        Assert.False(Gm.IsGameReady);
        Assert.False(Gm.isTimeActive);
        var closeUp = CloseUp(s, side);
        Assert.True(closeUp.activeSelf);
        Assert.Equal(fov, closeUp.GetComponent<Camera>()!.fieldOfView);
        if (side < 0) Assert.Equal(15f, closeUp.GetComponent<FollowCamera>()!.distance);
        Assert.Equal(roarAt == 0f ? roars + 1 : roars, s.GoalRoars);

        s.RunUntil(() => Goals(side) > 0, 3f);
        float counted = s.Now - entered;
        // The state is seen only at whole frames, so the upper bound allows two of them, about
        // 0.03 s. The 0.001 s below covers float rounding.
        Assert.InRange(counted, countAt - 0.001f, countAt + 2 * GoalScene.Frame);
        Assert.Equal(1, Goals(side));
        Assert.Equal(0, Goals(-side));
        Assert.Equal(roars + 1, s.GoalRoars);
        Assert.False(closeUp.activeSelf);
        // The side that let the goal in has the next kick-off: the turn is the user's after a
        // computer goal and the computer's after a user goal.
        Assert.Equal(side < 0, PlayerPosition.PlayerTurn);
        Assert.Equal(s.Ball.initialPosition, s.Ball.transform.position);
        Assert.False(Gm.IsGameReady);
    }

    [Theory]
    [InlineData(-1, 0.5f)]
    [InlineData(1, 0.5f)]
    [InlineData(1, 1.1f)] // after the 1 s the written guard waited for, before the goal counts at 1.2 s
    public void A_ball_back_in_the_net_before_the_goal_counts_is_the_same_goal(int side, float backAfter)
    {
        var s = new GoalScene(startAt: 6f);
        var figure = s.Layout.CelebrationFigures[side < 0 ? 1 : 0].Root;
        float entered = s.Score(side);
        // The ball leaves the net 0.2 s before it returns, so the second entry falls at backAfter.
        // With 1.1 it is out at 0.9 s and in again at 1.1 s, still ahead of the count at 1.2 s.
        s.Run(backAfter - 0.2f);
        s.PutBall(new Vector3(side * 50f, 0.22f, 0)); // out of the net
        s.Run(0.2f);
        s.PutBall(GoalScene.InGoal(side)); // and in again
        int celebrations = 0;
        bool wasOn = figure.activeSelf;
        // Nine seconds go past the kick-off at 8.2 s, long enough for a second goal or celebration
        // to show up.
        while (s.Now - entered < 9f)
        {
            s.Step();
            // Counts only the change from hidden to shown, so a figure that stays on for many
            // frames is one celebration.
            if (figure.activeSelf && !wasOn) celebrations++;
            wasOn = figure.activeSelf;
        }

        Assert.Equal(1, Goals(side));
        Assert.Equal(1, celebrations);
        Assert.False(s.UserGoal.goalPending || s.ComputerGoal.goalPending);
        // Only the computer's kick-off comes by itself. At side -1 play would still be waiting for
        // the user's button.
        if (side > 0)
        {
            // One kick-off: play runs again and no second one is on its way.
            Assert.True(Gm.IsGameReady);
            Assert.False(s.ComputerGoal.IsInvoking(nameof(OGTController.StartPlay)));
        }
    }

    [Fact]
    public void A_second_goal_by_the_computer_soon_after_the_first_counts_and_the_user_can_kick_off()
    {
        var s = new GoalScene(startAt: 6f);
        s.Score(-1);
        s.Run(1.1f);
        Assert.Equal(1, Gm.opponentTeamGoals);
        // Play runs again at once, and a second goal comes three seconds after the first was counted.
        GoalScene.Play();
        // 1.1 s and 1.9 s put the second entry about 3 s after the first entry.
        s.Run(1.9f);
        float entered = s.Score(-1);
        s.RunUntil(() => Gm.opponentTeamGoals == 2, 2f);
        Assert.Equal(2, Gm.opponentTeamGoals);
        // The second goal has its own full delay of 1 s, measured from its own entry.
        Assert.InRange(s.Now - entered, 0.99f, 1.05f);
        PressPass(s);
        s.RunUntil(() => Gm.IsGameReady, 1f);
        Assert.True(Gm.IsGameReady);
    }

    /// <summary>
    /// What decides is the moment the goal would count, not the entry: a ball in at 4.2 s is inside
    /// the first 5 s, yet it counts at 5.2 s and stands.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.5f, false)] // counted at 1.5 s: within 5 s of the start
    [InlineData(-1, 3.9f, false)] // counted at 4.9 s
    [InlineData(-1, 4.2f, true)] // counted at 5.2 s
    [InlineData(1, 0.05f, true)] // counted at 1.25 s, past 1 s: the user's goal is never refused
    public void The_guard_at_application_start_refuses_an_early_goal_and_play_goes_on(int side, float at, bool counted)
    {
        var s = new GoalScene(startAt: at);
        s.Score(side);
        // Longer than both delays, so by now the goal has either counted or been refused.
        s.Run(1.5f);

        Assert.Equal(counted ? 1 : 0, Goals(side));
        Assert.False(CloseUp(s, side).activeSelf);
        // The entry stopped play and the clock. A refused goal has to start both again, while a
        // counted one leaves them stopped for the kick-off.
        Assert.Equal(!counted, Gm.IsGameReady);
        Assert.Equal(!counted, Gm.isTimeActive);
        if (!counted) Assert.False(s.Layout.CelebrationFigures[side < 0 ? 1 : 0].Root.activeSelf);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_body_other_than_the_ball_in_a_goal_changes_nothing(int side)
    {
        var s = new GoalScene(startAt: 6f);
        var other = new GameObject(s.Rt, "Stray") { tag = "Player" };
        other.transform.position = new Vector3(side * 50f, 0.5f, 2.5f); // beside the keeper
        other.AddComponent<SphereCollider>().radius = 0.3f;
        var body = other.AddComponent<Rigidbody>();
        // Without gravity the body keeps its height and crosses the 5 units to the goal line in
        // about a third of a second.
        body.useGravity = false;
        var entered = other.AddComponent<TriggerProbe>();
        body.velocity = new Vector3(side * 15f, 0, 0);
        s.Run(2f);

        // Proves that the body did reach the goal volume; without this the checks below would also
        // pass for a body that missed it.
        Assert.Contains((side < 0 ? s.Layout.Triggers.Player : s.Layout.Triggers.Opponent).Goal.name, entered.Entered);
        Assert.True(Gm.IsGameReady);
        Assert.True(Gm.isTimeActive);
        Assert.False(CloseUp(s, side).activeSelf);
        Assert.Equal(0, Gm.playerTeamGoals + Gm.opponentTeamGoals);
        Assert.False(s.UserGoal.goalPending || s.ComputerGoal.goalPending);
    }

    [Fact]
    public void After_a_user_goal_the_computer_striker_kicks_off_at_8_2_s_and_play_runs()
    {
        var s = new GoalScene(startAt: 6f);
        float entered = s.Score(1);
        s.RunUntil(() => Gm.IsGameReady, 9f);
        Assert.InRange(s.Now - entered, 8.2f - 0.001f, 8.2f + 2 * GoalScene.Frame);
        Assert.True(Gm.isTimeActive);
        // The striker walked to its spot while play was stopped, and its pass strikes the ball.
        var striker = s.Layout.KickOffStriker.gameObject.transform;
        Assert.True(Vector3.Distance(striker.position, s.Layout.ComputerKickOffSpot.transform.position) < 1.5f);
        // The ball was put to rest on its spot, so speed above 1 shows that the pass has struck
        // it.
        s.RunUntil(() => s.Layout.BallBody.velocity.Length() > 1f, 0.5f);
        Assert.True(s.Layout.BallBody.velocity.Length() > 1f, "the kick-off pass never came");
        Assert.DoesNotContain(s.Rt.Log.Lines, l => l.Level >= LogLevel.Warning && l.Text.Contains("OGTController"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // the computer side kicked off the half: the taker's home was its waiting spot
    public void After_a_computer_goal_the_taker_waits_on_its_spot_the_button_shows_and_K_restarts_play(bool userKickedOffTheHalf)
    {
        var s = new GoalScene(playerTurn: userKickedOffTheHalf, startAt: 6f);
        var taker = s.Layout.KickOffTaker.gameObject.transform;
        taker.position = new Vector3(-30f, 0, 10f); // far up the pitch when the goal comes
        s.Score(-1);
        // Just past the count at 1.0 s, when the taker is set on its spot from wherever it stood.
        s.Run(1.1f);
        var spot = s.Layout.UserKickOffSpot.transform.position;
        Assert.Equal(spot, taker.position);

        s.Run(3f); // it stays there through the celebration
        Assert.True(Vector3.Distance(spot, taker.position) < 0.01f);
        // The scene keeps the GUI painted, so the button's letter can be looked up among the draw
        // commands.
        Assert.Contains(s.Rt.GUI.Commands, c => c.Kind == DrawKind.Text && c.Text == "K");
        Assert.False(Gm.IsGameReady);

        PressPass(s);
        s.RunUntil(() => Gm.IsGameReady, 1f);
        Assert.True(Gm.IsGameReady);
        Assert.True(Gm.isTimeActive);
    }

    /// <summary>
    /// With no taker the restart must not hang. At side -1 play runs as soon as the goal counts,
    /// with no button press, hence 1.1 s; at side 1 it still comes at the usual 8.2 s, hence 8.3 s.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void Without_a_kick_off_taker_play_restarts_by_itself_with_a_warning(int side)
    {
        var s = new GoalScene(startAt: 6f);
        if (side < 0) s.UserGoal.starterPlayer = null;
        else s.ComputerGoal.ppp = null;
        s.Score(side);
        s.Run(side < 0 ? 1.1f : 8.3f);

        Assert.Equal(1, Goals(side));
        Assert.True(Gm.IsGameReady);
        Assert.True(Gm.isTimeActive);
        Assert.Contains(s.Rt.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("play restarts"));
    }

    /// <summary>
    /// Holds the key for one frame and releases it for the next, so the game sees a full press. Two
    /// frames of match time pass.
    /// </summary>
    private static void PressPass(GoalScene s)
    {
        var key = ButtonKeys.KeyOf(MatchButton.Pass);
        s.Rt.Input.SetKey(key, true);
        s.Step();
        s.Rt.Input.SetKey(key, false);
        s.Step();
    }

    /// <summary>Records the volumes its body enters.</summary>
    private sealed class TriggerProbe : Behaviour
    {
        /// <summary>
        /// Collider names in order of entry; a volume entered twice is listed twice.
        /// </summary>
        public readonly List<string> Entered = new();
        protected override void OnTriggerEnter(Collider other) => Entered.Add(other.name);
    }
}
