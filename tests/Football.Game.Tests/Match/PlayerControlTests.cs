using System.Numerics;
using Football.Game.Content.Clips;
using Football.Game.Match;

namespace Football.Game.Tests.Match;

/// <summary>Which user-side player is the controllable one, and what it does by itself.</summary>
public sealed class PlayerControlTests
{
    private const float Run = 6f * 0.65f * PlayerScene.Frame; // one frame of running at normal speed

    [Fact]
    public void The_holder_and_every_player_nearer_to_the_ball_count_themselves_controllable()
    {
        var s = new PlayerScene();
        s.AddBall(0, 0);
        var holder = s.Add(PlayerType.AttackerLeft, -5, 0);
        var near = s.Add(PlayerType.AttackerRight, -3, 3);
        var far = s.Add(PlayerType.MidFielderLeft, -20, 0);
        s.Settle();

        // Loose ball: the nearest one, seen alike by everyone.
        foreach (var p in new[] { holder, near, far }) Assert.Same(near.transform, p.ControllablePlayer());

        // Held ball: the holder is controllable for itself; a non-holder asks who is nearest to the ball.
        s.Give(holder.transform);
        near.transform.position = s.Ball.transform.position + new Vector3(0, -0.22f, 0.3f);
        Assert.Same(holder.transform, holder.ControllablePlayer());
        Assert.Same(near.transform, near.ControllablePlayer());
        Assert.Same(near.transform, far.ControllablePlayer());
    }

    [Fact]
    public void Two_players_as_near_to_a_loose_ball_both_take_control_and_a_third_sees_the_earlier()
    {
        var s = new PlayerScene();
        s.AddBall(0, 0);
        var a = s.Add(PlayerType.AttackerLeft, -4, 0);
        var b = s.Add(PlayerType.AttackerRight, 4, 0);
        var c = s.Add(PlayerType.DefenderLeft, -30, 0);
        s.Settle();

        Assert.Same(a.transform, a.ControllablePlayer());
        Assert.Same(b.transform, b.ControllablePlayer());
        Assert.Same(a.transform, c.ControllablePlayer());

        // Within a frame the behaviours run one after another: the first to run steps towards the ball (keeping
        // its facing) and is then the nearer one, so the other sees it as controllable and stays at its place.
        s.Step();
        Assert.Equal(-4 + Run, a.transform.position.X, 4);
        Assert.Equal(90f, a.transform.eulerAngles.Y, 2);
        Assert.True(PlayerScene.Playing(a, ClipNames.Corriendo));
        Assert.Same(a.transform, b.ControllablePlayer());
        Assert.Equal(4f, b.transform.position.X, 4);
    }

    [Fact]
    public void The_controllable_player_runs_to_a_loose_ball_takes_it_within_3_and_wears_the_ring()
    {
        var s = new PlayerScene();
        s.AddBall(0, 10);
        var runner = s.Add(PlayerType.AttackerLeft, 0, 0);
        var mate = s.Add(PlayerType.MidFielderLeft, -30, 0);
        s.Settle();

        s.Step();
        s.Step();
        Assert.Equal(2 * Run, runner.transform.position.Z, 4);
        // The ring is put under the player before the frame's run.
        Assert.Equal(Run, s.Highlight.position.Z, 4);
        Assert.Equal(Player.HighlightHeight, s.Highlight.position.Y);
        Assert.Null(s.Ball.ownerPlayer);

        int frames = 0;
        while (s.Ball.ownerPlayer == null && frames++ < 400) s.Step();
        Assert.Same(runner.transform, s.Ball.ownerPlayer);
        // Taken on the first frame it stood closer than 3 (measured before that frame's run).
        float distance = Vector3.Distance(runner.transform.position, new Vector3(0, 0.22f, 10));
        Assert.InRange(distance, 3f - 2 * Run, 3f);
        Assert.NotSame(mate.transform, s.Ball.ownerPlayer);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_play_is_stopped_the_controllable_player_walks_home_only_for_the_users_kick_off(bool playerTurn)
    {
        var s = new PlayerScene();
        s.AddBall(0, 0);
        var taker = s.Add(PlayerType.AttackerLeft, -1, 0);
        var mate = s.Add(PlayerType.MidFielderLeft, -20, 10);
        s.Settle();
        PlayerPosition.PlayerTurn = playerTurn;
        PlayerScene.Gm.IsGameReady = false;
        taker.transform.position = new Vector3(-1, 0, -3);
        mate.transform.position = new Vector3(-20, 0, 14);

        s.Run(1f);

        // The team-mate always walks home; the taker only when its side kicks off.
        Assert.True(Vector3.Distance(mate.transform.position, mate.initialPosition) < 1.05f);
        float takerFromHome = Vector3.Distance(taker.transform.position, taker.initialPosition);
        if (playerTurn) Assert.InRange(takerFromHome, 0f, 0.5f);
        else Assert.Equal(3f, takerFromHome, 4);
        Assert.Null(s.Ball.ownerPlayer);
    }

    [Fact]
    public void With_no_controls_every_player_stands_and_nobody_takes_the_ball()
    {
        var s = new PlayerScene();
        s.AddBall(0, 0);
        var p = s.Add(PlayerType.AttackerLeft, -1, 0);
        s.Settle();
        Player.noControls = true;

        s.Run(0.5f);

        Assert.Equal(new Vector3(-1, 0, 0), p.transform.position);
        Assert.Null(s.Ball.ownerPlayer);
        Assert.True(PlayerScene.Playing(p, ClipNames.Reposo));
    }
}
