using Football.Engine;

namespace Football.Game.Match;

/// <summary>On an obstacle: the ball dies on it, losing all its motion at the first contact.</summary>
public class ColliderStopTheBall : Behaviour
{
    protected override void OnCollisionEnter(Collision collision) => StopBallOn(collision);

    internal static void StopBallOn(Collision? collision)
    {
        if (collision?.contacts == null) return;
        foreach (var contact in collision.contacts)
        {
            var other = contact.otherCollider;
            if (other == null || !other.CompareTag("TheSoccerBall")) continue;
            other.attachedRigidbody?.Stop();
            return;
        }
    }
}
