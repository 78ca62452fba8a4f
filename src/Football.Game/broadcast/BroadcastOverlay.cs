using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Match;

namespace Football.Game.Broadcast;

/// <summary>
/// When the match's broadcast graphics (the radar, the steered player's number) are on the screen: while the match
/// camera shows the match, not while paused, not once a half is over and not under a dialog.
/// </summary>
public static class BroadcastOverlay
{
    public static bool Showing(Runtime runtime, Camera? matchCamera, IReadOnlyList<GameObject> dialogs)
    {
        if (PauseController.isPaused || InitGame.halfComplete || InitGame.matchcomplete) return false;
        foreach (var d in dialogs)
            if (d != null && !d.IsDestroyed && d.activeInHierarchy) return false;
        return matchCamera != null && !matchCamera.IsDestroyed && Camera.Current(runtime) == matchCamera;
    }
}
