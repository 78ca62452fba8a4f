using System.Numerics;
using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Broadcast;

/// <summary>
/// Turns the match camera round for the second half. The steering turns the stick round in the second half
/// (the view is turned by 180 degrees), so the camera must look the other way too: from the far touch line,
/// along -z. Then "stick right" runs the player to the right of the screen in both halves, and the user's team,
/// which attacks towards +x all match, attacks to the left of the screen after the break, as if the teams had
/// changed ends. On the camera's follow widget; set when the scene wakes, before the camera first places itself.
/// </summary>
public class HalfView : Behaviour
{
    /// <summary>The way the camera looks in the first half; the second half looks the opposite way.</summary>
    public static readonly Vector3 FirstHalfDirection = new(0, 0, 1);

    public static Vector3 Direction(bool firstHalf) => firstHalf ? FirstHalfDirection : -FirstHalfDirection;

    protected override void Awake()
    {
        var follow = GetComponent<FollowCamera>();
        if (follow == null)
        {
            Debug.LogWarning($"HalfView on '{name}' needs a follow camera; the view stays as it is.");
            return;
        }
        follow.viewDirection = Direction(GameManager.SharedObject().IsFirstHalf);
        if (follow.target is { } target && !target.gameObject.IsDestroyed)
        {
            transform.position = follow.DesiredPosition(target.position);
            transform.LookAt(follow.LookPoint(target.position));
        }
    }
}
