using System.Numerics;
using Football.Engine;
using Football.Game;
using Football.Game.Scenes;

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
        runtime.SceneManager.ActiveSceneName == MainMenuScene.Name && runtime.SceneManager.PendingScene == null &&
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
}
