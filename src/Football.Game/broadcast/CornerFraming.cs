using System.Numerics;
using static Football.Game.Content.Stadium.PitchDimensions;

namespace Football.Game.Broadcast;

/// <summary>
/// How the match camera frames play near the pitch's corners. There, at its usual distance, it would look over the
/// ball into the stands behind the goal line and the far touch line (a third of the picture), or, held by the near
/// stand, steeply down on the ball. Near a corner it comes nearer and looks down at a set, flatter angle (and is less held
/// by the near stand); in a far corner it also aims short of the ball, so the ball shows above the middle of the
/// picture with the grass in front of it, and the stands only along the top.
/// </summary>
public static class CornerFraming
{
    /// <summary>From this far along the pitch from the halfway line the corner framing comes in, in full at the last metres.</summary>
    public const float AlongFrom = 28f, AlongFull = HalfLength - 6f;
    /// <summary>From this far across from the middle of the pitch (towards either touch line), in full near the line.</summary>
    public const float AcrossFrom = 12f, AcrossFull = HalfWidth - 6f;
    /// <summary>How much nearer the camera comes in a corner: its zoom is multiplied by one less this.</summary>
    public const float ZoomIn = 0.5f;
    /// <summary>Degrees the camera looks down at the ball in a corner, whatever its follow distance: a flatter view than a close follow's.</summary>
    public const float Elevation = 28f;
    /// <summary>How far the aim comes back from the ball towards the camera in a far corner, as a share of the camera's distance.</summary>
    public const float PullBack = 0.6f;

    /// <summary>How near a corner the ball is: 0 away from them (the middle third of the pitch, or its middle strip), 1 in a corner.</summary>
    public static float Weight(Vector3 ball) =>
        Ramp(MathF.Abs(ball.X), AlongFrom, AlongFull) * Ramp(MathF.Abs(ball.Z), AcrossFrom, AcrossFull);

    /// <summary>
    /// What the camera aims at besides the ball near a corner (world frame): in a far corner (the far half seen along
    /// <paramref name="view"/>), a point back towards the camera at <paramref name="distance"/> from its aim, so the ball shows above the middle of the picture;
    /// the camera still looks straight at the ball's side of the pitch.
    /// </summary>
    public static Vector3 Pull(Vector3 ball, Vector3 view, float distance)
    {
        float w = Weight(ball);
        if (w <= 0) return Vector3.Zero;
        var flat = new Vector3(view.X, 0, view.Z);
        flat = flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        // Seen from the camera, the ball on the far half: the aim comes back towards the camera.
        bool far = Vector3.Dot(new Vector3(ball.X, 0, ball.Z), flat) > 0;
        // In a near corner the camera is close to the ball already: an aim moved would put the ball under the controls.
        if (!far) return Vector3.Zero;
        return -flat * (PullBack * MathF.Max(0f, distance) * w);
    }

    /// <summary>
    /// What the camera's height is multiplied by near a corner, for its follow <paramref name="distance"/> and
    /// <paramref name="height"/>: in a corner it looks down at <see cref="Elevation"/>.
    /// </summary>
    public static float Height(Vector3 ball, float distance, float height)
    {
        if (!(height > 0) || !(distance > 0)) return 1f;
        float corner = distance * MathF.Tan(Elevation * MathF.PI / 180f) / height;
        return 1f + (corner - 1f) * Weight(ball);
    }

    /// <summary>The zoom of the camera near a corner, times the player's own.</summary>
    public static float Zoom(Vector3 ball) => 1f - ZoomIn * Weight(ball);

    /// <summary>0 below <paramref name="from"/>, 1 beyond <paramref name="full"/>, eased in and out between.</summary>
    private static float Ramp(float v, float from, float full)
    {
        float t = Math.Clamp((v - from) / (full - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
