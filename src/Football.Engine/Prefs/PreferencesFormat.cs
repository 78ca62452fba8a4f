using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Football.Engine;

/// <summary>
/// The preferences file's text: one JSON object of key -> {"t": "int" | "float" | "string", "v": value}.
/// Floats that JSON cannot hold as numbers ("NaN", "Infinity", "-Infinity") are written as strings.
/// </summary>
public static class PreferencesFormat
{
    /// <summary>
    /// Each PrefKind needs a row here and a case in the switches of Write and TryReadEntry, whose
    /// default branches treat a kind as a string.
    /// </summary>
    private static readonly (PrefKind Kind, string Tag)[] Tags =
    {
        (PrefKind.Int, "int"),
        (PrefKind.Float, "float"),
        (PrefKind.String, "string"),
    };

    /// <summary>
    /// Indentation counts towards the framing bytes allowed per entry in PreferenceLimits; a
    /// roomier layout could make files longer than MaxFileBytes, which the file store does not read
    /// back.
    /// </summary>
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is read by people and by this game only, never embedded in a web page.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// A file edited by hand may hold comments and trailing commas; Write emits neither, so the
    /// next save drops them.
    /// </summary>
    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static byte[] Write(IEnumerable<KeyValuePair<string, PrefValue>> values)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            // Dictionary order is not guaranteed, so sorting makes equal contents give equal
            // bytes.
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                w.WriteString("t", TagOf(value.Kind));
                w.WritePropertyName("v");
                switch (value.Kind)
                {
                    case PrefKind.Int: w.WriteNumberValue(value.Int); break;
                    // WriteNumberValue throws on NaN and the infinities, so only finite floats
                    // pass this guard; the next case writes the others as the exact words
                    // TryReadFloat looks for.
                    case PrefKind.Float when float.IsFinite(value.Float): w.WriteNumberValue(value.Float); break;
                    case PrefKind.Float: w.WriteStringValue(value.Float.ToString(CultureInfo.InvariantCulture)); break;
                    default: w.WriteStringValue(value.Text ?? ""); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        // The writer has to be disposed first: that flushes its pending output, and the newline
        // then lands after the closing brace.
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads what the file holds: every entry that reads well is kept, each one that does not is named in
    /// <see cref="PreferencesReading.Faults"/>. A file that breaks off (cut short, its closing brace lost)
    /// keeps the entries before the break. A file that is no record at all (empty, not JSON, not an object,
    /// more entries than a record holds) keeps nothing.
    /// </summary>
    public static PreferencesReading Read(ReadOnlyMemory<byte> bytes)
    {
        var reading = new PreferencesReading();
        if (bytes.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..];
        if (bytes.Span.Trim((ReadOnlySpan<byte>)" \t\r\n"u8).IsEmpty) return reading.Unusable("the file is empty");

        JsonDocument doc;
        try { doc = JsonDocument.Parse(bytes, ReaderOptions); }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            return Salvage(bytes, reading, $"not valid JSON: {e.Message.TrimEnd('.')}");
        }

        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return reading.Unusable($"the file holds a JSON {Describe(root.ValueKind)}, not an object");
            var count = root.GetPropertyCount();
            if (count > PreferenceLimits.MaxKeys)
                return reading.Unusable($"the file holds {count} entries (at most {PreferenceLimits.MaxKeys})");
            foreach (var entry in root.EnumerateObject()) Take(reading, entry);
        }
        return reading;
    }

    /// <summary>
    /// The entries of an object that breaks off: read one by one up to the fault. Text after a whole
    /// object is a fault too, but the object's entries are kept.
    /// </summary>
    private static PreferencesReading Salvage(ReadOnlyMemory<byte> bytes, PreferencesReading reading, string error)
    {
        var reader = new Utf8JsonReader(bytes.Span, new JsonReaderOptions
        {
            AllowTrailingCommas = true,
            CommentHandling = JsonCommentHandling.Skip,
        });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return reading.Unusable(error);
            int count = 0;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                if (++count > PreferenceLimits.MaxKeys)
                    return reading.Unusable($"the file holds more than {PreferenceLimits.MaxKeys} entries");
                string? name = null, nameFault = null;
                try { name = reader.GetString(); }
                catch (InvalidOperationException e) { nameFault = NotUnicode(e); }
                using var value = JsonDocument.ParseValue(ref reader);
                if (name == null) reading.Faults.Add(nameFault ?? "an entry has no name");
                else Take(reading, name, value.RootElement);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException) { /* the break: what came before it is kept */ }
        reading.Faults.Add(error);
        return reading;
    }

    private static void Take(PreferencesReading reading, JsonProperty entry)
    {
        string name;
        try { name = entry.Name; }
        catch (InvalidOperationException e)
        {
            reading.Faults.Add(NotUnicode(e));
            return;
        }
        Take(reading, name, entry.Value);
    }

    private static void Take(PreferencesReading reading, string name, JsonElement entry)
    {
        try
        {
            if (TryReadEntry(entry, out var value, out var why)) reading.Values.Add(new(name, value));
            else reading.Faults.Add($"the entry {PreferenceLimits.Describe(name)} {why}");
        }
        catch (InvalidOperationException e) { reading.Faults.Add(NotUnicode(e)); }
    }

    /// <summary>
    /// The reader checks the text of a name or a string only when it is turned into one: bytes that are
    /// not UTF-8, or an escaped half of a surrogate pair ("\uD800").
    /// </summary>
    private static string NotUnicode(InvalidOperationException e) =>
        $"a name or text is not valid Unicode: {e.Message.TrimEnd('.')}";

    private static bool TryReadEntry(JsonElement e, out PrefValue value, out string why)
    {
        value = default;
        if (e.ValueKind != JsonValueKind.Object) { why = "is not an object"; return false; }
        if (!e.TryGetProperty("t", out var t) || t.ValueKind != JsonValueKind.String)
        { why = "has no type \"t\""; return false; }
        if (!e.TryGetProperty("v", out var v)) { why = "has no value \"v\""; return false; }

        var tag = t.GetString();
        var known = Array.FindIndex(Tags, x => x.Tag == tag);
        if (known < 0) { why = $"has the unknown type \"{tag}\""; return false; }

        // Starts the message that a failing branch below completes: {"t": "int", "v": 1.5} gives
        // "holds a number where its type "int" needs a whole number in the integer range". Success
        // clears it.
        why = $"holds a {Describe(v.ValueKind)} where its type \"{tag}\" needs ";
        switch (Tags[known].Kind)
        {
            case PrefKind.Int:
                if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i)) { value = PrefValue.Of(i); break; }
                why += "a whole number in the integer range";
                return false;
            case PrefKind.Float:
                if (TryReadFloat(v, out var f)) { value = PrefValue.Of(f); break; }
                why += "a number in the float range";
                return false;
            default:
                if (v.ValueKind == JsonValueKind.String) { value = PrefValue.Of(v.GetString() ?? ""); break; }
                why += "a string";
                return false;
        }
        why = "";
        return true;
    }

    private static bool TryReadFloat(JsonElement v, out float f)
    {
        f = 0;
        // TryGetSingle can succeed with infinity for a number too large for a float, such as 1e39,
        // so the result must also be finite. A whole number such as 3 is accepted.
        if (v.ValueKind == JsonValueKind.Number) return v.TryGetSingle(out f) && float.IsFinite(f);
        if (v.ValueKind != JsonValueKind.String) return false;
        switch (v.GetString())
        {
            case "NaN": f = float.NaN; return true;
            case "Infinity": f = float.PositiveInfinity; return true;
            case "-Infinity": f = float.NegativeInfinity; return true;
            default: return false;
        }
    }

    /// <summary>
    /// Array.Find gives a default tuple when no row matches, so a kind missing from Tags would have
    /// a null tag and the written file would be refused on reading.
    /// </summary>
    private static string TagOf(PrefKind kind) => Array.Find(Tags, x => x.Kind == kind).Tag;

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "object",
        JsonValueKind.Array => "array",
        JsonValueKind.String => "string",
        JsonValueKind.Number => "number",
        JsonValueKind.True or JsonValueKind.False => "true/false",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };
}
