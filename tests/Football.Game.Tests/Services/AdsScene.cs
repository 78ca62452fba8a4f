using Football.Engine;
using Football.Game.Screens;
using Football.Game.Services;
using Football.Game.Tests.Frontend;

namespace Football.Game.Tests.Services;

/// <summary>
/// A start-up scene holding the advertising controller's object as the game authors it, run as the given
/// platform with the ad settings written to a file of its own (or none), and a plain "MainMenu" to go on to.
/// </summary>
internal sealed class AdsScene : IDisposable
{
    public const string Banner = "0123456789abcdef0123456789abcdef";
    public const string Interstitial = "11111111111111111111111111111111";
    public const string Rewarded = "22222222222222222222222222222222";
    public const string RichMedia = "33333333333333333333333333333333";

    public static readonly string ValidSettings = $$"""
        { "GameID_Android": "1234567", "GameID_iOS": "7654321",
          "BannerAdUnit": "{{Banner}}", "InterstitialAdUnit": "{{Interstitial}}",
          "RewardedVideoAdUnit": "{{Rewarded}}", "RewardedRichMediaAdUnit": "{{RichMedia}}" }
        """;

    public required Runtime Rt;
    public required string Dir;
    public required string File;

    public AdsUIController Ads => AdsUIController.Live(Rt)!;
    public HouseAdMediation House => (HouseAdMediation)Ads.Sdk;

    /// <param name="settings">The file's text; null writes no file.</param>
    public static AdsScene Create(string platform = "Android", string? settings = null, bool writeNoFile = false)
    {
        PauseStatics.Reset();
        AdsUIController.AdsUIControllerInstance = null;
        LaunchOptions.Platform = platform;
        var dir = Path.Combine(Path.GetTempPath(), "football-ads-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string file = Path.Combine(dir, VideoAdSettings.FileName);
        if (!writeNoFile) System.IO.File.WriteAllText(file, settings ?? ValidSettings);

        var s = new AdsScene { Rt = new Runtime { RethrowErrors = true, GUI = { Painted = true } }, Dir = dir, File = file }; // the tests read the adverts drawn
        s.Rt.SceneManager.Register("SplashScene", rt => AdsControllerPrefab.Create(rt, file));
        s.Rt.SceneManager.Register("MainMenu", rt => new GameObject(rt, "Menu"));
        s.Rt.SceneManager.LoadNow("SplashScene");
        s.Rt.Step(1 / 60f);
        return s;
    }

    /// <summary>Runs until the advert layer has started and reported it.</summary>
    public AdsScene Started()
    {
        Run(0.5f);
        return this;
    }

    public void Run(float seconds, float frame = 1 / 30f)
    {
        for (float t = 0; t < seconds - 1e-4f; t += frame) Rt.Step(frame);
    }

    /// <summary>A button of that name whose click runs <paramref name="onClick"/>, pressed by its key.</summary>
    public ClickAction Button(string name, Action onClick)
    {
        var go = new GameObject(Rt, name);
        go.AddComponent<UIImage>().anchorRect = new Rect(0.4f, 0.4f, 0.2f, 0.1f);
        var click = go.AddComponent<ClickAction>();
        click.onClick = onClick;
        Rt.Step(1 / 60f);
        return click;
    }

    public int Logged(string line) => Rt.Log.Count(line);

    public string[] Warnings() => Rt.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToArray();

    public IEnumerable<string> Texts() => Rt.GUI.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!);

    public void Dispose()
    {
        LaunchOptions.Platform = null;
        AdsUIController.AdsUIControllerInstance = null;
        try { Directory.Delete(Dir, true); } catch (IOException) { }
    }
}
