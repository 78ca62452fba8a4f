using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Match;
using Football.Game.Scenes;

namespace Football.Game.Tests.Scenes;

/// <summary>The PASS button (the kick-off's, the restarts' and the ball holder's) is never drawn over a dialog or a replay.</summary>
public class PassButtonHiddenTests
{
    private static bool PassDrawn(MatchHalvesScene s)
    {
        var rect = ButtonLayout.For(s.Rt.Screen.width, s.Rt.Screen.height).Pass;
        return s.Rt.GUI.Commands.Any(c => c.Rect == rect && c.Kind != DrawKind.Text);
    }

    [Fact]
    public void Not_over_the_half_time_dialog_with_a_kick_off_due()
    {
        using var s = MatchHalvesScene.Start();
        s.Rt.GUI.Painted = true;
        Assert.True(s.PlayToDialog(120), "no half-time dialog");
        // A kick-off of the user's side due as the half ends (after a late goal against it): the ball on the spot.
        var ball = s.Rt.Components<BallScript>()[0];
        ball.SetFree();
        ball.transform.position = ball.initialPosition;
        ball.GetComponent<Rigidbody>()!.velocity = Vector3.Zero;
        PlayerPosition.PlayerTurn = true;
        var taker = s.Rt.FindObjectOfType<PlayerPosition>()!;
        taker.transform.position = ball.initialPosition + new Vector3(-0.6f, 0, 0);
        Assert.True(taker.KickOffDue());
        for (int i = 0; i < 5 * 60; i++)
        {
            s.Rt.Step(MatchHalvesScene.Frame);
            Assert.NotNull(s.Dialog(MatchSceneGui.HalfTimeDialogName));
            Assert.False(PassDrawn(s), $"the PASS button over the half-time dialog, frame {i}");
        }
    }

    [Fact]
    public void Not_during_the_replay_of_a_goal_against_the_users_side_whose_kick_off_follows()
    {
        using var s = MatchHalvesScene.Start(quickHalf: false);
        s.Rt.GUI.Painted = true;
        var replay = s.Rt.FindObjectOfType<InstantReplay>()!;
        for (int i = 0; i < 300; i++)
        {
            MatchHalvesScene.Gm.IsGameReady = true;
            s.Rt.Step(MatchHalvesScene.Frame);
        }
        var ball = s.Rt.Components<BallScript>()[0];
        ball.SetFree();
        ball.transform.position = new Vector3(-49f, 0.8f, 2.9f);
        ball.GetComponent<Rigidbody>()!.velocity = new Vector3(-24f, 0.5f, 0f);
        Assert.True(s.Until(() => replay.isPlaying, 8f), "no replay");
        Assert.Equal(1, MatchHalvesScene.Gm.opponentTeamGoals);

        int frames = 0;
        while (InstantReplay.HidesControls(replay) && frames++ < 20 * 60)
        {
            s.Rt.Step(MatchHalvesScene.Frame);
            if (InstantReplay.HidesControls(replay)) Assert.False(PassDrawn(s), $"the PASS button during the replay, frame {frames}");
        }
        // Once the replay has gone, the user's side kicks off with it.
        Assert.True(s.Until(() => PassDrawn(s), 5f), "no kick-off button after the replay");
    }
}
