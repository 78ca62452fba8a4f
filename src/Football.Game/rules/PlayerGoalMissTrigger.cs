namespace Football.Game.Rules;

/// <summary>The area behind the user's goal (x = -55): a goal kick for the user's keeper.</summary>
public class PlayerGoalMissTrigger : GoalMissTrigger
{
    internal override GoalLineSide Side => GoalLineSide.Player;
}
