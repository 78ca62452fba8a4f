using System.Collections;
using System.Numerics;
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Match;

namespace Football.Game.Rules;

/// <summary>
/// A throw-in as the user's outfield players play it (on each of them, switched off until a throw-in). At the
/// user's throw-in the thrower (<c>player1</c>) takes the ball into its hand on the spot, holds the first frame
/// of "saque_banda", turns with the "Single Joystick" and throws on the release of the pass button, or by
/// itself after 5 s; at the computer side's throw-in it looks on. The supporting players stand off the spot.
/// </summary>
public class PlayerFoulHandler : UserRestartHandler
{
    /// <summary>Scene-authored: two objects switched on when a throw-in ends.</summary>
    public Transform? foulWall1;
    public Transform? foulWall2;
    /// <summary>Scene-authored: the hand that holds the ball, tagged "Hand".</summary>
    public Transform? LeftHand;
    /// <summary>Seconds since the thrower took the ball.</summary>
    public float foulTime;

    protected override bool OwnRestart(GameManager gm) => gm.OpponentMadeFoul;
    protected override bool OtherRestart(GameManager gm) => gm.PlayerMadeFoul;
    protected override bool ShowsPassButton(GameManager gm) => gm.OpponentMadeFoul && !Player.noControls;

    protected override bool MayRelease(GameManager gm) => ThrowIn.MayRelease(gm, playerScript);

    protected override Vector3 SupportPlace(int index, GameManager gm)
    {
        var side = gm.OpponentMadeFoul ? RestartOffsets.UserThrowIn.OwnThrow : RestartOffsets.UserThrowIn.OtherThrow;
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
        // The stick the thrower turned with leaves the screen with the throw-in.
        ShowStick(false);
        throwing = false;
    }

    protected override void TakerStep(GameManager gm)
    {
        var ball = ballScript!;
        // 1. Into the hand, on the spot, facing the middle of the pitch.
        if (ball.ownerPlayer == null)
        {
            ball.ownerPlayer = LeftHand ?? transform;
            transform.position = gm.foulPosition;
            Face(Vector3.Zero);
            foulTime = 0f;
        }
        ShowStick(true);
        // 2., 3. "saque_banda", held at its first frame until the throw.
        ThrowIn.HoldTheClip(Anim, throwing, BallBody);

        // The game paused (by the back key the match runs on): no input is read and the clock of the
        // automatic throw stands, so the ball is not thrown while the user cannot act.
        if (PauseController.isPaused) return;

        // 4. The automatic throw.
        if (foulTime > ThrowIn.AutoThrowAfter) StartCoroutine(PassTheBall());
        // 5.
        foulTime += Time.deltaTime;
        // 6. Turning, inside the window of this touch line.
        ThrowIn.Turn(transform, StickX, gm.foulPosition, Time.deltaTime);
        // 7. The pass button.
        if (PassButtonReleased() && !Player.noControls) StartCoroutine(PassTheBall());
    }

    /// <summary>The throw: the held clip plays on, and 0.56 s later the ball leaves the hand.</summary>
    public IEnumerator PassTheBall()
    {
        // 1. A throw is under way.
        if (throwing) yield break;
        // 2.
        throwing = true;
        // 3.
        yield return new WaitForSeconds(ThrowIn.Wait);
        // 4.
        if (ballScript != null && !ballScript.IsDestroyed) ThrowIn.Release(ballScript, BallBody, transform);
        // 5.
        var gm = Match;
        gm.PlayerMadeFoul = false;
        gm.OpponentMadeFoul = false;
    }
}
