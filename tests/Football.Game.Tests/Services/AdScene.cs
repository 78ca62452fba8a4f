/*
 * Sets up a small game around the video-ad controller for the tests and clears up after it. Create
 * sets the platform, writes the settings file into a temporary directory, registers a splash scene
 * with the controller and an almost empty menu, and runs the first frame. Tests then advance time
 * with Run, touch the screen with Tap and read the drawn texts and logged warnings. Dispose has to
 * be called, because the platform is static state and the directory stays on disk.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Services;
using Football.Game.Tests.Frontend;

namespace Football.Game.Tests.Services;

/// <summary>
/// A start-up scene holding the video-ad controller, run as the given platform, with the ad settings
/// written to a file of its own (or none).
/// </summary>
internal sealed class AdScene : IDisposable
{
    public const string ValidSettings = """{ "GameID_Android": "1234567", "GameID_iOS": "7654321" }""";

    public required Runtime Rt;
    public required string Dir;
    public VideoAdsController Controller = null!;

    public HouseVideoAdService House => (HouseVideoAdService)Controller.adService!;

    /// <param name="settings">The file's text; null writes no file.</param>
    public static AdScene Create(string platform, string? settings = ValidSettings, bool testMode = false)
    {
        PauseStatics.Reset();
        // Set before the scene is loaded, so that the controller starts under this platform.
        LaunchOptions.Platform = platform;
        // A new GUID gives each scene its own directory, so tests do not read one another's
        // settings.
        var dir = Path.Combine(Path.GetTempPath(), "football-ads-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string file = Path.Combine(dir, VideoAdSettings.FileName);
        // With null the controller is still given the path, but finds no file there.
        if (settings != null) File.WriteAllText(file, settings);

        var s = new AdScene { Rt = new Runtime { RethrowErrors = true, GUI = { Painted = true } }, Dir = dir }; // the tests read the advert drawn
        s.Rt.SceneManager.Register("SplashScene", rt =>
        {
            var c = new GameObject(rt, "VideoAdsController").AddComponent<VideoAdsController>();
            c.settingsFile = file;
            c.testMode = testMode;
        });
        s.Rt.SceneManager.Register("MainMenu", rt => new GameObject(rt, "Menu"));
        s.Rt.SceneManager.LoadNow("SplashScene");
        // The controller exists only once LoadNow has run the splash scene's builder, so it is
        // picked up here.
        s.Controller = VideoAdsController._instance!;
        s.Rt.Step(1 / 60f);
        return s;
    }

    public void Run(float seconds, float frame = 1 / 30f)
    {
        // The small tolerance keeps rounding in the sum from adding a step: one second in frames
        // of 1/30 s is 30 steps, not 31.
        for (float t = 0; t < seconds - 1e-4f; t += frame) Rt.Step(frame);
    }

    public void Tap(Rect guiRect)
    {
        // GUI rectangles count Y from the top and touches from the bottom, so Y is mirrored: on a
        // screen 720 high, 100 becomes 620.
        var at = new Vector2(guiRect.center.X, Rt.Screen.height - guiRect.center.Y);
        Rt.Input.SetTouch(0, at);
        Rt.Step(1 / 30f);
        Rt.Input.ReleaseTouch(0);
        Rt.Step(1 / 30f);
    }

    public IEnumerable<string> Texts() => Rt.GUI.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!);

    public LogLine[] Warnings() => Rt.Log.Lines.Where(l => l.Level == LogLevel.Warning).ToArray();

    public void Dispose()
    {
        LaunchOptions.Platform = null;
        // A file still in use must not fail a test that has passed, so the directory is then left
        // behind.
        try { Directory.Delete(Dir, true); } catch (IOException) { }
    }
}
