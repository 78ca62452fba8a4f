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
}
