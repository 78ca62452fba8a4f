using System.Globalization;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Buttons;
using Football.Game.Content.Texts;

namespace Football.Game.Frontend;

/// <summary>The pieces of one volume slider that show its value.</summary>
public sealed record SliderParts(UIImage Fill, Rect Bar, UIText Value, bool RightToLeft);

/// <summary>
/// The settings: volumes (heard at once), the music and sound switches, the match keys (press the new key; a key
/// kept for another control or held by another button is refused with a note), window or full screen and the
/// window size, the match level, the camera zoom, the radar and the goal replays. Everything is stored at once.
/// The screen's pieces are handed over by its builder; <see cref="Refresh"/> shows the stored values on them. The
/// back key (or Back) leaves: the settings scene for the main menu, the overlay of the pause panel for the panel.
/// </summary>
public class SettingsController : Behaviour
{
    public const string ObjectName = "Settings";

    /// <summary>Scene-authored: in a match, the overlay over the pause panel (hidden until opened); none in the settings scene.</summary>
    public GameObject? overlay;

    /// <summary>The frame on which the back key last closed the overlay (and was spent on it); -1 before.</summary>
    public int backKeySpentFrame = -1;

    public readonly Dictionary<SoundKind, SliderParts> sliders = new();
    public readonly Dictionary<MatchButton, UIText> keyLabels = new();
    public readonly Dictionary<MatchButton, UIImage> keyButtons = new();
    public readonly Dictionary<string, UIImage> levelButtons = new();
    public UIText? musicLabel, soundLabel, modeLabel, sizeLabel, zoomLabel, radarLabel, replaysLabel, note;
    public UIImage? musicButton, soundButton, radarButton, replaysButton;

    /// <summary>Scene-authored: the colours of a chosen and an unchosen button.</summary>
    public Sprite? onLook, offLook;

    /// <summary>The button waiting for its new key, none while no key is being changed.</summary>
    public MatchButton? capturing { get; private set; }

    private string _note = "";
    private bool _dirty = true;

    /// <summary>Open: always in the settings scene, while the overlay shows in a match.</summary>
    public bool IsOpen => overlay == null || (!overlay.IsDestroyed && overlay.activeSelf);

    private KeyBindings Keys => KeyBindings.Of(PlayerPrefs, Debug);
    private int Slot => LanguageSlot.Current(PlayerPrefs);

    protected override void Start()
    {
        // Damaged stored values are dropped here with their one warning each, before anything shows them.
        foreach (var kind in SoundVolumes.PrefKeys.Keys) SoundVolumes.Percent(PlayerPrefs, kind, Debug);
        LevelChoice.Read(PlayerPrefs, Debug);
        DisplayChoice.SizeIndex(PlayerPrefs, Debug);
        DisplayChoice.Fullscreen(PlayerPrefs, Debug);
        _ = Keys;
        Refresh();
    }

    /// <summary>Shows the overlay over the pause panel; the sound comes back while it is up, so the volumes are heard.</summary>
    public void Open()
    {
        if (overlay == null) return;
        overlay.SetActive(true);
        Audio.volume = 1f;
        _note = "";
        _dirty = true;
    }

    /// <summary>The back key and the Back button: the main menu from the scene, the pause panel from the overlay.</summary>
    public void Back()
    {
        CancelCapture();
        AudioManager.PlayButtonClickSound();
        if (overlay == null)
        {
            SceneManager.LoadScene(SceneNames.MainMenu);
            return;
        }
        overlay.SetActive(false);
        if (PauseController.isPaused) Audio.volume = 0f;
    }

