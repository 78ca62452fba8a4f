namespace Football.Game.Rules;

/// <summary>The area behind the computer side's goal (x = +55): a goal kick for the computer keeper.</summary>
public class OpponentGoalMissTrigger : GoalMissTrigger
{
    internal override GoalLineSide Side => GoalLineSide.Opponent;
}
