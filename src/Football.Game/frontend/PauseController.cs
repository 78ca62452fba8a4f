using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Services;

namespace Football.Game.Frontend;

/// <summary>
/// Freezes and unfreezes the match and owns the pause flag that the match behaviours read every frame.
/// The first child of its scene object is the pause panel, shown by scale 1 and hidden by scale 0.
/// </summary>
public class PauseController : Behaviour
{
    public static PauseController? PauseControllerInstance;

    /// <summary>True while the match is paused; shared by the whole process.</summary>
    public static bool isPaused;

    /// <summary>The dialog watcher on "Main Camera", looked up at start.</summary>
    public OtherDialoguesActive? oda;

    /// <summary>
    /// Scene-authored, the desktop's back key: Escape opens and closes the visible pause (see <see cref="LateUpdate"/>)
    /// instead of flipping only the flag.
    /// </summary>
    public bool backKeyOpensPanel;

    public const string PauseLog = "Game Pause.....................................................";
    public const string PausedLog = "PauseGameAfterShowingInterstitialAd";
    public const string ResumedLog = "ResumeGameAfterClickOnResumeBtn";

    protected override void Awake()
    {
        if (Live() == null) PauseControllerInstance = this;
    }

    protected override void Start()
    {
        Time.timeScale = 1f;
        isPaused = false;
        oda = Find("Main Camera")?.GetComponent<OtherDialoguesActive>();
    }

    protected override void Update()
    {
        // The back key only flips the flag: panel, volume and time scale stay as they are.
        if (backKeyOpensPanel) return;
        if (oda != null && !oda.isOtherDialogueActive && Input.GetKeyDown(KeyCode.Escape)) isPaused = !isPaused;
    }

    /// <summary>
    /// Desktop mend of the back key. A phone's back key flips only the pause flag, which on the desktop hid the
    /// controls while the computer side played on and the clock ran: Escape there looked broken. On the desktop
    /// Escape takes the pause button's path: it closes a video advert that is up (once it may be closed), else it
    /// resumes a paused match or pauses a running one with its panel. Refused while an end-of-half dialog is up
    /// or without a dialog watcher, as the flag was. Run after every frame's updates, so that an Escape the
    /// controls help spent on closing itself does not also pause.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!backKeyOpensPanel || !Input.GetKeyDown(KeyCode.Escape)) return;
        if (oda == null || oda.IsDestroyed || oda.isOtherDialogueActive) return;
        // An Escape that answered No to a question over the panel is spent on it.
        if (DialogAnswer.SpentThisFrame(runtime)) return;
        if (FindObjectOfType<ControlsHelp>() is { } help && help.backKeySpentFrame == Time.frameCount) return;
        if (FindObjectOfType<SettingsController>() is { } settings && (settings.IsOpen || settings.backKeySpentFrame == Time.frameCount)) return;
        // An Escape that skipped an instant replay is spent on it.
        if (FindObjectOfType<InstantReplay>() is { } replay && replay.skipKeyFrame == Time.frameCount) return;
        if (FindObjectOfType<VideoAdvertScreen>() is { } advert && !advert.IsDestroyed && !advert.gameObject.IsDestroyed)
        {
            advert.Close();
            return;
        }
        if (PanelShown || isPaused) ResumeGameAfterClickOnResumeBtn();
        else pause();
    }

    /// <summary>The pause panel is shown (scale 1).</summary>
    public bool PanelShown => transform.childCount > 0 && transform.GetChild(0).localScale != Vector3.Zero;

    protected override void OnDestroy()
    {
        if (PauseControllerInstance == this) PauseControllerInstance = null;
    }

    /// <summary>The pause button.</summary>
    public void pause()
    {
        isPaused = !isPaused;
        if (!isPaused) return;
        Debug.Log(PauseLog);
        PauseGameAfterShowingInterstitialAd();
    }

    public void PauseGameAfterShowingInterstitialAd()
    {
        Debug.Log(PausedLog);
        ShowPanel(true);
        var ads = VideoAdsController.Live(runtime);
        ads?.ShowVideoInterstitialAds();
        if (!isPaused) return;
        Audio.volume = 0f;
        Time.timeScale = 0f;
    }

    public void ResumeGameAfterClickOnResumeBtn()
    {
        Debug.Log(ResumedLog);
        isPaused = false;
        Audio.volume = 1f;
        Time.timeScale = 1f;
        ShowPanel(false);
    }

    /// <summary>The registered pause controller of this run, if it is still alive.</summary>
    public static PauseController? Live(Runtime runtime)
    {
        var p = PauseControllerInstance;
        return p != null && !p.IsDestroyed && p.runtime == runtime ? p : null;
    }

    private PauseController? Live() => Live(runtime);

    private void ShowPanel(bool shown)
    {
        if (transform.childCount == 0) return;
        transform.GetChild(0).localScale = shown ? Vector3.One : Vector3.Zero;
    }
}
