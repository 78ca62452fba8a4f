using Football.Game.Content.Figures;

namespace Football.Game.Content.Teams;

/// <summary>
/// One national team: its name in each language (English, Arabic, French, by language slot), its flag's
/// design, its home and away kits and its goalkeeper's kit.
/// </summary>
public sealed record Team(string English, string Arabic, string French, FlagDesign Flag, Kit Home, Kit Away, Kit Keeper)
{
    /// <summary>The name for a language slot: 0 English, 1 Arabic, 2 French (anything else English).</summary>
    public string Name(int slot) => slot switch { 1 => Arabic, 2 => French, _ => English };

    /// <summary>
    /// The scoreboard's short name in a language slot: the name's first three letters upper-cased ("MOR", "MAR"),
    /// in Arabic the name's first word (Arabic has no capitals, and three letters of it name nothing).
    /// </summary>
    public string ShortName(int slot)
    {
        string name = Name(slot);
        if (slot == 1) return name.Split(' ')[0];
        return name[..Math.Min(3, name.Length)].ToUpperInvariant();
    }
}
