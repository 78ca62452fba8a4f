using System.Numerics;
using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Broadcast;

/// <summary>
/// Frames the steered player with the ball while he is near it: the match camera aims between the two, and leans
/// towards the player while he shows outside the <see cref="SafeArea"/> (under the joystick, the buttons, the radar
/// or the scoreboard). Farther from the ball, the camera keeps to the ball alone. When someone else becomes the
/// steered player (a pass received, a switch to the player nearest the ball), the camera swings to him over a blend
/// (<see cref="FollowCamera.BlendFocus"/>) instead of at the pace of its follow. On the match camera.
/// </summary>
public class BroadcastFraming : Behaviour
{
    /// <summary>Within this many metres of the ball the player is framed with it; beyond <see cref="FarFromBall"/> not at all.</summary>
    public const float NearBall = 12f;
    public const float FarFromBall = 18f;
    /// <summary>The share of the way from the ball to the player that the camera aims at, at least and at most.</summary>
    public const float BaseShare = 0.5f, MaxShare = 1f;
    /// <summary>How fast the lean towards the player grows while he is outside the safe area and fades while inside, per second.</summary>
    public const float LeanRate = 4f, LeanFade = 0.3f;
    /// <summary>Metres a second the lean moves the aim at most (a player far from the ball leans slower than the rate).</summary>
    public const float LeanSpeed = 12f;
    /// <summary>The points of the player that must show: his feet and his head.</summary>
    public const float HeadHeight = 1.8f;

    public FollowCamera? follow;
    public Camera? matchCamera;
    public Player? steering;
    /// <summary>The player's zoom, which the framing brings nearer near the corners (<see cref="CornerFraming"/>).</summary>
    public CameraZoom? zoom;

    private float _lean;
    private Transform? _framed;

    /// <summary>The player the user steers now, if there is one.</summary>
    public Transform? Steered() => steering != null && !steering.IsDestroyed ? steering.ControllablePlayer() : null;

    /// <summary>Whether the player's feet and head show inside the safe area through the match camera now.</summary>
    public bool InSafeArea(Transform who)
    {
        if (matchCamera == null || matchCamera.IsDestroyed) return false;
        float w = Screen.width, h = Screen.height;
        return matchCamera.WorldToGuiPoint(who.position, w, h, out var feet) && SafeArea.Contains(feet, w, h)
            && matchCamera.WorldToGuiPoint(who.position + new Vector3(0, HeadHeight, 0), w, h, out var head) && SafeArea.Contains(head, w, h);
    }

    protected override void Update()
    {
        if (follow == null || follow.IsDestroyed || follow.target is not { } ball || ball.gameObject.IsDestroyed) return;
        var who = Steered();
        var apart = who != null ? who.position - ball.position : Vector3.Zero;
        apart.Y = 0;
        float d = apart.Length();
        float weight = Math.Clamp((FarFromBall - d) / (FarFromBall - NearBall), 0f, 1f);
        if (who == null || weight <= 0) _lean = 0;
        else if (InSafeArea(who)) _lean = MathF.Max(0, _lean - LeanFade * Time.deltaTime);
        else _lean = MathF.Min(MaxShare - BaseShare, _lean + MathF.Min(LeanRate, LeanSpeed / MathF.Max(1f, d * weight)) * Time.deltaTime);
        var focus = apart * (BaseShare + _lean) * weight + CornerFraming.Pull(ball.position, follow.viewDirection, follow.Offsets().Distance);
        if (zoom != null && !zoom.IsDestroyed) zoom.framing = CornerFraming.Zoom(ball.position);
        follow.heightScale = CornerFraming.Height(ball.position, follow.distance, follow.height);
        // Another player to frame: the aim moves over to him like a broadcast camera's, easing in and out, rather than
        // at once (his place and the last one's, seen from the ball, are apart by up to twice the framing distance).
        if (who != _framed) follow.BlendFocus(focus);
        else follow.focusOffset = focus;
        _framed = who;
    }
}
