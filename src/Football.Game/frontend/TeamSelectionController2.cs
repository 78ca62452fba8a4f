using Football.Engine;

namespace Football.Game;

/// <summary>The opponent's team choice: its index (0-31) is what every later scene reads.</summary>
public class TeamSelectionController2 : Behaviour
{
    public static int teamIndex;
}
