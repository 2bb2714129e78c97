using System.Text.Json;

namespace TeaserHouse.Engine.Localization;

/// <summary>
/// One language's strings: { "&lt;table&gt;": { "&lt;key&gt;": "text", ... }, ... }. Entries that are not
/// texts are skipped and reported; the rest of the file is still used.
/// </summary>
public static class StringTableFile
{
    public sealed record Result(Dictionary<string, Dictionary<string, string>> Tables, IReadOnlyList<string> Problems);

    /// <summary>Reads a file's text; throws <see cref="JsonException"/> or <see cref="FormatException"/> when nothing in it can be used.</summary>
    public static Result Parse(string text)
    {
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new FormatException("the file is not a JSON object of tables");
        var tables = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        var problems = new List<string>();
        foreach (var table in doc.RootElement.EnumerateObject())
        {
            if (table.Value.ValueKind != JsonValueKind.Object) { problems.Add($"table '{table.Name}' is not an object"); continue; }
            var entries = tables.TryGetValue(table.Name, out var known) ? known : tables[table.Name] = new(StringComparer.Ordinal);
            foreach (var entry in table.Value.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String) entries[entry.Name] = entry.Value.GetString()!;
                else problems.Add($"'{table.Name}/{entry.Name}' is not a text");
            }
        }
        return new Result(tables, problems);
    }
}
