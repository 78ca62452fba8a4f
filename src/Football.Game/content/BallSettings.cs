using System.Numerics;
using Football.Engine;

namespace Football.Game.Content;

/// <summary>
/// The ball's physical values and the surfaces it meets. Kicks are impulses, so the mass sets every kick's speed
/// (impulse / mass): with 100, a shot (2500) and a goal kick (2000) leave at the ball's speed cap of 20 units/s,
/// and a kick-off pass (1200) starts at 12 and rolls some 20 units. The grass, not the air, slows the ball;
/// posts bounce it back lively and nets swallow it.
/// </summary>
public static class BallSettings
{
    public const float Mass = 100f;
    public const float Radius = 0.22f;
    public const float Drag = 0.01f;
    public const float AngularDrag = 0.05f;

    public const float BallBounciness = 0.6f;
    public const float BallFriction = 0.5f;
    public const float BallRollingFriction = 1f;

    public const float GrassBounciness = 0.5f;
    public const float GrassFriction = 0.5f;
    /// <summary>Speed a rolling ball loses per second on the pitch.</summary>
    public const float GrassRollingFriction = 1.2f;

    public const float PostBounciness = 0.7f;
    public const float PostFriction = 0.3f;
    public const float NetBounciness = 0.1f;
    public const float NetFriction = 0.8f;

    /// <summary>The ball at rest on the centre spot.</summary>
    public static Vector3 CentreSpot => new(0, Radius, 0);

    public static PhysicMaterial Ball() => new() { bounciness = BallBounciness, friction = BallFriction, rollingFriction = BallRollingFriction };
    public static PhysicMaterial Grass() => new() { bounciness = GrassBounciness, friction = GrassFriction, rollingFriction = GrassRollingFriction };
    public static PhysicMaterial Post() => new() { bounciness = PostBounciness, friction = PostFriction };
    public static PhysicMaterial Net() => new() { bounciness = NetBounciness, friction = NetFriction };
}
