/*
 * Checks who may take the ball and when. Several ways in are tried: the gentle SetOwnerIfPossible,
 * the forcing SetOwner, a keeper's CatchInHands and a receiver's TryReceive. The two claims depend
 * on a lock timed from lastTime, which a release restarts, while hands and the meant receiver pass
 * through it. Most tests therefore wait a set time after a release, make a claim, and compare the
 * owner, the last owner's tag, the velocity and the kicked flag, since a refused claim must leave
 * most of these alone.
 */
using System.Numerics;
using Football.Engine;

namespace Football.Game.Tests.Match;

public sealed class BallPossessionTests
{
    public BallPossessionTests() => GameStatics.Reset();

    [Fact]
    public void The_ball_renames_itself_and_records_the_centre_spot()
    {
        var s = BallScene.Create(new Vector3(1, 0.11f, 2));
        Assert.Equal("Ball", s.Ball.name);
        // The place where the ball is created is remembered as the spot it is put back on later.
        Assert.Equal(new Vector3(1, 0.11f, 2), s.Ball.initialPosition);
        Assert.Null(s.Ball.ownerPlayer);
        Assert.Equal("", s.Ball.lastOwnerTag);
    }

    [Theory]
    [InlineData(false, 0.9f, false)]
    [InlineData(false, 1.1f, true)]
    [InlineData(true, 1.1f, false)]
    [InlineData(true, 1.9f, false)]
    [InlineData(true, 2.1f, true)]
    public void A_released_ball_is_locked_for_one_second_to_a_gentle_claim_and_two_to_a_forcing_one(bool forcing, float wait, bool taken)
    {
        var s = BallScene.Create();
        var player = s.Owner("Player");
        // Long enough to outlast both locks, so that only the release below decides the result.
        s.Wait(3f);
        s.Ball.SetFree();
        s.Wait(wait);
        // The moving ball shows whether the claim took hold: a taken ball is stopped, while a
        // refused claim leaves it at speed 4.
        s.Body.velocity = new Vector3(4, 0, 0);

        if (forcing) s.Ball.SetOwner(player);
        else s.Ball.SetOwnerIfPossible(player);

        Assert.Equal(taken ? player : null, s.Ball.ownerPlayer);
        Assert.Equal(taken ? "Player" : "", s.Ball.lastOwnerTag);
        Assert.Equal(taken ? Vector3.Zero : new Vector3(4, 0, 0), s.Body.velocity);
    }

    // A keeper's hands take a free ball whatever the re-take lock says (a shot is released a moment
    // before it reaches him), but never a ball another player holds.
    [Theory]
    [InlineData(0.1f, false, true)]
    [InlineData(1.5f, false, true)]
    [InlineData(0.1f, true, false)]
    public void A_keepers_hands_take_a_free_ball_whatever_the_lock(float sinceRelease, bool held, bool caught)
    {
        var s = BallScene.Create();
        var hand = s.Owner("Hand");
        var holder = s.Owner("AIStriker");
        s.Wait(3f);
        s.Ball.SetFree();
        s.Body.velocity = new Vector3(12, 0, 0);
        s.Ball.isKicked = true;
        s.Wait(sinceRelease);
        // The owner is written directly because a normal claim 0.1 s after the release would be
        // refused by the lock.
        if (held) s.Ball.ownerPlayer = holder;

        Assert.Equal(caught, s.Ball.CatchInHands(hand));
        Assert.Same(caught ? hand : held ? holder : null, s.Ball.ownerPlayer);
        if (caught) Assert.Equal(Vector3.Zero, s.Body.velocity);
    }

    // The receiver a pass was struck for takes it within a reach that grows with its speed, through the
    // re-take lock; anyone else still waits for the lock and the 0.5 m pick-up.
    [Theory]
    [InlineData(20f, 1.5f, true, true)]
    [InlineData(20f, 2.5f, true, false)]
    [InlineData(3f, 1.5f, true, false)]
    [InlineData(20f, 1.5f, false, false)]
    public void The_receiver_of_a_pass_takes_it_within_a_reach_that_suits_its_speed(float speed, float gap, bool meantFor, bool taken)
    {
        var s = BallScene.Create();
        var passer = s.Owner("AIMidfiielder", new Vector3(-10, 0, 0));
        var receiver = s.Owner("AIMidfiielder", new Vector3(gap, 0, 0));
        var other = s.Owner("AIMidfiielder", new Vector3(0, 0, gap));
        s.Wait(3f);
        s.Ball.ownerPlayer = passer;
        s.Ball.SetFree();
        // The receiver is named after the release. No time passes before he tries, so the lock is
        // still running and only the pass can let him through.
        s.Ball.PassTo(receiver);
        s.Body.velocity = new Vector3(speed, 0, 0);

        // The other player tries first. His refusal must not use up the right of the receiver, who
        // tries next.
        Assert.False(s.Ball.TryReceive(other));
        // At speed 20 the reach covers a gap of 1.5 but not 2.5; at speed 3 it no longer covers
        // 1.5.
        Assert.Equal(taken, s.Ball.TryReceive(meantFor ? receiver : other));
        Assert.Same(taken ? receiver : null, s.Ball.ownerPlayer);
    }

