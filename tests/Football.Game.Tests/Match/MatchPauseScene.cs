using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Scenes;
using Football.Game.Services;
using Football.Game.Tests.AI.Outfield;

namespace Football.Game.Tests.Match;

/// <summary>
/// The real "MatchScene" loaded through the scene list, run as a given platform with the stored preferences
/// given (fresh ones by default: the first match ever), one frame stepped so that every behaviour started.
/// Frames are 1/64 s; the screen is 1280 x 720.
/// </summary>
internal sealed class MatchPauseScene : IDisposable
{
    public const float Frame = 1 / 64f;
    public const string Desktop = "LinuxPlayer";

    public required Runtime Rt;
    public required MemoryPreferences Prefs;

    public static MatchPauseScene Load(string platform = Desktop, MemoryPreferences? prefs = null, bool helpSeen = true)
    {
        OutfieldScene.ResetStatics();
        LaunchOptions.Platform = platform;
        prefs ??= new MemoryPreferences();
        if (helpSeen) prefs.SetInt(ControlsHelp.SeenKey, 1);
        var s = new MatchPauseScene { Rt = new Runtime(prefs, seed: 5) { RethrowErrors = true, GUI = { Painted = true } }, Prefs = prefs }; // the tests read the screen drawn
        SceneCatalog.RegisterAll(s.Rt);
        s.Rt.SceneManager.LoadNow(MatchScene.Name);
        s.Rt.Step(Frame);
        return s;
    }

    public void Dispose() => GameStatics.Reset();

    public static GameManager Gm => GameManager.SharedObject();

    public PauseController Pause => PauseController.PauseControllerInstance!;
    public GameObject Panel => Rt.Find(MatchScenePause.PanelName)!;
    public GameObject PauseButton => Rt.Find(MatchScenePause.PauseButtonName)!;
    public GameObject ResumeButton => Panel.transform.Find(MatchScenePause.ResumeButtonName)!.gameObject;
    public ControlsHelp Help => Rt.FindObjectOfType<ControlsHelp>()!;
    public OtherDialoguesActive Watcher => Rt.Find("Main Camera")!.GetComponent<OtherDialoguesActive>()!;
    public HouseVideoAdService House => (HouseVideoAdService)VideoAdsController._instance!.adService!;

    /// <summary>The panel as a person sees it: scaled up and its pictures and texts drawn.</summary>
    public bool PanelShown =>
        Panel.transform.localScale == Vector3.One && Panel.GetComponentsInChildren<UIElement>().All(e => e.isActiveAndEnabled);

    public bool PanelHidden =>
        Panel.transform.localScale == Vector3.Zero && Panel.GetComponentsInChildren<UIElement>().All(e => !e.isActiveAndEnabled);

    public IEnumerable<string> Texts() => Rt.GUI.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!);

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Rt.Step(Frame);
    }

    /// <summary>A mouse click (finger 0) on the middle of a rectangle in GUI pixels.</summary>
    public void Click(Rect gui)
    {
        var at = new Vector2(gui.center.X, Rt.Screen.height - gui.center.Y);
        Rt.Input.SetTouch(0, at);
        Rt.Step(Frame);
        Rt.Input.ReleaseTouch(0);
        Rt.Step(Frame);
    }

    /// <summary>A click on the UI element of a scene object.</summary>
    public void Click(GameObject go) => Click(go.GetComponent<UIElement>()!.ScreenRect(Rt.Screen));

    /// <summary>A key held for one frame and let go on the next, as a person presses it.</summary>
    public void Press(KeyCode key)
    {
        Rt.Input.SetKey(key, true);
        Rt.Step(Frame);
        Rt.Input.SetKey(key, false);
        Rt.Step(Frame);
    }

    /// <summary>Runs on until the clock passes the end of the half, so that the driver shows its dialog.</summary>
    public void EndHalf()
    {
        Gm.isQuickMatch = true;
        Gm.IsGameReady = true;
        Gm.GameTime = InitGame.HalfLength + 1;
        Frames(2);
    }
}
