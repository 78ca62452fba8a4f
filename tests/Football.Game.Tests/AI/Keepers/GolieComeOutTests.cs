using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Content.Clips;

namespace Football.Game.Tests.AI.Keepers;

/// <summary>A ball that is not a shot: coming out, the front save, guarding the mouth and standing at home.</summary>
public sealed class GolieComeOutTests
{
    private const string Run = ClipNames.Corriendo, Guard = ClipNames.GuardReady, Home = ClipNames.Reposo;

    // The keepers stand at x = -52 and +52 (z = 0); the ball rolls along the ground, never kicked.
    [Theory]
    [InlineData(KeeperKind.User, -52f, -40.01f, 0f, Run)]
    [InlineData(KeeperKind.User, -52f, -40f, 0f, Guard)]       // not deep enough and not behind the keeper
    [InlineData(KeeperKind.User, -52f, -37f, 0f, Guard)]
    [InlineData(KeeperKind.User, -52f, -34.01f, 0f, Guard)]
    [InlineData(KeeperKind.User, -52f, -34f, 0f, Home)]
    [InlineData(KeeperKind.User, -30f, -35f, 0f, Run)]         // behind the keeper
    [InlineData(KeeperKind.User, -52f, -45f, 2f, Run)]         // a pass in dive range: out to it, no dive
    [InlineData(KeeperKind.User, -52f, -45f, -15.9f, Run)]
    [InlineData(KeeperKind.User, -52f, -45f, 16f, null)]       // wide of the mouth: it waits
    [InlineData(KeeperKind.Opponent, 52f, 43.01f, 0f, Run)]
    [InlineData(KeeperKind.Opponent, 52f, 43f, 0f, Guard)]
    [InlineData(KeeperKind.Opponent, 52f, 34.01f, 0f, Guard)]
    [InlineData(KeeperKind.Opponent, 52f, 34f, 0f, Home)]
    [InlineData(KeeperKind.Opponent, 30f, 35f, 0f, Run)]
    [InlineData(KeeperKind.Opponent, 52f, 45f, 16f, Run)]      // no mouth test for the computer side's keeper
    public void The_ball_position_decides_between_coming_out_guarding_and_home(KeeperKind kind, float keeperX, float ballX, float ballZ, string? clip)
    {
        var s = KeeperScene.Create(kind, keeperX);
        var ball = new Vector3(ballX, 0.15f, ballZ);
        s.PlaceBall(ball, kicked: false);
        float before = Flat(s.KeeperAt, ball);

        s.Step();

        Assert.Equal(clip, s.Anim.PlayingClip);
        float moved = before - Flat(s.KeeperAt, ball);
        Assert.Equal(clip == Run ? 5f * KeeperScene.Frame : 0f, moved, 3);
        Assert.Equal(0f, s.KeeperAt.Y);
    }

    // Going home the keeper runs at its running speed (it was put on its spot in one step, up to 14 m), and
    // stands there with its first facing once it has arrived.
    [Theory]
    [InlineData(KeeperKind.User, -40f, 3f)]
    [InlineData(KeeperKind.User, -51.9f, 0.05f)]
    [InlineData(KeeperKind.Opponent, 40f, -6f)]
    public void Going_home_the_keeper_runs_to_its_spot_and_takes_up_its_facing_there(KeeperKind kind, float x, float z)
    {
        var s = KeeperScene.Create(kind);
        float side = kind == KeeperKind.Opponent ? 1f : -1f;
        var home = new Vector3(side * 52f, 0f, 0f);
        s.Keeper.transform.position = new Vector3(x, 0f, z);
        s.Keeper.transform.rotation = MathX.Euler(0, 10, 0);
        // Deep in the other half: neither a shot, nor coming out, nor guarding.
        s.PlaceBall(new Vector3(-side * 20f, 0.15f, 0), kicked: false);

        var start = s.KeeperAt;
        s.Step();
        float stepped = Vector3.Distance(start, s.KeeperAt);
        float away = Vector3.Distance(new Vector3(x, 0f, z), home);
        Assert.True(stepped <= GolieProfile.RunSpeed * KeeperScene.Frame + 1e-3f, $"the keeper moved {stepped} m in one frame");

        for (int i = 0; i < (int)(away / (GolieProfile.RunSpeed * KeeperScene.Frame)) + 5; i++) s.Step();
        Assert.True(Vector3.Distance(home, s.KeeperAt) < 1e-3f, $"the keeper stands at {s.KeeperAt}");
        Assert.True(MathX.Angle(kind == KeeperKind.Opponent ? MathX.Euler(0, -90, 0) : MathX.Euler(0, 90, 0), s.Keeper.transform.rotation) < 0.01f);
    }

