/*
 * Drives the static AudioManager operations against a runtime whose backend records each play, and
 * checks which source sounds, when the stored switches silence it and how long a manager lives.
 * Most tests build an AudioScene, which creates the manager and runs one frame so that it has
 * started and loaded its switches before the test goes on. The switches and the live manager are
 * process-wide, so the constructor resets them before each test. Time moves only when a test steps
 * the runtime, which makes the delayed load of the main menu exact to check.
 */
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Tests.Match;

namespace Football.Game.Tests.Frontend;

public sealed class AudioManagerTests
{
    public AudioManagerTests() => GameStatics.Reset();

    /// <summary>Effect operation -> the clip of the source it plays.</summary>
    private static readonly Dictionary<string, (Action Play, string Clip)> Effects = new()
    {
        ["PlayKickSound"] = (AudioManager.PlayKickSound, "footballKicked"),
        ["PlayButtonClickSound"] = (AudioManager.PlayButtonClickSound, "onButtonClick"),
        ["PlayResumeWhistle"] = (AudioManager.PlayResumeWhistle, "resumeWhistle"),
        ["PlayRestartWhistle"] = (AudioManager.PlayRestartWhistle, "restartWhistle"),
        ["PlayPauseWhistle"] = (AudioManager.PlayPauseWhistle, "pauseWhistle"),
        ["PlayOnGoalRoar"] = (AudioManager.PlayOnGoalRoar, "onGoal"),
        ["PlayAudienceSound"] = (AudioManager.PlayAudienceSound, "onMatchStart"),
        ["PlayOnMissRoar"] = (AudioManager.PlayOnMissRoar, "onMiss"),
    };

    /// <summary>
    /// The theory passes only names and the test looks the action up in Effects, so an entry added
    /// there gets its own case without further work.
    /// </summary>
    public static TheoryData<string> EffectNames() => new(Effects.Keys);

    [Fact]
    public void The_very_first_start_stores_and_flushes_the_defaults()
    {
        // Both switches start off, so finding them on afterwards proves that the first start set
        // them and did not just leave them alone.
        AudioManager.isMusicOn = false;
        AudioManager.isSFXOn = false;

        var s = AudioScene.Create();

        Assert.Equal(1, s.Prefs.GetInt("rvsounds"));
        Assert.Equal(1, s.Prefs.GetInt("isMusicOn"));
        Assert.Equal(1, s.Prefs.GetInt("isSFXOn"));
        Assert.Equal(1, s.Prefs.SaveCount);
        Assert.True(AudioManager.isMusicOn);
        Assert.True(AudioManager.isSFXOn);
        Assert.Same(s.Manager, AudioManager.au);
    }

