using System.Numerics;
using Football.Engine;
using Football.Game.Players;

namespace Football.Game.Rules;

/// <summary>Turns its object about its own vertical axis.</summary>
public class Rotator : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float RotationSpeed = 70f;

    private float _stepDegrees = float.NaN;
    private Quaternion _step;

    /// <summary>
    /// <c>transform.Rotate(0, RotationSpeed x frame time, 0)</c>. With a steady frame time every frame turns by
    /// the same angle, so its rotation is worked out again only when the angle changes.
    /// </summary>
    protected override void Update()
    {
        float degrees = RotationSpeed * Time.deltaTime;
        if (!Placing.Same(degrees, _stepDegrees)) (_stepDegrees, _step) = (degrees, MathX.Euler(0f, degrees, 0f));
        transform.localRotation = transform.localRotation * _step;
    }
}
