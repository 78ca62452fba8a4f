using System.Numerics;
using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Rules;

/// <summary>
/// The yaw window a thrower may turn in on one touch line, about the facing it starts with (towards the
/// middle of the pitch): a negative turn while the yaw lies more than <see cref="Low"/> degrees from
/// <see cref="Centre"/>, a positive one while it lies less than <see cref="High"/>.
/// </summary>
public readonly record struct TurnWindow(float Centre, float Low, float High)
{
    /// <summary>Signed degrees from the centre to <paramref name="yaw"/>, in -180..180.</summary>
    public float FromCentre(float yaw)
    {
        float d = MathX.Wrap360(yaw - Centre);
        return d > 180f ? d - 360f : d;
    }

    public bool MayTurnNegative(float yaw) => FromCentre(yaw) > Low;

    public bool MayTurnPositive(float yaw) => FromCentre(yaw) < High;
}

/// <summary>
/// What both sides' throw-ins share: the inward sign of the touch line, the ball taken into the hand and
/// held with the first frame of "saque_banda", the thrower's turning window and the throw itself.
/// </summary>
public static class ThrowIn
{
    /// <summary>Seconds from the start of the throw to the ball leaving the hand.</summary>
    public const float Wait = 0.56f;
    /// <summary>The ball leaves along the thrower's facing at this speed (units per second).</summary>
    public const float Speed = 15f;
    /// <summary>Seconds the user may take before the ball is thrown by itself.</summary>
    public const float AutoThrowAfter = 5f;
    /// <summary>The stick turns the thrower beyond this deflection, at this many degrees a second.</summary>
    public const float StickThreshold = 0.2f;
    public const float TurnSpeed = 40f;
    /// <summary>The computer's thrower is put back on the spot beyond this distance.</summary>
    public const float SpotReach = 0.5f;

    /// <summary>
    /// The touch line at z >= 0: the thrower starts facing -z (a yaw near 180) and turns negatively while
    /// the yaw is above 120 degrees and positively while it is below 230.
    /// </summary>
    public static readonly TurnWindow UpperLine = new(180f, -60f, 50f);

    /// <summary>
    /// The touch line at z &lt; 0, where the thrower starts facing +z (a yaw near 0, or 360). The limits once
    /// written for this line, -120 and -230 against a yaw of 0 to 360, let the thrower turn one way without end
    /// and never the other. This line gets the mirror image of the other line's 110 degrees: there the thrower
    /// may turn 60 degrees towards +x (down to 120) and 50 towards -x (up to 230); here, facing +z, towards +x
    /// is a positive turn, so the window is -50 to +60 about the starting facing.
    /// </summary>
    public static readonly TurnWindow LowerLine = new(0f, -50f, 60f);

    /// <summary>+1 (towards +z) on the touch line below z = 0, -1 on the other.</summary>
    public static float Inward(Vector3 foulPosition) => foulPosition.Z < 0f ? 1f : -1f;

    public static TurnWindow WindowFor(Vector3 foulPosition) => foulPosition.Z < 0f ? LowerLine : UpperLine;

    /// <summary>Turns the thrower about the vertical by the stick, inside the window of its touch line.</summary>
    public static void Turn(Transform thrower, float stickX, Vector3 foulPosition, float frameTime)
    {
        var window = WindowFor(foulPosition);
        float yaw = thrower.eulerAngles.Y;
        if (stickX < -StickThreshold && window.MayTurnNegative(yaw)) thrower.Rotate(0f, -TurnSpeed * frameTime, 0f, Space.World);
        if (stickX > StickThreshold && window.MayTurnPositive(yaw)) thrower.Rotate(0f, TurnSpeed * frameTime, 0f, Space.World);
    }

    /// <summary>"saque_banda" on, held at its first frame until the throw starts, with the ball's spin stopped.</summary>
    public static void HoldTheClip(Animation? anim, bool throwing, Rigidbody? ballBody)
    {
        if (anim == null) return;
        if (!anim.IsPlaying(Content.Clips.ClipNames.SaqueBanda)) anim.Play(Content.Clips.ClipNames.SaqueBanda);
        if (throwing) return;
        var state = anim[Content.Clips.ClipNames.SaqueBanda];
        if (state != null) state.normalizedTime = 0f;
        if (ballBody != null) ballBody.angularVelocity = Vector3.Zero;
    }

    /// <summary>The ball out of the hand: free, flying along the thrower's facing at 15 units a second.</summary>
    public static void Release(BallScript ball, Rigidbody? body, Transform thrower)
    {
        ball.SetFree();
        if (body != null) body.velocity = thrower.forward * Speed;
    }

    /// <summary>The first object below <paramref name="t"/> tagged "Hand", for a thrower without a scene-authored hand.</summary>
    public static Transform? FindHand(Transform t)
    {
        foreach (var child in t.Children)
        {
            if (child.tag == BallScript.HandTag) return child;
            var deeper = FindHand(child);
            if (deeper != null) return deeper;
        }
        return null;
    }

    /// <summary>
    /// The end of a throw-in for one taker: the handler steps aside for the player behaviour, the ball's own
    /// behaviour takes over again and both walls come up.
    /// </summary>
    public static void GiveBack(Behaviour handler, Behaviour? playerScript, BallScript ball, Transform? wall1, Transform? wall2)
    {
        handler.enabled = false;
        if (playerScript != null) playerScript.enabled = true;
        ball.enabled = true;
        wall1?.gameObject.SetActive(true);
        wall2?.gameObject.SetActive(true);
    }

    /// <summary>A throw-in taker lets go once no throw-in is pending and its player behaviour is still off.</summary>
    public static bool MayRelease(GameManager gm, Behaviour? playerScript) =>
        !RestartFlags.ThrowInPending(gm) && !(playerScript != null && playerScript.enabled);

    /// <summary>The thrower's hand: the scene's, else the first "Hand" below the player; without one, <paramref name="warn"/> says so.</summary>
    public static Transform? HandOf(Transform player, Transform? given, Action<string> warn)
    {
        var hand = given ?? FindHand(player);
        if (hand == null) warn($"no hand tagged \"{BallScript.HandTag}\"; the thrower holds the ball at its feet.");
        return hand;
    }
}
