/*
 * Builds the scene that the pause tests share and gives them the means to drive it. Create
 * assembles the objects inside Rt.Build, runs one frame and returns the fixture; BackKey and
 * Frames then advance the same runtime in steps of 1/60 s, and PanelShown reads the result.
 */
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Services;

namespace Football.Game.Tests.Frontend;

/// <summary>An advert layer that only counts what it is asked.</summary>
internal sealed class CountingAds : IVideoAdService
{
    public int Shows;
    public bool IsInitialized { get; private set; }
    /// <summary>
    /// Ready as soon as Initialize has been called, so a test need not wait for an advert to load.
    /// </summary>
    public bool IsReady => IsInitialized;
    public void Initialize(string gameId, bool testMode) => IsInitialized = true;
    public void Show() => Shows++;
}

/// <summary>
/// A match-scene fixture: "Main Camera" with the dialog watcher and both dialogs, and the pause controller
/// with its panel as first child; optionally a video-ad controller with a counting advert layer.
/// </summary>
internal sealed class PauseScene
{
    public required Runtime Rt;
    public PauseController Pause = null!;
    public Transform Panel = null!;
    /// <summary>
    /// Null when the scene is created without the watcher, as Ads is without adverts.
    /// </summary>
    public OtherDialoguesActive? Oda;
    public GameObject HalfTimeDialog = null!;
    public GameObject MatchEndDialog = null!;
    public CountingAds? Ads;

    public static PauseScene Create(bool withWatcher = true, bool withAds = true)
    {
        var s = new PauseScene { Rt = new Runtime { RethrowErrors = true } };
        s.Rt.Build(() =>
        {
            var camera = new GameObject(s.Rt, "Main Camera");
            s.HalfTimeDialog = new GameObject(s.Rt, "HalfTimeDialog");
            s.MatchEndDialog = new GameObject(s.Rt, "MatchEndDialog");
            if (withWatcher)
            {
                s.Oda = camera.AddComponent<OtherDialoguesActive>();
                s.Oda.halfCompleted = s.HalfTimeDialog;
                s.Oda.matchCompleted = s.MatchEndDialog;
            }
            var owner = new GameObject(s.Rt, "PauseController");
            var panel = owner.CreateChild("PausePanel");
            // Zero scale is the hidden state; the panel is shown by scaling it to one, not by
            // activating it.
            panel.transform.localScale = System.Numerics.Vector3.Zero;
            // Must be created after the panel, since the controller treats its first child as the
            // panel. It lets a test see that other children keep their scale.
            owner.CreateChild("SecondChild");
            s.Panel = panel.transform;
            s.Pause = owner.AddComponent<PauseController>();
            if (withAds)
            {
                s.Ads = new CountingAds();
                var ads = new GameObject(s.Rt, "VideoAds").AddComponent<VideoAdsController>();
                ads.adService = s.Ads;
                // Points into a folder that should not exist, so settings on the machine do not
                // influence the tests.
                ads.settingsFile = Path.Combine(Path.GetTempPath(), "no-such-dir", "adsettings.json");
            }
        });
        // The first frame completes the start-up work, so the time scale and the watcher link are
        // in place before a test acts.
        s.Rt.Step(1 / 60f);
        return s;
    }

    public bool PanelShown => Panel.localScale == System.Numerics.Vector3.One;

    public void BackKey()
    {
        // The tap is only queued as input; the frame that follows lets the controller read it.
        Rt.Input.TapKey(KeyCode.Escape);
        Rt.Step(1 / 60f);
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Rt.Step(1 / 60f);
    }
}
