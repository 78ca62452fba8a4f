/*
 * Follows a keeper from the catch to the moment the goal kick takes the ball over, and checks
 * which pending restarts hold the computer side's keeper back. Each test builds a KeeperScene,
 * puts the ball near or in the keeper's hand, steps frames and reads the ball's owner, the playing
 * clip and which of the keeper and goal kick components is enabled. Match state such as
 * IsGameReady and the restart flags is reached through the static KeeperScene.Gm.
 */
using System.Numerics;
using Football.Game.AI;
using Football.Game.Content.Clips;

namespace Football.Game.Tests.AI.Keepers;

/// <summary>Holding a caught ball: open play frozen, the ball lifted, the hand-over to the goal kick.</summary>
public sealed class GolieHoldTests
{
    [Theory]
    [InlineData(KeeperKind.User)]
    [InlineData(KeeperKind.Opponent)]
    public void A_caught_ball_freezes_play_for_two_seconds_then_the_goal_kick_takes_over(KeeperKind kind)
    {
        var s = KeeperScene.Create(kind);
        s.PastCatchWait();
        s.PlaceBall(s.KeeperAt + new Vector3(0, 0.5f, 0), kicked: true);
        s.Step();
        Assert.Same(s.Hand, s.Ball.ownerPlayer);
        float caughtAt = s.Now;

        // The keeper lifts the ball once, in the frame after the catch.
        s.Step();
        Assert.Equal(ClipNames.PickUp, s.Anim.PlayingClip);
        Assert.False(s.Golie.PlayStandAnimationRef);
        Assert.False(s.Golie.AnimRef);

        // Whatever sets open play going meanwhile, the keeper stops it again while it holds the ball,
        // and the ball sits in the hand.
        for (int frame = 0; s.Now - caughtAt < 2f - 1.5f * KeeperScene.Frame; frame++)
        {
            // On even frames play is switched on before the step, so the check after it shows the
            // keeper stopping it within that step. The ball's place is compared on odd frames
            // only. The loop ends 1.5 frames early, so its last step still falls short of two
            // seconds.
            bool forced = frame % 2 == 0;
            if (forced) KeeperScene.Gm.IsGameReady = true;
            s.Step();
            Assert.False(KeeperScene.Gm.IsGameReady);
            Assert.Same(s.Hand, s.Ball.ownerPlayer);
            if (!forced) Assert.Equal(s.Hand.position, s.Ball.transform.position);
        }
        Assert.True(s.Golie.enabled);

        // NaN stands for no hand-over yet. If ten steps bring none, it stays NaN and fails the
        // range check below.
        float handedOverAt = float.NaN;
        for (int i = 0; i < 10 && float.IsNaN(handedOverAt); i++)
        {
            s.Step();
            if (s.Ball.ownerPlayer == null) handedOverAt = s.Now;
        }

        // The upper bound allows for time moving in whole frames: one frame late, and half a frame
        // for rounding.
        Assert.InRange(handedOverAt - caughtAt, 2f, 2f + 1.5f * KeeperScene.Frame);
        Assert.False(s.Ball.isKicked);
        Assert.False(s.Golie.enabled);
        Assert.True(s.Kick.enabled);
        Assert.False(KeeperScene.Gm.IsGameReady); // only the goal kick restarts play
    }

    [Fact]
    public void Pg_hands_over_by_switching_off_the_users_keeper_not_itself()
    {
        var s = KeeperScene.Create(KeeperKind.Pg, withUserKeeperBesidePg: true);
        s.PastCatchWait();
        // The ball is put straight into the hand without a catch, and the hand-over comes in the
        // very next step, with no two seconds of holding.
        s.Ball.SetOwner(s.Hand);

        s.Step();

        Assert.Null(s.Ball.ownerPlayer);
        Assert.True(s.Golie.enabled);
        Assert.False(s.UserKeeperBesidePg!.enabled);
        Assert.True(s.Kick.enabled);
        Assert.IsType<PlayerGolieKick>(s.Kick);
    }

    [Theory]
    [InlineData(KeeperKind.Opponent, "PlayerGotCornerKick", false)]
    [InlineData(KeeperKind.Opponent, "PlayerMadeFoul", false)]
    [InlineData(KeeperKind.Opponent, "OpponentMadeFoul", false)]
    [InlineData(KeeperKind.Opponent, "OpponentGotCornerKick", true)]
    [InlineData(KeeperKind.User, "PlayerMadeFoul", true)]
    [InlineData(KeeperKind.User, "PlayerGotCornerKick", true)]
    public void The_computer_sides_keeper_stands_still_while_a_restart_is_pending(KeeperKind kind, string flag, bool acts)
    {
        var s = KeeperScene.Create(kind);
        SetFlag(flag);
        // The raised height tells the two outcomes apart: a keeper that acts is brought down to y
        // = 0, one that stands still keeps this exact position.
        var lifted = new Vector3(s.KeeperAt.X, 0.7f, 0);
        s.Keeper.transform.position = lifted;
        // Seven units in front of the goal spot and not kicked, the ball would draw either keeper
        // out, so a missing clip is due to the flag.
        s.PlaceBall(new Vector3(kind == KeeperKind.Opponent ? 45 : -45, 0.15f, 0), kicked: false);

        s.Step();

        Assert.Equal(acts ? ClipNames.Corriendo : null, s.Anim.PlayingClip);
        Assert.Equal(acts, s.KeeperAt != lifted);
        if (acts) Assert.Equal(0f, s.KeeperAt.Y); // grounded
    }

    [Fact]
    public void A_pending_restart_still_freezes_play_for_the_computer_sides_keeper_but_holds_off_the_hand_over()
    {
        var s = KeeperScene.Create(KeeperKind.Opponent);
        s.PastCatchWait();
        s.Ball.SetOwner(s.Hand);
        KeeperScene.Gm.PlayerMadeFoul = true;

        // One second more than the usual hold, so the hand-over would have happened by now without
        // the flag.
        s.Run(3f);

        Assert.False(KeeperScene.Gm.IsGameReady);
        Assert.Same(s.Hand, s.Ball.ownerPlayer);
        Assert.True(s.Golie.enabled);
        Assert.False(s.Kick.enabled);
    }

    private static void SetFlag(string flag)
    {
        var gm = KeeperScene.Gm;
        switch (flag)
        {
            case "PlayerGotCornerKick": gm.PlayerGotCornerKick = true; break;
            case "PlayerMadeFoul": gm.PlayerMadeFoul = true; break;
            case "OpponentMadeFoul": gm.OpponentMadeFoul = true; break;
            case "OpponentGotCornerKick": gm.OpponentGotCornerKick = true; break;
            // A misspelt name in the test data fails here instead of running the case with no flag
            // set.
            default: throw new ArgumentException(flag);
        }
    }
}
