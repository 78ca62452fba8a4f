/*
 * Checks both kick-offs on a small pitch built by hand. On the user's side a press starts the pass
 * animation, the ball is struck 0.3 s later and play runs 0.25 s after that. On the computer's
 * side OpponentPosition sends the striker to its spot by changing the home position of its AI, and
 * starts play a second after it arrives. PlayerPosition.PlayerTurn decides between the two, and
 * both report through the shared GameManager flags IsGameReady and isTimeActive, which the tests
 * put down by hand first.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Broadcast;
using Football.Game.Content.Buttons;
using Football.Game.Content.Clips;
using Football.Game.Frontend;
using Football.Game.Match;

namespace Football.Game.Tests.Match;

/// <summary>The user's kick-off (<see cref="PlayerPosition"/>) and the computer side's (<see cref="OpponentPosition"/>).</summary>
public sealed class KickOffTests
{
    private static readonly Vector3 Spot = new(-1f, 0, 0);
    private static readonly Vector3 WaitSpot = new(-9f, 0, 3f);

    /// <summary>The ball at the centre, the taker (kick-off only) and its receiver 20 behind; play stopped.</summary>
    private static (PlayerScene, PlayerPosition Taker, Player Receiver) UserKickOff(bool playerTurn = true, bool withAudio = false)
    {
        var s = new PlayerScene(withAudio);
        // Set before the taker is added, because the taker picks its starting place from this
        // flag.
        PlayerPosition.PlayerTurn = playerTurn;
        s.AddBall(0, 0);
        var spot = new GameObject(s.Rt, "Spot").transform;
        spot.position = Spot;
        var wait = new GameObject(s.Rt, "WaitSpot").transform;
        wait.position = WaitSpot;
        var taker = s.Figure("Taker", "Untagged", -5, 5, 90f).AddComponent<PlayerPosition>();
        var receiver = s.Add(PlayerType.MidFielderLeft, -20, 0);
        (taker.InitialPositonTransform, taker.SecondaryPositonTransform, taker.passingPlayer) = (spot, wait, receiver.transform);
        s.Settle();
        // Put down after Settle, so that nothing done while the behaviours start can leave play
        // running.
        PlayerScene.Gm.IsGameReady = false;
        PlayerScene.Gm.isTimeActive = false;
        return (s, taker, receiver);
    }

    [Theory]
    [InlineData(true, "player turn")]
    [InlineData(false, "o turn(-9.0, 0.0, 3.0)")]
    public void The_taker_starts_on_the_spot_of_the_side_that_kicks_off(bool playerTurn, string log)
    {
        var s = new PlayerScene();
        PlayerPosition.PlayerTurn = playerTurn;
        s.AddBall(0, 0);
        var spot = new GameObject(s.Rt, "Spot").transform;
        spot.position = Spot;
        var wait = new GameObject(s.Rt, "WaitSpot").transform;
        wait.position = WaitSpot;
        var taker = s.Figure("Taker", "Player", -5, 5, 90f);
        var kickOff = taker.AddComponent<PlayerPosition>();
        (kickOff.InitialPositonTransform, kickOff.SecondaryPositonTransform) = (spot, wait);
        // Put on after the kick-off, the player behaviour takes the kick-off place as its home.
        var player = taker.AddComponent<Player>();
        s.Rt.Step(PlayerScene.Frame);

        // The figure was made at (-5, 5), so finding the kick-off place here proves that the
        // kick-off moved it before Player read its position.
        Assert.Equal(playerTurn ? Spot : WaitSpot, player.initialPosition);
        Assert.Contains(s.Rt.Log.Lines, l => l.Text == log);
    }

    /// <summary>
    /// Near meets every condition for the button, and each other value spoils one of them. The enum
    /// is public because a public test method takes it as a parameter.
    /// </summary>
    public enum Shown { Near, AtReach, Far, PlayRuns, NotOurTurn, Paused, AwayFromTheCentre }

    [Theory]
    [InlineData(Shown.Near, true)]
    [InlineData(Shown.AtReach, false)]
    [InlineData(Shown.Far, false)]
    [InlineData(Shown.PlayRuns, false)]
    [InlineData(Shown.NotOurTurn, false)]
    [InlineData(Shown.Paused, false)]
    [InlineData(Shown.AwayFromTheCentre, false)] // play stopped elsewhere (a keeper holds it, a goal kick)
    public void The_kick_off_button_shows_only_while_play_waits_for_a_taker_within_1_5_of_the_ball(Shown when, bool shown)
    {
        var (s, taker, _) = UserKickOff();
        // The ball's centre is 0.22 above the ground: 1.467 and 1.516 away.
        taker.transform.position = when switch
        {
            Shown.AtReach => new Vector3(-1.5f, 0, 0),
            Shown.Far => new Vector3(-3, 0, 0),
            _ => new Vector3(-1.45f, 0, 0),
        };
        if (when == Shown.PlayRuns) PlayerScene.Gm.IsGameReady = true;
        if (when == Shown.NotOurTurn) PlayerPosition.PlayerTurn = false;
        if (when == Shown.Paused) PauseController.isPaused = true;
        if (when == Shown.AwayFromTheCentre)
        {
            // Ball and taker move by the same amount, so they stay 1.467 apart and only the
            // distance from the centre can hide the button.
            s.Ball.transform.position += new Vector3(-30f, 0, 12f);
            taker.transform.position += new Vector3(-30f, 0, 12f);
        }

        s.Step();

        Assert.Equal(shown, s.Pictures.Any(c => c.Rect == s.Layout.Pass && c.Texture == s.Lang.passTex[0]));
        Assert.Equal(shown, s.Texts.Contains("K"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)] // headless: nothing is drawn, yet the button answers the click
    public void A_press_strikes_the_ball_at_the_receiver_0_3_s_later_and_play_runs_0_25_s_after_that(bool byKey, bool painted)
    {
        var (s, taker, receiver) = UserKickOff(withAudio: true);
        s.Rt.GUI.Painted = painted;
        // A player beside the ball's path: it may only take the ball once play runs.
        var beside = s.Add(PlayerType.AttackerLeft, -2.5f, 0.8f);
        s.Step();
        // Put back in case the step moved it: the test needs it 0.8 from the line of the pass.
        beside.transform.position = new Vector3(-2.5f, 0, 0.8f);

        if (byKey)
        {
            // Down for one frame and up for the next, so that it counts as a press and is not
            // still held during the wait that follows.
            s.Rt.Input.SetKey(ButtonKeys.KeyOf(MatchButton.Pass), true);
            s.Step();
            s.Rt.Input.SetKey(ButtonKeys.KeyOf(MatchButton.Pass), false);
            s.Step();
        }
        else s.Click(s.Layout.Pass);
        Assert.True(taker.GetComponent<Animation>()!.IsPlaying(ClipNames.Pase));
        float pressed = s.Now;
        int whistles = s.Sound.Plays.Count(p => p.Clip == s.Audio!.resumeWhistle!.clip!.name);

        while (s.Body.velocity == Vector3.Zero) s.Step();
        float struck = s.Now;
        // Time is seen only at whole frames, so the strike may show up to one frame after the 0.3
        // s.
        Assert.InRange(struck - pressed, 0.3f, 0.3f + PlayerScene.Frame);
        Assert.Equal(12f, s.Body.speed, 3);
        var toReceiver = Vector3.Normalize(receiver.transform.position - new Vector3(0, 0.22f, 0));
        // Measured from the ball's centre, 0.22 above the ground. A dot product of 0.9999 allows
        // less than one degree between the strike and the line to the receiver.
        Assert.True(Vector3.Dot(Vector3.Normalize(s.Body.velocity), toReceiver) > 0.9999f);
        // The two flags do not go up together: isTimeActive and the whistle come with the strike,
        // IsGameReady only 0.25 s later.
        Assert.True(PlayerScene.Gm.isTimeActive);
        Assert.Equal(whistles + 1, s.Sound.Plays.Count(p => p.Clip == s.Audio!.resumeWhistle!.clip!.name));

        while (!PlayerScene.Gm.IsGameReady)
        {
            // At a speed of 12 the ball covers about 3 in these 0.25 s, so it rolls past the
            // player standing at 2.5. The distance check below shows he is near throughout, so it
            // is the stopped play that keeps the ball from him, as the frame after the loop
            // confirms.
            Assert.Null(s.Ball.ownerPlayer);
            Assert.True(Vector3.Distance(s.Ball.transform.position, beside.transform.position) < 3f);
            s.Step();
        }
        Assert.InRange(s.Now - struck, 0.25f, 0.25f + PlayerScene.Frame);
        s.Step();
        Assert.Same(beside.transform, s.Ball.ownerPlayer);
    }

    [Fact]
    public void The_computer_striker_is_sent_to_its_spot_and_kicks_off_once_a_second_after_it_first_arrives()
    {
        var s = new PlayerScene();
        PlayerPosition.PlayerTurn = false;
        s.AddBall(0, 0);
        var spot = new GameObject(s.Rt, "StrikerSpot").transform;
        spot.position = new Vector3(1, 0, 0);
        var striker = s.Figure("Striker", AI_Striker.RoleTag, 10, 6, -90f);
        var ai = striker.AddComponent<AI_Striker>();
        ai.enabled = false; // the test moves it
        var kickOff = striker.AddComponent<OpponentPosition>();
        (kickOff.InitialPositonTransform, kickOff.SecondaryPositonTransform) = (striker.transform, spot);
        s.Settle();
        PlayerScene.Gm.IsGameReady = false;
        PlayerScene.Gm.isTimeActive = false; // as the whistle of the first half leaves it

        s.Run(0.05f); // physics steps come every 0.02 s
        Assert.Equal(spot.position, ai.InitialPosition);

        // Exactly 1 away is not there yet; nearer, the kick-off follows a second later.
        striker.transform.position = spot.position + new Vector3(1, 0, 0);
        // Half a second at a distance of exactly 1 shows that the comparison is strict: 1 does not
        // count as arrived, 0.99 does.
        s.Run(0.5f);
        Assert.False(kickOff.initialpass);
        striker.transform.position = spot.position + new Vector3(0.99f, 0, 0);
        s.Run(0.05f);
        Assert.True(kickOff.initialpass);
        // With the 0.05 s above, at most 1 s has passed since the arrival, so play must still
        // wait; the further 0.1 s takes it past the second.
        s.Run(0.95f);
        Assert.False(PlayerScene.Gm.IsGameReady);
        s.Run(0.1f);
        Assert.True(PlayerScene.Gm.IsGameReady);
        Assert.True(PlayerScene.Gm.isTimeActive, "the computer's kick-off left the clock flag off: goal kicks would wait for ever");

        // Not again in this load of the scene.
        PlayerScene.Gm.IsGameReady = false;
        // Sent away and brought back, then given 2 s, twice the delay: a second arrival must not
        // start play again.
        striker.transform.position = new Vector3(10, 0, 6);
        s.Run(0.5f);
        striker.transform.position = spot.position;
        s.Run(2f);
        Assert.False(PlayerScene.Gm.IsGameReady);

        // With the user's kick-off the striker's home is its own place again, and it never kicks off.
        PlayerPosition.PlayerTurn = true;
        s.Run(0.05f);
        // The striker now stands on the spot, so the expected (10, 0, 6) is the place it was
        // created at and not its present position.
        Assert.Equal(new Vector3(10, 0, 6), ai.InitialPosition);
    }
}
