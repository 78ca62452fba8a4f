using System.Numerics;
using Football.Engine;
using Football.Game.Content.Radar;
using Football.Game.Content.Stadium;

namespace Football.Game.Broadcast;

/// <summary>
/// Where the radar lies on the screen and where a point of the pitch shows on it. The radar is the pitch seen from
/// above and turned as the match camera looks: the pitch axis nearest the camera's facing points up the radar and
/// the camera's right is the radar's right, so a player running to the right of the screen runs to the right of
/// the radar, in either half. It sits at the bottom centre, above the "LIVE" sign and the team names.
/// </summary>
public readonly record struct RadarMap(Rect Area, Vector3 Right, Vector3 Far, float PixelsPerMetre)
{
    /// <summary>Radar pixels per metre of pitch on a 640-pixel-high screen.</summary>
    public const float Scale = 1.75f;
    /// <summary>The radar's lower edge, as a fraction of the screen height from the top.</summary>
    public const float Bottom = 0.915f;

    /// <summary>Whether the goal lines run across the top and bottom of the radar (the camera looks along the pitch).</summary>
    public bool Tall => MathF.Abs(Far.X) > 0.5f;

    /// <summary>The map for a camera looking along <paramref name="cameraForward"/> (world frame) on a screen of this size.</summary>
    public static RadarMap For(Vector3 cameraForward, float screenWidth, float screenHeight)
    {
        var far = FarAxis(cameraForward);
        var right = new Vector3(far.Z, 0, -far.X);
        float s = Scale * screenHeight / 640f;
        const float margin = RadarPictures.Margin;
        float halfAcross = (MathF.Abs(right.X) > 0.5f ? PitchDimensions.HalfLength : PitchDimensions.HalfWidth) + margin;
        float halfUp = (MathF.Abs(far.X) > 0.5f ? PitchDimensions.HalfLength : PitchDimensions.HalfWidth) + margin;
        float w = halfAcross * 2 * s, h = halfUp * 2 * s;
        return new RadarMap(new Rect(screenWidth / 2 - w / 2, screenHeight * Bottom - h, w, h), right, far, s);
    }

    /// <summary>
    /// The pitch axis (+x, -x, +z or -z) nearest the camera's facing flattened on the ground; +z (the broadcast
    /// side's view) for a camera looking straight down or an unusable direction.
    /// </summary>
    public static Vector3 FarAxis(Vector3 cameraForward)
    {
        float x = cameraForward.X, z = cameraForward.Z;
        if (!float.IsFinite(x) || !float.IsFinite(z) || x * x + z * z < 1e-8f) return Vector3.UnitZ;
        return MathF.Abs(x) > MathF.Abs(z) ? new Vector3(MathF.Sign(x), 0, 0) : new Vector3(0, 0, MathF.Sign(z));
    }

    /// <summary>The screen pixel (origin top left) of a pitch point, kept inside the radar.</summary>
    public Vector2 ToScreen(Vector3 point)
    {
        float across = Vector3.Dot(point, Right), up = Vector3.Dot(point, Far);
        float cx = Area.x + Area.width / 2, cy = Area.y + Area.height / 2;
        float sx = cx + across * PixelsPerMetre, sy = cy - up * PixelsPerMetre;
        if (!float.IsFinite(sx) || !float.IsFinite(sy)) return new Vector2(cx, cy);
        return new Vector2(Math.Clamp(sx, Area.x, Area.x + Area.width), Math.Clamp(sy, Area.y, Area.y + Area.height));
    }
}