    protected override void Update()
    {
        if (!IsOpen) return;
        if (capturing is { } button)
        {
            if (Input.pressCaught) TakeKey(button);
            return;
        }
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            backKeySpentFrame = Time.frameCount;
            Back();
        }
    }

    protected override void LateUpdate()
    {
        if (_dirty && IsOpen) Refresh();
    }

    // ---- Sound.

    public void StepVolume(SoundKind kind, int steps) => SetVolume(kind, SoundVolumes.Percent(PlayerPrefs, kind, Debug) + steps * SoundVolumes.Step);

    /// <summary>A volume from a place on its slider (0 empty, 1 full), to the nearest step.</summary>
    public void PickVolume(SoundKind kind, float fraction)
    {
        if (!float.IsFinite(fraction)) return;
        int percent = (int)MathF.Round(Math.Clamp(fraction, 0f, 1f) * SoundVolumes.Full / SoundVolumes.Step) * SoundVolumes.Step;
        if (percent != SoundVolumes.Percent(PlayerPrefs, kind, Debug)) SetVolume(kind, percent);
    }

    public void SetVolume(SoundKind kind, int percent)
    {
        SoundVolumes.Set(PlayerPrefs, kind, percent);
        // A sample of the kind, at its new volume.
        if (kind == SoundKind.Effects) AudioManager.PlayKickSound();
        else if (kind == SoundKind.Crowd) AudioManager.PlayOnMissRoar();
        else if (overlay == null) AudioManager.PlayBackgroundMusic();
        _dirty = true;
    }

    public void SwitchMusic()
    {
        AudioManager.SwitchMusic(PlayerPrefs, Audio);
        // In a match the music stays off; only the switch is kept for the menus.
        if (overlay != null) AudioManager.StopBackgroundMusic();
        _dirty = true;
    }

    public void SwitchSound()
    {
        AudioManager.SwitchSFX(PlayerPrefs);
        _dirty = true;
    }

    // ---- The match keys.

    /// <summary>Waits for the next key for <paramref name="button"/>: the next press of any key, finger or click is caught for it.</summary>
    public void ChangeKey(MatchButton button)
    {
        capturing = button;
        Input.catchNextPress = true;
        _note = Say(SettingsTexts.PressKey, Pick(SettingsTexts.Buttons[button]), ButtonKeys.KeyName(ButtonKeys.BackKey, Slot));
        _dirty = true;
    }

    private void TakeKey(MatchButton button)
    {
        capturing = null;
        KeyCode? key = null;
        foreach (var k in Enum.GetValues<KeyCode>())
            if (k != KeyCode.None && Input.Caught(k)) key = k;
        if (key is not { } pressed || pressed == ButtonKeys.BackKey)
        {
            _note = Say(SettingsTexts.KeyCancelled);
            _dirty = true;
            return;
        }
        TryKey(button, pressed);
    }

    /// <summary>Puts <paramref name="key"/> on <paramref name="button"/>, or says why not.</summary>
    public Refusal TryKey(MatchButton button, KeyCode key)
    {
        var refusal = KeyBindings.Bind(PlayerPrefs, Debug, button, key);
        string name = ButtonKeys.KeyName(key, Slot);
        _note = refusal.Kind switch
        {
            RefusalKind.Reserved => Say(SettingsTexts.KeyReserved, name),
            RefusalKind.Taken => Say(SettingsTexts.KeyTaken, name, Pick(SettingsTexts.Buttons[refusal.Owner!.Value])),
            _ => Say(SettingsTexts.KeyChanged, Pick(SettingsTexts.Buttons[button]), name),
        };
        if (refusal.Kind != RefusalKind.None) Debug.Log($"Settings: {key} refused for {button} ({refusal.Kind}).");
        _dirty = true;
        return refusal;
    }

    public void DefaultKeys()
    {
        CancelCapture();
        KeyBindings.RestoreDefaults(PlayerPrefs);
        _note = Say(SettingsTexts.KeysRestored);
        _dirty = true;
    }

    private void CancelCapture()
    {
        if (capturing == null) return;
        capturing = null;
        Input.catchNextPress = false;
    }

    // ---- Display.

    public void SwitchFullscreen()
    {
        DisplayChoice.SetFullscreen(PlayerPrefs, Screen, !Screen.fullScreen);
        _dirty = true;
    }

    public void StepWindowSize(int steps)
    {
        int count = DisplayChoice.Sizes.Count;
        DisplayChoice.SetSize(PlayerPrefs, Screen, ((DisplayChoice.SizeIndex(PlayerPrefs, Debug) + steps) % count + count) % count);
        _dirty = true;
    }

    // ---- The match.

    public void ChooseLevel(string id)
    {
        LevelChoice.Write(PlayerPrefs, id);
        _dirty = true;
    }

    /// <summary>Steps the camera zoom; a positive step brings the camera nearer. A match under way takes it at once.</summary>
    public void StepZoom(int steps)
    {
        float now = CameraZoom.Load(PlayerPrefs, out _);
        float zoom = Math.Clamp(MathF.Round((now - steps * CameraZoom.Step) * 10f) / 10f, CameraZoom.Nearest, CameraZoom.Farthest);
        PlayerPrefs.SetFloat(CameraZoom.PrefKey, zoom);
        PlayerPrefs.Save();
        if (FindObjectOfType<CameraZoom>() is { IsDestroyed: false } live) live.Set(zoom);
        _dirty = true;
    }

    public void SwitchRadar()
    {
        bool shown = PlayerPrefs.GetInt(RadarSystem.ShownKey, 1) == 0;
        PlayerPrefs.SetInt(RadarSystem.ShownKey, shown ? 1 : 0);
        PlayerPrefs.Save();
        if (FindObjectOfType<RadarSystem>() is { IsDestroyed: false } radar) radar.shown = shown;
        _dirty = true;
    }

    public void SwitchReplays()
    {
        PlayerPrefs.SetInt(InstantReplay.PrefKey, ReplaysOn() ? 0 : 1);
        PlayerPrefs.Save();
        _dirty = true;
    }

    private bool ReplaysOn() => !PlayerPrefs.HasKey(InstantReplay.PrefKey) || PlayerPrefs.GetInt(InstantReplay.PrefKey) != 0;

    // ---- Showing the values.

    /// <summary>Shows every stored value on its piece of the screen.</summary>
    public void Refresh()
    {
        _dirty = false;
        foreach (var (kind, parts) in sliders)
        {
            int percent = SoundVolumes.Percent(PlayerPrefs, kind, Debug);
            float w = parts.Bar.width * percent / SoundVolumes.Full;
            parts.Fill.anchorRect = parts.RightToLeft ? parts.Bar with { x = parts.Bar.xMax - w, width = w } : parts.Bar with { width = w };
            parts.Value.text = Digits(percent.ToString(CultureInfo.InvariantCulture) + "%");
        }
        Switch(musicLabel, musicButton, AudioManager.isMusicOn, SettingsTexts.MusicOn, SettingsTexts.MusicOff);
        Switch(soundLabel, soundButton, AudioManager.isSFXOn, SettingsTexts.SoundOn, SettingsTexts.SoundOff);
        Switch(radarLabel, radarButton, PlayerPrefs.GetInt(RadarSystem.ShownKey, 1) != 0, SettingsTexts.RadarOn, SettingsTexts.RadarOff);
        Switch(replaysLabel, replaysButton, ReplaysOn(), SettingsTexts.ReplaysOn, SettingsTexts.ReplaysOff);

        var keys = Keys;
        foreach (var (button, label) in keyLabels)
            label.text = capturing == button ? "…" : Digits(ButtonKeys.KeyName(keys.KeyOf(button), Slot));
        foreach (var (button, image) in keyButtons) image.sprite = capturing == button ? offLook : onLook;

        if (modeLabel != null) modeLabel.text = Say(Screen.fullScreen ? SettingsTexts.Fullscreen : SettingsTexts.Windowed);
        if (sizeLabel != null) sizeLabel.text = Digits(DisplayChoice.Name(DisplayChoice.Sizes[DisplayChoice.SizeIndex(PlayerPrefs, Debug)]));
        string level = LevelChoice.Read(PlayerPrefs, Debug);
        foreach (var (id, image) in levelButtons) image.sprite = id == level ? onLook : offLook;
        if (zoomLabel != null)
            zoomLabel.text = Digits(MathF.Round(100f / CameraZoom.Load(PlayerPrefs, out _)).ToString(CultureInfo.InvariantCulture) + "%");
        if (note != null) note.text = _note;
    }

    /// <summary>The note under the screen (a key asked for, refused or changed), as shown.</summary>
    public string Note => _note;

    private void Switch(UIText? label, UIImage? button, bool on, string[] onText, string[] offText)
    {
        if (label != null) label.text = Say(on ? onText : offText);
        if (button != null) button.sprite = on ? onLook : offLook;
    }

    /// <summary>A text of the current language with its arguments, shaped for display in Arabic.</summary>
    private string Say(string[] texts, params object[] args)
    {
        string text = Pick(texts);
        if (args.Length > 0) text = string.Format(CultureInfo.InvariantCulture, text, args);
        return Digits(text);
    }

    /// <summary>A text of the current language as written (not yet shaped).</summary>
    private string Pick(string[] texts) => LanguageSlot.Pick(texts, Slot) ?? "";

    // Arabic is shaped for display once, whole (Latin key names and digits stay as they are).
    private string Digits(string text) =>
        Slot == LanguageSlot.Arabic ? ArabicShaping.Shape(text, keepVowelMarks: true, arabicIndicDigits: false) : text;
}
