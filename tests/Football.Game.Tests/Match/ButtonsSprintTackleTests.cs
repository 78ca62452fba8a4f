using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Buttons;
using Football.Game.Content.Clips;
using Football.Game.Match;

namespace Football.Game.Tests.Match;

/// <summary>Sprint stamina and the tackle's recovery.</summary>
public sealed class ButtonsSprintTackleTests
{
    [Fact]
    public void Ten_seconds_of_sprint_then_normal_speed_for_the_rest_of_the_scene()
    {
        var s = new PlayerScene();
        s.AddBall(0, 0);
        var p = s.Add(PlayerType.AttackerLeft, 0, 0);
        s.Settle();
        s.Give(p.transform);
        var run = p.GetComponent<Animation>()![ClipNames.Corriendo]!;
        var sprint = ButtonKeys.KeyOf(MatchButton.Sprint);

        s.Rt.Input.SetKey(sprint, true);
        s.Run(9.9f);
        Assert.Equal(9, p.moveSpeed);
        Assert.Equal(1.5f, run.speed);

        s.Run(0.2f);
        Assert.True(p.sprintStamina <= 0f);
        Assert.Equal(6, p.moveSpeed);
        Assert.Equal(1.2f, run.speed);

        // Let go and held again: no stamina has come back.
        s.Rt.Input.SetKey(sprint, false);
        s.Step();
        s.Rt.Input.SetKey(sprint, true);
        s.Run(1f);
        Assert.True(p.sprintButtonPressed);
        Assert.Equal(6, p.moveSpeed);
    }

    [Fact]
    public void The_tackle_needs_3_s_since_the_start_and_since_every_attempt_and_an_owner_within_1()
    {
        var s = new PlayerScene();
        s.AddBall(0, 0);
        var owner = s.AddFigure("AIMidfiielder", 0, 0, yaw: -90f);
        var tackler = s.Add(PlayerType.AttackerLeft, -0.6f, 0.6f);
        s.Settle();
        s.Give(owner);
        var tackleRect = s.Layout.Tackle;

        void Tackle()
        {
            s.Rt.Input.SetKey(KeyCode.Space, true);
            s.Step();
            s.Rt.Input.SetKey(KeyCode.Space, false);
            s.Step();
        }

        // Within 3 s of the start: no tackle button, and an attempt only clears the flag.
        s.Run(2f);
        Assert.False(s.Drawn(tackleRect));
        Tackle();
        Assert.False(tackler.tackleButtonPressed);
        Assert.Same(owner, s.Ball.ownerPlayer);
        Assert.Equal(0f, tackler.lastTackleTime);

        // After 3 s: the button shows; the ball refuses the take (it was just released), the attempt counts.
        s.Run(1.1f);
        Assert.True(s.Drawn(tackleRect));
        s.Ball.lastTime = s.Now;
        Tackle();
        Assert.Same(owner, s.Ball.ownerPlayer);
        Assert.True(PlayerScene.Playing(owner, ClipNames.Entrada));
        Assert.Equal(s.Now, tackler.lastTackleTime, 4);
        float attempt = tackler.lastTackleTime;
        s.Step();
        Assert.False(s.Drawn(tackleRect));

        // Within 3 s of that attempt nothing happens, though the ball's lock has run out.
        s.Run(2.5f);
        Tackle();
        Assert.Same(owner, s.Ball.ownerPlayer);
        Assert.Equal(attempt, tackler.lastTackleTime);

        // An owner 1 or more away is out of reach.
        s.Run(1f);
        tackler.transform.position = owner.position + new Vector3(0, 0, 1.3f);
        Tackle();
        Assert.Same(owner, s.Ball.ownerPlayer);
        Assert.Equal(attempt, tackler.lastTackleTime);

        tackler.transform.position = owner.position + new Vector3(0, 0, 0.7f);
        Tackle();
        Assert.Same(tackler.transform, s.Ball.ownerPlayer);
    }
}
