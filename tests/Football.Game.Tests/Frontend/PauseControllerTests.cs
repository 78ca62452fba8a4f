/*
 * Checks what each way of pausing changes in a small match scene: the static flag, the panel, the
 * time scale, the sound volume and the number of adverts shown. A test builds its scene with
 * PauseScene.Create, calls pause() for the button or BackKey() for the key, and steps frames where
 * time has to pass. The two ways differ: the first press of the button freezes the match, while
 * the back key only flips the flag and is ignored when a dialog is up or no watcher exists.
 */
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Services;

namespace Football.Game.Tests.Frontend;

public sealed class PauseControllerTests
{
    /// <summary>
    /// The flag and the registered controller are static and outlive a scene. xUnit constructs the
    /// class again for each test case, theory rows included, so no case sees what another left
    /// behind.
    /// </summary>
    public PauseControllerTests() => PauseStatics.Reset();

    [Fact]
    public void A_new_match_scene_starts_running_whatever_the_last_one_left()
    {
        // Set after the constructor's reset and before the scene exists, so a false flag below can
        // only come from the scene's own start.
        PauseController.isPaused = true;
        var s = PauseScene.Create();

        Assert.False(PauseController.isPaused);
        Assert.Equal(1f, s.Rt.Time.timeScale);
        Assert.Same(s.Oda, s.Pause.oda);
        Assert.Same(s.Pause, PauseController.PauseControllerInstance);
        Assert.False(s.PanelShown);
    }

    [Fact]
    public void The_pause_button_freezes_the_match_shows_the_panel_and_asks_for_an_advert()
    {
        var s = PauseScene.Create();
        s.Pause.pause();

        Assert.True(PauseController.isPaused);
        Assert.True(s.PanelShown);
        Assert.Equal(System.Numerics.Vector3.One, s.Pause.transform.GetChild(1).localScale); // only the first child is the panel
        Assert.Equal(0f, s.Rt.Audio.volume);
        Assert.Equal(0f, s.Rt.Time.timeScale);
        Assert.Equal(1, s.Ads!.Shows);
        var lines = s.Rt.Log.Lines.Select(l => l.Text).ToList();
        // The positions in the log fix the order inside pause(): its opening line, then the line
        // for the paused state, and the advert last.
        Assert.True(lines.IndexOf(PauseController.PauseLog) < lines.IndexOf(PauseController.PausedLog));
        Assert.True(lines.IndexOf(PauseController.PausedLog) < lines.IndexOf(VideoAdsController.ShowLog));

        float frozenAt = s.Rt.Time.time;
        // Thirty frames are half a second of stepping, yet game time must not move at all while
        // the time scale is 0.
        s.Frames(30);
        Assert.Equal(frozenAt, s.Rt.Time.time);
    }

    [Fact]
    public void Pressing_pause_twice_clears_only_the_flag_and_leaves_the_match_frozen_until_resume()
    {
        var s = PauseScene.Create();
        s.Pause.pause();
        s.Pause.pause();

        // The second press flips the flag back but neither resumes nor repeats the pausing work,
        // so the log line and the advert still count one. A false flag therefore does not prove
        // that the match is running.
        Assert.False(PauseController.isPaused);
        Assert.True(s.PanelShown);
        Assert.Equal(0f, s.Rt.Time.timeScale);
        Assert.Equal(0f, s.Rt.Audio.volume);
        Assert.Equal(1, s.Rt.Log.Count(PauseController.PauseLog));
        Assert.Equal(1, s.Ads!.Shows);

        // Resuming has to work from this state too, so it cannot depend on the flag being true.
        s.Pause.ResumeGameAfterClickOnResumeBtn();
        Assert.Equal(1f, s.Rt.Time.timeScale);
    }

    [Fact]
    public void Resume_restores_time_and_sound_and_hides_the_panel()
    {
        var s = PauseScene.Create();
        s.Pause.pause();
        s.Pause.ResumeGameAfterClickOnResumeBtn();

        Assert.False(PauseController.isPaused);
        Assert.False(s.PanelShown);
        Assert.Equal(1f, s.Rt.Time.timeScale);
        Assert.Equal(1f, s.Rt.Audio.volume);
        Assert.True(s.Rt.Log.Contains(PauseController.ResumedLog));
        float t = s.Rt.Time.time;
        s.Frames(6);
        // Six frames of 1/60 s add about 0.1 s; the limit of 0.09 leaves room for float rounding.
        Assert.True(s.Rt.Time.time > t + 0.09f);
    }

