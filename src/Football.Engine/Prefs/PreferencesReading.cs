namespace Football.Engine;

/// <summary>What a preferences file gave: the entries that read well, and what was wrong with the rest.</summary>
public sealed class PreferencesReading
{
    public List<KeyValuePair<string, PrefValue>> Values { get; } = new();

    /// <summary>One line per entry dropped (or for the break of a file cut short).</summary>
    public List<string> Faults { get; } = new();

    public bool Damaged => Faults.Count > 0;

    /// <summary>The first fault, and how many more there were.</summary>
    public string Summary => Faults.Count switch
    {
        0 => "",
        1 => Faults[0],
        _ => $"{Faults[0]}; and {Faults.Count - 1} more fault{(Faults.Count == 2 ? "" : "s")}",
    };

    /// <summary>The file is no record at all: nothing of it is kept.</summary>
    internal PreferencesReading Unusable(string fault)
    {
        Values.Clear();
        Faults.Clear();
        Faults.Add(fault);
        return this;
    }
}
