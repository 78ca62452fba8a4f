using Football.Engine;

namespace Football.Game;

/// <summary>The user's team choice; the index lives for the whole process.</summary>
public class TeamSelectionController : Behaviour
{
    public static int teamIndex;
}
