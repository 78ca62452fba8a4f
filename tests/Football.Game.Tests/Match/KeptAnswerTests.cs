/*
 * Checks three helpers that spare the players repeated work: StepTaker keeps a yes-or-no answer
 * within one step, ClipStates answers whether a clip is playing, and TurnMemo keeps turns towards
 * a point. The common rule is that a kept answer must equal the one worked out afresh. The tests
 * therefore change one input at a time and either expect a miss or compare the result with the
 * direct calculation.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Content.Clips;
using Football.Game.Players;

namespace Football.Game.Tests.Match;

/// <summary>The answers the players keep within a frame or across frames, and when they must be worked out again.</summary>
public sealed class KeptAnswerTests
{
    [Fact]
    public void The_taker_answer_is_kept_only_within_the_step_and_only_while_nobody_and_nothing_moved()
    {
        var rt = new Runtime();
        var holder = new GameObject(rt, "Holder").transform;
        var (self, ball) = (new Vector3(1, 0, 2), new Vector3(3, 0.11f, 4));
        var taker = new StepTaker();

        // Kept before Open, so it must be dropped: it may not turn up even after the step is
        // opened below.
        taker.Keep(self, ball, null, true);
        Assert.False(taker.TryGet(self, ball, null, out _)); // not in a step: nothing is kept

        taker.Open();
        Assert.False(taker.TryGet(self, ball, null, out _));
        taker.Keep(self, ball, null, true);
        // The return value says whether an answer is kept and the out value is the answer itself,
        // so both have to be true.
        Assert.True(taker.TryGet(self, ball, null, out bool answer) && answer);
        // A shift of 1e-6 is still a different float (neighbours lie about 1.2e-7 apart at 1 and
        // 4.8e-7 at 4), so positions must be compared without a tolerance.
        Assert.False(taker.TryGet(self + new Vector3(1e-6f, 0, 0), ball, null, out _)); // the player moved
        Assert.False(taker.TryGet(self, ball + new Vector3(0, 0, 1e-6f), null, out _)); // the ball moved
        Assert.False(taker.TryGet(self, ball, holder, out _)); // the ball changed hands
        taker.Close();
        Assert.False(taker.TryGet(self, ball, null, out _));

        taker.Open(); // the next step starts with nothing kept
        Assert.False(taker.TryGet(self, ball, null, out _));
    }

    [Fact]
    public void Clip_states_answer_as_the_animation_through_plays_and_stops_and_follow_a_new_animation_and_a_new_clip()
    {
        var rt = new Runtime();
        var model = new GameObject(rt, "Model");
        var anim = ClipLibrary.AddTo(model, [ClipNames.Reposo, ClipNames.Corriendo], play: ClipNames.Reposo);
        var states = new ClipStates();
        // The model starts without Tiro, so the first rounds also ask for a clip it does not have.
        // That "not there" answer must not outlive the adding of the clip.
        string[] asked = [ClipNames.Reposo, ClipNames.Corriendo, ClipNames.Tiro];

        void Agree(Animation a)
        {
            // The animation's own answer is the reference. Asking for all three clips each time
            // also gives the helper states to keep, which the next change then has to overturn.
            foreach (var clip in asked) Assert.Equal(a.IsPlaying(clip), states.IsPlaying(a, clip));
        }

        Agree(anim);
        anim.Play(ClipNames.Corriendo);
        Agree(anim);
        anim.Stop();
        Agree(anim);

        // A clip the model lacked is found once it is added.
        anim.AddClip(ClipLibrary.Get(ClipNames.Tiro)!);
        anim.Play(ClipNames.Tiro);
        Agree(anim);
        Assert.True(states.IsPlaying(anim, ClipNames.Tiro));

        // Another animation (the old one destroyed, a new one found): its own states answer.
        var other = ClipLibrary.AddTo(new GameObject(rt, "Other"), [ClipNames.Reposo, ClipNames.Corriendo], play: ClipNames.Corriendo);
        Agree(other);
        Assert.True(states.IsPlaying(other, ClipNames.Corriendo));
        // The old animation now plays Tiro while the new one plays Corriendo, so a state kept by
        // clip name alone would wrongly say true here.
        Assert.False(states.IsPlaying(anim, ClipNames.Corriendo));
    }

    [Fact]
    public void A_kept_turn_is_the_fresh_one_and_any_change_of_point_place_or_facing_works_it_out_again()
    {
        var rt = new Runtime();
        var t = new GameObject(rt, "Player").transform;
        t.SetLocalPose(MathX.Euler(0, 20, 0), new Vector3(-10, 0, 4));
        var memo = new TurnMemo();
        var point = new Vector3(5, 0.11f, -3);

        Quaternion Fresh(Vector3 at) => MathX.Slerp(t.rotation, OutfieldMotion.LookTowards(t, at, yawOnly: true), 1f);

        // A change made at the end of one frame is met in the next: frame 1 repeats the inputs of
        // frame 0 and may reuse the answer, while frames 2 to 5 each meet one new change.
        for (int frame = 0; frame < 6; frame++)
        {
            var step = memo.Step(t, point, yawOnly: true, 1f);
            Assert.True(Placing.Same(Fresh(point), step));
            // Asked of the same memo as the yaw-only step above, so the two kinds of answer must
            // not be mixed up.
            Assert.True(Placing.Same(OutfieldMotion.LookTowards(t, point, yawOnly: false), memo.Look(t, point, yawOnly: false)));
            switch (frame)
            {
                // The next float above 5, the smallest change there is: a comparison with a
                // tolerance would miss it and return the old turn.
                case 1: point.X = MathF.BitIncrement(point.X); break;
                case 2: t.position += new Vector3(0, 0, 1e-5f); break;
                case 3: Placing.Turn(t, step); break;
                case 4: t.rotation = MathX.Euler(0, -70, 0); break;
            }
        }
    }
}
