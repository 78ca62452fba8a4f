using System.Text;

namespace Football.Engine;

/// <summary>
/// The one place that decides which keys and values the stored preferences accept.
/// Keys: 1 to 256 characters, no control characters. String values: at most 1 MB as UTF-8.
/// Neither may hold a broken surrogate pair, which could not be written back faithfully.
/// A record holds at most <see cref="MaxKeys"/> keys and <see cref="MaxTotalChars"/> characters of
/// keys and texts together, which bounds the file (<see cref="MaxFileBytes"/>): anything longer on
/// disk was not written by this game and is not read.
/// </summary>
public static class PreferenceLimits
{
    public const int MaxKeyLength = 256;
    public const int MaxStringBytes = 1024 * 1024;
    public const int MaxKeys = 1024;
    /// <summary>UTF-16 units of all keys and string values together (two of the longest texts).</summary>
    public const int MaxTotalChars = 2 * MaxStringBytes;

    /// <summary>An entry's braces, quotes, type and line breaks, with room to spare.</summary>
    private const int EntryFramingBytes = 64;
    /// <summary>The longest number written: "-2147483648", "-3.4028235E+38", "-Infinity" in quotes.</summary>
    private const int MaxNumberBytes = 16;
    /// <summary>The most a UTF-16 unit takes in the file: an escape such as \u001F.</summary>
    private const int MaxBytesPerChar = 6;

    /// <summary>The longest file a record within these limits can make (about 12.7 MB).</summary>
    public const long MaxFileBytes =
        16 + (long)MaxKeys * (EntryFramingBytes + MaxNumberBytes) + (long)MaxBytesPerChar * MaxTotalChars;

    /// <summary>
    /// Why storing the pair would take <paramref name="record"/> past the record's limits, or null.
    /// Replacing a number is always allowed; the count of characters is only made for a new key or a text.
    /// </summary>
    public static string? RecordRefusal(IReadOnlyDictionary<string, PrefValue> record, string key, PrefValue value)
    {
        bool known = record.TryGetValue(key, out var old);
        if (!known && record.Count >= MaxKeys) return $"the preferences already hold {MaxKeys} keys (at most {MaxKeys})";
        if (known && value.Kind != PrefKind.String) return null;

        long total = 0;
        foreach (var (k, v) in record) total += k.Length + (v.Text?.Length ?? 0);
        total += known ? (value.Text?.Length ?? 0) - (old.Text?.Length ?? 0) : key.Length + (value.Text?.Length ?? 0);
        return total > MaxTotalChars
            ? $"the keys and texts would come to {total} characters (at most {MaxTotalChars})"
            : null;
    }

    /// <summary>Why the pair is refused, or null when it may be stored.</summary>
    public static string? Refusal(string? key, PrefValue value)
    {
        if (string.IsNullOrEmpty(key)) return "the key is empty";
        if (key.Length > MaxKeyLength)
            return $"the key is {key.Length} characters long (at most {MaxKeyLength})";
        foreach (var c in key)
            if (char.IsControl(c)) return $"the key contains the control character U+{(int)c:X4}";
        if (!IsWellFormed(key)) return "the key contains a broken surrogate pair";

        if (value.Kind != PrefKind.String) return null;
        var text = value.Text ?? "";
        // Each UTF-16 unit becomes at most 3 UTF-8 bytes, so short strings need no counting.
        if (text.Length * 3L > MaxStringBytes)
        {
            if (!IsWellFormed(text)) return "the value contains a broken surrogate pair";
            var bytes = Encoding.UTF8.GetByteCount(text);
            if (bytes > MaxStringBytes) return $"the value is {bytes} bytes long (at most {MaxStringBytes})";
            return null;
        }
        return IsWellFormed(text) ? null : "the value contains a broken surrogate pair";
    }

    /// <summary>Short text for a log line: the key as written, cut after 40 characters.</summary>
    public static string Describe(string? key)
    {
        if (key == null) return "(null)";
        var sb = new StringBuilder("\"");
        foreach (var c in key.Length > 40 ? key[..40] : key)
            sb.Append(char.IsControl(c) ? $"\\u{(int)c:X4}" : c.ToString());
        sb.Append('"');
        if (key.Length > 40) sb.Append("...");
        return sb.ToString();
    }

    private static bool IsWellFormed(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            var c = s[i];
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 >= s.Length || !char.IsLowSurrogate(s[i + 1])) return false;
                i++;
            }
            else if (char.IsLowSurrogate(c)) return false;
        }
        return true;
    }
}