    [Fact]
    public void A_gentle_claim_on_an_owned_ball_only_clears_the_kicked_flag()
    {
        var s = BallScene.Create();
        var first = s.Owner("Player");
        var second = s.Owner("AIStriker");
        s.Wait(1.5f);
        s.Ball.SetOwnerIfPossible(first);
        float lockTime = s.Ball.lastTime;
        s.Ball.isKicked = true;
        // Longer than both locks, so the refusal below comes from the ball having an owner and not
        // from the time.
        s.Wait(3f);

        s.Ball.SetOwnerIfPossible(second);

        Assert.Same(first, s.Ball.ownerPlayer);
        Assert.Equal("Player", s.Ball.lastOwnerTag);
        Assert.Equal(lockTime, s.Ball.lastTime);
        // The flag is cleared although the ball does not change hands, unlike a refused claim by a
        // hand.
        Assert.False(s.Ball.isKicked);
    }

    [Fact]
    public void A_tackle_right_after_a_gentle_claim_succeeds_because_the_gentle_claim_keeps_the_lock_time()
    {
        var s = BallScene.Create();
        var dribbler = s.Owner("Player");
        var tackler = s.Owner("AIDefender");
        s.Wait(3f);
        s.Ball.SetFree();
        s.Wait(1.5f);
        // Taken 1.5 s after the release. The lock still counts from the release, so the tackle 0.6
        // s later comes at 2.1 s; if this claim restarted it, the tackle would be refused.
        s.Ball.SetOwnerIfPossible(dribbler);
        Assert.Same(dribbler, s.Ball.ownerPlayer);

        s.Wait(0.6f); // 2.1 s after the release
        s.Ball.SetOwner(tackler);
        Assert.Same(tackler, s.Ball.ownerPlayer);
        Assert.Equal("AIDefender", s.Ball.lastOwnerTag);

        s.Wait(0.5f); // the tackle restarted the lock
        // Only 0.5 s have passed since the tackle, less than the 2 s a forcing claim needs.
        s.Ball.SetOwner(dribbler);
        Assert.Same(tackler, s.Ball.ownerPlayer);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hand_cannot_take_an_owned_ball_and_its_refused_claim_keeps_the_kicked_flag(bool forcing)
    {
        var s = BallScene.Create();
        var player = s.Owner("Player");
        var hand = s.Owner("Hand");
        s.Wait(1.5f);
        s.Ball.SetOwnerIfPossible(player);
        s.Ball.isKicked = true;
        // Both locks have run out, so the hand is refused only because a player owns the ball.
        s.Wait(3f);

        if (forcing) s.Ball.SetOwner(hand);
        else s.Ball.SetOwnerIfPossible(hand);

        Assert.Same(player, s.Ball.ownerPlayer);
        // The refusal of a hand comes before the flag is touched, so a kicked ball still counts as
        // kicked.
        Assert.True(s.Ball.isKicked);
    }

    [Fact]
    public void A_hand_takes_a_free_ball()
    {
        var s = BallScene.Create();
        var hand = s.Owner("Hand");
        // A hand that uses the gentle claim has to wait for the lock like any player; only
        // CatchInHands passes it.
        s.Wait(1.5f);
        s.Ball.SetOwnerIfPossible(hand);
        Assert.Same(hand, s.Ball.ownerPlayer);
        Assert.Equal("Hand", s.Ball.lastOwnerTag);
    }

    [Fact]
    public void Back_on_the_centre_spot_the_ball_is_free_still_and_locked_again()
    {
        var s = BallScene.Create(new Vector3(0, 0.11f, 0));
        var player = s.Owner("Player", new Vector3(10, 0, 10));
        s.Wait(1.5f);
        s.Ball.SetOwnerIfPossible(player);
        s.Wait(0.5f);
        s.Ball.isKicked = true;
        s.Body.velocity = new Vector3(3, 1, 0);

        // Unlike the drop when play stops, this also forgets the last owner's tag.
        s.Ball.PlaceOnInitialPositon();

        Assert.Null(s.Ball.ownerPlayer);
        Assert.False(s.Ball.isKicked);
        Assert.Equal("", s.Ball.lastOwnerTag);
        Assert.Equal(Vector3.Zero, s.Body.velocity);
        Assert.Equal(new Vector3(0, 0.11f, 0), s.Ball.transform.position);
        // Without a new lock this claim would succeed, since the same player took the ball at 1.5
        // s and more time has passed since.
        s.Ball.SetOwnerIfPossible(player);
        Assert.Null(s.Ball.ownerPlayer); // within a second of the reset
    }

    [Fact]
    public void A_bad_claim_without_an_owner_is_ignored_with_a_warning()
    {
        var s = BallScene.Create();
        // With both locks over, the missing owner is the only reason left to refuse the claims.
        s.Wait(3f);
        s.Ball.SetOwnerIfPossible(null!);
        s.Ball.SetOwner(null!);
        Assert.Null(s.Ball.ownerPlayer);
        // One warning is enough here; the check does not ask which of the two claims wrote it.
        Assert.Contains(s.Rt.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("no owner"));
    }
}
