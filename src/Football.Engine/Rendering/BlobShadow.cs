using System.Numerics;

namespace Football.Engine;

/// <summary>
/// A soft dark patch on the ground under its scene object: the renderer lays every one of them on the
/// ground in one batch, stretched away from the lights that shine on the scene. The patch stays on the
/// ground under the object's position; as the object rises above its resting height the patch shrinks
/// and fades (see <see cref="Footprint"/>).
/// </summary>
public sealed class BlobShadow : SwitchableComponent
{
    /// <summary>Half the patch's size at rest, in metres: across the object (along its right) and along its forward axis.</summary>
    public Vector2 radii { get; set; } = new(0.45f, 0.3f);
    /// <summary>How dark the patch is at rest, 0 (none) to 1 (black).</summary>
    public float opacity { get; set; } = 0.45f;
    /// <summary>The height of the ground the patch lies on.</summary>
    public float groundHeight { get; set; }
    /// <summary>The height of the object's position above the ground while it rests on it (a ball's radius, a figure's hips).</summary>
    public float restHeight { get; set; }
    /// <summary>How tall the object is: a low light stretches the patch by as much as that height throws.</summary>
    public float casterHeight { get; set; } = 1.8f;
    /// <summary>
    /// Thrown away from the lights (stretched by a low one) as well as lying right under the object; false keeps
    /// only the patch right under it (a ball's, which shows where it will come down).
    /// </summary>
    public bool thrown { get; set; } = true;
    /// <summary>Rising this far above its resting height halves the patch's size; 0 keeps the patch whatever the height.</summary>
    public float fadeHeight { get; set; }

    /// <summary>How far the object is above its resting height now (never below 0).</summary>
    public float Rise => Math.Max(0f, transform.position.Y - groundHeight - restHeight);

    /// <summary>
    /// The patch's size (a factor on <see cref="radii"/>) and darkness for an object <paramref name="rise"/> metres
    /// above its resting height: 1 / (1 + rise / fadeHeight) of the size, and the darkness falls with the square of
    /// that, so a high ball throws a small faint patch.
    /// </summary>
    public (float Scale, float Alpha) Footprint(float rise)
    {
        float o = Math.Clamp(float.IsFinite(opacity) ? opacity : 0f, 0f, 1f);
        if (!(fadeHeight > 0f) || !(rise > 0f) || !float.IsFinite(fadeHeight)) return (1f, o);
        float k = float.IsFinite(rise) ? 1f / (1f + rise / fadeHeight) : 0f;
        return (k, o * k * k);
    }
}
