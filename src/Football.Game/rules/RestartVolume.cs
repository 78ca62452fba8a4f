using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Rules;

/// <summary>
/// What the rule volumes of the goal lines, the touch lines and the areas behind the goals share: only
/// the ball counts, the ball's behaviour is found by its tag, and a goal kick is handed to a keeper.
/// A missing piece is logged and the step that needs it is skipped; nothing throws.
/// </summary>
internal static class RestartVolume
{
    public const string BallTag = "TheSoccerBall";

    /// <summary>
    /// Only the ball counts. A player's body, a keeper's hand or anything else that enters a volume changes
    /// nothing, so a winger running past the corner flag never gives away a throw-in.
    /// </summary>
    public static bool IsBall(Collider? other) => other != null && !other.IsDestroyed && other.CompareTag(BallTag);

    /// <summary>The ball's behaviour, from the scene object tagged "TheSoccerBall"; null (logged) when there is none.</summary>
    public static BallScript? FindBall(Behaviour volume)
    {
        var ball = volume.FindWithTag(BallTag);
        var script = ball?.GetComponent<BallScript>();
        if (script == null)
            volume.Debug.LogWarning($"{volume.GetType().Name} on '{volume.name}': no scene object tagged \"{BallTag}\" " +
                                    "with a BallScript; the volume waits for the ball.");
        return script;
    }

    /// <summary>The ball's behaviour as found at start, or the one on the ball that has just come in.</summary>
    public static BallScript? BallOf(Behaviour volume, ref BallScript? found, Collider ball)
    {
        if (found == null || found.IsDestroyed) found = ball.GetComponent<BallScript>() ?? FindBall(volume);
        return found;
    }

    /// <summary>
    /// The keeper of this line hands over to its goal kick: keeper behaviour off, goal kick on. Play stops at
    /// once, so that nobody reaches the ball before the goal kick puts it on its spot; the goal kick's
    /// StartPlay sets it going again. Without a goal kick that can run, the keeper stays on and play goes on
    /// (nobody else would ever restart it).
    /// </summary>
    public static void StartGoalKick(Behaviour volume, GameObject? golie, GoalLineSide side)
    {
        if (golie == null || golie.IsDestroyed)
        {
            volume.Debug.LogWarning($"{volume.GetType().Name} on '{volume.name}': no keeper is set; there is no goal kick.");
            return;
        }
        if (golie.GetComponent(side.GoalKick) is not Behaviour kick)
        {
            volume.Debug.LogWarning($"{volume.GetType().Name} on '{volume.name}': '{golie.name}' has no {side.GoalKick.Name}; there is no goal kick.");
            return;
        }
        if (golie.GetComponent(side.Keeper) is Behaviour keeper) keeper.enabled = false;
        if (!kick.enabled) GameManager.SharedObject().Stats.GoalKick(MatchSides.Defending(side.LineX));
        kick.enabled = true;
        if (kick.isActiveAndEnabled) GameManager.SharedObject().IsGameReady = false;
    }
}
