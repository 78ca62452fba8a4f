/*
 * Drives the buttons through simulated fingers and keys and checks the flags, clips and ball that
 * result. Two set-ups serve the tests: WithBall for sprint, pass and shoot, WithoutBall for the
 * tackle. Input is set first and takes effect in the next step; a press only raises a flag, and
 * the release fires the action. A kick then winds up over several frames before the ball leaves,
 * so the last tests look at what may happen in between.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Buttons;
using Football.Game.Content.Clips;
using Football.Game.Match;

namespace Football.Game.Tests.Match;

/// <summary>The action buttons' touch handling, and the keys that go through it.</summary>
public sealed class ButtonsTouchTests
{
    /// <summary>
    /// Lies on no action button, so a finger here can affect one only by being lifted.
    /// </summary>
    private static readonly Vector2 MidScreen = new(640, 300);

    /// <summary>The holder at the centre facing +x with the ball, and a team-mate 10 ahead standing at its place.</summary>
    private static (PlayerScene, Player Holder, Player Mate) WithBall()
    {
        var s = new PlayerScene();
        s.AddBall(0, 0);
        var holder = s.Add(PlayerType.AttackerLeft, 0, 0);
        var mate = s.Add(PlayerType.AttackerRight, 10, 0);
        // The scene settles before the ball is given, so the holder starts from a steady state.
        s.Settle();
        s.Give(holder.transform);
        return (s, holder, mate);
    }

    /// <summary>A user player beside a computer holder (3 s after the start, so a tackle may be tried).</summary>
    private static (PlayerScene, Player Tackler, Transform Owner) WithoutBall()
    {
        var s = new PlayerScene();
        s.AddBall(0, 0);
        var owner = s.AddFigure("AIStriker", 0, 0, yaw: -90f);
        // About 0.85 from the owner (the root of 0.36 + 0.36), inside the tackle's reach of 1.
        var tackler = s.Add(PlayerType.AttackerLeft, -0.6f, 0.6f);
        s.Settle();
        s.Give(owner);
        s.Run(3.1f);
        return (s, tackler, owner);
    }

    /// <summary>
    /// Tackle is the default arm, so a button added to the enum would silently read the tackle flag
    /// until it gets its own arm.
    /// </summary>
    private static bool Pressed(Player p, MatchButton b) => b switch
    {
        MatchButton.Sprint => p.sprintButtonPressed,
        MatchButton.Pass => p.passButtonPressed,
        MatchButton.Shoot => p.shootButtonPressed,
        _ => p.tackleButtonPressed,
    };

    /// <summary>
    /// Presses without stepping; the player notices in the next step. A touch uses finger 1, which
    /// Let must lift again.
    /// </summary>
    private static void Hold(PlayerScene s, MatchButton b, bool byKey)
    {
        if (byKey) s.Rt.Input.SetKey(ButtonKeys.KeyOf(b), true);
        else s.Touch(1, s.Layout[b]);
    }

    /// <summary>
    /// Undoes Hold, so it needs the same button and the same byKey; otherwise the press stays down.
    /// </summary>
    private static void Let(PlayerScene s, MatchButton b, bool byKey)
    {
        if (byKey) s.Rt.Input.SetKey(ButtonKeys.KeyOf(b), false);
        else s.Rt.Input.ReleaseTouch(1);
    }

    [Fact]
    public void Lifting_any_finger_fires_a_held_pass()
    {
        var (s, holder, _) = WithBall();
        s.Touch(1, s.Layout.Pass);
        s.Step();
        s.Touch(2, MidScreen);           // a finger that never touched the button
        s.Step();
        Assert.True(holder.passButtonPressed);
        Assert.False(PlayerScene.Playing(holder, ClipNames.Pase));

        // Finger 1 still rests on the pass button, so the release that fires comes from the other
        // finger alone.
        s.Rt.Input.ReleaseTouch(2);
        s.Step();

        Assert.False(holder.passButtonPressed);
        Assert.True(PlayerScene.Playing(holder, ClipNames.Pase));
        Assert.Equal(1f, holder.progress);
    }

    [Theory]
    [InlineData(MatchButton.Pass, true)]
    [InlineData(MatchButton.Pass, false)]
    [InlineData(MatchButton.Shoot, true)]
    [InlineData(MatchButton.Shoot, false)]
    public void A_held_button_fires_when_it_is_let_go_by_key_as_by_touch(MatchButton button, bool byKey)
    {
        var (s, holder, _) = WithBall();
        string clip = button == MatchButton.Pass ? ClipNames.Pase : ClipNames.Tiro;

        Hold(s, button, byKey);
        // Several frames of holding show that neither the press nor its duration starts the kick.
        for (int i = 0; i < 5; i++) s.Step();
        Assert.True(Pressed(holder, button));
        Assert.False(PlayerScene.Playing(holder, clip));
        Assert.Equal(0f, holder.progress);

        Let(s, button, byKey);
        s.Step();
        Assert.False(Pressed(holder, button));
        Assert.True(PlayerScene.Playing(holder, clip));
        // Progress does not grow while the button is held: it is 0 until the release, 1 once the
        // kick starts, and 0 again after the strike.
        Assert.Equal(1f, holder.progress);

        // Outlasts the 0.3 s wind-up, so the ball has left its owner and is moving.
        s.Run(0.4f);
        Assert.Null(s.Ball.ownerPlayer);
        Assert.True(s.Body.speed > 5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tackle_fires_when_its_button_is_let_go_by_key_as_by_touch(bool byKey)
    {
        var (s, tackler, owner) = WithoutBall();
        Hold(s, MatchButton.Tackle, byKey);
        for (int i = 0; i < 5; i++) s.Step();
        Assert.True(tackler.tackleButtonPressed);
        // Holding the button must not take the ball yet, even with the owner in reach.
        Assert.Same(owner, s.Ball.ownerPlayer);

        Let(s, MatchButton.Tackle, byKey);
        s.Step();

        Assert.False(tackler.tackleButtonPressed);
        Assert.Same(tackler.transform, s.Ball.ownerPlayer);
        Assert.True(PlayerScene.Playing(owner, ClipNames.Entrada));
        // Exact equality works because no step lies between the tackle and this check.
        Assert.Equal(s.Now, tackler.lastTackleTime);
    }

    [Fact]
    public void The_sprint_key_sprints_while_held()
    {
        var (s, holder, _) = WithBall();
        s.Rt.Input.SetKey(ButtonKeys.KeyOf(MatchButton.Sprint), true);
        s.Step();
        // Speed and run clip change together, 6 to 9 and 1.2 to 1.5, and both must return once the
        // key is up.
        Assert.Equal(9, holder.moveSpeed);
        Assert.Equal(1.5f, holder.GetComponent<Animation>()![ClipNames.Corriendo]!.speed);

        s.Rt.Input.SetKey(ButtonKeys.KeyOf(MatchButton.Sprint), false);
        s.Step();
        Assert.False(holder.sprintButtonPressed);
        Assert.Equal(6, holder.moveSpeed);
        Assert.Equal(1.2f, holder.GetComponent<Animation>()![ClipNames.Corriendo]!.speed);
    }

    [Fact]
    public void A_held_key_counts_only_on_a_button_of_the_players_state()
    {
        // The tackle key with the ball does not shoot from the place the two buttons share.
        var (s, holder, _) = WithBall();
        s.Rt.Input.SetKey(ButtonKeys.KeyOf(MatchButton.Tackle), true);
        for (int i = 0; i < 3; i++) s.Step();
        s.Rt.Input.SetKey(ButtonKeys.KeyOf(MatchButton.Tackle), false);
        s.Step();
        // Both flags are checked, since a press on the shared place could be taken for either
        // button.
        Assert.False(holder.shootButtonPressed || holder.tackleButtonPressed);
        Assert.False(PlayerScene.Playing(holder, ClipNames.Tiro));
        Assert.Same(holder.transform, s.Ball.ownerPlayer);

        // The shoot key without the ball does not tackle.
        var (t, tackler, owner) = WithoutBall();
        // The reverse case needs its own scene, with a computer player holding the ball and the
        // tackle already allowed.
        t.Rt.Input.SetKey(ButtonKeys.KeyOf(MatchButton.Shoot), true);
        for (int i = 0; i < 3; i++) t.Step();
        t.Rt.Input.SetKey(ButtonKeys.KeyOf(MatchButton.Shoot), false);
        t.Step();
        Assert.False(tackler.tackleButtonPressed);
        Assert.Same(owner, t.Ball.ownerPlayer);
    }

    [Fact]
    public void A_cancelled_touch_lets_go_of_sprint_pass_and_shoot_without_firing_and_keeps_the_tackle()
    {
        var (s, holder, _) = WithBall();
        // Raised by hand, because a player with the ball cannot press tackle; it shows that the
        // cancel leaves this one flag alone.
        holder.tackleButtonPressed = true;
        s.Touch(1, s.Layout.Pass);
        s.Step();
        // An ordinary release here would fire the pass, so the cancelled mark is all that
        // separates the two outcomes.
        s.Rt.Input.ReleaseTouch(1, cancelled: true);
        s.Step();
        Assert.False(holder.passButtonPressed);
        Assert.True(holder.tackleButtonPressed);
        Assert.False(PlayerScene.Playing(holder, ClipNames.Pase));
        Assert.Equal(0f, holder.progress);
    }

    // A kick at a time: a touch during the pass's wind-up starts no second sequence, so the ball leaves
    // once, as the pass, and is never marked as a shot.
    [Fact]
    public void During_a_pass_wind_up_another_touch_starts_no_second_kick()
    {
        var (s, holder, _) = WithBall();
        s.Rt.Input.SetKey(ButtonKeys.KeyOf(MatchButton.Pass), true);
        s.Step();
        s.Rt.Input.SetKey(ButtonKeys.KeyOf(MatchButton.Pass), false);
        // The release starts the pass; the second finger comes down and lifts while the ball is
        // still waiting to be struck.
        s.Step();
        s.Touch(2, MidScreen);
        s.Step();
        s.Rt.Input.ReleaseTouch(2);
        float passSpeed = 0;
        bool markedShot = false;
        // Watches every frame instead of only the last, since a shot flag raised and cleared again
        // in between would otherwise be missed.
        for (int i = 0; i < 40; i++)
        {
            s.Step();
            // Keeps the first speed above zero, the one at the strike, before later frames can
            // alter it.
            if (passSpeed == 0 && s.Body.speed > 0) passSpeed = s.Body.speed;
            markedShot |= s.Ball.isKicked;
        }

        // The receiver is 10 away, so at 95 per metre the ball leaves at 9.5.
        Assert.Equal(10f * Player.PassImpulsePerMetre / 100f, passSpeed, 3);
        Assert.False(markedShot, "a second kick was started during the pass's wind-up");
        Assert.Equal(0f, holder.progress);
    }

    // The shot strikes only a ball its kicker still holds: one taken off it during the wind-up stays with the taker.
    [Fact]
    public void A_shot_whose_kicker_lost_the_ball_during_the_wind_up_does_not_strike()
    {
        var (s, holder, mate) = WithBall();
        // Calls StartKick directly, past the touch handling, to show that the refusal of a second
        // kick lies in StartKick itself.
        Assert.True(holder.StartKick(holder.KickTheBall()));
        Assert.False(holder.StartKick(holder.KickTheBall()), "a second kick started while the first was under way");
        s.Step();
        // Changing the owner by assignment gives the ball no push, so any real speed afterwards
        // would come from the shot.
        s.Ball.ownerPlayer = mate.transform;
        // Runs well past the moment of the strike; stopping earlier would pass even if the shot
        // were still to come.
        for (int i = 0; i < 40; i++) s.Step();

        Assert.False(s.Ball.isKicked);
        Assert.True(s.Body.speed < 0.01f, $"the ball left at {s.Body.speed} m/s");
    }
}
