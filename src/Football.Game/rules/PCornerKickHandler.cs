using System.Collections;
using System.Numerics;
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Match;
using static Football.Game.Content.Clips.ClipNames;

namespace Football.Game.Rules;

/// <summary>
/// A corner as the user's outfield players play it (on each of them, switched off until a corner). The taker
/// (<c>player1</c>) of the user's corner stands by the ball under the corner camera, aims by walking sideways
/// round the ball with the "Single Joystick" and kicks on the release of the pass button; at the computer
/// side's corner it looks on. The supporting players stand off the spot.
/// </summary>
public class PCornerKickHandler : UserRestartHandler
{
    /// <summary>Scene-authored: the main match camera and the corner camera (with its follow camera).</summary>
    public GameObject? mCam;
    public GameObject? sCam;

    /// <summary>The taker walks sideways round the ball at this speed while the stick is pushed.</summary>
    public const float AimSpeed = 1f;

    protected override bool OwnRestart(GameManager gm) => gm.PlayerGotCornerKick;
    protected override bool OtherRestart(GameManager gm) => gm.OpponentGotCornerKick;
    protected override bool ShowsPassButton(GameManager gm) => gm.PlayerGotCornerKick;

    protected override bool MayRelease(GameManager gm) => !RestartFlags.CornerPending(gm);

    protected override Vector3 SupportPlace(int index, GameManager gm) =>
        RestartOffsets.AtCorner(gm.foulPosition, RestartOffsets.UserCorner[index]);

    /// <summary>Back to open play: the ball free, the main camera on, the player behaviour on.</summary>
    protected override void Release(GameManager gm)
    {
        enabled = false;
        ballScript!.enabled = true;
        ballScript.SetFree();
        CornerKick.ShowMainCamera(mCam, sCam);
        // The stick the taker aimed with leaves the screen with the corner.
        ShowStick(false);
        if (playerScript != null) playerScript.enabled = true;
        throwing = false;
    }

    protected override void TakerStep(GameManager gm)
    {
        var foul = gm.foulPosition;
        // 1. On the spot.
        CornerKick.KeepOnSpot(transform, foul);
        // 2. The corner camera.
        CornerKick.ShowCornerCamera(mCam, sCam, transform, foul);
        ShowStick(true);
        // 3.
        if (!Playing(Reposo) && !throwing) Play(Reposo);
        // 4. Facing the ball (about the vertical, so that the taker stands upright).
        FaceLevel(FootBall!.transform.position);

        // The game paused (by the back key the match runs on): neither the stick nor the button is read, so a
        // tap during the pause cannot arm the kick.
        if (PauseController.isPaused) return;

        // 5. Aiming: sideways round the ball.
        float x = StickX;
        if (x < 0f) transform.position += transform.right * (-AimSpeed * Time.deltaTime);
        else if (x > 0f) transform.position += transform.right * (AimSpeed * Time.deltaTime);

        // 6. The pass button. Once the kick has started the button is not read: a second tap during the run-up
        // would start a second kick of the ball already in flight.
        if (throwing || !PassButtonReleased()) return;
        Play(SaqueEsquina);
        throwing = true;
        passButtonPressed = false;
        StartCoroutine(PassTheBall());
    }

    /// <summary>The kick: 0.95 s into "saque_esquina" the ball leaves along the taker's facing; play restarts.</summary>
    public IEnumerator PassTheBall()
    {
        yield return new WaitForSeconds(CornerKick.Wait);
        AudioManager.PlayKickSound();
        var gm = Match;
        if (ballScript != null && FootBall != null && !FootBall.IsDestroyed)
        {
            ballScript.SetFree();
            CornerKick.Kick(FootBall, transform, Match.foulPosition);
        }
        gm.PlayerGotCornerKick = false;
        gm.OpponentGotCornerKick = false;
        gm.IsGameReady = true;
    }
}
