namespace Football.Engine;

/// <summary>Stored preferences: integers and strings by key.</summary>
public interface IPreferences
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Writes the preferences to their store.</summary>
    void Save();
    /// <summary>
    /// Goes up whenever a value is set or deleted: a reader that keeps something worked out from the
    /// preferences (read many times a frame) knows when to work it out again.
    /// </summary>
    int Changes { get; }
}
