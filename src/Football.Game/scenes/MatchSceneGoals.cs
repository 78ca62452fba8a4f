using Football.Engine;
using Football.Game.AI;
using Football.Game.Rules;

namespace Football.Game.Scenes;

/// <summary>
/// The goals of "MatchScene": a goal behaviour on the volume inside each goal mouth with its close-up camera,
/// and the celebration manager on the celebration camera with both figures.
/// </summary>
public static class MatchSceneGoals
{
    public sealed record Parts(PGTController PlayerGoal, OGTController OpponentGoal, GoalCeleberationManager Celebration);

    internal static Parts Wire(Runtime runtime, MatchLayout layout)
    {
        // The figures carry their script before the manager wakes and puts them away.
        foreach (var figure in layout.CelebrationFigures) figure.Root.AddComponent<CPlayerScript>();
        var celebrationObject = layout.CelebrationCamera.gameObject;
        var celebration = new GoalCeleberationManager
        {
            mCamera = layout.MainCamera,
            players = layout.CelebrationFigures.Select(f => (GameObject?)f.Root).ToArray(),
        };
        celebrationObject.AddComponent(celebration);

        // The computer side scores in the user's goal (x = -55); the user's kick-off follows.
        var playerGoal = layout.Triggers.Player.Goal.AddComponent<PGTController>();
        playerGoal.actcamera = layout.PlayerGoalCamera;
        playerGoal.starterPlayer = layout.KickOffTaker.gameObject;

        // The user's team scores in the computer side's goal (x = +55); the computer striker kicks off.
        var opponentGoal = layout.Triggers.Opponent.Goal.AddComponent<OGTController>();
        opponentGoal.opactcam = layout.OpponentGoalCamera;
        opponentGoal.ppp = layout.KickOffStriker.gameObject.GetComponent<AI_Striker>();
        opponentGoal.halfTimeDialog = layout.HalfTimeDialog.Panel;
        opponentGoal.matchCompleteDialog = layout.MatchEndDialog.Panel;
        return new Parts(playerGoal, opponentGoal, celebration);
    }
}
