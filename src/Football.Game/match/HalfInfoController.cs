using Football.Engine;
using Football.Game.Content.Texts;

namespace Football.Game.Match;

/// <summary>
/// The half being played on its UI text, in the current language: "1st" or "2nd" unless the label of that
/// half exists for the language slot; the Arabic label is shaped with vowel marks and Arabic-Indic digits.
/// </summary>
public class HalfInfoController : Behaviour
{
    public GameManager? manager;
    /// <summary>Scene-authored: the first-half label per language slot ([0] English, [1] Arabic, [2] French).</summary>
    public string[] textL = ["", "", ""];
    /// <summary>Scene-authored: the second-half label per language slot.</summary>
    public string[] textL2 = ["", "", ""];

    private bool _warned;
    // The last Arabic label and its shaped form, so that a label that stays is shaped once.
    private string? _shapedFrom;
    private string _shaped = "";

    protected override void Start()
    {
        manager = GameManager.SharedObject();
        if (!LanguageSlot.Complete(textL) || !LanguageSlot.Complete(textL2))
            Debug.LogWarning($"HalfInfoController on '{name}' needs a label of each half for each of the three languages.");
    }

    protected override void Update()
    {
        if (manager == null) return;
        var ui = GetComponent<UIText>();
        if (ui == null)
        {
            if (!_warned) Debug.LogWarning($"HalfInfoController on '{name}' has no UI text; the half is not shown.");
            _warned = true;
            return;
        }

        bool first = manager.IsFirstHalf;
        int slot = LanguageSlot.Current(PlayerPrefs);
        string text = first ? "1st" : "2nd";
        string? label = LanguageSlot.Pick(first ? textL : textL2, slot);
        if (!string.IsNullOrEmpty(label)) text = slot == LanguageSlot.Arabic ? Shaped(label) : label;
        ui.text = text;
    }

    private string Shaped(string label)
    {
        if (!ReferenceEquals(label, _shapedFrom))
        {
            _shaped = ArabicShaping.Shape(label, true, true);
            _shapedFrom = label;
        }
        return _shaped;
    }
}
