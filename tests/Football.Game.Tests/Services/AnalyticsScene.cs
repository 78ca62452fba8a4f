using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Scenes;
using Football.Game.Services;
using Football.Game.Tests.Frontend;

namespace Football.Game.Tests.Services;

/// <summary>The game's real scenes with the analytics layer recording what reaches it.</summary>
internal static class AnalyticsScene
{
    /// <summary>The real scene list opened on the start-up scene, its first frame run.</summary>
    public static Runtime Launch(MemoryPreferences? prefs = null)
    {
        AnalyticsStartup._instance = null;
        var rt = TeamScreens.Game(prefs);
        TeamScreens.Enter(rt, SplashScene.Name);
        return rt;
    }

    /// <summary>A later launch (language stored, terms agreed) run on until the main menu is up.</summary>
    public static Runtime AtMainMenu()
    {
        var prefs = TeamScreens.Language("en", "Lang");
        prefs.SetString(EULA.Key, EULA.AgreedValue);
        var rt = Launch(prefs);
        for (int i = 0; i < 600 && rt.SceneManager.ActiveSceneName != "MainMenu"; i++) rt.Step(1 / 60f);
        rt.Step(1 / 60f);
        Assert.Equal("MainMenu", rt.SceneManager.ActiveSceneName);
        return rt;
    }

    public static RecordingAnalyticsService Recorded(Runtime rt) =>
        Assert.IsType<RecordingAnalyticsService>(AnalyticsManager.Live(rt)!.service);

    /// <summary>A fixture start-up scene holding only the analytics object, with the given settings file and layer.</summary>
    public static Runtime Fixture(string? settingsFile, IAnalyticsService service)
    {
        AnalyticsStartup._instance = null;
        var rt = new Runtime { RethrowErrors = true };
        rt.SceneManager.Register("SplashScene", r => AnalyticsPrefab.Create(r, settingsFile, service));
        rt.SceneManager.Register("MainMenu", r => new GameObject(r, "Menu"));
        rt.SceneManager.LoadNow("SplashScene");
        rt.Step(1 / 30f);
        return rt;
    }

    public static void Run(Runtime rt, float seconds, float frame = 1 / 30f)
    {
        for (float t = 0; t < seconds - 1e-4f; t += frame) rt.Step(frame);
    }

    /// <summary>A temporary folder, deleted with the returned handle.</summary>
    public static TempFolder Temp() => new();
}

internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "football-services-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    public string File(string name, string? text = null)
    {
        var path = System.IO.Path.Combine(Path, name);
        if (text != null) System.IO.File.WriteAllText(path, text);
        return path;
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, true); } catch (IOException) { }
    }
}