    [Theory]
    [InlineData(1, 1, true, true)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 0, false, false)]
    [InlineData(2, 1, false, true)] // only 1 means on
    public void A_later_start_loads_the_stored_switches(int music, int sfx, bool musicOn, bool sfxOn)
    {
        var s = AudioScene.Create(AudioScene.Stored(music, sfx));
        Assert.Equal(musicOn, AudioManager.isMusicOn);
        Assert.Equal(sfxOn, AudioManager.isSFXOn);
        // A start that finds stored switches only reads them; a save here would mean the defaults
        // were written over the player's choice.
        Assert.Equal(0, s.Prefs.SaveCount);
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Each_effect_plays_its_own_source_while_effects_are_on(string operation)
    {
        var s = AudioScene.Create();
        var (play, clip) = Effects[operation];
        play();
        // The whole list of plays is compared, so an effect that also sounded a second source
        // would fail.
        Assert.Equal([clip], s.Sound.Plays.Select(p => p.Clip));
    }

    [Fact]
    public void With_effects_off_nothing_but_the_music_is_heard()
    {
        var s = AudioScene.Create(AudioScene.Stored(1, 0));
        // The effects run before the music, so the list must still be empty here and the music is
        // then its single entry.
        foreach (var (play, _) in Effects.Values) play();
        Assert.Empty(s.Sound.Plays);

        AudioManager.PlayBackgroundMusic();
        Assert.Equal(["backgroundMusic"], s.Sound.Plays.Select(p => p.Clip));
        Assert.True(s.Sound.Plays[0].Loop);
    }

    [Fact]
    public void With_music_off_the_music_stays_stopped_and_on_it_is_not_restarted_while_it_plays()
    {
        var s = AudioScene.Create(AudioScene.Stored(0, 1));
        AudioManager.PlayBackgroundMusic();
        Assert.False(s.Manager.backgroundMusic!.isPlaying);

        AudioManager.isMusicOn = true;
        AudioManager.PlayBackgroundMusic();
        s.Run(1f);
        AudioManager.PlayBackgroundMusic();
        // One play in all: the call with music off added none, and the call after one second found
        // the source still playing and left it.
        Assert.Equal(1, s.PlaysOf("backgroundMusic"));
        // A restart would have put the position back to 0; after ten steps of 0.1 s it stands near
        // 1 s.
        Assert.True(s.Manager.backgroundMusic.time > 0.5f);
    }

    [Fact]
    public void Stops_apply_even_with_the_switches_off_and_a_play_restarts_its_source()
    {
        var s = AudioScene.Create();
        AudioManager.PlayOnGoalRoar();
        AudioManager.PlayAudienceSound();
        AudioManager.PlayBackgroundMusic();
        s.Run(0.5f);
        AudioManager.PlayOnGoalRoar();
        // No frame runs between the second play and this line, so a restarted source stands at
        // exactly 0 and not at the 0.5 s already played.
        Assert.Equal(0f, s.Manager.onGoal!.time);

        // The switches go off while all three sources are playing. A stop that obeyed them, as a
        // play does, would leave the sound running.
        AudioManager.isSFXOn = false;
        AudioManager.isMusicOn = false;
        AudioManager.StopOnGoalRoar();
        AudioManager.StopAudienceSound();
        AudioManager.StopBackgroundMusic();
        Assert.False(s.Manager.onGoal.isPlaying);
        Assert.False(s.Manager.onMatchStart!.isPlaying);
        Assert.False(s.Manager.backgroundMusic!.isPlaying);
    }

    [Fact]
    public void Without_a_live_manager_every_operation_is_skipped()
    {
        // No scene is built here, so after the constructor's reset there is no manager; each call
        // must return without throwing.
        foreach (var (play, _) in Effects.Values) play();
        AudioManager.PlayBackgroundMusic();
        AudioManager.StopBackgroundMusic();
        AudioManager.StopOnGoalRoar();
        AudioManager.StopAudienceSound();
        AudioManager.Save();
        Assert.Null(AudioManager.au);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_survives_scene_loads()
    {
        var s = AudioScene.Create();
        AudioManager second = null!;
        s.Rt.SceneManager.Register("MatchScene", rt => second = AudioManagerPrefab.Create(rt));
        // With a language stored, a manager that starts now could ask for the main menu. The 3 s
        // run outlasts the two-second delay, so a scene change would show.
        s.Prefs.SetInt("Lang", 1);

        s.Rt.SceneManager.LoadNow("MatchScene");
        s.Run(3f);

        Assert.True(second.gameObject.IsDestroyed);
        Assert.False(s.Manager.gameObject.IsDestroyed);
        Assert.Same(s.Manager, AudioManager.au);
        Assert.Equal("MatchScene", s.Rt.SceneManager.ActiveSceneName); // the second did not go to the menu
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Once_a_language_was_chosen_the_main_menu_loads_two_seconds_after_the_start(bool languageChosen)
    {
        var prefs = new MemoryPreferences();
        if (languageChosen) prefs.SetInt("Lang", 1);
        var s = AudioScene.Create(prefs);

        // With the first frame of 1/60 s this makes about 1.82 s, just short of the delay; the
        // next 0.4 s carries it to about 2.22 s.
        s.Run(1.8f);
        Assert.NotEqual("MainMenu", s.Rt.SceneManager.ActiveSceneName);
        s.Run(0.4f);
        Assert.Equal(languageChosen ? "MainMenu" : "", s.Rt.SceneManager.ActiveSceneName);
        Assert.False(s.Manager.gameObject.IsDestroyed);
    }

    [Fact]
    public void Without_a_main_menu_scene_the_delayed_load_only_logs()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("Lang", 1);
        // Built by hand because AudioScene registers a MainMenu scene, and this test needs a
        // runtime that has none.
        var rt = new Runtime(prefs);
        AudioManagerPrefab.Create(rt);
        for (int i = 0; i < 30; i++) rt.Step(0.1f);
        Assert.Contains(rt.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("MainMenu"));
        Assert.Equal("", rt.SceneManager.ActiveSceneName);
    }
}
