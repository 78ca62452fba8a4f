/*
 * Checks the animation clips of the figures and of the crowd by the poses they produce. Model
 * builds a fresh runtime and figure for a test, which then either plays a clip and steps the
 * runtime frame by frame, or poses the figure directly at one chosen time. Local and Toe read the
 * pose back in the figure's own frame, where x is sideways, y is height and z is forward. The
 * crowd clips need no figure: their poses are read row by row from the supporters' shared table.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Content.Clips;
using Football.Game.Content.Figures;
using Football.Game.Content.Stadium;

namespace Football.Game.Tests.Content;

public sealed class ClipTests
{
    private const float Frame = 1f / 60f;

    /// <summary>One figure standing at the origin facing +z, holding every figure clip.</summary>
    private static (Runtime Rt, Figure Figure, Animation Anim) Model(bool goalkeeper = false)
    {
        var rt = new Runtime { RethrowErrors = true };
        Figure f = null!;
        Animation anim = null!;
        // Build has to run the lambda before it returns, because f and anim are only assigned
        // inside it and are handed out straight afterwards.
        rt.Build(() =>
        {
            f = new FigureBuilder(rt).Build("Model", Kit.UserDefault, FigureLook.ForIndex(0), 7, goalkeeper);
            // Distinct drops names that stand in more than one list, so a clip is added once
            // however many lists hold it.
            anim = ClipLibrary.AddTo(f.Root, ClipLibrary.OutfieldNames.Concat(ClipLibrary.GoalkeeperNames)
                .Concat(ClipLibrary.CelebrationNames).Distinct(), null);
        });
        return (rt, f, anim);
    }

    /// <summary>Where a part is in the figure's own frame.</summary>
    private static Vector3 Local(Figure f, string part, Vector3? offset = null) =>
        f.transform.InverseTransformPoint(f.Parts[part].TransformPoint(offset ?? Vector3.Zero));

    /// <summary>
    /// Relies on the order of ShinGroundPoints: index 1 has to stay the toe, or the run and kick
    /// tests measure another point.
    /// </summary>
    private static Vector3 Toe(Figure f, string shin) => Local(f, shin, FigureRig.ShinGroundPoints[1]);

    [Theory]
    [InlineData("reposo", WrapMode.Loop)]
    [InlineData("corriendo", WrapMode.Loop)]
    [InlineData("pasos_atras", WrapMode.Loop)]
    [InlineData("tiro", WrapMode.Once)]
    [InlineData("pase", WrapMode.Once)]
    [InlineData("entrada", WrapMode.Once)]
    [InlineData("saque_esquina", WrapMode.Once)]
    [InlineData("saque_banda", WrapMode.Once)]
    [InlineData("portero_despeje_lateral_izquierdo_raso", WrapMode.Once)]
    [InlineData("portero_despeje_lateral_izquierdo_alto", WrapMode.Once)]
    [InlineData("portero_despeje_lateral_derecho_raso", WrapMode.Once)]
    [InlineData("portero_despeje_lateral_derecho_alto", WrapMode.Once)]
    [InlineData("portero_parada_frontal_rasa", WrapMode.Once)]
    [InlineData("portero_levanta_balon", WrapMode.Once)]
    [InlineData("portero_guardia_izquierda", WrapMode.Loop)]
    [InlineData("portero_guardia_derecha", WrapMode.Loop)]
    [InlineData("portero_guardia_reposo", WrapMode.Loop)]
    [InlineData("Anim_Soccer_happy_run_and_hand_move", WrapMode.Once)]
    [InlineData("Anim_Soccer_happy_after_running", WrapMode.Once)]
    [InlineData("Anim_Soccer_happy_after_running_02", WrapMode.Once)]
    [InlineData("idle", WrapMode.Once)]
    [InlineData("applause", WrapMode.Once)]
    [InlineData("applause2", WrapMode.Once)]
    [InlineData("celebration", WrapMode.Once)]
    [InlineData("celebration2", WrapMode.Once)]
    [InlineData("celebration3", WrapMode.Once)]
    public void Each_clip_loops_or_plays_once_as_its_use_needs(string name, WrapMode wrap)
    {
        var clip = ClipLibrary.Get(name);
        Assert.NotNull(clip);
        Assert.Equal(wrap, clip.wrapMode);
        Assert.InRange(clip.length, 0.3f, 4f);
        // Only the last key is compared with the length, so this holds for keys in time order; a
        // curve with no keys would throw here. The 1e-4 absorbs float rounding.
        Assert.All(clip.Curves, c => Assert.True(c.Keys[^1].time <= clip.length + 1e-4f, $"{name}/{c.Path} keys past the end"));
    }

    /// <summary>
    /// Game code sets the figure's own position and turn, so a curve on the root would fight with
    /// it. Each path must start at Body and resolve to a part below the root.
    /// </summary>
    [Fact]
    public void Figure_clips_pose_the_body_and_its_parts_never_the_figure_itself()
    {
        var (_, f, anim) = Model(goalkeeper: true);
        foreach (var state in anim.States)
        foreach (var curve in state.clip.Curves)
        {
            Assert.StartsWith("Body", curve.Path);
            var part = f.transform.Find(curve.Path);
            Assert.True(part != null && part != f.transform, $"{state.name}: {curve.Path}");
        }
    }

    [Fact]
    public void Game_code_keeps_moving_the_figure_while_a_clip_plays()
    {
        var (rt, f, anim) = Model();
        anim.Play("corriendo");
        var at = new Vector3(3, 0, 4);
        var turn = MathX.Euler(0, 90, 0);
        // Placed after Play and before the steps, so a clip that wrote to the root would show
        // within these 20 frames, a third of a second.
        f.transform.SetPositionAndRotation(at, turn);
        for (int i = 0; i < 20; i++) rt.Step(Frame);
        Assert.Equal(at, f.transform.position);
        Assert.True(MathX.Angle(turn, f.transform.rotation) < 0.01f);
    }

    [Fact]
    public void The_run_swings_legs_in_opposition_and_each_arm_against_its_leg()
    {
        var (rt, f, anim) = Model();
        anim.Play("corriendo");
        float length = anim["corriendo"]!.length;
        var leftAhead = new List<float>();
        for (float t = 0; t < 2 * length; t += Frame)
        {
            rt.Step(Frame);
            // Positive while the left toe is ahead, negative while the right one is.
            float legs = Toe(f, FigureRig.ShinL).Z - Toe(f, FigureRig.ShinR).Z;
            float arms = Local(f, FigureRig.LeftHand).Z - Local(f, FigureRig.RightHand).Z;
            leftAhead.Add(legs);
            // Near the crossing the feet are almost level and the signs mean little, so the arms
            // are only compared once the toes are more than 0.3 apart.
            if (MathF.Abs(legs) > 0.3f) Assert.True(MathF.Sign(arms) == -MathF.Sign(legs), $"arms with the legs at {t:0.00}");
        }
        // The left foot leads, then the right, twice in two cycles.
        Assert.True(leftAhead.Max() > 0.5f && leftAhead.Min() < -0.5f);
        // Two cycles with two crossings each give about 4 sign changes. The range 3 to 5 allows
        // for a crossing that falls at the edge of the sampled time, or a sample of exactly 0,
        // which counts as two changes.
        int swaps = leftAhead.Zip(leftAhead.Skip(1)).Count(p => MathF.Sign(p.First) != MathF.Sign(p.Second));
        Assert.InRange(swaps, 3, 5);
    }

    [Theory]
    [InlineData("portero_despeje_lateral_izquierdo_raso", -1, false)]
    [InlineData("portero_despeje_lateral_izquierdo_alto", -1, true)]
    [InlineData("portero_despeje_lateral_derecho_raso", 1, false)]
    [InlineData("portero_despeje_lateral_derecho_alto", 1, true)]
    public void A_dive_throws_the_body_to_its_side_off_the_ground_low_or_high(string clip, int side, bool high)
    {
        var (rt, f, anim) = Model(goalkeeper: true);
        anim.Play(clip);
        float peak = 0, reach = 0, tilt = 0, hipsOff = 0;
        for (float t = 0; t < anim[clip]!.length; t += Frame)
        {
            rt.Step(Frame);
            // Multiplying by side makes a move to the dive's side positive for both directions: a
            // head at x = -0.6 in a left dive (side -1) gives 0.6.
            reach = MathF.Max(reach, side * Local(f, FigureRig.Head).X);
            hipsOff = MathF.Max(hipsOff, MathF.Abs(Local(f, FigureRig.Hips).X));
            // Airborne: the lowest heel, toe or knee above the ground.
            if (t > 0.3f && t < 0.5f)
                peak = MathF.Max(peak, new[] { FigureRig.ShinL, FigureRig.ShinR }.SelectMany(s => FigureRig.ShinGroundPoints.Select(p => Local(f, s, p).Y)).Min());
            // Angle between straight up and the body's own up axis: 0 when standing, 90 when laid
            // flat.
            tilt = MathF.Max(tilt, MathX.Angle(Vector3.UnitY, MathX.Rotate(f.Body.localRotation, Vector3.UnitY)));
        }
        // The keeper's own spot slides towards the ball: the body is laid across that spot, head and hands
        // stretched to the dive's side, feet on the other.
        Assert.True(reach > 0.5f, $"head only {reach:0.00} to the side");
        Assert.True(hipsOff < 0.25f, $"hips {hipsOff:0.00} off the keeper's spot");
        // Read after the loop, so it judges the last pose. In a left dive the body's origin, where
        // the feet are, must end beyond x = +0.5.
        Assert.True(-side * f.Body.localPosition.X > 0.5f, "the feet land on the far side of the spot");
        Assert.True(tilt > 70f, $"body tilted only {tilt:0}");
        if (high) Assert.True(peak > 0.7f, $"high dive lifts the feet only {peak:0.00}");
        else Assert.InRange(peak, 0.05f, 0.6f);
    }

    /// <summary>
    /// The run, the dives and the celebrations are left out; a high dive, for one, lifts both feet
    /// far above the limit used here.
    /// </summary>
    public static TheoryData<string> GroundedClips() =>
    [
        "reposo", "pasos_atras", "tiro", "pase", "entrada", "saque_esquina", "saque_banda", "portero_parada_frontal_rasa",
        "portero_levanta_balon", "portero_guardia_izquierda", "portero_guardia_derecha", "portero_guardia_reposo",
    ];

    [Theory]
    [MemberData(nameof(GroundedClips))]
    public void Standing_clips_keep_the_figure_on_the_ground(string clip)
    {
        var (rt, f, anim) = Model(goalkeeper: true);
        anim.Play(clip);
        var lows = new List<float>();
        // Stops a frame early so that the last step still lands inside the clip and never samples
        // a finished or wrapped one.
        for (float t = 0; t < anim[clip]!.length - Frame; t += Frame)
        {
            rt.Step(Frame);
            // Takes the lowest point of both legs, so one foot may be lifted as long as the other
            // stays down.
            lows.Add(new[] { FigureRig.ShinL, FigureRig.ShinR }.SelectMany(s => FigureRig.ShinGroundPoints.Select(p => Local(f, s, p).Y)).Min());
        }
        Assert.True(lows.Min() > -0.06f, $"{clip} sinks {lows.Min():0.000} into the ground");
        Assert.True(lows.Max() < 0.08f, $"{clip} floats {lows.Max():0.000} above the ground");
    }

    [Theory]
    [InlineData("tiro", 0.30f)]
    [InlineData("pase", 0.30f)]
    [InlineData("saque_esquina", 0.95f)]
    public void Kicks_strike_with_the_right_foot_when_the_ball_leaves(string clip, float strike)
    {
        var (_, f, anim) = Model();
        anim.Pose(ClipLibrary.Get(clip)!, strike);
        Assert.True(Toe(f, FigureRig.ShinR).Z > Toe(f, FigureRig.ShinL).Z + 0.25f, "the kicking foot is ahead");
        // Looks 0.12 s before the strike, at 0.18 s for a strike at 0.30 s, to prove that the foot
        // swings through and is not simply held in front.
        anim.Pose(ClipLibrary.Get(clip)!, strike - 0.12f);
        Assert.True(Toe(f, FigureRig.ShinR).Z < Toe(f, FigureRig.ShinL).Z, "drawn back before the strike");
    }

    [Fact]
    public void A_throw_in_holds_the_ball_over_the_head_and_lets_go_forward()
    {
        var (_, f, anim) = Model();
        var clip = ClipLibrary.Get("saque_banda")!;
        anim.Pose(clip, 0);
        float head = Local(f, FigureRig.Head).Y;
        Assert.True(Local(f, FigureRig.LeftHand).Y > head, "hands above the neck at the start");
        // Must be read before the next Pose, which moves the same hand.
        var held = Local(f, FigureRig.LeftHand);
        anim.Pose(clip, 0.56f);
        var released = Local(f, FigureRig.LeftHand);
        Assert.True(released.Z > held.Z + 0.2f, "the hands come forward to the release");
    }

    [Fact]
    public void A_keeper_lifting_the_ball_ends_with_it_held_in_front_of_the_chest()
    {
        var (_, f, anim) = Model(goalkeeper: true);
        anim.Pose(ClipLibrary.Get("portero_levanta_balon")!, 1.2f);
        var hand = Local(f, FigureRig.LeftHand);
        // At rest the torso's pivot is at 0.95 + 0.08 = 1.03 and the head's at 1.48, so this range
        // spans the chest.
        Assert.InRange(hand.Y, 1.0f, 1.5f);
        Assert.True(hand.Z > 0.15f);
    }

    /// <summary>
    /// Rise is the body's highest lift and raise the widest arm angle over the clip. Both start at
    /// 0, so a minRise of 0 asks for no lift.
    /// </summary>
    [Theory]
    [InlineData("idle", 0.0f, 30f)]
    [InlineData("applause", 0.0f, 60f)]
    [InlineData("applause2", 0.3f, 140f)]
    [InlineData("celebration", 0.3f, 170f)]
    [InlineData("celebration2", 0.3f, 170f)]
    [InlineData("celebration3", 0.55f, 170f)]
    public void Crowd_clips_start_and_end_seated_and_move_bodies_and_arms(string clip, float minRise, float minRaise)
    {
        var table = Supporters.PoseTable;
        int c = table.IndexOf(clip);
        var length = table.Clips[c].length;
        float rise = 0, raise = 0;

        for (float t = 0; t <= length; t += 1f / 60f)
        {
            int row = table.Row(c, t);
            rise = MathF.Max(rise, table.Pose(row, 0).Offset.Y);
            // Part 1 is the left arm at -x and part 2 the right arm at +x; part 0, read above, is
            // the body.
            foreach (var (part, side) in new[] { (1, -1f), (2, 1f) })
            {
                var shoulder = new Vector3(side * 0.28f, 1.12f, 0);
                var hand = shoulder - new Vector3(0, 0.55f, 0);
                // Taking the offset away leaves only the turn about the shoulder, so standing up
                // does not count as raising an arm.
                var placed = table.Place(row, part, hand, shoulder) - table.Pose(row, part).Offset;
                var dir = Vector3.Normalize(placed - shoulder);
                // Angle from hanging straight down: 0 at rest, 90 level, 180 overhead. The clamp
                // keeps a rounding error past 1 from turning Acos into NaN.
                raise = MathF.Max(raise, MathF.Acos(Math.Clamp(-dir.Y, -1f, 1f)) * 180f / MathF.PI);
            }
        }
        Assert.True(rise >= minRise, $"{clip} rises only {rise}");
        Assert.True(raise >= minRaise, $"{clip} raises the arms only {raise} degrees");
        foreach (float t in new[] { 0f, length })
        {
            int row = table.Row(c, t);
            for (int p = 0; p < CrowdClips.Parts.Count; p++)
            {
                Assert.Equal(Vector3.Zero, table.Pose(row, p).Offset);
                // W near 1 or -1 means no turn, since a quaternion and its negative are the same
                // rotation. The limit 0.9999 lets through about 1.6 degrees.
                Assert.True(MathF.Abs(table.Pose(row, p).Rotation.W) > 0.9999f, $"{clip} part {p} is not at rest at {t}");
            }
        }
    }

    [Fact]
    public void A_raised_arm_points_at_the_pitch_and_claps_inwards()
    {
        // The supporter faces -z; its left arm hangs at -x.
        var forward = Vector3.Transform(-Vector3.UnitY, CrowdClips.Arm(90, 0, side: -1));
        Assert.True(forward.Z < -0.99f, $"{forward}");
        var up = Vector3.Transform(-Vector3.UnitY, CrowdClips.Arm(180, 0, side: 1));
        Assert.True(up.Y > 0.99f, $"{up}");
        // Inwards is +x for the left arm and -x for the right. A level arm turned 25 degrees
        // reaches sin 25, about 0.42, sideways, which leaves room above 0.3.
        Assert.True(Vector3.Transform(-Vector3.UnitY, CrowdClips.Arm(90, 25, side: -1)).X > 0.3f);
        Assert.True(Vector3.Transform(-Vector3.UnitY, CrowdClips.Arm(90, 25, side: 1)).X < -0.3f);
    }
}
