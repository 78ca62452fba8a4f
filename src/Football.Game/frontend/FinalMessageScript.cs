using Football.Engine;

namespace Football.Game;

/// <summary>
/// The closing text of "FinalCeleberation": closes the cup record ("HasPendingCup" 0, flushed) and shows the
/// stored closing message, red for a lost cup (it starts with "Sorry"), green otherwise.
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
        text.text = PlayerPrefs.GetString(CupRecord.MessageKey, "");
        text.color = text.text.StartsWith("Sorry", StringComparison.Ordinal) ? Lost : Won;
    }
}
