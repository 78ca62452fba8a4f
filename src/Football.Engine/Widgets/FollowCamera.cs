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
    /// <summary>
    /// The lowest and highest world coordinates the camera's place may take, per axis (no limit by default):
    /// it keeps in front of a wall behind it and looks on at the target from there.
    /// </summary>
    public Vector3 minPosition { get; set; } = new(float.NegativeInfinity);
    public Vector3 maxPosition { get; set; } = new(float.PositiveInfinity);
    /// <summary>Jumps straight to the place on the first frame instead of easing.</summary>
    public bool snapOnStart { get; set; } = true;

    private bool _placed;

    /// <summary>Where the camera wants to be for the target's current position.</summary>
    public Vector3 DesiredPosition(Vector3 targetPosition)
    {
        var dir = new Vector3(viewDirection.X, 0, viewDirection.Z);
        dir = dir.LengthSquared() < 1e-8f ? MathX.Forward : Vector3.Normalize(dir);
        var want = targetPosition - dir * distance + new Vector3(0, height, 0);
        return Vector3.Min(Vector3.Max(want, minPosition), maxPosition);
    }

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
            transform.position = Vector3.Lerp(transform.position, want, k);
        }
        transform.LookAt(target.position);
    }
}
