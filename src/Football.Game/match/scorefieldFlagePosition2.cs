using Football.Engine;

namespace Football.Game.Match;

/// <summary>The opponent's flag beside the score, on the side facing the user's flag in each half.</summary>
public class scorefieldFlagePosition2 : Behaviour
{
    protected override void Update() =>
        Scoreboard.PlaceX(transform, Scoreboard.UserOnLeft(GameManager.SharedObject(), PlayerPrefs) ? Scoreboard.RightFlagX : Scoreboard.LeftFlagX);
}
