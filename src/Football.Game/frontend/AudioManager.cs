using Football.Engine;

namespace Football.Game.Frontend;

/// <summary>
/// The one persistent audio manager: the background music and every sound effect, played through static
/// operations that any behaviour may call. The operations do nothing while no live manager exists.
/// The music and sound-effect switches are stored preferences and survive restarts, and so are the volumes of the
/// music, the effects and the crowd (<see cref="SoundVolumes"/>), set on the sources of each kind.
/// </summary>
public class AudioManager : Behaviour
{
    // Scene-authored: each source holds one clip (see AudioManagerPrefab for the generated set).
    public AudioSource? backgroundMusic;
    public AudioSource? footballKicked;
    public AudioSource? pauseWhistle;
    public AudioSource? resumeWhistle;
    public AudioSource? restartWhistle;
    public AudioSource? onGoal;
    public AudioSource? onMiss;
    public AudioSource? onButtonClick;
    public AudioSource? onMatchStart;

    /// <summary>
    /// Scene-authored: the manager of the first scene moves on to the main menu once a language is known;
    /// the one a match scene brings along for a direct start does not.
    /// </summary>
    public bool leadsToMainMenu = true;

    /// <summary>The one live manager; empty until the first manager starts.</summary>
    public static AudioManager? au;

    public static bool isMusicOn = true;
    public static bool isSFXOn = true;

    internal const string MusicKey = "isMusicOn";
    internal const string SfxKey = "isSFXOn";
    internal const string DefaultsWrittenKey = "rvsounds";

    // The switches are read and the manager registered on waking: the match driver asks for the crowd in its
    // own wake-up step, before any start, also when the match scene brings its own manager.
    protected override void Awake()
    {
        if (!ReadSwitches(PlayerPrefs))
        {
            PlayerPrefs.SetInt(DefaultsWrittenKey, 1);
            PlayerPrefs.SetInt(MusicKey, 1);
            PlayerPrefs.SetInt(SfxKey, 1);
            PlayerPrefs.Save();
            isMusicOn = true;
            isSFXOn = true;
        }

        if (Live() == null)
        {
            au = this;
            DontDestroyOnLoad(gameObject);
            ApplyVolumes(PlayerPrefs, Debug);
        }
        else Destroy(gameObject);
    }

    /// <summary>Each source of the manager with the kind of sound it plays (the crowd: the murmur, the roar, the groan).</summary>
    public IEnumerable<(AudioSource? Source, SoundKind Kind)> Sources()
    {
        yield return (backgroundMusic, SoundKind.Music);
        foreach (var s in new[] { footballKicked, pauseWhistle, resumeWhistle, restartWhistle, onButtonClick }) yield return (s, SoundKind.Effects);
        foreach (var s in new[] { onGoal, onMiss, onMatchStart }) yield return (s, SoundKind.Crowd);
    }

    /// <summary>Sets the stored volumes on the live manager's sources; a sound playing now changes at once.</summary>
    public static void ApplyVolumes(IPreferences prefs, EngineLog? log)
    {
        var m = Live();
        if (m == null) return;
        foreach (var (source, kind) in m.Sources())
            if (source != null) source.volume = SoundVolumes.Level(prefs, kind, log);
    }

    protected override void Start()
    {
        if (au != this) return;
        if (leadsToMainMenu && PlayerPrefs.HasKey("Lang")) Invoke(nameof(LoadMainMenu), 2f);
    }

    /// <summary>Called by name 2 s after the start once a language was chosen.</summary>
    public void LoadMainMenu() => SceneManager.LoadScene(SceneNames.MainMenu);

    protected override void OnDestroy()
    {
        if (au == this) au = null;
    }

    // Sound effects: each restarts its source, only while sound effects are on.
    public static void PlayKickSound() => PlayEffect(m => m.footballKicked);
    public static void PlayButtonClickSound() => PlayEffect(m => m.onButtonClick);
    public static void PlayResumeWhistle() => PlayEffect(m => m.resumeWhistle);
    public static void PlayRestartWhistle() => PlayEffect(m => m.restartWhistle);
    public static void PlayPauseWhistle() => PlayEffect(m => m.pauseWhistle);
    public static void PlayOnGoalRoar() => PlayEffect(m => m.onGoal);
    public static void PlayAudienceSound() => PlayEffect(m => m.onMatchStart);
    public static void PlayOnMissRoar() => PlayEffect(m => m.onMiss);

    // Stops always apply.
    public static void StopOnGoalRoar() => Live()?.onGoal?.Stop();
    public static void StopAudienceSound() => Live()?.onMatchStart?.Stop();
    public static void StopBackgroundMusic() => Live()?.backgroundMusic?.Stop();

    /// <summary>Starts the music loop when music is on and it is not already playing.</summary>
    public static void PlayBackgroundMusic()
    {
        var music = Live()?.backgroundMusic;
        if (music == null || !isMusicOn || music.isPlaying) return;
        music.Play();
    }

    /// <summary>
    /// Takes both switches from the store once the first start has written them (true), else leaves them as they
    /// are. A program that opens straight on a menu screen (no splash, so no manager) calls it at launch: the
    /// menus show the switches and the buttons play their clicks by them, and the player's choice holds there too.
    /// </summary>
    public static bool ReadSwitches(IPreferences prefs)
    {
        if (prefs.GetInt(DefaultsWrittenKey) != 1) return false;
        isMusicOn = prefs.GetInt(MusicKey) == 1;
        isSFXOn = prefs.GetInt(SfxKey) == 1;
        return true;
    }

    /// <summary>Writes both switches (1 or 0) and flushes the store of the live manager.</summary>
    public static void Save()
    {
        var m = Live();
        if (m != null) Save(m.PlayerPrefs);
    }

    /// <summary>Writes both switches (1 or 0) into <paramref name="prefs"/> and flushes it.</summary>
    public static void Save(IPreferences prefs)
    {
        prefs.SetInt(MusicKey, isMusicOn ? 1 : 0);
        prefs.SetInt(SfxKey, isSFXOn ? 1 : 0);
        prefs.Save();
    }

    /// <summary>
    /// The music switch: flips and saves it; off stops the music, on starts it (unless it plays) and sets
    /// the global volume to 1. Shared by the music button and the menu's music handler.
    /// </summary>
    public static void SwitchMusic(IPreferences prefs, AudioSystem audio)
    {
        isMusicOn = !isMusicOn;
        Save(prefs);
        if (!isMusicOn) StopBackgroundMusic();
        else
        {
            PlayBackgroundMusic();
            audio.volume = 1f;
        }
    }

    /// <summary>The sound-effect switch: flips and saves it; sounds already playing go on.</summary>
    public static void SwitchSFX(IPreferences prefs)
    {
        isSFXOn = !isSFXOn;
        Save(prefs);
    }

    /// <summary>The registered manager, unless its scene object is gone.</summary>
    private static AudioManager? Live()
    {
        var m = au;
        if (m == null) return null;
        if (m.IsDestroyed || m.gameObject.IsDestroyed)
        {
            au = null;
            return null;
        }
        return m;
    }

    private static void PlayEffect(Func<AudioManager, AudioSource?> source)
    {
        var m = Live();
        if (m == null || !isSFXOn) return;
        source(m)?.Play();
    }

    /// <summary>Forgets the live manager and puts both switches back to their process-start values.</summary>
    internal static void ResetForTests()
    {
        au = null;
        isMusicOn = true;
        isSFXOn = true;
    }
}
