/*
 * Checks the built match scene against pitch measurements and against the physics of a moving
 * ball. Tests that only read geometry, materials and lights share one scene through the class
 * fixture, whereas those that kick the ball take a fresh runtime and layout, so the shared scene
 * stays untouched. The kick test attaches EntryLog to the rule volumes, steps the runtime and
 * reads the first name logged. X runs along the pitch from the player's goal at negative x to the
 * opponent's at positive x, z runs across it and y is up.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Content;
using Football.Game.Content.Stadium;
using Football.Game.Scenes;

namespace Football.Game.Tests.Content;

/// <summary>Writes down every rule volume the ball enters, in order.</summary>
internal sealed class EntryLog : Behaviour
{
    /// <summary>
    /// Static because the instances are made by AddComponent and the test keeps no reference to
    /// them. Names pile up from one run to the next, so the list must be cleared before each kick.
    /// </summary>
    public static readonly List<string> Entered = new();

    protected override void OnTriggerEnter(Collider other)
    {
        // Other colliders leave no entry. The name logged is that of the volume this behaviour
        // sits on, not that of the ball.
        if (other.CompareTag("TheSoccerBall")) Entered.Add(name);
    }
}

public sealed class StadiumTests(MatchSceneFixture scene) : IClassFixture<MatchSceneFixture>
{
    private const float Step = 1f / 60f;
    private MatchLayout L => scene.Layout;

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void The_goal_stands_on_its_goal_line_with_a_regulation_mouth(int side)
    {
        var goal = side < 0 ? L.PlayerGoal : L.OpponentGoal;
        // Side -1 gives -55 for the player's goal line and side 1 gives 55 for the opponent's.
        float line = side * 55f;
        var left = goal.LeftPost.GetComponent<CylinderCollider>()!;
        var right = goal.RightPost.GetComponent<CylinderCollider>()!;
        Assert.Equal(line, goal.LeftPost.transform.position.X, 3);
        Assert.Equal(line, goal.RightPost.transform.position.X, 3);
        // The post positions are their axes, so both radii come off the distance to leave the
        // clear opening. The left post must have the larger z, or the result turns negative.
        float mouth = goal.LeftPost.transform.position.Z - goal.RightPost.transform.position.Z - left.radius - right.radius;
        Assert.Equal(7.32f, mouth, 2);
        var bar = goal.Crossbar.GetComponent<CylinderCollider>()!;
        // The clear height runs to the underside of the bar, which is its axis height less its
        // radius.
        Assert.Equal(2.44f, goal.Crossbar.transform.position.Y - bar.radius, 2);
        // The bar lies across the goal (its axis along z) and spans both posts.
        Assert.True(MathF.Abs(goal.Crossbar.transform.up.Z) > 0.99f);
        Assert.True(bar.height >= mouth + 2 * left.radius);
        Assert.All(goal.Woodwork, w => Assert.False(w.GetComponent<Collider>()!.isTrigger));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void The_nets_close_the_goal_behind_the_line_and_are_solid(int side)
    {
        var goal = side < 0 ? L.PlayerGoal : L.OpponentGoal;
        foreach (var net in goal.Nets)
        {
            var box = net.GetComponent<BoxCollider>()!;
            Assert.False(box.isTrigger);
            // The smallest of the three sizes is taken because the back, side and top nets are
            // thin along different axes.
            Assert.True(MathF.Min(box.size.X, MathF.Min(box.size.Y, box.size.Z)) <= 0.1f, $"{net.name} is thin");
            Assert.Equal(ShaderKind.Transparent, net.GetComponent<MeshRenderer>()!.material!.shader);
            // Multiplying by side folds both ends onto positive x, so a net at -57 behind the
            // player's goal reads as 57.
            float x = side * net.transform.position.X;
            Assert.InRange(x, 55f, 57.1f);
        }
        Assert.Equal(57f, side * goal.NetBack.transform.position.X, 2);
        // Left means positive z at both ends, whichever way the goal faces. 3.72 lies just outside
        // half the mouth, 3.66.
        Assert.Equal(3.72f, goal.NetLeft.transform.position.Z, 2);
        Assert.Equal(-3.72f, goal.NetRight.transform.position.Z, 2);
        Assert.InRange(goal.NetTop.transform.position.Y, 2.44f, 2.6f);
    }

    [Fact]
    public void Rule_volumes_are_triggers_lying_wholly_beyond_their_lines()
    {
        foreach (var go in L.Triggers.All)
        {
            var box = go.GetComponent<BoxCollider>()!;
            Assert.True(box.isTrigger, go.name);
            // The corners come from position and size alone, which holds only while the volumes
            // have no rotation, scale or centre offset.
            var lo = go.transform.position - box.size / 2;
            var hi = go.transform.position + box.size / 2;
            // The near face must lie at least 55.5 from the centre, less 0.001 for rounding. The
            // low corner is tested for the positive end and the high corner for the negative one;
            // the touch lines work the same way with 38.
            bool beyondGoalLine = lo.X >= 55.06f + 0.44f - 1e-3f || hi.X <= -55.06f - 0.44f + 1e-3f;
            bool beyondTouchLine = lo.Z >= 37.56f + 0.44f - 1e-3f || hi.Z <= -37.56f - 0.44f + 1e-3f;
            Assert.True(beyondGoalLine || beyondTouchLine, $"{go.name} reaches into the pitch: {lo} .. {hi}");
        }
        var goalBox = L.Triggers.Player.Goal.GetComponent<BoxCollider>()!;
        Assert.True(goalBox.size.Z <= 7.32f + 1e-3f && goalBox.size.Y <= 2.44f + 1e-3f, "inside the goal mouth");
    }

    /// <summary>
    /// At z 0 or 1 the ball runs between the posts, at 10 or -12 it passes beside them, and the
    /// upward speed of 9 lifts it over the bar within the 15 units from x -40 to the line. Left is
    /// positive z here too.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float> Kicks() => new()
    {
        // name expected, start x, start z, velocity x, y, z
        { "PlayerGoalTrigger", -45, 0, -20, 2, 0 },
        { "OpponentGoalTrigger", 45, 1, 20, 1, 0 },
        { "PlayerGoalLineLeft", -45, 10, -20, 0, 0 },
        { "OpponentGoalLineRight", 45, -12, 20, 0, 0 },
        { "PlayerGoalLineTop", -40, 0, -20, 9, 0 },
        { "TouchLineLeft", 0, 30, 0, 0, 15 },
        { "TouchLineRight", 10, -30, 0, 0, -15 },
    };

    [Theory]
    [MemberData(nameof(Kicks))]
    public void A_ball_over_a_line_is_reported_by_that_lines_volume_first(string expected, float x, float z, float vx, float vy, float vz)
    {
        var (rt, layout) = MatchSceneFixture.Fresh();
        foreach (var t in layout.Triggers.All) t.AddComponent<EntryLog>();
        EntryLog.Entered.Clear();
        layout.Ball.transform.position = new Vector3(x, BallSettings.Radius, z);
        layout.BallBody.velocity = new Vector3(vx, vy, vz);
        float furthest = 0;
        // Ends at the first entry or after 240 steps, four seconds. If nothing was entered,
        // FirstOrDefault below gives null and the comparison fails.
        for (int i = 0; i < 240 && EntryLog.Entered.Count == 0; i++)
        {
            rt.Step(Step);
            furthest = MathF.Max(furthest, MathF.Abs(layout.Ball.transform.position.X));
        }
        Assert.Equal(expected, EntryLog.Entered.FirstOrDefault());
        // Goal rows run two seconds more. Both loops feed furthest, so a ball that slips past the
        // back net at 57 and returns still fails.
        if (expected.EndsWith("GoalTrigger"))
        {
            // The net holds the ball.
            for (int i = 0; i < 120; i++)
            {
                rt.Step(Step);
                furthest = MathF.Max(furthest, MathF.Abs(layout.Ball.transform.position.X));
            }
            Assert.True(furthest < 57f, $"the ball went through the net to {furthest}");
        }
    }

    [Fact]
    public void A_shot_impulse_reaches_the_speed_cap_and_a_pass_rolls_a_good_way()
    {
        var (rt, layout) = MatchSceneFixture.Fresh();
        // The speed is read without a step in between, so the impulse has to change the velocity
        // at once.
        layout.BallBody.AddForce(new Vector3(2500, 0, 0), ForceMode.Impulse);
        Assert.True(layout.BallBody.speed >= 20f);

        // Clears the shot's speed along x, so that the pass starts from the centre spot with
        // nothing left of the shot.
        layout.BallBody.Stop();
        layout.Ball.transform.position = BallSettings.CentreSpot;
        rt.Step(Step);
        layout.BallBody.AddForce(new Vector3(0, 0, 1200), ForceMode.Impulse);
        for (int i = 0; i < 60 * 10; i++) rt.Step(Step);
        float rolled = layout.Ball.transform.position.Z;
        Assert.InRange(rolled, 15f, 40f);
        Assert.True(layout.BallBody.speed < 0.5f, "it comes to rest on the grass");
        Assert.InRange(layout.Ball.transform.position.Y, BallSettings.Radius - 0.02f, BallSettings.Radius + 0.02f);
    }

    [Fact]
    public void The_floor_is_one_flat_box_of_grass_at_ground_level()
    {
        var floors = scene.Rt.Components<BoxCollider>().Where(b => !b.isTrigger && b.size.X > 100).ToList();
        var floor = Assert.Single(floors);
        Assert.Same(L.Pitch.Floor, floor);
        // The top face is the position plus the centre offset plus half the height, and it has to
        // come out at 0.
        Assert.Equal(0f, floor.transform.position.Y + floor.center.Y + floor.size.Y / 2, 4);
        Assert.Equal(BallSettings.GrassRollingFriction, floor.material!.rollingFriction);
    }

    [Fact]
    public void The_markings_are_one_unlit_white_mesh_just_above_the_grass()
    {
        var r = L.Pitch.Markings.GetComponent<MeshRenderer>()!;
        Assert.Equal(ShaderKind.Unlit, r.material!.shader);
        var (min, max) = r.mesh!.Bounds();
        Assert.InRange(min.Y, 0.001f, 0.05f);
        Assert.InRange(max.Y, 0.001f, 0.05f);
        Assert.Equal(-55.06f, min.X, 2);
        Assert.Equal(55.06f, max.X, 2);
        Assert.Equal(37.56f, max.Z, 2);
        Assert.All(r.mesh.normals, n => Assert.True(n.Y > 0.99f));
        // The penalty areas: lines 16.5 out from each goal line, 40.32 wide.
        var v = r.mesh.vertices;
        // 38.5 is 55 less 16.5, and 20.16 is half of 40.32. One corner is looked for at each end,
        // on opposite sides, and the tolerances allow for a vertex at the edge of a line.
        Assert.Contains(v, p => MathF.Abs(p.X - 38.5f) < 0.07f && MathF.Abs(p.Z - 20.16f) < 0.1f);
        Assert.Contains(v, p => MathF.Abs(p.X + 38.5f) < 0.07f && MathF.Abs(p.Z + 20.16f) < 0.1f);
    }

    [Fact]
    public void The_grass_is_mown_in_stripes_meeting_on_the_halfway_line()
    {
        var tex = L.DayGroundTexture;
        int row = tex.height / 2;
        Color Average(float worldX)
        {
            // Shifts world x so that the edge of the ground becomes 0, then scales it to texels.
            // The cast truncates, and x must lie on the ground.
            int x = (int)((worldX + PitchDimensions.GroundHalfLength) * GrassTexture.TexelsPerUnit);
            float r = 0, g = 0, b = 0;
            // Averages nine texels around the middle row, so that the grain of a single texel does
            // not decide the comparison.
            for (int dy = -4; dy <= 4; dy++)
            {
                Color c = tex.Pixels[(row + dy) * tex.width + x];
                r += c.r; g += c.g; b += c.b;
            }
            return new Color(r / 9, g / 9, b / 9);
        }
        float Brightness(Color c) => c.r + c.g + c.b;
        // The points 2.7 either side of halfway must fall in different stripes, and 8.2 in the one
        // after 2.7. The margin of 0.08 is on the sum of the three channels.
        Assert.True(Brightness(Average(2.7f)) > Brightness(Average(-2.7f)) + 0.08f);
        Assert.True(Brightness(Average(8.2f)) < Brightness(Average(2.7f)) - 0.08f);
        Assert.Equal(tex, L.Pitch.GroundMaterial.mainTexture);
        Assert.NotSame(tex, L.NightGroundTexture());
    }

    [Fact]
    public void The_stadium_has_boards_stands_and_floodlights_for_the_night()
    {
        Assert.Single(L.AdBoards.GetComponents<MeshRenderer>());
        Assert.Equal(4, L.Stands.Count);
        Assert.All(L.CrowdSections, s =>
        {
            Assert.Equal(6, s.GetComponent<Animation>()!.GetClipCount());
            Assert.Equal(6, s.GetComponent<InstancedAnimation>()!.table!.Clips.Count);
            Assert.True(s.GetComponent<MeshRenderer>()!.mesh!.HasInstanceParts);
        });
        Assert.Equal(5, L.Lights.Floodlights.Count);
        // The scene starts by day: the floodlights exist but are off, the sun is on, and the night
        // lights are scaled to zero.
        Assert.All(L.Lights.Floodlights, l => Assert.False(l.enabled));
        Assert.True(L.Lights.Sun.enabled);
        Assert.Equal(LightType.Directional, L.Lights.Sun.type);
        Assert.Same(L.Lights.DaySky, scene.Rt.RenderSettings.skybox);
        Assert.Equal(Vector3.Zero, L.Lights.NightLights.transform.localScale);
    }
}
