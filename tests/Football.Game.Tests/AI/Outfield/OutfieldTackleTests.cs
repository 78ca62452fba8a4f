using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Content;
using Football.Game.Content.Clips;

namespace Football.Game.Tests.AI.Outfield;

/// <summary>The ball-taker, picking up a loose ball and tackling its holder.</summary>
public class OutfieldTackleTests
{
    private const float Frame = OutfieldScene.Frame;

    // Walking the role array from this player, a member takes over when it is less than 1 farther from the
    // ball than the current choice: a chain of near-ties ends at the farthest; exactly 1 does not take over.
    [Theory]
    [InlineData(5f, 5.5f, 6.2f, 2)]
    [InlineData(5f, 6f, 6.2f, 0)]
    [InlineData(6f, 5f, 4.5f, 2)]
    [InlineData(4f, 5f, 4.5f, 2)]
    [InlineData(3f, 5f, 6f, 0)]
    public void Ball_taker_goes_to_the_later_member_on_near_ties(float d0, float d1, float d2, int expected)
    {
        var s = new OutfieldScene();
        var members = new[] { d0, d1, d2 }.Select((d, i) => s.Add(Role.Midfielder, d, 0f)).ToArray();
        s.AddBall(Vector3.Zero); // level with the players, so the distances are exact
        s.Settle();

        foreach (var m in members) Assert.Same(members[expected].transform, m.ControllablePlayer());
    }

    // Each player asks for itself: the holder is its own ball-taker, and a later member even nearer the
    // ball sees itself as the ball-taker too (it is within 1 of the holder's distance).
    [Fact]
    public void The_holder_is_its_own_ball_taker_and_a_near_later_member_is_its_own_too()
    {
        var s = new OutfieldScene();
        var holder = s.Add(Role.Defender, 40f, 0f);
        var other = s.Add(Role.Defender, 39.3f, 0.1f);
        var far = s.Add(Role.Defender, 43f, 0f);
        s.AddBall();
        s.Settle();
        s.Give(holder.transform);

        Assert.Same(holder.transform, holder.ControllablePlayer());
        Assert.Same(other.transform, other.ControllablePlayer());
        Assert.Same(other.transform, far.ControllablePlayer());
    }

    // Refused (the ball was taken 1.5 s ago) or accepted, the tackle plays "entrada" on the holder and puts
    // the tackler's wait to pass at 5 s.
    [Theory]
    [InlineData(Role.Defender, true)]
    [InlineData(Role.Defender, false)]
    [InlineData(Role.Midfielder, true)]
    [InlineData(Role.Midfielder, false)]
    [InlineData(Role.Striker, true)]
    [InlineData(Role.Striker, false)]
    public void A_tackle_plays_entrada_on_the_holder_and_waits_five_seconds(Role role, bool refused)
    {
        var s = new OutfieldScene();
        var tackler = s.Add(role, 10.5f, 0f);
        var holder = s.AddOpponent(10f, 0f);
        s.AddBall();
        s.Settle();
        s.Give(holder);
        if (refused) s.Ball.lastTime = s.Now - 1.5f;

        s.Step();

        Assert.True(OutfieldScene.Playing(holder, ClipNames.Entrada));
        Assert.Same(refused ? holder : tackler.transform, s.Ball.ownerPlayer);
        Assert.Equal(5f - Frame, tackler.timeToPass);
    }

    [Fact]
    public void A_defender_that_wins_the_ball_short_of_x_30_shoots_in_the_same_frame()
    {
        var s = new OutfieldScene();
        var tackler = s.Add(Role.Defender, 10.5f, 0f);
        var holder = s.AddOpponent(10f, 0f);
        s.AddBall();
        s.Settle();
        s.Give(holder);

        s.Step();

        Assert.Same(tackler.transform, s.Ball.ownerPlayer);
        Assert.True(OutfieldScene.Playing(tackler, ClipNames.Tiro));
    }

    [Fact]
    public void A_holder_without_an_animation_is_still_tackled()
    {
        var s = new OutfieldScene();
        var tackler = s.Add(Role.Midfielder, 10.5f, 0f);
        var holder = s.Point("Bare", 10f);
        holder.tag = OutfieldPlayer.OpponentTag;
        holder.rotation = MathX.Euler(0f, 90f, 0f);
        s.AddBall();
        s.Settle();
        s.Give(holder);

        s.Step();

        Assert.Same(tackler.transform, s.Ball.ownerPlayer);
    }

    // The first member stands within 0.5 of the ball but the second, less than 1 farther, is the
    // ball-taker: the first still picks up a loose ball, and never tackles a holder.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_near_member_that_is_not_the_ball_taker_picks_up_but_never_tackles(bool held)
    {
        var s = new OutfieldScene();
        var near = s.Add(Role.Defender, 40.3f, 0f);
        var taker = s.Add(Role.Defender, 41.2f, 0f);
        var holder = s.AddOpponent(39.5f, 0f);
        s.AddBall();
        s.Settle();
        if (held) s.Give(holder);
        else s.Ball.transform.position = new Vector3(40f, BallSettings.Radius, 0f);
        Assert.Same(taker.transform, near.ControllablePlayer());

        s.Step();

        if (held)
        {
            Assert.Same(holder, s.Ball.ownerPlayer);
            Assert.False(OutfieldScene.Playing(holder, ClipNames.Entrada));
            Assert.Equal(-Frame, near.timeToPass);
        }
        else Assert.Same(near.transform, s.Ball.ownerPlayer);
    }

    // A role object that finds no team-mates and no opponents: it is its own ball-taker, nobody is near.
    [Fact]
    public void Empty_role_and_opponent_arrays_are_legal()
    {
        var s = new OutfieldScene();
        var lone = s.Add(Role.Defender, 40f, 5f);
        lone.tag = "Untagged";
        s.AddBall(new Vector3(45f, 0f, 0f));
        s.Settle();

        s.StepUntil(() => s.Ball.ownerPlayer == lone.transform, 5f); // it runs to the loose ball and takes it

        var d = (AI_DefenderScript)lone;
        Assert.Empty(d.defenders);
        Assert.Empty(d.midfielders);
        Assert.Empty(d.opponents);
        Assert.Same(lone.transform, lone.ControllablePlayer());
        Assert.False(lone.OpponentNearBy());
    }
}
