using System.Numerics;
using Football.Engine;

namespace Football.Game.Content;

/// <summary>
/// The ball's physical values and the surfaces it meets, in one place.
/// <para>
/// The kicks of the game are impulses, so the mass sets every kick's speed: speed = impulse / mass.
/// With a mass of 100 a shot (2500) leaves at 25 units/s, above the ball's speed cap of 20, so a
/// full shot flies at the cap; the goal kick (2000) leaves at the cap too; a kick-off pass (1200)
/// starts at 12 units/s and, slowed by the grass, rolls some 20 units before it
/// stops; a team-mate pass (distance x 95) reaches the cap from about 21 units away.
/// </para>
/// <para>
/// Air drag is small (a football keeps most of its speed over a long ball); the grass takes the
/// speed out of a rolling ball. Posts bounce the ball back lively; nets swallow it.
/// </para>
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
