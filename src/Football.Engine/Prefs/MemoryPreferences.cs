/*
 * Holds preferences in a dictionary of typed values and supplies the read, set, delete and save
 * logic that the file store inherits. The setters wrap their argument in a PrefValue and pass it
 * to the virtual Put, which a derived store overrides to refuse a pair before it reaches the
 * dictionary. Save counts the call, then hands over to the virtual Write, which does nothing here.
 */
using System.Globalization;

namespace Football.Engine;

/// <summary>A stored value: an integer, a float or a string.</summary>
public readonly record struct PrefValue(PrefKind Kind, int Int, float Float, string? Text)
{
    public static PrefValue Of(int v) => new(PrefKind.Int, v, 0, null);
    public static PrefValue Of(float v) => new(PrefKind.Float, 0, v, null);
    public static PrefValue Of(string v) => new(PrefKind.String, 0, 0, v);

    public override string ToString() => Kind switch
    {
        PrefKind.Int => Int.ToString(CultureInfo.InvariantCulture),
        PrefKind.Float => Float.ToString(CultureInfo.InvariantCulture),
        _ => Text ?? "",
    };
}

/// <summary>
/// Int comes first, so default(PrefValue) is the integer 0.
/// </summary>
public enum PrefKind { Int, Float, String }

/// <summary>Preferences kept in memory only (tests, headless runs); the base of the file store.</summary>
public class MemoryPreferences : IPreferences
{
    protected readonly Dictionary<string, PrefValue> Values = new(StringComparer.Ordinal);

    /// <summary>How many times <see cref="Save"/> was called.</summary>
    public int SaveCount { get; private set; }

    public IReadOnlyDictionary<string, PrefValue> All => Values;

    public int Changes { get; private set; }

    public bool HasKey(string key) => key != null && Values.ContainsKey(key);

    /// <summary>
    /// The kind must match, as nothing is converted: after SetInt("a", 3), GetFloat("a", 1f) gives
    /// 1, not 3.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        key != null && Values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        key != null && Values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        key != null && Values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.Text ?? "" : defaultValue;

    public void SetInt(string key, int value) => Put(key, PrefValue.Of(value));
    public void SetFloat(string key, float value) => Put(key, PrefValue.Of(value));
    public void SetString(string key, string value) => Put(key, PrefValue.Of(value ?? ""));

    public void DeleteKey(string key)
    {
        // Deleting an absent key leaves Changes as it was, whereas DeleteAll raises it even when
        // nothing was stored.
        if (key != null && Values.Remove(key)) Changes++;
    }

    public void DeleteAll()
    {
        Values.Clear();
        Changes++;
    }

    public void Save()
    {
        SaveCount++;
        Write();
    }

    /// <summary>Accepts or refuses a value before it is stored.</summary>
    protected virtual void Put(string key, PrefValue value)
    {
        if (key == null) return;
        Values[key] = value;
        // Counts storing an equal value again too; an override that refuses a pair must return
        // without calling this method, or Changes would rise.
        Changes++;
    }

    protected virtual void Write() { }
}
