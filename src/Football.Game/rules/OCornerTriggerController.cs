namespace Football.Game.Rules;

/// <summary>
/// The computer side's goal line at x = +55: a ball put out by the user's team gives the computer keeper a
/// goal kick, any other ball the user's team a corner.
/// </summary>
public class OCornerTriggerController : CornerTriggerController
{
    internal override GoalLineSide Side => GoalLineSide.Opponent;
}
