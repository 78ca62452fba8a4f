using Football.Engine;

namespace Football.Game.Match;

/// <summary>The flag of the user's team beside the score, on the user's side of the screen in each half.</summary>
public class scoreFieldFlagePosition : Behaviour
{
    protected override void Update() =>
        Scoreboard.PlaceX(transform, Scoreboard.UserOnLeft(GameManager.SharedObject(), PlayerPrefs) ? Scoreboard.LeftFlagX : Scoreboard.RightFlagX);
}
