using System.Numerics;
using static Football.Engine.Tests.Core.CoreFixture;

namespace Football.Engine.Tests.Widgets;

/// <summary>
/// The least tilt of the preferred view sought from last frame's answer: the same answer as the search from level,
/// in fewer tries of the view, however the view changed since (a little, a lot, a new gap between two stands).
/// </summary>
public sealed class FollowCameraWarmStartTests
{
    private static readonly Vector3 Eye = new(3f, 10f, -18f);

    /// <summary>The camera's pitch (degrees, down positive) of a turn.</summary>
    private static float Pitch(Quaternion q) => MathX.ToEuler(q).X is var x && x > 180 ? x - 360 : x;

    /// <summary>A view test accepting the pitches in the given ranges (degrees, down positive), counting its tries.</summary>
    private sealed class Ranges((float From, float To)[] accepted)
    {
        public int Tries;

        public bool Ok(Vector3 eye, Quaternion turn)
        {
            Tries++;
            float p = Pitch(turn);
            foreach (var (from, to) in accepted)
                if (p >= from && p <= to) return true;
            return false;
        }
    }

    private static (float From, float To)[] From(float least) => [(least, 90f)];

    public static TheoryData<string, (float, float)[], (float, float)[]> Changes() => new()
    {
        // (what changed, the view a frame ago, the view now)
        { "nothing", From(31.3f), From(31.3f) },
        { "a little shallower", From(31.3f), From(30.9f) },
        { "a little steeper, into the next step", From(31.3f), From(32.6f) },
        { "much shallower", From(31.3f), From(12f) },
        { "much steeper", From(31.3f), From(61f) },
        { "every view accepted now", From(31.3f), From(0f) },
        { "a gap between two stands closes over the answer", [(27.9f, 31f), (35.7f, 90f)], From(27.9f) },
        { "a view a few steps shallower opens up", From(35.7f), [(26.1f, 29f), (35.7f, 90f)] },
        { "nothing accepted now", From(31.3f), [] },
        { "nothing accepted a frame ago", [], From(31.3f) },
        { "level accepted a frame ago", From(0f), From(1.1f) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_search_from_last_frames_answer_finds_what_the_search_from_level_finds(string what,
        (float, float)[] before, (float, float)[] now)
    {
        foreach (float yaw in new[] { 0f, 180f, 37f })
        {
            float last = FollowCamera.LeastPitch(new Ranges(before).Ok, Eye, yaw, 0f);
            var full = new Ranges(now);
            float expected = FollowCamera.LeastPitch(full.Ok, Eye, yaw, 0f);
            var warm = new Ranges(now);
            float found = FollowCamera.LeastPitchFromLevel(warm.Ok, Eye, yaw, last);
            Assert.True(found == expected, $"{what}, yaw {yaw}: from {last} found {found}, from level {expected}");
            if (what == "nothing") Assert.True(warm.Tries * 2 < full.Tries, $"{warm.Tries} tries against {full.Tries}");
        }
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-3f)]
    [InlineData(85f)]
    [InlineData(31.3f)] // not a pitch the search from level answers
    public void An_earlier_answer_out_of_range_or_of_another_search_changes_nothing(float last)
    {
        var view = new Ranges(From(33.3f));
        float expected = FollowCamera.LeastPitch(view.Ok, Eye, 0f, 0f);
        Assert.Equal(expected, FollowCamera.LeastPitchFromLevel(view.Ok, Eye, 0f, last));
    }

    [Fact]
    public void Frame_by_frame_through_a_cut_and_a_zoom_the_camera_tilts_as_with_a_search_from_level()
    {
        var rt = NewRuntime();
        var ball = rt.Object("Ball");
        var cam = rt.Object("Main Camera").AddComponent<FollowCamera>();
        (cam.target, cam.distance, cam.height, cam.smoothTime, cam.maxTurnSpeed) = (ball.transform, 20, 10, 0.35f, 70f);
        cam.cutDistance = 6f;
        // The least tilt accepted follows the eye (higher and farther to the right, steeper), with a band of refused
        // views above it that opens and closes as the camera goes (a corner of the picture out between two stands).
        static bool Preferred(Vector3 eye, Quaternion turn)
        {
            float p = Pitch(turn), least = 12f + 0.8f * eye.Y + 0.15f * eye.X;
            float gapFrom = least + 3f + 2f * MathF.Sin(eye.X * 0.2f), gapTo = gapFrom + 4f;
            return p >= least && (p < gapFrom || p > gapTo);
        }
        var view = new Ranges([]);
        cam.viewPreferred = (eye, turn) =>
        {
            view.Tries++;
            return Preferred(eye, turn);
        };
        cam.viewAllowed = (_, _) => true;

        int frames = 0, warmTries = 0;
        void Frames(int n, Func<int, Vector3> ballAt)
        {
            for (int i = 0; i < n; i++, frames++)
            {
                ball.transform.position = ballAt(i);
                view.Tries = 0;
                rt.Step(Frame);
                var search = cam.lastPreferredSearch!.Value;
                if (!cam.cutLastFrame) warmTries += view.Tries;
                Assert.Equal(FollowCamera.LeastPitch(Preferred, search.Eye, search.Yaw, 0f), search.Pitch);
            }
        }

        // Along the touch line and back, then put in a corner (a cut), then zoomed out and in again.
        Frames(300, i => new Vector3(-30f + i * 0.2f, 0, 5f * MathF.Sin(i * 0.05f)));
        Frames(1, _ => new Vector3(50f, 0, -30f));
        Assert.True(cam.cutLastFrame);
        cam.zoom = 1.5f;
        Frames(120, i => new Vector3(50f - i * 0.1f, 0, -30f));
        cam.zoom = 0.7f;
        Frames(120, i => new Vector3(38f - i * 0.1f, 0, -30f + i * 0.2f));
        // Some 8 tries a frame, against some 18 from level.
        Assert.True(warmTries < frames * 10, $"{warmTries} tries in {frames} frames");
    }
}
