using System.Text;

namespace Football.Engine;

/// <summary>
/// The one place that decides which keys and values the stored preferences accept.
/// Keys: 1 to 256 characters, no control characters. String values: at most 1 MB as UTF-8.
/// Neither may hold a broken surrogate pair, which could not be written back faithfully.
/// </summary>
public static class PreferenceLimits
{
    public const int MaxKeyLength = 256;
    public const int MaxStringBytes = 1024 * 1024;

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