    [Fact]
    public void The_back_key_toggles_only_the_flag()
    {
        var s = PauseScene.Create();
        s.BackKey();
        Assert.True(PauseController.isPaused);
        Assert.False(s.PanelShown);
        Assert.Equal(1f, s.Rt.Time.timeScale);
        Assert.Equal(1f, s.Rt.Audio.volume);
        Assert.Equal(0, s.Ads!.Shows);

        s.Frames(3); // held state does not repeat the toggle
        Assert.True(PauseController.isPaused);
        s.BackKey();
        Assert.False(PauseController.isPaused);

        // After the pause button the back key still only flips the flag.
        s.Pause.pause();
        s.BackKey();
        Assert.False(PauseController.isPaused);
        Assert.True(s.PanelShown);
        Assert.Equal(0f, s.Rt.Time.timeScale);
    }

    [Theory]
    [InlineData("half time")]  // the match-end dialog was taken away at the end of the first half
    [InlineData("full time")]  // the half-time dialog was taken away at the end of the match
    public void The_back_key_does_nothing_while_the_half_time_or_match_end_dialog_is_up(string moment)
    {
        var s = PauseScene.Create();
        // The watcher takes the loss of one dialog as the sign that the other is up, so each row
        // destroys the dialog that is not on show.
        s.Rt.Destroy(moment == "half time" ? s.MatchEndDialog : s.HalfTimeDialog);
        s.Frames(2); // gone at the end of the first frame, seen on the next
        Assert.True(s.Oda!.isOtherDialogueActive);

        s.BackKey();
        Assert.False(PauseController.isPaused);
    }

    [Fact]
    public void The_dialog_watcher_is_quiet_while_both_dialogs_exist_and_warns_when_one_was_never_set()
    {
        var s = PauseScene.Create();
        Assert.False(s.Oda!.isOtherDialogueActive);
        Assert.DoesNotContain(s.Rt.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("OtherDialoguesActive"));

        // Built by hand because PauseScene.Create fills in both dialogs, and here matchCompleted
        // must stay unset from the start. A reference that was never set counts as a lost dialog,
        // but it also logs a warning.
        var rt = new Runtime { RethrowErrors = true };
        var oda = new GameObject(rt, "Main Camera").AddComponent<OtherDialoguesActive>();
        oda.halfCompleted = new GameObject(rt, "HalfTimeDialog");
        rt.Step(1 / 60f);
        Assert.True(oda.isOtherDialogueActive);
        Assert.Contains(rt.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("OtherDialoguesActive"));
    }

    [Fact]
    public void Without_a_dialog_watcher_the_back_key_is_ignored_but_the_button_still_pauses()
    {
        var s = PauseScene.Create(withWatcher: false);
        Assert.Null(s.Pause.oda);
        s.BackKey();
        Assert.False(PauseController.isPaused);

        s.Pause.pause();
        Assert.True(PauseController.isPaused);
        Assert.Equal(0f, s.Rt.Time.timeScale);
    }

    [Fact]
    public void Without_a_video_ad_controller_the_pause_skips_the_advert()
    {
        // The reset cleared the advert controller's static instance and this scene adds none, so
        // pause() has nothing to ask and must still freeze the match.
        var s = PauseScene.Create(withAds: false);
        s.Pause.pause();
        Assert.True(s.PanelShown);
        Assert.Equal(0f, s.Rt.Time.timeScale);
        Assert.False(s.Rt.Log.Contains(VideoAdsController.ShowLog));
    }

    [Fact]
    public void A_second_pause_controller_does_not_take_the_registration()
    {
        var s = PauseScene.Create();
        var second = new GameObject(s.Rt, "AnotherPause").AddComponent<PauseController>();
        Assert.Same(s.Pause, PauseController.PauseControllerInstance);

        s.Rt.Destroy(s.Pause.gameObject);
        // Destruction completes at the end of a frame, so the registration is read only after one
        // step. It becomes null and is not handed to the second controller, which is still alive.
        s.Frames(1);
        Assert.Null(PauseController.PauseControllerInstance);
        Assert.False(second.IsDestroyed);
    }
}
