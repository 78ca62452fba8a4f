/*
 * Checks what the ball does to its own position, speed and rotation in each frame, both free and
 * owned. Owned gives it to an owner with a chosen tag, place and heading, and a test then changes
 * the game state, steps one frame and reads the ball. The place of an owned ball depends on the
 * state of play: in front of the feet in open play, exactly at the owner for a pending throw-in or
 * a keeper's hands, and dropped when play stops under any other player. The GameManager flags are
 * static, so they are reset before each test.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Tests.Match;

public sealed class BallMotionTests
{
    public BallMotionTests() => GameStatics.Reset();

    private static GameManager Gm => GameManager.SharedObject();

    private static BallScene Owned(string tag, Vector3 ownerAt, float yaw, bool moving, out Transform owner)
    {
        var s = BallScene.Create();
        owner = s.Owner(tag, ownerAt, yaw, moving);
        // A gentle claim is refused within a second of the last release, so the scene runs for 1.5
        // s first. The check after the claim stops a test whose set-up failed.
        s.Wait(1.5f);
        s.Ball.SetOwnerIfPossible(owner);
        Assert.Same(owner, s.Ball.ownerPlayer);
        return s;
    }

    [Fact]
    public void A_shot_faster_than_20_is_cut_to_20_in_the_same_direction()
    {
        var s = BallScene.Create(new Vector3(0, 5, 0));
        // The length of (30, 0, -40) is 50, so the cut scales it by 0.4 to (12, 0, -16), which
        // keeps the direction (0.6, 0, -0.8).
        s.Body.velocity = new Vector3(30, 0, -40);
        s.Rt.Step(BallScene.Frame);
        Assert.Equal(20f, s.Body.speed, 3);
        Assert.Equal(new Vector3(0.6f, 0, -0.8f), Vector3.Normalize(s.Body.velocity));

        // This vector has length 13, so it is under the limit and must come through unchanged.
        s.Body.velocity = new Vector3(0, 12, 5); // slower balls keep their speed
        s.Rt.Step(BallScene.Frame);
        Assert.Equal(new Vector3(0, 12, 5), s.Body.velocity);
    }

    [Fact]
    public void A_ball_that_falls_below_the_ground_comes_back_at_the_same_spot()
    {
        var s = BallScene.Create(new Vector3(3, 0.11f, 4));
        // -0.2 lies below the limit of -0.15. The ball returns to +0.15, above the ground, with
        // its x and z kept.
        s.Ball.transform.position = new Vector3(3, -0.2f, 4);
        s.Rt.Step(BallScene.Frame);
        Assert.Equal(new Vector3(3, 0.15f, 4), s.Ball.transform.position);

        s.Ball.transform.position = new Vector3(3, -0.1f, 4); // not below -0.15: left alone
        s.Rt.Step(BallScene.Frame);
        Assert.Equal(new Vector3(3, -0.1f, 4), s.Ball.transform.position);
    }

    [Fact]
    public void When_play_stops_a_player_drops_the_ball_on_the_next_frame()
    {
        var s = Owned("AIMidfiielder", new Vector3(2, 0, 2), 0, false, out _);
        Gm.IsGameReady = false;
        s.Rt.Step(BallScene.Frame);
        Assert.Null(s.Ball.ownerPlayer);
        // Dropping the ball restarts the re-take lock, and the tag of the last owner is kept.
        Assert.Equal(s.Rt.Time.time, s.Ball.lastTime);
        Assert.Equal("AIMidfiielder", s.Ball.lastOwnerTag);
    }

    [Fact]
    public void When_play_stops_a_hand_keeps_the_ball_at_its_exact_position()
    {
        var s = Owned("Hand", new Vector3(-50, 1.3f, 2), 0, false, out var hand);
        Gm.IsGameReady = false;
        s.Rt.Step(BallScene.Frame);
        Assert.Same(hand, s.Ball.ownerPlayer);
        // All three coordinates are taken from the hand, including its height of 1.3, with no
        // offset to the front.
        Assert.Equal(hand.position, s.Ball.transform.position);

        // The hand moves while play is still stopped, which shows that the ball is held frame
        // after frame and not placed once.
        hand.position = new Vector3(-49, 1.8f, 1);
        s.Rt.Step(BallScene.Frame);
        Assert.Equal(new Vector3(-49, 1.8f, 1), s.Ball.transform.position);
    }

    [Fact]
    public void In_open_play_the_ball_sits_half_a_unit_in_front_of_the_owners_feet_at_its_own_height()
    {
        var s = Owned("Player", new Vector3(3, 0, 4), 90f, false, out var owner); // facing +x
        s.Rt.Step(BallScene.Frame);
        var p = s.Ball.transform.position;
        Assert.Equal(3.5f, p.X, 4);
        // The owner stands at height 0, so 0.11 shows that the ball keeps its own height.
        Assert.Equal(0.11f, p.Y, 4);
        Assert.Equal(4f, p.Z, 4);

        owner.position = new Vector3(-1, 0, 0);
        owner.rotation = MathX.Euler(0, 180, 0); // facing -z
        s.Rt.Step(BallScene.Frame);
        p = s.Ball.transform.position;
        Assert.Equal(-1f, p.X, 4);
        // Half a unit along the new heading: 0 - 0.5 on z. The offset turns with the owner and is
        // not fixed to a world axis.
        Assert.Equal(-0.5f, p.Z, 4);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void While_a_throw_in_is_pending_the_ball_sits_at_the_owners_position(bool opponentFoul, bool playerFoul)
    {
        // The raised and running owner tells the two placements apart: in open play the ball would
        // lie half a unit ahead and at its own height. Either foul flag is enough.
        var s = Owned("Player", new Vector3(10, 1.9f, 37.5f), 0, true, out var owner);
        Gm.OpponentMadeFoul = opponentFoul;
        Gm.PlayerMadeFoul = playerFoul;
        s.Rt.Step(BallScene.Frame);
        Assert.Same(owner, s.Ball.ownerPlayer);
        Assert.Equal(owner.position, s.Ball.transform.position);
    }

    /// <summary>
    /// Both the tag and the running decide: a standing player does not roll the ball, and neither
    /// does a running owner tagged Hand or Untagged.
    /// </summary>
    [Theory]
    [InlineData("Player", true, true)]
    [InlineData("Player", false, false)]
    [InlineData("AIStriker", true, true)]
    [InlineData("AIMidfiielder", true, true)]
    [InlineData("AIDefender", true, true)]
    [InlineData("AIDefender", false, false)]
    [InlineData("Hand", true, false)]
    [InlineData("Untagged", true, false)]
    public void The_ball_rolls_at_350_degrees_a_second_about_the_owners_right_axis_only_while_the_owner_runs(
        string tag, bool moving, bool rolls)
    {
        var s = Owned(tag, new Vector3(0, 0, 0), 90f, moving, out var owner);
        var before = s.Ball.transform.rotation;

        s.Rt.Step(BallScene.Frame);

        // The turn is multiplied on the left, so it is about the owner's right axis in world space
        // and not about an axis of the ball, which has already turned.
        var expected = rolls ? MathX.AngleAxis(350f * BallScene.Frame, owner.right) * before : before;
        // A quaternion and its negative are the same rotation, so the size of the dot product is
        // compared; close to 1 means equal.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, s.Ball.transform.rotation)) > 0.99999f,
            $"expected {expected}, got {s.Ball.transform.rotation}");
    }

    [Fact]
    public void An_owner_whose_object_is_gone_leaves_a_free_ball()
    {
        var s = Owned("Player", new Vector3(1, 0, 1), 0, true, out var owner);
        s.Rt.Destroy(owner.gameObject);
        // Two frames give the destroyed object time to go and the ball time to notice.
        s.Rt.Step(BallScene.Frame);
        s.Rt.Step(BallScene.Frame);
        Assert.Null(s.Ball.ownerPlayer);
    }
}
