using System.Numerics;
using Football.Engine;

namespace Football.Game.Rules;

/// <summary>
/// What both sides' corners share: the taker's spot, the switch between the main camera and the corner
/// camera, and the kick itself (the ball turned as the taker, tilted 20 degrees upwards, and an impulse of
/// 2200 along it).
/// </summary>
public static class CornerKick
{
    /// <summary>Seconds between the start of "saque_esquina" and the strike.</summary>
    public const float Wait = 0.95f;
    public const float Tilt = 20f;
    public const float Impulse = 2200f;
    /// <summary>The taker's spot lies this far from the centre line (1.7 farther than the ball).</summary>
    public const float TakerZ = 39f;
    /// <summary>A taker farther than this from its spot is put back on it.</summary>
    public const float SnapDistance = 3f;
    /// <summary>The corner camera looks past the taker towards this far from the goal line (the penalty spot).</summary>
    public const float PenaltySpotDistance = 11f;

    /// <summary>(foulPosition.x, 0, -39) for a spot below z = 0, else (foulPosition.x, 0, 39).</summary>
    public static Vector3 TakerSpot(Vector3 foulPosition) =>
        new(foulPosition.X, 0f, foulPosition.Z < 0f ? -TakerZ : TakerZ);

    /// <summary>Puts the taker back on its spot once it is more than 3 units away.</summary>
    public static void KeepOnSpot(Transform taker, Vector3 foulPosition)
    {
        var spot = TakerSpot(foulPosition);
        if (Vector3.Distance(taker.position, spot) > SnapDistance) taker.position = spot;
    }

    /// <summary>
    /// The corner camera instead of the main one. On switching over it follows the taker from behind, looking
    /// past it along the line from the taker to the penalty spot, so the box lies ahead in the picture.
    /// </summary>
    public static void ShowCornerCamera(GameObject? mCam, GameObject? sCam, Transform taker, Vector3 foulPosition)
    {
        if (mCam != null && !mCam.IsDestroyed && mCam.activeSelf) mCam.SetActive(false);
        if (sCam == null || sCam.IsDestroyed || sCam.activeSelf) return;
        sCam.SetActive(true);
        var follow = sCam.GetComponent<FollowCamera>();
        if (follow == null) return;
        follow.target = taker;
        var box = new Vector3(MathF.Sign(foulPosition.X) * (MathF.Abs(foulPosition.X) - PenaltySpotDistance), 0f, 0f);
        follow.viewDirection = box - taker.position;
        // Straight onto its place: the camera last stood at another corner (or nowhere yet).
        sCam.transform.position = follow.DesiredPosition(taker.position);
        sCam.transform.LookAt(follow.LookPoint(taker.position));
    }

    /// <summary>The main camera back and the corner camera off, its target cleared.</summary>
    public static void ShowMainCamera(GameObject? mCam, GameObject? sCam)
    {
        if (mCam != null && !mCam.IsDestroyed && !mCam.activeSelf) mCam.SetActive(true);
        if (sCam == null || sCam.IsDestroyed) return;
        if (sCam.activeSelf) sCam.SetActive(false);
        var follow = sCam.GetComponent<FollowCamera>();
        if (follow != null) follow.target = null;
    }

    /// <summary>
    /// The strike from the corner spot: the ball put there at rest first (wherever it lay), turned as the
    /// taker but 20 degrees upwards, and an impulse of 2200 along it.
    /// </summary>
    public static void Kick(GameObject ball, Transform taker, Vector3 spot)
    {
        ball.GetComponent<Rigidbody>()?.Stop();
        ball.transform.position = spot;
        var e = taker.eulerAngles;
        ball.transform.rotation = MathX.Euler(e.X - Tilt, e.Y, e.Z);
        ball.GetComponent<Rigidbody>()?.AddForce(ball.transform.forward * Impulse, ForceMode.Impulse);
    }
}
