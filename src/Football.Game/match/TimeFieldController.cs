using Football.Engine;
using Football.Game.Content.Texts;

namespace Football.Game.Match;

/// <summary>
/// The game clock of the half on its UI text as mm:ss, rewritten every frame of running play; while play is
/// stopped the last text stays. Each half counts from 00:00 to 45:00.
/// </summary>
public class TimeFieldController : Behaviour
{
    private bool _warned;

    protected override void Update()
    {
        var gm = GameManager.SharedObject();
        if (!gm.IsGameReady) return;
        var text = GetComponent<UIText>();
        if (text == null)
        {
            if (!_warned) Debug.LogWarning($"TimeFieldController on '{name}' has no UI text; the clock is not shown.");
            _warned = true;
            return;
        }

        int t = gm.GameTime;
        int slot = LanguageSlot.Current(PlayerPrefs);
        // The same second in the same language, and the text still the one written: nothing to write again.
        if (t == _writtenTime && slot == _writtenSlot && ReferenceEquals(text.text, _written)) return;
        int m = t / 60;
        int s = t - 60 * m;
        _written = text.text = LanguageSlot.Digits((t < 600 ? "0" : "") + Scoreboard.Number(m) + ":" + (s < 10 ? "0" : "") + Scoreboard.Number(s), PlayerPrefs);
        (_writtenTime, _writtenSlot) = (t, slot);
    }

    private string? _written;
    private int _writtenTime = -1, _writtenSlot = -1;
}
