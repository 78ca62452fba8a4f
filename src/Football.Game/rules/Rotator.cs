using Football.Engine;

namespace Football.Game;

/// <summary>Turns its object about its own vertical axis.</summary>
public class Rotator : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float RotationSpeed = 70f;

    protected override void Update() => transform.Rotate(0, RotationSpeed * Time.deltaTime, 0);
}
