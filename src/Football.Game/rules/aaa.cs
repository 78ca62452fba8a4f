using System.Numerics;
using Football.Engine;
using Football.Game.Players;

namespace Football.Game.Rules;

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
        // transform.RotateAround(pivot, axis, degrees); the turn is worked out again only when the angle or
        // the axis changes (with a steady frame time it stays the same), and the new place and facing are set at once.
        var axis = new Vector3(x, y, z);
        float degrees = DegreesPerSecond * Time.deltaTime;
        if (!Placing.Same(degrees, _turnDegrees) || !Placing.Same(axis, _turnAxis))
            (_turnDegrees, _turnAxis, _turn) = (degrees, axis, MathX.AngleAxis(degrees, axis));
        var point = pivot.position;
        var position = point + MathX.Rotate(_turn, transform.position - point);
        Placing.TurnAndMove(transform, _turn * transform.rotation, position);
    }

    private float _turnDegrees = float.NaN;
    private Vector3 _turnAxis;
    private Quaternion _turn;
}
#pragma warning restore CS8981
