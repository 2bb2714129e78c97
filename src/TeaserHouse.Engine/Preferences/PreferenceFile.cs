/*
 * Turns preference values into the bytes of a JSON file and back again. PreferenceStore passes its
 * dictionary to Serialize when it writes and gives the file's text to Parse when it loads. The
 * boxed type of each value picks the type tag on writing, and the tag restores that boxed type on
 * reading, which the store's typed getters depend on. WriteEntry and ReadEntry mirror each other,
 * so a new type needs a case in both.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace TeaserHouse.Engine.Preferences;

/// <summary>
/// The preference file's text: {"version":1,"values":{"key":{"type":"int","value":3}}}, with types
/// "int", "float" and "string". Floats that JSON cannot hold as numbers ("NaN", "Infinity",
/// "-Infinity") are written as those strings.
/// </summary>
public static class PreferenceFile
{
    /// <summary>
    /// Parse accepts only this number, so raising it makes the store set existing files aside and
    /// start empty.
    /// </summary>
    public const int Version = 1;

    // The file is read by people, not embedded in a web page: accents and quotes stay as they are.
    private static readonly JavaScriptEncoder ReadableText = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    public static byte[] Serialize(IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes its last output into the buffer, so this block must end
        // before the newline is added and the bytes are taken.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = ReadableText }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", Version);
            w.WriteStartObject("values");
            // Sorted keys make equal values give equal bytes, whatever order they were set in.
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
                WriteEntry(w, key, values[key]);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>The values of a file's text; throws <see cref="JsonException"/> or <see cref="FormatException"/> when it is not a valid file.</summary>
    public static Dictionary<string, object> Parse(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new FormatException("the file is empty");
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
        if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out var v) || v != Version)
            throw new FormatException($"\"version\" is missing or not {Version}");
        if (!root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
            throw new FormatException("\"values\" is missing or not an object");
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        // One bad entry throws and discards the whole file; for a repeated key the last entry
        // wins.
        foreach (var entry in entries.EnumerateObject())
            values[entry.Name] = ReadEntry(entry.Name, entry.Value);
        return values;
    }

    private static void WriteEntry(Utf8JsonWriter w, string key, object value)
    {
        // 3f is written as the number 3, just like the int 3; only the type tag tells them apart.
        w.WriteStartObject(key);
        switch (value)
        {
            case int i:
                w.WriteString("type", "int");
                w.WriteNumber("value", i);
                break;
            // Must come before the plain float case, because WriteNumber throws on NaN and the
            // infinities.
            case float f when float.IsFinite(f):
                w.WriteString("type", "float");
                w.WriteNumber("value", f);
                break;
            case float f:
                w.WriteString("type", "float");
                // The invariant culture yields exactly the names TryParseNamedFloat accepts.
                w.WriteString("value", f.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                w.WriteString("type", "string");
                w.WriteString("value", (string)value);
                break;
        }
        w.WriteEndObject();
    }

    private static object ReadEntry(string key, JsonElement entry)
    {
        // The kind is tested first because TryGetProperty throws on anything but an object.
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("value", out var value))
            throw new FormatException($"entry '{key}' needs a \"type\" and a \"value\"");
        // Tag and JSON kind must both fit, otherwise the last arm throws: an "int" of 3.5 or
        // 3000000000 is refused, as is a "float" of 1e39, which overflows to infinity.
        return type.GetString() switch
        {
            "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) => i,
            "float" when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) && float.IsFinite(f) => f,
            "float" when value.ValueKind == JsonValueKind.String && TryParseNamedFloat(value.GetString(), out var f) => f,
            "string" when value.ValueKind == JsonValueKind.String => value.GetString()!,
            var t => throw new FormatException($"entry '{key}' of type \"{t}\" has an unusable value {value.GetRawText()}"),
        };
    }

    private static bool TryParseNamedFloat(string? text, out float f)
    {
        f = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0,
        };
        // Distinguishes a real match from the 0 given to unknown text; "nan" or "1.5" returns
        // false.
        return text is "NaN" or "Infinity" or "-Infinity";
    }
}
