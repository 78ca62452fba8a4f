using Football.Engine;
using Football.Game.Content.Texts;

namespace Football.Game.Match;

/// <summary>
/// A score on its overlay text, rewritten every physics step: the full score (the user's team first in the
/// first half, the opponent first in the second), or the goals of one team on that team's side of the screen.
/// </summary>
public class ScoreFieldController : Behaviour
{
    /// <summary>Scene-authored: show the user's goals.</summary>
    public bool playerGoals;
    /// <summary>Scene-authored: show the opponent's goals.</summary>
    public bool oppositeGoals;

    private bool _warned;

    protected override void FixedUpdate()
    {
        var text = GetComponent<OverlayText>();
        if (text == null)
        {
            if (!_warned) Debug.LogWarning($"ScoreFieldController on '{name}' has no overlay text; it shows nothing.");
            _warned = true;
            return;
        }

        var gm = GameManager.SharedObject();
        string a = LanguageSlot.Digits(Scoreboard.Number(gm.playerTeamGoals), PlayerPrefs);
        string b = LanguageSlot.Digits(Scoreboard.Number(gm.opponentTeamGoals), PlayerPrefs);
        bool userLeft = Scoreboard.UserOnLeft(gm, PlayerPrefs);
        if (playerGoals && oppositeGoals)
        {
            text.text = userLeft ? a + " - " + b : b + " - " + a;
        }
        else if (playerGoals)
        {
            text.text = a;
            Scoreboard.PlaceX(transform, userLeft ? Scoreboard.LeftScoreX : Scoreboard.RightScoreX);
        }
        else if (oppositeGoals)
        {
            text.text = b;
            Scoreboard.PlaceX(transform, userLeft ? Scoreboard.RightScoreX : Scoreboard.LeftScoreX);
        }
    }
}
