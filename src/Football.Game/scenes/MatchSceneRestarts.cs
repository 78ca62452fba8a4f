using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Rules;

namespace Football.Game.Scenes;

/// <summary>
/// The corners and throw-ins of "MatchScene": both restart behaviours, switched off, on every user outfield
/// player and on every computer midfielder (their player behaviours switch them on), with the cameras, the
/// throw-in hand, the walls and the "Single Joystick" they use. The single stick waits switched off, leaves
/// the screen while paused like the left one, and hides the left one while it is shown.
/// </summary>
public static class MatchSceneRestarts
{
    internal static void Wire(Runtime runtime, MatchLayout layout)
    {
        var mainCamera = layout.MainCamera.gameObject;
        var cornerCamera = layout.CornerCamera;
        var (wall1, wall2) = (layout.FoulWall1.transform, layout.FoulWall2.transform);

        foreach (var p in layout.UserPlayers)
        {
            var corner = p.gameObject.AddComponent<PCornerKickHandler>();
            (corner.mCam, corner.sCam, corner.singleJoystick, corner.enabled) = (mainCamera, cornerCamera, layout.SingleJoystick, false);
            var throwIn = p.gameObject.AddComponent<PlayerFoulHandler>();
            (throwIn.foulWall1, throwIn.foulWall2, throwIn.LeftHand) = (wall1, wall2, p.Figure.LeftHand);
            (throwIn.singleJoystick, throwIn.enabled) = (layout.SingleJoystick, false);
        }

        foreach (var c in layout.ComputerRole(ComputerRoles.Midfielder))
        {
            var corner = c.gameObject.AddComponent<OCornerKickHandler>();
            (corner.mCam, corner.sCam, corner.enabled) = (mainCamera, cornerCamera, false);
            var throwIn = c.gameObject.AddComponent<OpponentFoulHandler>();
            (throwIn.foulWall1, throwIn.foulWall2, throwIn.LeftHand, throwIn.enabled) = (wall1, wall2, c.Figure.LeftHand, false);
        }

        var single = layout.SingleJoystick.gameObject;
        single.AddComponent<joyStickTextControler>();
        single.AddComponent<StandInJoystick>().standsFor = layout.LeftJoystick;
    }
}
