/*
 * Drives the Animation component through runtime frames and reads back its clip states and the
 * local pose of one leg. The constructor builds a fresh model for each test, Player with Hips and
 * LegR below it, and gives it three clips: a looping swing, a half-second clip that plays once,
 * and a loop without curves. Tests start a clip, advance the runtime by fixed steps, then check
 * what is playing and how the leg is posed. Clip time comes from those steps, so expected values
 * follow from the number of frames.
 */
using System.Numerics;
using Football.Engine.Tests.Core;
using static Football.Engine.Tests.Core.CoreFixture;

namespace Football.Engine.Tests.Animations;

/// <summary>Clips by name on a model: play, queue, speed, ends, and the pose of its parts.</summary>
public sealed class AnimationTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so summed frames hit lengths such as 0.5 and 1
    /// without rounding drift.
    /// </summary>
    private const float Dt = 0.125f;

    private readonly Runtime _rt = NewRuntime();
    private readonly Animation _anim;
    private readonly Transform _leg;

    public AnimationTests()
    {
        var model = _rt.Object("Player");
        var hips = model.CreateChild("Hips");
        _leg = hips.CreateChild("LegR").transform;
        _anim = model.AddComponent<Animation>();
        // The run cycle swings the right leg forward and back once a second.
        _anim.AddClip(new AnimationClip("corriendo", 1f, WrapMode.Loop, [
            new PartCurve("Hips/LegR", [
                new PoseKey(0, MathX.Euler(-30, 0, 0)),
                new PoseKey(0.5f, MathX.Euler(30, 0, 0)),
                new PoseKey(1, MathX.Euler(-30, 0, 0)),
            ]),
        ]));
        // This curve names the part LegR alone while the run cycle uses the path Hips/LegR; both
        // must reach the same leg. Its keys also carry a position.
        _anim.AddClip(new AnimationClip("tiro", 0.5f, WrapMode.Once, [
            new PartCurve("LegR", [new PoseKey(0, Quaternion.Identity, Vector3.Zero), new PoseKey(0.5f, MathX.Euler(80, 0, 0), new Vector3(0, 0, 0.2f))]),
        ]));
        // Without curves it keeps time and counts as playing, yet moves no part.
        _anim.AddClip(new AnimationClip("reposo", 2f, WrapMode.Loop));
    }

    [Fact]
    public void The_run_cycle_moves_the_leg_over_time_and_comes_round_again()
    {
        _anim.Play("corriendo");
        var poses = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            _rt.Step(Dt);
            // Angles may read as 0 to 360, so 330 is brought back to -30 before comparing.
            poses.Add(_leg.localEulerAngles.X > 180 ? _leg.localEulerAngles.X - 360 : _leg.localEulerAngles.X);
        }
        // Blending passes through -15, 0, 15 and 30 on the way forward, which already makes four
        // different values.
        Assert.True(poses.Distinct().Count() >= 4, string.Join(", ", poses));
        AssertNear(30f, poses[3], 0.01f);   // t = 0.5
        AssertNear(-30f, poses[7], 0.01f);  // t = 1.0, the start again
        Assert.True(_anim.IsPlaying("corriendo"));
        // normalizedTime is not wrapped: after one full round it reads 1, although the pose is the
        // starting one.
        AssertNear(1f, _anim["corriendo"]!.normalizedTime);
    }

    [Fact]
    public void Play_stops_the_other_clips_and_does_not_rewind_a_playing_one()
    {
        Assert.True(_anim.Play("corriendo"));
        _rt.Steps(2, Dt);
        Assert.True(_anim.Play("corriendo"));
        _rt.Step(Dt);
        // Three frames in all, 3 * 0.125 = 0.375: the second Play returned true but left the clock
        // alone.
        AssertNear(0.375f, _anim["corriendo"]!.time);

        _anim.Play("reposo");
        Assert.False(_anim.IsPlaying("corriendo"));
        Assert.True(_anim.IsPlaying("reposo"));
        Assert.Equal("reposo", _anim.PlayingClip);
        _anim.Play("corriendo");
        AssertNear(0f, _anim["corriendo"]!.time); // stopped before, so it starts over
    }

    /// <summary>
    /// The frame count is length / speed / Dt: 0.5 / 2 / 0.125 = 2 at double speed and 8 at half
    /// speed.
    /// </summary>
    [Theory]
    [InlineData(1f, 4)]
    [InlineData(2f, 2)]
    [InlineData(0.5f, 8)]
    public void A_once_clip_ends_by_itself_at_its_length(float speed, int framesToEnd)
    {
        _anim.Play("tiro");
        // Set after Play but before the first step, so the whole clip runs at this speed.
        _anim["tiro"]!.speed = speed;
        _rt.Steps(framesToEnd - 1, Dt);
        Assert.True(_anim.IsPlaying("tiro"));
        _rt.Step(Dt);
        Assert.False(_anim.IsPlaying("tiro"));
        Assert.False(_anim.isPlaying);
        // It ends on its last pose.
        AssertSameRotation(MathX.Euler(80, 0, 0), _leg.localRotation);
        AssertNear(new Vector3(0, 0, 0.2f), _leg.localPosition);
    }

    [Fact]
    public void A_queued_clip_follows_the_current_one_and_plays_at_once_when_nothing_plays()
    {
        _anim.Play("tiro");
        _anim.PlayQueued("reposo");
        _rt.Steps(3, Dt);
        Assert.True(_anim.IsPlaying("tiro"));
        Assert.False(_anim.IsPlaying("reposo"));
        // The fourth frame brings the first clip to 0.5, its end, and the queued one is already
        // playing when this step returns.
        _rt.Step(Dt);
        Assert.True(_anim.IsPlaying("reposo"));

        // With nothing left playing, PlayQueued has no end to wait for and must start its clip
        // without a step.
        _anim.Stop();
        Assert.False(_anim.isPlaying);
        _anim.PlayQueued("tiro");
        Assert.True(_anim.IsPlaying("tiro"));
    }

    [Fact]
    public void Play_clears_the_queue()
    {
        _anim.Play("tiro");
        _anim.PlayQueued("reposo");
        _anim.Play("corriendo");
        // Eight frames take the loop to the end of its first round, where a leftover queue entry
        // could have cut in.
        _rt.Steps(8, Dt);
        Assert.True(_anim.IsPlaying("corriendo"));
        Assert.False(_anim.IsPlaying("reposo"));
    }

    [Fact]
    public void A_time_scale_of_zero_freezes_the_clip()
    {
        _anim.Play("corriendo");
        _rt.Step(Dt);
        var pose = _leg.localRotation;
        _rt.Time.timeScale = 0;
        _rt.Steps(5, Dt);
        Assert.Equal(pose, _leg.localRotation);
        // The clock itself stood still at one frame, not just the pose.
        AssertNear(Dt, _anim["corriendo"]!.time);
    }

    [Fact]
    public void A_model_on_an_inactive_object_or_switched_off_does_not_move()
    {
        _anim.Play("corriendo");
        _anim.enabled = false;
        _rt.Steps(2, Dt);
        AssertNear(0f, _anim["corriendo"]!.time);
        // No step runs between switching back on and deactivating the object, so the second wait
        // tests the inactive object alone.
        _anim.enabled = true;
        _anim.gameObject.SetActive(false);
        _rt.Steps(2, Dt);
        AssertNear(0f, _anim["corriendo"]!.time);
    }

    [Fact]
    public void Unknown_clips_are_refused_quietly()
    {
        Assert.False(_anim.Play("salto"));
        _anim.PlayQueued("salto");
        Assert.False(_anim.IsPlaying("salto"));
        Assert.Null(_anim["salto"]);
        Assert.False(_anim.isPlaying);
        // Still the three clips from the constructor: asking for an unknown name adds none.
        Assert.Equal(3, _anim.GetClipCount());
    }

    /// <summary>
    /// The probe clip lasts 1 second. At 1.25 a loop shows 1.25 - 1 = 0.25, ping-pong is on its way
    /// back at 2 - 1.25 = 0.75, and the other two hold the end.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 1.25f, 0.25f)]
    [InlineData(WrapMode.PingPong, 1.25f, 0.75f)]
    [InlineData(WrapMode.ClampForever, 1.25f, 1f)]
    [InlineData(WrapMode.Once, 1.25f, 1f)]
    public void Wrap_modes_pick_the_time_that_is_posed(WrapMode mode, float playedFor, float posedAt)
    {
        var curve = new PartCurve("LegR", [new PoseKey(0, Quaternion.Identity), new PoseKey(1, MathX.Euler(0, 90, 0))]);
        _anim.AddClip(new AnimationClip("probe", 1f, mode, [curve]));
        _anim.Play("probe");
        _rt.Steps((int)(playedFor / Dt), Dt);
        // The expected pose is sampled from the same curve, so this checks the choice of time and
        // not the blending.
        AssertSameRotation(curve.Sample(posedAt).Rotation, _leg.localRotation);
        // Once is the odd one out: ClampForever holds the same last pose but still counts as
        // playing.
        Assert.Equal(mode is WrapMode.Loop or WrapMode.PingPong or WrapMode.ClampForever, _anim.IsPlaying("probe"));
    }

    [Fact]
    public void Curves_hold_their_ends_and_blend_between_keys()
    {
        // The first key sits at 1, so sampling at 0 falls before the keys and 5 falls after them.
        var curve = new PartCurve("x", [new PoseKey(1, MathX.Euler(0, 0, 0)), new PoseKey(2, MathX.Euler(0, 90, 0))]);
        AssertSameRotation(Quaternion.Identity, curve.Sample(0).Rotation);
        AssertSameRotation(MathX.Euler(0, 90, 0), curve.Sample(5).Rotation);
        AssertSameRotation(MathX.Euler(0, 45, 0), curve.Sample(1.5f).Rotation);
        // A curve with no keys gives no turn instead of failing.
        Assert.Equal(Quaternion.Identity, new PartCurve("x", []).Sample(1).Rotation);
    }
}
