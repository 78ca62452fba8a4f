using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Match;
using Football.Game.Scenes;
using Football.Game.Tests.AI.Outfield;
using Football.Game.Tests.Match;

namespace Football.Game.Tests.Scenes;

/// <summary>
/// The real "MatchScene" started straight as the run's first scene (as `--scene MatchScene` starts it), with a
/// short half (`--quick-half`) when asked, the controls help already seen, the screen 1280 x 720, frames of 1/60 s.
/// </summary>
internal sealed class MatchHalvesScene : IDisposable
{
    public const float Frame = 1 / 60f;

    public required Runtime Rt;
    public required MemoryPreferences Prefs;

    public static MatchHalvesScene Start(bool quickHalf = true, MemoryPreferences? prefs = null, Action? beforeLoad = null)
    {
        OutfieldScene.ResetStatics();
        LaunchOptions.QuickHalf = quickHalf;
        prefs ??= new MemoryPreferences();
        prefs.SetInt(ControlsHelp.SeenKey, 1);
        var s = new MatchHalvesScene { Rt = new Runtime(prefs, seed: 11) { RethrowErrors = true }, Prefs = prefs };
        s.Rt.Screen.width = 1280;
        s.Rt.Screen.height = 720;
        SceneCatalog.RegisterAll(s.Rt);
        beforeLoad?.Invoke();
        s.Rt.SceneManager.LoadNow(MatchScene.Name);
        s.Rt.Step(Frame);
        return s;
    }

    public void Dispose()
    {
        LaunchOptions.QuickHalf = false;
        GameStatics.Reset();
    }

    public static GameManager Gm => GameManager.SharedObject();

    public GameObject? Dialog(string name)
    {
        var d = Rt.Find(name);
        return d != null && d.activeInHierarchy ? d : null;
    }

    public GameObject Button(string dialog, string button) => Rt.Find(dialog)!.transform.Find(button)!.gameObject;

    public string DialogText(string dialog, string part) =>
        Rt.Find(dialog)!.transform.Find(part)!.GetComponent<UIText>()!.text;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Rt.Step(Frame);
    }

    /// <summary>Steps until <paramref name="done"/> holds or <paramref name="seconds"/> of frames have passed.</summary>
    public bool Until(Func<bool> done, float seconds)
    {
        for (int i = 0; i < seconds / Frame; i++)
        {
            if (done()) return true;
            Rt.Step(Frame);
        }
        return done();
    }

    /// <summary>A touch (finger 0) pressed and let go on the middle of a UI element, as a mouse click comes in.</summary>
    public void Touch(GameObject go)
    {
        var rect = go.GetComponent<UIElement>()!.ScreenRect(Rt.Screen);
        Rt.Input.SetTouch(0, new Vector2(rect.center.X, Rt.Screen.height - rect.center.Y));
        Rt.Step(Frame);
        Rt.Input.ReleaseTouch(0);
        Rt.Step(Frame);
    }

    /// <summary>A key held for one frame and let go on the next.</summary>
    public void Press(KeyCode key)
    {
        Rt.Input.SetKey(key, true);
        Rt.Step(Frame);
        Rt.Input.SetKey(key, false);
        Rt.Step(Frame);
    }

    /// <summary>
    /// Plays on until an end-of-half dialog is up: the user's side takes each of its kick-offs with the pass
    /// key, as a person does; nothing else is pressed. False when no dialog came within the time.
    /// </summary>
    public bool PlayToDialog(float seconds)
    {
        for (int i = 0; i < seconds / Frame; i++)
        {
            if (Dialog(MatchSceneGui.HalfTimeDialogName) != null || Dialog(MatchSceneGui.MatchEndDialogName) != null) return true;
            if (!Gm.IsGameReady && PlayerPosition.PlayerTurn && i % 30 == 0) Press(KeyCode.K);
            else Rt.Step(Frame);
        }
        return false;
    }
}
