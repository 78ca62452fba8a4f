/*
 * Checks what the end of a half leaves behind: dialogs, destroyed objects, flags, sounds and
 * stored preferences. A test chooses the half with IsFirstHalf before DriverScene.Create, calls
 * EndHalfNow, then steps further frames where delayed or repeated work has to show itself. At half
 * time the half-time dialog stays and the match-end dialog is destroyed; at full time it is the
 * other way round. The flags are static and shared, so the constructor resets them before each
 * case.
 */
using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Tests.Match;

public sealed class InitGameEndOfHalfTests
{
    public InitGameEndOfHalfTests() => GameStatics.Reset();

    private static GameManager Gm => GameManager.SharedObject();

    [Fact]
    public void Half_time_shows_its_dialog_and_drops_the_match_end_dialog_and_the_game_gui()
    {
        Gm.IsFirstHalf = true;
        var s = DriverScene.Create();
        s.EndHalfNow();

        Assert.True(s.HalfTime.activeSelf);
        Assert.True(s.MatchEnd.IsDestroyed);
        Assert.True(s.GameGui.IsDestroyed);
        // Assert.Null looks at the plain reference, so destroying the dialog is not enough: the
        // driver must also let go of it.
        Assert.Null(s.Driver.matchEndDialog);
        // At half time matchcomplete goes up and halfComplete stays down; at full time it is the
        // reverse. Code that reads these flags must go by this and not by their names.
        Assert.True(InitGame.matchcomplete);
        Assert.False(InitGame.halfComplete);
        Assert.True(Gm.ShowHalfTimeDialog);
        Assert.False(Gm.ShowMatchEndDialog);
        Assert.True(s.Driver.HalfMatch);
        Assert.True(s.Driver.IsInvoking("ShowAds"));

        // 120 frames are 2 s, long enough for the delay of the pending call to run out.
        for (int i = 0; i < 120; i++) s.Rt.Step(1 / 60f); // the delayed call by name comes and finds nothing to run
        Assert.False(s.Driver.IsInvoking("ShowAds"));
        Assert.True(s.HalfTime.activeSelf);
        Assert.DoesNotContain(s.Rt.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Full_time_shows_its_dialog_and_drops_the_half_time_dialog_and_the_game_gui()
    {
        Gm.IsFirstHalf = false;
        Gm.isQuickMatch = true;
        var s = DriverScene.Create();
        s.EndHalfNow();

        Assert.True(s.MatchEnd.activeSelf);
        Assert.True(s.HalfTime.IsDestroyed);
        Assert.True(s.GameGui.IsDestroyed);
        Assert.Null(s.Driver.halfTimeDialog);
        Assert.True(InitGame.halfComplete);
        Assert.False(InitGame.matchcomplete);
        Assert.True(Gm.ShowMatchEndDialog);
        Assert.False(Gm.ShowHalfTimeDialog);

        // Unlike half time, where the call is already pending when EndHalfNow returns, full time
        // leaves the scheduling to the next frame.
        Assert.False(s.Driver.IsInvoking("ShowAds"));
        s.Rt.Step(1 / 60f); // the match-end call is scheduled once the dialog is seen active
        Assert.True(s.Driver.IsInvoking("ShowAds"));
        Assert.False(s.Driver.isOnce);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void The_end_whistle_and_the_time_over_sound_play_once_and_only_with_effects_on(bool firstHalf, bool sfx)
    {
        Gm.IsFirstHalf = firstHalf;
        Gm.isQuickMatch = true;
        var s = DriverScene.Create(withAudio: true, sfx: sfx);
        s.EndHalfNow();
        // Over 3 s of further frames: a sound started again on each frame after the end would be
        // counted many times, not once.
        for (int i = 0; i < 200; i++) s.Rt.Step(1 / 60f);

        int expected = sfx ? 1 : 0;
        Assert.Equal(expected, s.PlaysOf("pauseWhistle"));
        Assert.Equal(expected, s.PlaysOf("timeOver"));
        Assert.False(s.Audio!.onMatchStart!.isPlaying);
        Assert.False(s.Audio.onGoal!.isPlaying);
    }

    [Fact]
    public void A_quick_match_writes_no_cup_key_only_lost_zero_at_half_time()
    {
        Gm.isQuickMatch = true;
        Gm.IsFirstHalf = true;
        var first = DriverScene.Create();
        first.EndHalfNow();
        for (int i = 0; i < 10; i++) first.Rt.Step(1 / 60f);
        Assert.Equal(["lost"], first.Prefs.All.Keys);
        // The default of -1 tells a stored 0 from a missing key, which would otherwise read the
        // same.
        Assert.Equal(0, first.Prefs.GetInt("lost", -1));
        // Ten more frames have passed since the end, so one save also shows that the result is not
        // written again on every frame.
        Assert.Equal(1, first.Prefs.SaveCount);

        Gm.IsFirstHalf = false;
        var second = DriverScene.Create();
        second.EndHalfNow();
        for (int i = 0; i < 10; i++) second.Rt.Step(1 / 60f);
        // Full time of a quick match stores nothing, not even the key written at half time.
        Assert.Empty(second.Prefs.All);
        Assert.Equal("", second.Rt.SceneManager.ActiveSceneName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scene_without_dialogs_still_ends_the_half(bool firstHalf)
    {
        Gm.IsFirstHalf = firstHalf;
        Gm.isQuickMatch = true;
        var s = DriverScene.Create(withDialogs: false);
        s.EndHalfNow();
        s.Rt.Step(1 / 60f);

        Assert.False(Gm.IsGameReady);
        Assert.True(Player.noControls);
        // Both completion flags and the removal of the game GUI go with showing a dialog. Without
        // dialogs the half still ends, through IsGameReady and noControls, but these three stay as
        // they were.
        Assert.False(InitGame.halfComplete);
        Assert.False(InitGame.matchcomplete);
        Assert.False(s.GameGui.IsDestroyed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_restart_that_sets_play_going_after_the_whistle_does_not_run_the_clock_on(bool firstHalf)
    {
        Gm.IsFirstHalf = firstHalf;
        Gm.isQuickMatch = true;
        var s = DriverScene.Create();
        s.EndHalfNow();
        Assert.Equal(InitGame.HalfLength + 1, Gm.GameTime);

        // A goal kick's or corner's restart of play, after the dialog is up, on every frame for a while.
        for (int i = 0; i < 120; i++)
        {
            // Raised before every step and found down after the last one, so the driver has to
            // take it down again within the frame. Stopping play once at the whistle would not be
            // enough, as a late restart would set the clock going past HalfLength + 1.
            Gm.IsGameReady = true;
            s.Rt.Step(1 / 60f);
        }

        Assert.Equal(InitGame.HalfLength + 1, Gm.GameTime);
        Assert.False(Gm.IsGameReady);
    }
}
