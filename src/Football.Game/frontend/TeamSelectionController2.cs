using Football.Engine;

namespace Football.Game;

/// <summary>The opponent's team choice; the index lives for the whole process.</summary>
public class TeamSelectionController2 : Behaviour
{
    public static int teamIndex;
}
