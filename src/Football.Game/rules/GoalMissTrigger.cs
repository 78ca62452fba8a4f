using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Rules;

/// <summary>
/// The area behind a goal, beyond the net: whoever touched the ball last, the ball that comes in stops and
/// this goal's keeper takes a goal kick. No flag is set and the ball's owner is kept.
/// <see cref="PlayerGoalMissTrigger"/> and <see cref="OpponentGoalMissTrigger"/> pick their goal from
/// <see cref="GoalLineSide"/>.
/// </summary>
public abstract class GoalMissTrigger : Behaviour
{
    /// <summary>Scene-authored: the keeper of the goal this area lies behind.</summary>
    public GameObject? Golie;

    internal abstract GoalLineSide Side { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        // 1. Only the ball.
        if (!RestartVolume.IsBall(other)) return;
        // A ball that rolls on behind the goal while a throw-in or a corner is waiting belongs to that
        // restart: its taker fetches it from wherever it lies, so no goal kick starts as well.
        if (RestartFlags.AnyPending(GameManager.SharedObject())) return;

        // 2. The keeper hands over to its goal kick (a second entry finds it already under way).
        RestartVolume.StartGoalKick(this, Golie, Side);

        // 3. The ball stops where it is; the goal kick puts it on its spot.
        other.attachedRigidbody?.Stop();
    }
}
