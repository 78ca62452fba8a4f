using System.Numerics;
using Football.Engine;

namespace Football.Game;

/// <summary>Moves its object round the position of <see cref="pivot"/>, about the axis (x, y, z), 60 degrees a second.</summary>
#pragma warning disable CS8981 // the class keeps its own lower-case name
public class aaa : Behaviour
{
    public const float DegreesPerSecond = 60f;

    /// <summary>Scene-authored: the point to orbit.</summary>
    public Transform? pivot;
    /// <summary>Scene-authored: the orbit axis.</summary>
    public float x, y, z;

    private bool _warned;

    protected override void Update()
    {
        if (pivot == null || pivot.gameObject.IsDestroyed)
        {
            if (!_warned) Debug.LogWarning($"aaa on '{name}': no pivot to orbit; it stays where it is.");
            _warned = true;
            return;
        }
        transform.RotateAround(pivot.position, new Vector3(x, y, z), DegreesPerSecond * Time.deltaTime);
    }
}
#pragma warning restore CS8981
