using Football.Engine;

namespace Football.Game.Match;

/// <summary>
/// The score of the match just played on its UI text, every physics step: the user's goals, the opponent's
/// goals, or both as "2 - 03". The text turns white once the user's team trails and is never set back.
/// </summary>
public class MatchResult : Behaviour
{
    public bool ourTeamScore = true;
    public bool opponentTeamScore = true;

    private bool _warned;

    protected override void FixedUpdate()
    {
        var ui = GetComponent<UIText>();
        if (ui == null)
        {
            if (!_warned) Debug.LogWarning($"MatchResult on '{name}' has no UI text; the result is not shown.");
            _warned = true;
            return;
        }

        var gm = GameManager.SharedObject();
        string text;
        if (ourTeamScore)
        {
            text = Scoreboard.Number(gm.playerTeamGoals);
            if (gm.playerTeamGoals < gm.opponentTeamGoals) ui.color = Color.white;
        }
        else text = Scoreboard.Number(gm.opponentTeamGoals);

        if (ourTeamScore && opponentTeamScore) text = text + " - " + Scoreboard.Pad(gm.opponentTeamGoals);
        ui.text = text;
    }
}
