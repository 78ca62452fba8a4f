using System.Numerics;

namespace Football.Engine;

/// <summary>
/// Keeps its camera at <see cref="distance"/> behind and <see cref="height"/> above a target and looks
/// at it, easing towards that place. "Behind" is along <see cref="viewDirection"/> (world frame).
/// </summary>
public sealed class FollowCamera : Behaviour
{
    public Transform? target { get; set; }
    public float distance { get; set; } = 20f;
    public float height { get; set; } = 12f;
    /// <summary>How fast the camera closes on its place, per second (higher is stiffer).</summary>
    public float damping { get; set; } = 4f;
    /// <summary>The direction from the camera towards the target, flattened on the ground.</summary>
    public Vector3 viewDirection { get; set; } = new(0, 0, 1);
    /// <summary>Jumps straight to the place on the first frame instead of easing.</summary>
    public bool snapOnStart { get; set; } = true;
    /// <summary>
    /// When set, the box (world frame, min and max corners) the camera never leaves, whatever the target
    /// does: it slides along the box's sides and keeps looking at the target.
    /// </summary>
    public (Vector3 Min, Vector3 Max)? bounds { get; set; }
    /// <summary>The camera looks this far past its target along <see cref="viewDirection"/> (0: at the target).</summary>
    public float lookAhead { get; set; }

    private bool _placed;

    /// <summary>The point the camera looks at for the target's current position.</summary>
    public Vector3 LookPoint(Vector3 targetPosition) => targetPosition + Flat(viewDirection) * lookAhead;

    private static Vector3 Flat(Vector3 v)
    {
        var dir = new Vector3(v.X, 0, v.Z);
        return dir.LengthSquared() < 1e-8f ? MathX.Forward : Vector3.Normalize(dir);
    }

    /// <summary>Where the camera wants to be for the target's current position (inside <see cref="bounds"/>).</summary>
    public Vector3 DesiredPosition(Vector3 targetPosition)
    {
        return Bound(targetPosition - Flat(viewDirection) * distance + new Vector3(0, height, 0));
    }

    /// <summary>A point moved into <see cref="bounds"/> (unchanged without bounds; a NaN goes to the box's middle).</summary>
    public Vector3 Bound(Vector3 p)
    {
        if (bounds is not { } b) return p;
        var min = Vector3.Min(b.Min, b.Max);
        var max = Vector3.Max(b.Min, b.Max);
        var mid = (min + max) / 2;
        return new Vector3(Clamp(p.X, min.X, max.X, mid.X), Clamp(p.Y, min.Y, max.Y, mid.Y), Clamp(p.Z, min.Z, max.Z, mid.Z));
    }

    private static float Clamp(float v, float min, float max, float mid) => float.IsNaN(v) ? mid : Math.Clamp(v, min, max);

    protected internal override void LateUpdate()
    {
        if (target == null || target.gameObject.IsDestroyed) return;
        var want = DesiredPosition(target.position);
        if (!_placed && snapOnStart)
        {
            transform.position = want;
            _placed = true;
        }
        else
        {
            float k = 1f - MathF.Exp(-MathF.Max(0f, damping) * Time.deltaTime);
            transform.position = Bound(Vector3.Lerp(transform.position, want, k));
        }
        transform.LookAt(LookPoint(target.position));
    }
}