    [Theory]
    [InlineData(KeeperKind.User, 1.01f, ClipNames.GuardLeft, 2f)]      // ball at +z: the user's keeper steps to +z
    [InlineData(KeeperKind.User, -1.01f, ClipNames.GuardRight, -2f)]
    [InlineData(KeeperKind.User, 1f, Guard, 0f)]                       // within one unit: it stands guard
    [InlineData(KeeperKind.User, -3.4f, Guard, 0f)]                    // outside the mouth: it stands guard
    [InlineData(KeeperKind.Opponent, 1.01f, ClipNames.GuardRight, 2f)] // facing -x, ball on its right: to +z too
    public void Guarding_steps_sideways_with_the_ball_in_front_of_goal(KeeperKind kind, float ballZ, string clip, float zPerSecond)
    {
        var s = KeeperScene.Create(kind);
        s.PlaceBall(new Vector3(kind == KeeperKind.Opponent ? 38 : -38, 0.15f, ballZ), kicked: false);

        s.Step();

        Assert.Equal(clip, s.Anim.PlayingClip);
        Assert.Equal(zPerSecond * KeeperScene.Frame, s.KeeperAt.Z, 4);
    }

    [Theory]
    [InlineData(KeeperKind.User, null, false)]
    [InlineData(KeeperKind.Opponent, Home, false)]
    [InlineData(KeeperKind.Pg, Run, true)]
    public void While_the_clock_is_stopped_only_pg_still_comes_out(KeeperKind kind, string? clip, bool moves)
    {
        var s = KeeperScene.Create(kind);
        KeeperScene.Gm.isTimeActive = false;
        // Deep enough to come out for both, and out of pg's reach for a dive (which needs no kick).
        var ball = new Vector3(kind == KeeperKind.Opponent ? 43.5f : -40.5f, 0.15f, 0);
        s.PlaceBall(ball, kicked: false);
        var before = s.KeeperAt;

        s.Step();

        Assert.Equal(clip, s.Anim.PlayingClip);
        Assert.Equal(moves, s.KeeperAt != before);
    }

    [Fact]
    public void A_ball_at_the_feet_gets_the_front_save_and_then_the_catch()
    {
        var s = KeeperScene.Create(KeeperKind.User);
        s.PastCatchWait();
        s.PlaceBall(new Vector3(-51.5f, 0.15f, 0), kicked: false);

        s.Step();
        Assert.Equal(ClipNames.FrontSave, s.Anim.PlayingClip);
        Assert.True(s.Golie.AnimRef);
        Assert.Null(s.Ball.ownerPlayer);

        s.Step();
        Assert.Same(s.Hand, s.Ball.ownerPlayer);
        Assert.True(s.Golie.PlayStandAnimationRef);
        Assert.Equal(1, s.Rt.Log.Count("case333333"));
    }

    // At a distance of exactly 1 the user's keeper neither runs nor saves; the other keeper saves at any distance.
    [Theory]
    [InlineData(KeeperKind.User, null)]
    [InlineData(KeeperKind.Opponent, ClipNames.FrontSave)]
    public void At_exactly_one_unit_only_the_computer_sides_keeper_saves(KeeperKind kind, string? clip)
    {
        var s = KeeperScene.Create(kind);
        var ball = s.KeeperAt + new Vector3(kind == KeeperKind.Opponent ? -1 : 1, 0, 0);
        s.PlaceBall(ball, kicked: false);

        s.Step();

        Assert.Equal(clip, s.Anim.PlayingClip);
        Assert.Equal(clip != null, s.Golie.AnimRef);
    }

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
