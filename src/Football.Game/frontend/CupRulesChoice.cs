using Football.Engine;
using Football.Game.Content.Texts;
using Football.Game.Match;

namespace Football.Game.Frontend;

/// <summary>
/// The rule choice of the groups screen, before a cup is drawn: a button per rule set (the classic one
/// preselected, or the one --rules named); the chosen one is framed in gold and its hint shown under the row.
/// The cup drawn next takes <see cref="CupRules.Chosen"/>.
/// </summary>
public class CupRulesChoice : Behaviour
{
    /// <summary>Scene-set: the gold frame behind each rule set's button, in <see cref="CupRules.All"/> order.</summary>
    public List<GameObject> frames = [];
    public UIText? hint;

    public static readonly string[] HintKeys = ["CupRulesClassicHint", "CupRulesTournamentHint"];

    public void Choose(CupRuleSet set)
    {
        CupRules.Chosen = set;
        Debug.Log("Cup rules chosen: " + CupRules.Of(set).Name);
    }

    protected override void Update()
    {
        int chosen = CupRules.All.ToList().FindIndex(r => r.Set == CupRules.Chosen);
        for (int i = 0; i < frames.Count; i++) frames[i].SetActive(i == chosen);
        if (hint == null || chosen < 0 || chosen >= HintKeys.Length) return;
        int slot = LanguageSlot.Current(PlayerPrefs);
        string text = GameTexts.Of(HintKeys[chosen], slot);
        hint.text = slot == LanguageSlot.Arabic ? ArabicShaping.Shape(text, false, false) ?? text : text;
    }
}
