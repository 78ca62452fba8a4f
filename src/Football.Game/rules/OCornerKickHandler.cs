using System.Collections;
using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Frontend;
using Football.Game.Match;
using static Football.Game.Content.Clips.ClipNames;

namespace Football.Game.Rules;

/// <summary>
/// A corner as the computer midfielders play it (on each of them, switched off until a corner). The taker
/// (<c>player1</c>) of the computer side's corner kicks at once towards a team-mate drawn from the three
/// supporting players; at the user's corner it looks on.
/// </summary>
public class OCornerKickHandler : RestartHandler<AI_MidfielderScript>
{
    /// <summary>Scene-authored: the main match camera and the corner camera (with its follow camera).</summary>
    public GameObject? mCam;
    public GameObject? sCam;

    protected override string PlayersTag => AI_MidfielderScript.RoleTag;

    protected override bool OwnRestart(GameManager gm) => gm.OpponentGotCornerKick;
    protected override bool OtherRestart(GameManager gm) => gm.PlayerGotCornerKick;

    protected override bool MayRelease(GameManager gm) =>
        !RestartFlags.CornerPending(gm) && !(playerScript != null && playerScript.enabled);

    protected override Vector3 SupportPlace(int index, GameManager gm) =>
        RestartOffsets.AtCorner(gm.foulPosition, RestartOffsets.ComputerCorner[index]);

    /// <summary>Back to open play with the ball in flight (it is not freed again here).</summary>
    protected override void Release(GameManager gm)
    {
        enabled = false;
        ballScript!.enabled = true;
        CornerKick.ShowMainCamera(mCam, sCam);
        if (playerScript != null) playerScript.enabled = true;
        throwing = false;
    }

    protected override void TakerStep(GameManager gm)
    {
        var foul = gm.foulPosition;
        CornerKick.KeepOnSpot(transform, foul);
        CornerKick.ShowCornerCamera(mCam, sCam, transform, foul);
        if (!Playing(Reposo) && !throwing) Play(Reposo);
        FaceLevel(FootBall!.transform.position);

        // The kick starts at once.
        if (throwing) return;
        Play(SaqueEsquina);
        throwing = true;
        StartCoroutine(PassTheBall());
    }

    /// <summary>The kick towards the drawn receiver, 0.95 s into "saque_esquina".</summary>
    public IEnumerator PassTheBall()
    {
        var receiver = DrawReceiver();
        if (receiver != null) Face(receiver.position);
        yield return new WaitForSeconds(CornerKick.Wait);
        if (receiver != null) Face(receiver.position);
        AudioManager.PlayKickSound();
        if (ballScript != null && FootBall != null && !FootBall.IsDestroyed)
        {
            ballScript.SetFree();
            CornerKick.Kick(FootBall, transform, Match.foulPosition);
        }
        var gm = Match;
        gm.PlayerGotCornerKick = false;
        gm.OpponentGotCornerKick = false;
    }
}
