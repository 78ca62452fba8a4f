using System.Numerics;
using Football.Engine;
using Football.Game.Content;
using Football.Game.Match;
using Football.Game.Rules;

namespace Football.Game.Tests.Rules;

/// <summary>The rule volumes against the pitch and the goals, and against the players' bodies.</summary>
public sealed class RuleVolumeTests
{
    private static GameManager Gm => RulesScene.Gm;

    /// <summary>Every volume outside the goals: the goal lines, the areas behind the goals, the touch lines.</summary>
    private static IEnumerable<GameObject> RestartVolumes(RulesScene s)
    {
        var t = s.Layout.Triggers;
        return t.Player.Line.Concat(t.Opponent.Line).Concat([t.Player.Miss, t.Opponent.Miss, t.TouchLineLeft, t.TouchLineRight]);
    }

    [Theory]
    [InlineData("user")]
    [InlineData("computer")]
    public void A_players_body_entering_any_volume_changes_nothing(string team)
    {
        var s = new RulesScene();
        RulesScene.Gm.IsGameReady = true;
        var player = team == "user" ? s.Layout.UserPlayers[0].gameObject : s.Layout.ComputerPlayers[0].gameObject;
        // The player gets a body the physics moves, so the volumes see it come in.
        foreach (var b in player.GetComponents<Behaviour>()) b.enabled = false;
        player.AddComponent<SphereCollider>().radius = 0.4f;
        var body = player.AddComponent<Rigidbody>();
        body.useGravity = false;
        var probe = player.AddComponent<EntryProbe>();
        s.Rt.Step(RulesScene.Frame);
        var ballAt = s.Ball.transform.position;
        int ballEntries = s.Probe.Entries.Count;

        foreach (var volume in RestartVolumes(s))
        {
            var (lo, hi) = RulesScene.Bounds(volume);
            var centre = (lo + hi) / 2;
            player.transform.position = new Vector3(centre.X, MathF.Min(centre.Y, lo.Y + 1f), centre.Z);
            body.velocity = new Vector3(0.5f, 0, 0.5f);
            s.Run(0.1f);
            Assert.Contains(volume.name, probe.Volumes);
            s.AssertNothingAwarded();
            Assert.True(Gm.IsGameReady, $"{volume.name} stopped play");
        }
        Assert.Equal(ballAt, s.Ball.transform.position);
        Assert.Equal(ballEntries, s.Probe.Entries.Count);
    }

    [Theory]
    [InlineData(-1, 1.5f)]
    [InlineData(1, -2f)]
    [InlineData(1, 3.2f)]
    [InlineData(-1, -3.2f)]
    public void A_ball_into_the_net_reaches_only_the_goal_volume(int side, float z)
    {
        var s = new RulesScene();
        foreach (Behaviour b in new Behaviour[] { s.UserKeeper, s.ComputerKeeper }) b.enabled = false; // nobody saves it (their bodies stand in the middle of the goal)
        // The goal is not counted here (that would put the ball back on the centre spot): only where the ball goes.
        foreach (var goal in s.Rt.Components<GoalVolume>()) goal.enabled = false;
        s.LastTouch("AIStriker");
        s.Roll(side * 50f, z, new Vector3(side * 20f, 0.8f, 0));
        s.Run(2f);

        Assert.Equal([side < 0 ? "PlayerGoalTrigger" : "OpponentGoalTrigger"], s.Probe.Volumes);
        s.AssertNothingAwarded(keepersGuard: false);
        float depth = side * s.Ball.transform.position.X;
        Assert.InRange(depth, 55f, 57f); // held by the net
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void The_area_behind_the_goal_starts_behind_the_net_and_the_volumes_leave_no_gap_a_ball_fits_through(int side)
    {
        var s = new RulesScene();
        var goal = side < 0 ? s.Layout.PlayerGoal : s.Layout.OpponentGoal;
        var lines = side < 0 ? s.Layout.Triggers.Player : s.Layout.Triggers.Opponent;
        var net = goal.NetBack.GetComponent<BoxCollider>()!;
        float netOuter = side * goal.NetBack.transform.position.X + net.size.X / 2;
        var (missLo, missHi) = RulesScene.Bounds(lines.Miss);
        float missFrom = MathF.Min(MathF.Abs(missLo.X), MathF.Abs(missHi.X));
        // It begins behind the outer face of the solid net, so a ball inside the net never reaches it.
        Assert.True(missFrom > netOuter, $"the area behind the goal begins at {missFrom}, the net's back at {netOuter}");

        // Everywhere beyond the goal line outside the goal frame, a ball touches a volume of this line: closely
        // around the goal, then more coarsely out to the stands.
        var boxes = lines.Line.Append(lines.Miss).Select(RulesScene.Bounds).ToList();
        float r = BallSettings.Radius;
        var depths = Enumerable.Range(0, 136).Select(i => 55.3f + 0.02f * i)
            .Concat(Enumerable.Range(0, 17).Select(i => 58f + 0.5f * i));
        foreach (float d in depths)
        for (float z = -HalfWidthOut; z <= HalfWidthOut; z += 0.1f)
        for (float y = r; y <= 6f; y += 0.25f)
        {
            bool inGoalFrame = d < 57.1f && MathF.Abs(z) < 3.78f && y < 2.56f;
            if (inGoalFrame) continue;
            var p = new Vector3(side * d, y, z);
            Assert.True(boxes.Exists(b => Distance(p, b) <= r), $"a ball at {p} touches no volume of the goal line");
        }
    }

    private const float HalfWidthOut = 37.5f + 0.5f;

    private static float Distance(Vector3 p, (Vector3 Lo, Vector3 Hi) box) =>
        Vector3.Distance(p, Vector3.Clamp(p, box.Lo, box.Hi));
}
