using System.Text.Json;

namespace TeaserHouse.Tools.ContactSheet.Figures;

/// <summary>
/// The list of whole figures to assemble, as JSON:
/// <c>{ "figures": [ { "out": "common/people/boy", "skeleton": "common/people/boy", "animation": "idle", "time": 0 } ] }</c>.
/// "out" is a picture name under content/art, "skeleton" a file name under content/anims, both without extension.
/// </summary>
internal static class FigureManifest
{
    public static List<FigureRequest> Read(string file)
    {
        if (!File.Exists(file)) throw new UsageException($"no figure list at {file}");
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (!document.RootElement.TryGetProperty("figures", out var list) || list.ValueKind != JsonValueKind.Array)
                throw new UsageException($"{file}: expected {{ \"figures\": [ ... ] }}");
            var requests = new List<FigureRequest>();
            foreach (var entry in list.EnumerateArray())
            {
                var output = Text(entry, "out") ?? throw new UsageException($"{file}: figure {requests.Count + 1} has no \"out\"");
                var skeleton = Text(entry, "skeleton") ?? throw new UsageException($"{file}: figure \"{output}\" has no \"skeleton\"");
                if (!IsSafeName(output) || !IsSafeName(skeleton))
                    throw new UsageException($"{file}: figure \"{output}\": names must stay inside the content folder (letters, digits, _ - /)");
                var time = entry.TryGetProperty("time", out var t) && t.ValueKind == JsonValueKind.Number ? t.GetSingle() : 0f;
                requests.Add(new FigureRequest(output, skeleton, Text(entry, "animation"), time));
            }
            return requests;
        }
        catch (JsonException e) { throw new UsageException($"{file}: not valid JSON ({e.Message})"); }
    }

    /// <summary>A content name such as "common/people/boy": no way out of the content folder, no absolute path.</summary>
    public static bool IsSafeName(string name) =>
        name.Length > 0 && !name.StartsWith('/') && name.Split('/').All(p => p.Length > 0 && p != "." && p != ".." && p.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-'));

    private static string? Text(JsonElement e, string property) =>
        e.TryGetProperty(property, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
