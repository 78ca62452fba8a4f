using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Stadium;
using Football.Game.Match;

namespace Football.Game.Scenes;

/// <summary>
/// The match camera as a broadcast camera: a smooth follow of the ball (no jumps; cuts only on a scene load, a
/// restart that puts the ball elsewhere, or when it takes the picture back from another camera), a view that stays
/// inside the stadium, the steered player framed with the ball, and the player's zoom.
/// </summary>
public static class MatchSceneCamera
{
    /// <summary>Seconds of the critically damped follow of place and aim.</summary>
    public const float SmoothTime = 0.35f;
    /// <summary>Degrees a second the aim turns at most.</summary>
    public const float MaxTurnSpeed = 70f;
    /// <summary>
    /// Seconds the swing to another steered player takes at the least, the metres a second it goes at most and the
    /// metres a second squared it speeds up at most (a longer swing takes longer): a broadcast camera's move, next to
    /// the tight follow of one player.
    /// </summary>
    public const float FocusBlendTime = 0.5f, FocusBlendSpeed = 12f, FocusBlendAcceleration = 40f;
    /// <summary>The camera looks down on the ball at least this steeply, however wide the shot.</summary>
    public const float MinElevation = 24f;
    /// <summary>A ball that moves farther than this in a frame was put there (a kick-off, a restart): a cut.</summary>
    public const float CutDistance = 6f;

    /// <summary>Metres to either side at which the view is also tested, and how fast the tilt it asks for comes, in degrees a second.</summary>
    public const float LookAside = 5f, TiltSpeed = 25f;
    /// <summary>Held near by the stands (the ball by its own touch line), the camera comes down to half its height at the least.</summary>
    public const float HeightKeptWhenHeld = 0.5f;
    /// <summary>The highest the camera goes, in metres: a little above the side stands' roofs.</summary>
    public const float MaxHeight = 12.5f;

    internal static void Wire(Runtime runtime, MatchLayout layout)
    {
        var follow = layout.MainFollow;
        var camera = layout.MainCamera;
        follow.smoothTime = SmoothTime;
        follow.maxTurnSpeed = MaxTurnSpeed;
        follow.focusBlendTime = FocusBlendTime;
        follow.focusBlendSpeed = FocusBlendSpeed;
        follow.focusBlendAcceleration = FocusBlendAcceleration;
        follow.minElevation = MinElevation;
        follow.cutDistance = CutDistance;
        float Aspect() => runtime.Screen.width / (float)Math.Max(1, runtime.Screen.height);
        follow.viewAllowed = (eye, turn) => BowlView.Inside(eye, turn, camera.fieldOfView, Aspect());
        // A few metres to either side as well: the tilt an open corner of the stadium will need is there before it is.
        follow.viewPreferred = (eye, turn) => BowlView.InsideAround(eye, turn, camera.fieldOfView, Aspect(), LookAside);
        follow.tiltSpeed = TiltSpeed;
        follow.heightKeptWhenHeld = HeightKeptWhenHeld;
        // Not much above the roofs: higher, it would look over the low end stands into the sky whenever it shows an end.
        var (min, max) = follow.bounds ?? Stands.Bowl;
        follow.bounds = (min, max with { Y = MathF.Min(max.Y, MaxHeight) });

        var go = camera.gameObject;
        var framing = go.AddComponent<BroadcastFraming>();
        framing.follow = follow;
        framing.matchCamera = camera;
        framing.steering = layout.UserPlayers.Select(p => p.gameObject.GetComponent<Player>()).FirstOrDefault(p => p != null);

        var zoom = go.AddComponent<CameraZoom>();
        zoom.follow = follow;
        framing.zoom = zoom;
    }
}
