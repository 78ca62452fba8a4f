using System.Numerics;
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Scenes;
using Football.Game.Services;

namespace Football.Desktop;

/// <summary>What the monkey and its recovery see of the game: what a person sees on the screen.</summary>
public static class MonkeyLook
{
    /// <summary>The match lies under a panel or stands still: the pause, an end-of-half dialog, or frozen time (a replay).</summary>
    public static bool MatchPanelShown(Runtime runtime) =>
        PauseController.isPaused || runtime.Time.timeScale == 0 ||
        runtime.Find(MatchSceneGui.HalfTimeDialogName) != null || runtime.Find(MatchSceneGui.MatchEndDialogName) != null;

    /// <summary>The main menu, its Play button in reach of a touch (no question or popup over it).</summary>
    public static bool AtMainMenu(Runtime runtime) =>
        runtime.SceneManager.ActiveSceneName == SceneNames.MainMenu && runtime.SceneManager.PendingScene == null &&
        BotButtons.Find(runtime, "Play") != null;

    /// <summary>The user's kick-off waits for its button: the taker is by the ball on the centre spot.</summary>
    public static bool UserKickOffShown(Runtime runtime)
    {
        var ball = runtime.FindWithTag(Player.BallTag);
        if (ball == null || !PlayerPosition.PlayerTurn || GameManager.SharedObject().IsGameReady) return false;
        foreach (var p in runtime.Components<PlayerPosition>())
            if (p.isActiveAndEnabled && p.KickOffDue() &&
                Vector3.Distance(p.transform.position, ball.transform.position) < PlayerPosition.ButtonReach) return true;
        return false;
    }

    /// <summary>
    /// Where a finger closes the advert that covers the screen (its × in the top right corner, in touch pixels),
    /// once it may be closed; null while none is up or its countdown runs. The × is drawn by the advert's GUI pass,
    /// not a named button.
    /// </summary>
    public static Vector2? AdvertClose(Runtime runtime)
    {
        bool closable = false;
        foreach (var a in runtime.Components<VideoAdvertScreen>())
            if (!a.IsDestroyed && a.isActiveAndEnabled) closable |= a.CanClose;
        foreach (var a in runtime.Components<HouseAdScreen>())
            if (!a.IsDestroyed && a.isActiveAndEnabled) closable |= a.CanClose;
        if (!closable) return null;
        var r = VideoAdvertScreen.CloseRect(runtime.Screen.width, runtime.Screen.height);
        return new Vector2(r.center.X, runtime.Screen.height - r.center.Y);
    }

    /// <summary>An advert covers the screen (closable or not yet).</summary>
    public static bool AdvertUp(Runtime runtime) =>
        runtime.Components<VideoAdvertScreen>().Any(a => !a.IsDestroyed && a.isActiveAndEnabled) ||
        runtime.Components<HouseAdScreen>().Any(a => !a.IsDestroyed && a.isActiveAndEnabled);

    /// <summary>A joystick still pushed or held (by name), or null: asked once nothing has been held for a while.</summary>
    public static string? PushedStick(Runtime runtime)
    {
        foreach (var stick in runtime.Components<TouchJoystick>())
            if (stick.isActiveAndEnabled && (stick.position != Vector2.Zero || stick.IsTouched)) return $"joystick \"{stick.gameObject.name}\"";
        return null;
    }

    /// <summary>
    /// The music or sound switch as the game plays it, when it differs from the one stored (once the first
    /// start has stored them), or null: every switch is stored as it is made.
    /// </summary>
    public static string? SwitchUnlikeStored(Runtime runtime)
    {
        var prefs = runtime.PlayerPrefs;
        if (prefs.GetInt("rvsounds") != 1) return null;
        if (prefs.HasKey("isMusicOn") && AudioManager.isMusicOn != (prefs.GetInt("isMusicOn") == 1))
            return $"the music plays {(AudioManager.isMusicOn ? "on" : "off")}, stored {prefs.GetInt("isMusicOn")}";
        if (prefs.HasKey("isSFXOn") && AudioManager.isSFXOn != (prefs.GetInt("isSFXOn") == 1))
            return $"the sounds play {(AudioManager.isSFXOn ? "on" : "off")}, stored {prefs.GetInt("isSFXOn")}";
        return null;
    }
}
