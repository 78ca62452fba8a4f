namespace Football.Game.Rules;

/// <summary>
/// The user's goal line at x = -55: a ball put out by the user's team gives the computer side a corner,
/// any other ball the user's keeper a goal kick.
/// </summary>
public class PCornerTriggerController : CornerTriggerController
{
    internal override GoalLineSide Side => GoalLineSide.Player;
}
