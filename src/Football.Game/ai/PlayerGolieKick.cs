using System.Numerics;
using Football.Engine;
using Football.Game.Match;

namespace Football.Game.AI;

/// <summary>The goal kick of the user's keeper, from (-48, 0.15773, 0) up the pitch towards +x.</summary>
public class PlayerGolieKick : GolieKickBehaviour
{
    /// <summary>The set-up is done and the run-up is under way.</summary>
    public bool kickTheBall;
    /// <summary>The ball has been kicked in the current goal kick.</summary>
    public bool ballKicked;
    /// <summary>The goal-kick spot, set at creation.</summary>
    public Vector3 ballPosition;
    public GameObject? FootBall;
    public BallScript? ballScript;

    internal override GolieKickProfile Profile => GolieKickProfile.User;
    internal override ref bool KickTheBallRef => ref kickTheBall;
    internal override ref bool BallKickedRef => ref ballKicked;
    internal override ref Vector3 BallPositionRef => ref ballPosition;
    internal override ref GameObject? FootBallRef => ref FootBall;
    internal override ref BallScript? BallScriptRef => ref ballScript;
}
