/*
 * Steps the real match scene frame by frame and checks that the zoom value, the camera following
 * it and the stored preference agree. Start builds a scene over a preference store and returns it
 * with its two camera components; passing the same store to a second Start plays the part of a
 * later run of the game. The tests then press keys, turn the wheel or let frames pass, and read
 * the zoom, the distance to the ball, the stored key or the shown text. The caller disposes the
 * scene, which resets the static game state for the next test.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Texts;
using Football.Game.Scenes;

namespace Football.Game.Tests.Scenes;

/// <summary>
/// The zoom of the match camera in the real "MatchScene": the wheel and + / - within its limits, the stored
/// preference (loaded, clamped, damaged, written after a moment and at the scene's end) and its text.
/// </summary>
public sealed class MatchCameraZoomTests
{
    /// <summary>
    /// With null preferences the scene makes an empty store of its own, which the caller reaches as
    /// S.Prefs.
    /// </summary>
    private static (MatchHalvesScene S, CameraZoom Zoom, FollowCamera Follow) Start(MemoryPreferences? prefs = null)
    {
        var s = MatchHalvesScene.Start(prefs: prefs);
        var camera = s.Rt.Find("Main Camera")!;
        return (s, camera.GetComponent<CameraZoom>()!, camera.GetComponent<FollowCamera>()!);
    }

    /// <summary>
    /// Each row holds a label, the stored value, the zoom expected from it and whether a warning is
    /// due. Positive finite values beyond a limit are clamped without a warning; NaN, infinity, a
    /// negative number or another type give 1 and a warning.
    /// </summary>
    public static TheoryData<string, object?, float, bool> Stored => new()
    {
        { "none", null, 1f, false },
        { "in range", 1.2f, 1.2f, false },
        { "too near", 0.2f, CameraZoom.Nearest, false },
        { "too far", 9f, CameraZoom.Farthest, false },
        { "not a number", float.NaN, 1f, true },
        { "infinite", float.PositiveInfinity, 1f, true },
        { "negative", -1f, 1f, true },
        { "a text", "far", 1f, true },
        { "an integer", 2, 1f, true },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void The_stored_zoom_is_loaded_within_its_limits_and_a_damaged_one_reads_as_1(string what, object? stored, float expected, bool warned)
    {
        var prefs = new MemoryPreferences();
        // The boxed type picks the setter, so a text or an integer lands under the key as that
        // type. Null matches no case and leaves the key unset, which is the "none" row.
        switch (stored)
        {
            case float f: prefs.SetFloat(CameraZoom.PrefKey, f); break;
            case string t: prefs.SetString(CameraZoom.PrefKey, t); break;
            case int i: prefs.SetInt(CameraZoom.PrefKey, i); break;
        }
        var (s, zoom, follow) = Start(prefs);
        using (s)
        {
            Assert.Equal(expected, zoom.zoom);
            Assert.Equal(expected, follow.zoom);
            // Comparing with the flag checks both directions: a missing warning fails, and so does
            // a needless one.
            Assert.Equal(warned, s.Rt.Log.Lines.Any(l => l.Level == LogLevel.Warning && l.Text.Contains(CameraZoom.PrefKey)));
            Assert.True(what.Length > 0);
        }
    }

    /// <summary>
    /// No expected zoom is listed, because the test compares the store with whatever zoom the first
    /// scene ended up using.
    /// </summary>
    public static TheoryData<string, object> Unusable => new()
    {
        { "not a number", float.NaN },
        { "infinite", float.PositiveInfinity },
        { "minus infinity", float.NegativeInfinity },
        { "negative", -1f },
        { "zero", 0f },
        { "too near", 0.2f },
        { "too far", 9f },
        { "a text", "far" },
        { "an integer", 2 },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void An_unusable_stored_zoom_is_replaced_once_by_the_zoom_in_use(string what, object stored)
    {
        _ = what;
        var prefs = new MemoryPreferences();
        switch (stored)
        {
            case float f: prefs.SetFloat(CameraZoom.PrefKey, f); break;
            case string t: prefs.SetString(CameraZoom.PrefKey, t); break;
            case int i: prefs.SetInt(CameraZoom.PrefKey, i); break;
        }
        float used;
        // Only the single frame inside the scene's Start runs here, so the replacement has to be
        // written without waiting for SaveDelay.
        using (var first = Start(prefs).S) used = first.Rt.Find("Main Camera")!.GetComponent<CameraZoom>()!.zoom;

        // The NaN default makes an absent key fail the comparison.
        Assert.Equal(used, prefs.GetFloat(CameraZoom.PrefKey, float.NaN));
        Assert.True(prefs.SaveCount >= 1);
        // The second scene reads the replaced value, so it must start at the same zoom and log no
        // further warning.
        var (again, zoom, _) = Start(prefs);
        using (again)
        {
            Assert.Equal(used, zoom.zoom);
            Assert.DoesNotContain(again.Rt.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(CameraZoom.PrefKey));
        }
    }

    [Fact]
    public void The_wheel_and_the_keys_zoom_within_the_limits_and_the_camera_comes_nearer_or_goes_farther()
    {
        var (s, zoom, follow) = Start();
        using (s)
        {
            float Apart() => Vector3.Distance(s.Rt.Find("Main Camera")!.transform.position, follow.target!.position);
            // Each distance is measured after the same 120 frames (two seconds), which gives the
            // camera time to move to its new place.
            s.Frames(120);
            float usual = Apart();

            // The wheel turned away from the user: one notch nearer.
            s.Rt.Input.scrollDelta = 1f;
            s.Frames(1);
            Assert.Equal(0.9f, zoom.zoom, 4);
            Assert.Equal(0.9f, follow.zoom, 4);
            // Many notches stop at the nearest.
            for (int i = 0; i < 10; i++)
            {
                s.Rt.Input.scrollDelta = 1f;
                s.Frames(1);
            }
            // The limit is compared exactly because clamping lands on it; values reached by steps
            // of 0.1 are compared to four decimals, as rounding adds up.
            Assert.Equal(CameraZoom.Nearest, zoom.zoom);
            s.Frames(120);
            float near = Apart();

            // - takes it farther, up to the farthest.
            for (int i = 0; i < 12; i++) s.Press(KeyCode.Minus);
            Assert.Equal(CameraZoom.Farthest, zoom.zoom);
            s.Frames(120);
            float far = Apart();
            s.Press(KeyCode.Plus);
            // One key press is the same 0.1 step as a wheel notch, so coming back from the
            // farthest zoom, 1.5, gives 1.4.
            Assert.Equal(1.4f, zoom.zoom, 4);

            // The bounds leave a margin instead of asking for exact ratios, since the ball and the
            // camera keep moving during play.
            Assert.True(near < usual * 0.85f && far > usual * 1.2f, $"near {near}, usual {usual}, far {far}");
        }
    }

    [Fact]
    public void A_changed_zoom_is_written_a_moment_after_its_last_change_or_when_the_scene_ends()
    {
        var (s, zoom, _) = Start();
        using (s)
        {
            s.Press(KeyCode.Plus);
            s.Press(KeyCode.Plus);
            // Two presses take 1 to 0.8 in four frames, too short a time for the delayed write.
            Assert.False(s.Prefs.HasKey(CameraZoom.PrefKey));
            // The delay in seconds becomes frames at 60 a second; the two extra frames cover the
            // truncated fraction and the frame that writes.
            s.Frames((int)(CameraZoom.SaveDelay * 60) + 2);
            Assert.Equal(0.8f, s.Prefs.GetFloat(CameraZoom.PrefKey), 4);

            // A change just before the scene ends is written all the same.
            s.Press(KeyCode.Minus);
            Assert.Equal(0.8f, s.Prefs.GetFloat(CameraZoom.PrefKey), 4);
            // Loading the scene again ends the running one before the delay is over, so only the
            // write at its end can store 0.9. The old zoom component goes with it, hence the fresh
            // lookup below.
            s.Rt.SceneManager.LoadNow(MatchScene.Name);
            s.Rt.Step(MatchHalvesScene.Frame);
            Assert.Equal(0.9f, s.Prefs.GetFloat(CameraZoom.PrefKey), 4);
            // And the new scene starts from it.
            Assert.Equal(0.9f, s.Rt.Find("Main Camera")!.GetComponent<CameraZoom>()!.zoom, 4);
        }
    }

    /// <summary>
    /// The text shows the inverse of the zoom: one press takes it from 1 to 0.9, and 1 / 0.9 =
    /// 1.111 reads as 111%. A null expectation marks the language whose text is checked only by its
    /// digits and the absence of the English word.
    /// </summary>
    [Theory]
    [InlineData("en", "Zoom 111%")]
    [InlineData("fr", "Zoom 111 %")]
    [InlineData("ar", null)]
    public void A_change_shows_the_zoom_for_a_moment_in_the_current_language(string language, string? expected)
    {
        var prefs = new MemoryPreferences();
        // The language is chosen by a preference named after it, set before the scene loads.
        prefs.SetInt(language, 1);
        var (s, zoom, _) = Start(prefs);
        using (s)
        {
            Assert.Null(zoom.ShownText());
            s.Press(KeyCode.Plus);
            var text = zoom.ShownText();
            Assert.NotNull(text);
            if (expected != null) Assert.Equal(expected, text);
            else
            {
                Assert.Contains("\u0661\u0661\u0661", text); // the digits of the Arabic screen
                Assert.DoesNotContain("Zoom", text);
            }
            s.Frames((int)(CameraZoom.ShowFor * 60) + 2);
            Assert.Null(zoom.ShownText());
            // Every language table must hold the key, including those that no row above tries.
            Assert.All(GameTexts.Tables, t => Assert.True(t.ContainsKey(CameraZoom.TextKey)));
        }
    }
}
