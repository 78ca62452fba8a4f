using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Screens;

namespace Football.Game.Scenes;

/// <summary>
/// The settings in a match: a Settings button (O) on the pause panel opens them in an overlay over the panel;
/// the back key or Back closes it again, and the match stays paused.
/// </summary>
public static class MatchSceneSettings
{
    public const string ButtonName = "PauseSettings";
    public const string OverlayName = "SettingsOverlay";
    public const KeyCode Key = KeyCode.O;

    // Above the pause panel (110 to 116) and its button (120 to 122).
    private const int OverlayOrder = 130;
    private const int PanelButtonOrder = 113;

    /// <summary>The button under the panel's Resume and the overlay it opens; returns the overlay's controller.</summary>
    public static SettingsController Wire(Runtime runtime, GameObject pausePanel)
    {
        var overlay = new GameObject(runtime, OverlayName);
        var dim = overlay.AddComponent<UIImage>();
        (dim.sprite, dim.anchorRect, dim.sortOrder) = (MenuScreen.Solid(new Color(0f, 0f, 0f, 0.72f)), new Rect(0, 0, 1, 1), OverlayOrder);
        var settings = SettingsScreen.Build(runtime, overlay.transform, OverlayOrder);
        settings.overlay = overlay;
        overlay.SetActive(false);

        var at = new Rect(0.41f, 0.625f, 0.18f, 0.06f);
        MenuScreen.Button(runtime, ButtonName, SettingsTexts.Title, at, Key, MenuScreen.Clicked(settings.Open), 20, pausePanel.transform,
            PanelButtonOrder, MenuScreen.QuietButtonColour);
        MenuScreen.KeyHint(runtime, Key.ToString(), new Rect(at.xMax + 0.005f, at.y, 0.03f, at.height), pausePanel.transform, PanelButtonOrder);
        return settings;
    }
}
