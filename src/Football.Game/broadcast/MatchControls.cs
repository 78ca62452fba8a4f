using Football.Game.Frontend;
using Football.Game.Match;

namespace Football.Game.Broadcast;

/// <summary>
/// When the match's on-screen controls (the stick, the action buttons, the kick-off's and the restarts' PASS button)
/// are put away: while paused, once a half is over (its dialog is up) and while a goal's replay hides them.
/// </summary>
public static class MatchControls
{
    public static bool PutAway(InstantReplay? replay) =>
        PauseController.isPaused || InitGame.halfComplete || InitGame.matchcomplete || InstantReplay.HidesControls(replay);
}
