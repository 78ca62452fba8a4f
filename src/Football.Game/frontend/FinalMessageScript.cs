using Football.Engine;
using Football.Game.Content.Texts;
using Football.Game.Match;

namespace Football.Game.Frontend;

/// <summary>
/// The closing text of "FinalCeleberation": closes the cup record ("HasPendingCup" 0, flushed) and shows the
/// stored closing message, red for a lost cup (it starts with "Sorry"), green otherwise. The messages the
/// cup stores are in English; they are shown in the player's language from the text tables (any other stored
/// text as it stands).
/// </summary>
public class FinalMessageScript : Behaviour
{
    public static readonly Color Lost = new(0.9f, 0.12f, 0.1f);
    public static readonly Color Won = new(0.15f, 0.85f, 0.25f);

    protected override void Awake()
    {
        PlayerPrefs.SetInt(CupRecord.PendingKey, 0);
        PlayerPrefs.Save();
        var text = GetComponent<UIText>();
        if (text == null)
        {
            Debug.LogWarning($"FinalMessageScript on '{name}' has no text to show the closing message on.");
            return;
        }
        string stored = PlayerPrefs.GetString(CupRecord.MessageKey, "");
        text.color = stored.StartsWith("Sorry", StringComparison.Ordinal) ? Lost : Won;
        text.text = stored;
        string? key = stored switch
        {
            CupResult.WonMessage => "CupWonMessage",
            CupResult.LostMessage => "CupLostMessage",
            CupResult.OutInGroupMessage => "CupOutInGroupMessage",
            _ => null,
        };
        if (key == null) return;
        int slot = LanguageSlot.Current(PlayerPrefs);
        string shown = LanguageSlot.Pick(Content.Texts.GameTexts.Of(key), slot) ?? stored;
        text.text = slot == LanguageSlot.Arabic ? ArabicShaping.Shape(shown, false, false) ?? shown : shown;
    }
}
