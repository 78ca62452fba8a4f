/*
 * Drives the settings screen with simulated touches and keys, then checks both the preferences it
 * writes and the game code that reads them back. Each test opens a nested Screen, which resets the
 * statics, registers the real scene list, creates the audio manager and loads the settings scene.
 * Its input helpers set a state, run a frame and clear the state again, so results are read only
 * after those frames. The preferences object outlives a Screen: handing it to a second one, or to
 * a match scene, stands for a later start of the program.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Buttons;
using Football.Game.Content.Clips;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Scenes;
using Football.Game.Tests.Match;

namespace Football.Game.Tests.Frontend;

/// <summary>The settings screen driven through its buttons and keys, and the stored settings read by the game.</summary>
public sealed class SettingsTests
{
    /// <summary>
    /// Built through Open, which keeps the order of reset, registration and load; the store is kept
    /// beside the runtime so that it can be passed on to another one.
    /// </summary>
    private sealed class Screen
    {
        public required Runtime Rt;
        public required MemoryPreferences Prefs;
        public required AudioManager Audio;
        /// <summary>
        /// Looked up on each read, so it finds the controller of the scene loaded at that moment
        /// and not one kept from Open.
        /// </summary>
        public SettingsController Settings => Rt.FindObjectOfType<SettingsController>()!;
        /// <summary>
        /// The cast holds only while the runtime plays through the recording backend, whose
        /// VolumeChanges list shows what a playing voice was told.
        /// </summary>
        public RecordingAudioBackend Sound => (RecordingAudioBackend)Rt.Audio.Backend;

        /// <summary>
        /// The statics are reset first, because they outlive a runtime and would carry one test's
        /// state into the next. The audio manager exists before the settings scene loads, so the
        /// screen can work on it from its first frame.
        /// </summary>
        public static Screen Open(MemoryPreferences? prefs = null)
        {
            GameStatics.Reset();
            prefs ??= new MemoryPreferences();
            // Only a store without a language gets one; a store handed over from an earlier Screen
            // keeps its own.
            if (!prefs.HasKey("Lang")) prefs.SetInt("Lang", 1);
            var rt = new Runtime(prefs) { RethrowErrors = true };
            SceneCatalog.RegisterAll(rt);
            var audio = AudioManagerPrefab.Create(rt, leadsToMainMenu: false);
            rt.SceneManager.LoadNow(SceneNames.Settings);
            var s = new Screen { Rt = rt, Prefs = prefs, Audio = audio };
            s.Frames(2);
            return s;
        }

        /// <summary>
        /// A step is a sixtieth of a second, so 30 frames are half a second of game time.
        /// </summary>
        public void Frames(int n)
        {
            for (int i = 0; i < n; i++) Rt.Step(1 / 60f);
        }

        /// <summary>
        /// Press and release each get a frame of their own, so the screen sees the finger both down
        /// and up. An unknown name fails here on the null.
        /// </summary>
        public void Click(string name)
        {
            var r = Rt.Find(name)!.GetComponent<UIElement>()!.ScreenRect(Rt.Screen);
            // Touches count y from the opposite edge to ScreenRect, so y is mirrored: on a screen
            // 720 high, a centre at 100 is touched at 620.
            Rt.Input.SetTouch(0, new Vector2(r.center.X, Rt.Screen.height - r.center.Y));
            Frames(1);
            Rt.Input.ReleaseTouch(0);
            Frames(1);
        }

        /// <summary>
        /// The key is let go after one frame; left down, it would still be held in the steps that
        /// follow.
        /// </summary>
        public void Tap(KeyCode key)
        {
            Rt.Input.SetKey(key, true);
            Frames(1);
            Rt.Input.SetKey(key, false);
            Frames(1);
        }

        /// <summary>
        /// For an element that carries its own text; a button's text sits on its first child, which
        /// Label reads.
        /// </summary>
        public string Text(string name) => Rt.Find(name)!.GetComponent<UIText>()!.text;

        /// <summary>The label on a button.</summary>
        public string Label(string button) => Rt.Find(button)!.transform.GetChild(0).gameObject.GetComponent<UIText>()!.text;
    }

    public static TheoryData<SoundKind> Kinds => [SoundKind.Music, SoundKind.Effects, SoundKind.Crowd];

    /// <summary>
    /// One source stands for each kind. The crowd is the default arm, so a kind added later would
    /// be checked against onMatchStart until it gets an arm here.
    /// </summary>
    private static AudioSource SourceOf(AudioManager m, SoundKind kind) => kind switch
    {
        SoundKind.Music => m.backgroundMusic!,
        SoundKind.Effects => m.footballKicked!,
        _ => m.onMatchStart!,
    };

    /// <summary>
    /// Two clicks on the minus button take 100 down to 80. The store holds whole percents and the
    /// source a fraction, hence 80 against 0.8.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_volume_turned_down_is_stored_and_heard_at_once_on_its_own_sounds_only(SoundKind kind)
    {
        var s = Screen.Open();
        foreach (var k in new[] { SoundKind.Music, SoundKind.Effects, SoundKind.Crowd }) SourceOf(s.Audio, k).Play();
        // Starting the sounds may already have recorded volumes; clearing the list leaves only
        // what the clicks cause.
        s.Sound.VolumeChanges.Clear();

        s.Click(SettingsScreen.VolumeButtonName(kind, -1));
        s.Click(SettingsScreen.VolumeButtonName(kind, -1));

        Assert.Equal(80, s.Prefs.GetInt(SoundVolumes.PrefKeys[kind]));
        var source = SourceOf(s.Audio, kind);
        Assert.Equal(0.8f, source.volume, 3);
        // The playing sound was told its new volume, on the frame of the click.
        Assert.Contains(s.Sound.VolumeChanges, c => c.Voice == source && MathF.Abs(c.Volume - 0.8f) < 1e-3f);
        // The other kinds must be at exactly 1, without tolerance, because nothing may have
        // touched them.
        foreach (var other in new[] { SoundKind.Music, SoundKind.Effects, SoundKind.Crowd }.Where(k => k != kind))
            Assert.Equal(1f, SourceOf(s.Audio, other).volume);
        Assert.Equal("80%", s.Text(kind + "Value"));
    }

    /// <summary>
    /// The place along the bar is the volume: 0.3 of its width from the left edge stores 30, which
    /// a later start hears as 0.3.
    /// </summary>
    [Fact]
    public void A_click_on_a_slider_bar_picks_the_volume_under_it_and_a_later_start_keeps_it()
    {
        var s = Screen.Open();
        var bar = s.Rt.Find(SettingsScreen.BarName(SoundKind.Music))!.GetComponent<UIElement>()!.ScreenRect(s.Rt.Screen);
        // Click would hit the middle of the bar, so the touch is placed by hand, with y mirrored
        // in the same way.
        s.Rt.Input.SetTouch(0, new Vector2(bar.x + bar.width * 0.3f, s.Rt.Screen.height - bar.center.Y));
        s.Frames(1);
        s.Rt.Input.ReleaseTouch(0);
        s.Frames(1);
        Assert.Equal(30, s.Prefs.GetInt("MusicVolume"));

        // Open resets the statics and builds a new runtime, so the 0.3 can have come only through
        // the store.
        var again = Screen.Open(s.Prefs);
        Assert.Equal(0.3f, again.Audio.backgroundMusic!.volume, 3);
    }

    /// <summary>
    /// Clicking a key button puts the controller into capture; the next key pressed becomes the
    /// binding and capture ends, so capturing goes from Pass back to null.
    /// </summary>
    [Fact]
    public void A_new_key_is_stored_shown_and_presses_the_match_button_and_the_old_key_no_longer_does()
    {
        var s = Screen.Open();
        s.Click(SettingsScreen.KeyButtonName(MatchButton.Pass));
        Assert.Equal(MatchButton.Pass, s.Settings.capturing);
        s.Tap(KeyCode.E);

        Assert.Null(s.Settings.capturing);
        Assert.Equal("E", s.Prefs.GetString("Key.Pass"));
        Assert.Equal("E", s.Label(SettingsScreen.KeyButtonName(MatchButton.Pass)));
        Assert.Equal("Pass is now on E", s.Settings.Note);
        Assert.Contains(ControlsHelpTexts.Page(0, KeyBindings.Of(s.Prefs, null)).Keyboard, r => r.Keys == "E" && r.Action == "Pass");

        // The match reads the same store: E passes, K does nothing.
        var m = new PlayerScene(prefs: s.Prefs);
        m.AddBall(0, 0);
        var holder = m.Add(PlayerType.AttackerLeft, 0, 0);
        m.Add(PlayerType.AttackerRight, 10, 0);
        m.Settle();
        m.Give(holder.transform);
        // The old key goes first, while the holder still has the ball; after a pass with E, a K
        // without effect would prove little. The flag is read while the key is still down.
        foreach (var key in new[] { KeyCode.K, KeyCode.E })
        {
            m.Rt.Input.SetKey(key, true);
            for (int i = 0; i < 5; i++) m.Step();
            Assert.Equal(key == KeyCode.E, holder.passButtonPressed);
            m.Rt.Input.SetKey(key, false);
            m.Step();
        }
        Assert.True(PlayerScene.Playing(holder, ClipNames.Pase));
        Assert.Contains(m.Rt.GUI.Commands, c => c.Kind == DrawKind.Text && c.Text == "E");
    }

    /// <summary>
    /// J belongs to Sprint, P and W are reserved, and Escape cancels the capture. In all four cases
    /// nothing is stored and Pass stays on K.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.J, "J is already Sprint: choose another key")]
    [InlineData(KeyCode.P, "P is kept for another control: choose another key")]
    [InlineData(KeyCode.W, "W is kept for another control: choose another key")]
    [InlineData(KeyCode.Escape, "No key changed")]
    public void A_key_another_button_has_or_one_kept_for_another_control_is_refused_with_a_note(KeyCode key, string note)
    {
        var s = Screen.Open();
        s.Click(SettingsScreen.KeyButtonName(MatchButton.Pass));
        s.Tap(key);

        Assert.Equal(note, s.Settings.Note);
        Assert.Equal(note, s.Text(SettingsScreen.NoteName));
        Assert.False(s.Prefs.HasKey("Key.Pass"));
        Assert.Equal(KeyCode.K, KeyBindings.Of(s.Prefs, null).KeyOf(MatchButton.Pass));
        // The caught key did nothing else: the screen is still up (Escape would have left it).
        Assert.Equal(SceneNames.Settings, s.Rt.SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// Tackle can sit on K, the default key of Pass, only because Pass has moved to E, so the reset
    /// has to undo both together.
    /// </summary>
    [Fact]
    public void Default_keys_puts_every_button_back_on_its_own_key()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString("Key.Pass", "E");
        prefs.SetString("Key.Tackle", "K");
        var s = Screen.Open(prefs);
        // Shows that the stored keys were in force before the click, so the reset has something to
        // undo.
        Assert.Equal(KeyCode.K, KeyBindings.Of(s.Prefs, null).KeyOf(MatchButton.Tackle));

        s.Click(SettingsScreen.DefaultKeysName);

        foreach (var b in KeyBindings.Buttons)
        {
            // The reset removes the entries instead of writing the defaults into them.
            Assert.False(s.Prefs.HasKey(KeyBindings.PrefKey(b)));
            Assert.Equal(ButtonKeys.KeyOf(b), KeyBindings.Of(s.Prefs, null).KeyOf(b));
        }
        Assert.Equal("Space", s.Label(SettingsScreen.KeyButtonName(MatchButton.Tackle)));
    }

    /// <summary>
    /// Each row gives a key, a bad value and the start of its warning. The values cover a wrong
    /// type (text or 0.5 for a volume), a number out of range (150, -5), an unknown name (Banana),
    /// a reserved key (P) and a key another button has (J).
    /// </summary>
    public static TheoryData<string, object, string> Damaged => new()
    {
        { "MusicVolume", "loud", "Sound volumes" },
        { "EffectsVolume", 150, "Sound volumes" },
        { "CrowdVolume", -5, "Sound volumes" },
        { "MusicVolume", 0.5f, "Sound volumes" },
        { "Key.Pass", "Banana", "Key bindings" },
        { "Key.Pass", "P", "Key bindings" },
        { "Key.Shoot", "J", "Key bindings" },
        { "Key.Sprint", 7, "Key bindings" },
        { "MatchLevel", "insane", "Match level" },
        { "WindowSize", "999x1", "Display" },
        { "Fullscreen", 7, "Display" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_stored_setting_falls_back_to_its_default_with_one_warning(string key, object value, string warning)
    {
        var prefs = new MemoryPreferences();
        // The setter follows the value's runtime type, so a value of the wrong type reaches the
        // store as such.
        switch (value)
        {
            case int i: prefs.SetInt(key, i); break;
            case float f: prefs.SetFloat(key, f); break;
            default: prefs.SetString(key, (string)value); break;
        }
        var s = Screen.Open(prefs);
        s.Click(SettingsScreen.RadarName); // the screen works on
        s.Frames(30);

        // Exactly one line may match: no warning fails as surely as two, even after the extra
        // click and 30 frames.
        Assert.Single(s.Rt.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith(warning, StringComparison.Ordinal));
        Assert.DoesNotContain(s.Rt.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.False(s.Prefs.HasKey(key));
        // These defaults must hold for every row, whichever entry was damaged, so one bad value
        // may not disturb its neighbours.
        Assert.Equal(KeyBindings.Defaults.KeyOf(MatchButton.Sprint), KeyBindings.Of(s.Prefs, null).KeyOf(MatchButton.Sprint));
        Assert.Equal("normal", LevelChoice.Read(s.Prefs, null));
        Assert.Equal(1f, s.Audio.backgroundMusic!.volume);
    }

    [Fact]
    public void The_level_the_display_the_zoom_the_radar_and_the_replays_are_stored_as_the_game_reads_them()
    {
        var s = Screen.Open();
        s.Click(SettingsScreen.LevelButtonName("hard"));
        s.Click(SettingsScreen.FullscreenName);
        s.Click(SettingsScreen.LargerName);
        s.Click(SettingsScreen.ZoomInName);
        s.Click(SettingsScreen.RadarName);
        s.Click(SettingsScreen.ReplaysName);

        Assert.Equal("hard", s.Prefs.GetString(LevelChoice.PrefKey));
        Assert.True(s.Rt.Screen.fullScreen);
        Assert.Equal(1, s.Prefs.GetInt(DisplayChoice.FullscreenKey));
        // The new window size is requested although an earlier click has already switched to full
        // screen.
        Assert.Equal((1366, 768), s.Rt.Screen.requestedWindowSize);
        Assert.Equal("1366x768", s.Prefs.GetString(DisplayChoice.WindowSizeKey));
        Assert.Equal(0.9f, CameraZoom.Load(s.Prefs, out _), 3);
        // The fallback of 1 makes a missing entry fail, so the 0 must really have been stored.
        Assert.Equal(0, s.Prefs.GetInt(RadarSystem.ShownKey, 1));
        Assert.Equal(0, s.Prefs.GetInt(InstantReplay.PrefKey, 1));

        // A later start of the program asks for the same display.
        var screen = new ScreenInfo();
        DisplayChoice.Apply(s.Prefs, screen, null);
        Assert.True(screen.fullScreen);
        Assert.Equal((1366, 768), screen.requestedWindowSize);
    }

    /// <summary>
    /// Escape leaves the screen here because no key is being captured; during a capture it only
    /// cancels that.
    /// </summary>
    [Fact]
    public void The_back_key_leads_back_to_the_main_menu_and_the_main_menu_leads_here()
    {
        var s = Screen.Open();
        s.Tap(KeyCode.Escape);
        Assert.Equal(SceneNames.MainMenu, s.Rt.SceneManager.ActiveSceneName);
        s.Tap(MainMenuScene.SettingsKey);
        Assert.Equal(SceneNames.Settings, s.Rt.SceneManager.ActiveSceneName);
    }
}
