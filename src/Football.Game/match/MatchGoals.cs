using Football.Engine;
using Football.Game.Content.Texts;

namespace Football.Game.Match;

/// <summary>
/// One row of the International Cup fixture list: the stored score of its fixture as "aa - bb", every frame, the
/// user's goals on the user's side of the row (the right for a right-to-left language).
/// A fixture not played yet (stored -1) takes its row off the list.
/// </summary>
public class MatchGoals : Behaviour
{
    /// <summary>Scene-authored: the cup fixture, 1 to 7, this row shows.</summary>
    public int matchnumber = 1;

    private bool _warned;
    // The two stored keys of the fixture, made again only when the fixture number changes.
    private int _keysFor = int.MinValue;
    private string _key1 = "", _key2 = "";

    protected override void Update()
    {
        if (_keysFor != matchnumber)
        {
            _keysFor = matchnumber;
            _key1 = "match" + Scoreboard.Number(matchnumber) + "score1";
            _key2 = "match" + Scoreboard.Number(matchnumber) + "score2";
        }
        int a = PlayerPrefs.GetInt(_key1, 0);
        int b = PlayerPrefs.GetInt(_key2, 0);
        if (a < 0)
        {
            Destroy(gameObject);
            return;
        }

        string text = LanguageSlot.Digits(ReadingDirection.Pair(ReadingDirection.RightToLeft(PlayerPrefs), Scoreboard.Pad(a), Scoreboard.Pad(b)), PlayerPrefs);
        var overlay = GetComponent<OverlayText>();
        var ui = GetComponent<UIText>();
        if (overlay != null) overlay.text = text;
        if (ui != null) ui.text = text;
        if (overlay == null && ui == null && !_warned)
        {
            Debug.LogWarning($"MatchGoals on '{name}' has no text to show fixture {matchnumber} on.");
            _warned = true;
        }
    }
}
