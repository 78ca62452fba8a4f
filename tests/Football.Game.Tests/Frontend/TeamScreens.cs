using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Scenes;
using Football.Game.Tests.Match;

namespace Football.Game.Tests.Frontend;

/// <summary>The game's real scene list opened on one of the team screens, with the team statics as at process start.</summary>
internal static class TeamScreens
{
    public static void ResetStatics()
    {
        GameStatics.Reset();
        TeamSelectionController.teamIndex = 0;
        TeamSelectionController2.teamIndex = 0;
        TeamSelectionController.TeamSelectionControllerInstance = null;
        TeamSelectionController2.TeamSelectionController2Instance = null;
        KickOffController.KickOffControllerInstance = null;
    }

    /// <summary>A runtime with every scene of the game, the statics reset; nothing loaded yet.</summary>
    public static Runtime Game(MemoryPreferences? prefs = null)
    {
        ResetStatics();
        var rt = new Runtime(prefs ?? new MemoryPreferences()) { RethrowErrors = true };
        SceneCatalog.RegisterAll(rt);
        return rt;
    }

    /// <summary>Loads <paramref name="scene"/> and runs its first frame.</summary>
    public static void Enter(Runtime rt, string scene)
    {
        rt.SceneManager.LoadNow(scene);
        rt.Step(1 / 60f);
    }

    public static Runtime Open(string scene, MemoryPreferences? prefs = null)
    {
        var rt = Game(prefs);
        Enter(rt, scene);
        return rt;
    }

    public static MemoryPreferences Language(params string[] keys)
    {
        var prefs = new MemoryPreferences();
        foreach (var k in keys) prefs.SetInt(k, 1);
        return prefs;
    }

    public static ButtonAction Nav(Runtime rt) => rt.FindObjectOfType<ButtonAction>()!;

    /// <summary>Presses and lets go of a key, then runs one more frame so that a scene it loaded has started.</summary>
    public static void Tap(Runtime rt, KeyCode key)
    {
        rt.Input.SetKey(key, true);
        rt.Step(1 / 60f);
        rt.Input.SetKey(key, false);
        rt.Step(1 / 60f);
        rt.Step(1 / 60f);
    }

    /// <summary>
    /// On the game selection: the mode's key, then the pitch's key (day unless told), then the half second
    /// before the load and a frame for the next scene to start.
    /// </summary>
    public static void ChooseMode(Runtime rt, KeyCode mode, KeyCode pitch = KeyCode.D)
    {
        Tap(rt, mode);
        Assert.Equal("GameSelectionScene", rt.SceneManager.ActiveSceneName);
        Tap(rt, pitch);
        for (int i = 0; i < 32; i++) rt.Step(1 / 60f);
    }

    /// <summary>A key of a screen, or on the game selection a mode key followed by the day pitch.</summary>
    public static void Press(Runtime rt, KeyCode key)
    {
        if (rt.SceneManager.ActiveSceneName == "GameSelectionScene" && key is KeyCode.Q or KeyCode.C) ChooseMode(rt, key);
        else Tap(rt, key);
    }

    public static UIText Caption(Runtime rt, string name) => rt.Find(name)!.GetComponent<UIText>()!;
}
