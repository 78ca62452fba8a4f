/*
 * Builds a small two-scene runtime for the language tests and keeps handles to its parts. Load
 * registers both scenes, loads the splash one and steps one frame; the scene builder runs during
 * that load and fills the object fields, so they are null until Load returns. The preferences go
 * in before the scene is built, so what is stored there decides which caption and picture the
 * first frame shows.
 */
using Football.Engine;
using Football.Game.Frontend;

namespace Football.Game.Tests.Frontend;

/// <summary>
/// A splash scene at list position 0 with the language popup, the splash picture "SplashBG" (its
/// language switch off, as authored) and a titled text, and a plain scene at position 1.
/// </summary>
internal sealed class LanguageScene
{
    public const string Next = "AfterLanguage";

    public required Runtime Rt;
    public required MemoryPreferences Prefs;

    public SelectLanguage Select = null!;
    public GameObject Popup = null!;
    public UIImage Splash = null!;
    public UIText Caption = null!;
    public LangSwitchText CaptionSwitch = null!;

    public static readonly Sprite[] Pictures =
    [
        new(Texture2D.Solid(Color.white, 4, "splash-en")),
        new(Texture2D.Solid(Color.green, 4, "splash-ar")),
        new(Texture2D.Solid(Color.blue, 4, "splash-fr")),
    ];

    public static readonly string[] Captions = ["Kick off", "ضربة البداية", "Coup d'envoi"];

    public static LanguageScene Load(MemoryPreferences? prefs = null)
    {
        // Without preferences the store starts empty, which is a first launch: no language key and
        // no "Lang" marker.
        prefs ??= new MemoryPreferences();
        var s = new LanguageScene { Rt = new Runtime(prefs) { RethrowErrors = true }, Prefs = prefs };
        s.Rt.SceneManager.Register("SplashScene", s.BuildSplash);
        // Registration order sets the list position: the splash gets 0 and this scene 1, the
        // position a language choice loads.
        s.Rt.SceneManager.Register(Next, rt => new GameObject(rt, "NextSceneMarker"));
        s.Rt.SceneManager.LoadNow("SplashScene");
        s.Rt.Step(1 / 60f);
        return s;
    }

    /// <summary>Stored preferences with these keys set to 1.</summary>
    public static MemoryPreferences Stored(params string[] keys)
    {
        var prefs = new MemoryPreferences();
        foreach (var k in keys) prefs.SetInt(k, 1);
        return prefs;
    }

    private void BuildSplash(Runtime rt)
    {
        var owner = new GameObject(rt, "LanguageSelection");
        Popup = owner.CreateChild("LangPopup");
        Select = owner.AddComponent<SelectLanguage>();
        Select.LangPopup = Popup;

        var bg = new GameObject(rt, "SplashBG");
        Splash = bg.AddComponent<UIImage>();
        var sw = bg.AddComponent<LangSwitch>();
        sw.spalsh = Pictures;
        // Off until a language is known; the first-launch test expects the picture to have no
        // sprite.
        sw.enabled = false;

        var caption = new GameObject(rt, "Caption");
        Caption = caption.AddComponent<UIText>();
        CaptionSwitch = caption.AddComponent<LangSwitchText>();
        CaptionSwitch.textL = Captions;
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Rt.Step(1 / 60f);
    }

    /// <summary>
    /// The keys come back in this probing order, not in the order of storing, and count by presence
    /// whatever their value.
    /// </summary>
    public string[] LanguageKeys() => new[] { "en", "ar", "fr", "Lang" }.Where(Prefs.HasKey).ToArray();
}
