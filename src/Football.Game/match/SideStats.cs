namespace Football.Game.Match;

/// <summary>What one side did in the match so far, as the end-of-half dialogs show it.</summary>
public sealed class SideStats
{
    /// <summary>Kicks at goal: the user's shoot button, the computer's shot.</summary>
    public int Shots;
    /// <summary>Shots that scored, were saved or reached the goal line between the posts under the bar.</summary>
    public int OnTarget;
    public int Passes;
    /// <summary>Passes whose next holder was a team-mate of the passer.</summary>
    public int Completed;
    /// <summary>Restarts awarded to this side, each counted once when it is given.</summary>
    public int Corners, ThrowIns, GoalKicks;
    /// <summary>This side's keeper caught or stopped an on-target shot of the other side.</summary>
    public int Saves;
    /// <summary>Engine seconds of play in which this side held the ball (or held it last while it ran free).</summary>
    public double HeldSeconds;

    internal void Clear()
    {
        Shots = OnTarget = Passes = Completed = Corners = ThrowIns = GoalKicks = Saves = 0;
        HeldSeconds = 0;
    }
}
