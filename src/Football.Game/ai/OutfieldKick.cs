using System.Numerics;
using Football.Engine;
using Football.Game.Match;

namespace Football.Game.AI;

/// <summary>How a computer outfield player picks a receiver, lets the ball go and strikes it.</summary>
internal static class OutfieldKick
{
    /// <summary>
    /// The member most ahead of the passer: the largest projection of (member - passer) on the passer's
    /// forward axis, walking the arrays in order from a best of -1. Only a strictly greater projection
    /// replaces the choice, so of equal ones the earlier member wins and one at -1 or less never receives.
    /// <paramref name="leaveOut"/> takes no part; gone members are skipped. Null when nobody qualifies.
    /// </summary>
    public static Transform? ChooseReceiver(Transform passer, IEnumerable<Transform[]> arrays, Transform? leaveOut = null)
    {
        var origin = passer.position;
        var forward = passer.forward;
        float best = -1f;
        Transform? choice = null;
        foreach (var members in arrays)
        {
            foreach (var m in members)
            {
                if (m == null || m == leaveOut || m.gameObject.IsDestroyed) continue;
                float projection = Vector3.Dot(m.position - origin, forward);
                if (projection > best)
                {
                    best = projection;
                    choice = m;
                }
            }
        }
        return choice;
    }

    /// <summary>Lets the ball go as <see cref="BallScript.SetFree"/> does: the re-take lock starts now.</summary>
    public static void Release(BallScript ball) => ball.SetFree();

    /// <summary>
    /// Strikes the ball along the player's facing lifted by <paramref name="lift"/> degrees: the ball takes
    /// the player's Euler angles with <paramref name="lift"/> taken off x, then an impulse along its forward axis.
    /// </summary>
    public static void Launch(Transform player, GameObject ball, float lift, float impulse)
    {
        var e = player.eulerAngles;
        ball.transform.rotation = MathX.Euler(e.X - lift, e.Y, e.Z);
        ball.GetComponent<Rigidbody>()?.AddForce(ball.transform.forward * impulse, ForceMode.Impulse);
    }
}
