using System.Collections;
using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Match;

namespace Football.Game.Rules;

/// <summary>
/// A throw-in as the computer midfielders play it (on each of them, switched off until a throw-in). At the
/// computer side's throw-in the thrower (<c>player1</c>) takes the ball into its hand on the spot and throws at
/// once towards a team-mate drawn from the three supporting players; at the user's throw-in it looks on.
/// </summary>
public class OpponentFoulHandler : RestartHandler<AI_MidfielderScript>
{
    /// <summary>Scene-authored: two objects switched on when a throw-in ends.</summary>
    public Transform? foulWall1;
    public Transform? foulWall2;
    /// <summary>Scene-authored: the hand that holds the ball, tagged "Hand".</summary>
    public Transform? LeftHand;

    protected override string PlayersTag => AI_MidfielderScript.RoleTag;

    protected override bool OwnRestart(GameManager gm) => gm.PlayerMadeFoul;
    protected override bool OtherRestart(GameManager gm) => gm.OpponentMadeFoul;

    protected override bool MayRelease(GameManager gm) => ThrowIn.MayRelease(gm, playerScript);

    protected override Vector3 SupportPlace(int index, GameManager gm)
    {
        var side = gm.PlayerMadeFoul ? RestartOffsets.ComputerThrowIn.OwnThrow : RestartOffsets.ComputerThrowIn.OtherThrow;
        return RestartOffsets.AtThrowIn(gm.foulPosition, side[index]);
    }

    protected override void Start()
    {
        base.Start();
        LeftHand = ThrowIn.HandOf(transform, LeftHand, text => Warn("hand", $"{Who}: {text}"));
    }

    protected override void Release(GameManager gm)
    {
        ThrowIn.GiveBack(this, playerScript, ballScript!, foulWall1, foulWall2);
        throwing = false;
    }

    protected override void TakerStep(GameManager gm)
    {
        var ball = ballScript!;
        // Into the hand; on the spot whenever more than 0.5 away.
        if (ball.ownerPlayer == null) ball.ownerPlayer = LeftHand ?? transform;
        if (Vector3.Distance(transform.position, gm.foulPosition) > ThrowIn.SpotReach) transform.position = gm.foulPosition;
        ThrowIn.HoldTheClip(Anim, throwing, BallBody);
        // The throw starts at once; every start after the first ends at once.
        StartCoroutine(PassTheBall());
    }

    /// <summary>The throw towards the drawn receiver; 0.56 s later the ball leaves the hand.</summary>
    public IEnumerator PassTheBall()
    {
        if (throwing) yield break;
        var receiver = DrawReceiver();
        if (receiver != null) Face(receiver.position);
        throwing = true;
        yield return new WaitForSeconds(ThrowIn.Wait);
        // The receiver is drawn on the handlers' first frame, when it may not have taken its place yet (each
        // supporting player places itself in its own step); as at a corner, the thrower turns to it again as the
        // ball leaves, so that the throw goes where the receiver stands.
        if (receiver != null) Face(receiver.position);
        if (ballScript != null && !ballScript.IsDestroyed) ThrowIn.Release(ballScript, BallBody, transform);
        var gm = Match;
        gm.PlayerMadeFoul = false;
        gm.OpponentMadeFoul = false;
    }
}
