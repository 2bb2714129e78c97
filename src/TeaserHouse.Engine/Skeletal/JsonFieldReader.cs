/*
 * Turns JSON elements into typed values while collecting faults in one list, so a single read can
 * report them together instead of stopping at the first. A field of the wrong kind goes through
 * Problem, and the getter then hands back a fallback, null or an empty sequence so that the caller
 * can carry on. A returned value is therefore no proof of good input; Problems has to be checked
 * once reading is done. The getters rely on TryGetProperty, which throws on anything but an
 * object, so IsObject or IsObjectWithFields must pass first.
 */
using System.Text.Json;

namespace TeaserHouse.Engine.Skeletal;

/// <summary>Reads typed fields out of JSON objects and notes every problem with where it is.</summary>
internal sealed class JsonFieldReader
{
    private readonly List<string> _problems = new();

    public JsonFieldReader(string file) => File = file;

    public string File { get; }
    public IReadOnlyList<string> Problems => _problems;

    public void Problem(string where, string what) => _problems.Add($"{File}: {where}: {what}");

    /// <summary>True for an object; notes fields it does not know (a misspelt field would be silently lost).</summary>
    public bool IsObjectWithFields(JsonElement element, string where, params string[] known)
    {
        if (!IsObject(element, where)) return false;
        CheckFields(element, where, known);
        return true;
    }

    public bool IsObject(JsonElement element, string where)
    {
        if (element.ValueKind == JsonValueKind.Object) return true;
        Problem(where, $"must be an object, not {Describe(element)}");
        return false;
    }

    /// <summary>
    /// Names are compared exactly, case included, so "Bones" is reported when only "bones" is
    /// known.
    /// </summary>
    public void CheckFields(JsonElement obj, string where, params string[] known)
    {
        foreach (var field in obj.EnumerateObject())
            if (!known.Contains(field.Name))
                Problem(where, $"unknown field '{field.Name}' (known: {string.Join(", ", known)})");
    }

    /// <summary>
    /// An absent field gives the fallback silently; a present one of the wrong kind, JSON null
    /// included, gives it too but leaves a problem.
    /// </summary>
    public float Number(JsonElement obj, string field, float fallback, string where) =>
        obj.TryGetProperty(field, out var value) ? ToNumber(value, field, where) ?? fallback : fallback;

    /// <summary>
    /// Null here means a problem has been noted, so callers need not add their own.
    /// </summary>
    public float? RequiredNumber(JsonElement obj, string field, string where)
    {
        if (obj.TryGetProperty(field, out var value)) return ToNumber(value, field, where);
        Problem(where, $"'{field}' is missing");
        return null;
    }

    /// <summary>A string field; null when absent or null.</summary>
    public string? String(JsonElement obj, string field, string where)
    {
        if (!obj.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null) return null;
        if (value.ValueKind == JsonValueKind.String) return value.GetString();
        Problem(where, $"'{field}' must be a string, not {Describe(value)}");
        return null;
    }

    /// <summary>
    /// The name comes back untrimmed. A value of the wrong kind leaves two problems, one from
    /// String and one from here.
    /// </summary>
    public string? RequiredName(JsonElement obj, string field, string where)
    {
        var name = String(obj, field, where);
        if (string.IsNullOrWhiteSpace(name)) Problem(where, $"'{field}' is missing or empty");
        return string.IsNullOrWhiteSpace(name) ? null : name;
    }

    /// <summary>The items of an array field; none when absent (or, if required, a problem).</summary>
    public IEnumerable<JsonElement> Array(JsonElement obj, string field, string where, bool required = false)
    {
        if (!obj.TryGetProperty(field, out var value))
        {
            if (required) Problem(where, $"'{field}' is missing");
            return [];
        }
        // The array copies only the element handles; they still read from their JsonDocument,
        // which must not be disposed before they are used.
        if (value.ValueKind == JsonValueKind.Array) return value.EnumerateArray().ToArray();
        Problem(where, $"'{field}' must be an array, not {Describe(value)}");
        return [];
    }

    /// <summary>The named entries of an object field; none when absent.</summary>
    public IEnumerable<JsonProperty> Map(JsonElement obj, string field, string where)
    {
        if (!obj.TryGetProperty(field, out var value)) return [];
        // A name repeated in the JSON can come through as two entries, so callers building a
        // dictionary must expect duplicates.
        if (value.ValueKind == JsonValueKind.Object) return value.EnumerateObject().ToArray();
        Problem(where, $"'{field}' must be an object of named entries, not {Describe(value)}");
        return [];
    }

    private float? ToNumber(JsonElement value, string field, string where)
    {
        // The kind is tested first because TryGetSingle throws on non-numbers. A literal such as
        // 1e39 overflows float to infinity, which IsFinite turns away.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && float.IsFinite(number)) return number;
        Problem(where, $"'{field}' must be a number, not {Describe(value)}");
        return null;
    }

    /// <summary>
    /// Strings keep their quotes, so a message tells "5" from 5.
    /// </summary>
    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"\"{value.GetString()}\"",
        JsonValueKind.Number => value.GetRawText(),
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        _ => value.ValueKind.ToString().ToLowerInvariant(),
    };
}
