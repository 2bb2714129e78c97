using System.Text.Json;

namespace TeaserHouse.Engine.Content;

/// <summary>
/// The scene files under one folder: names them relative to it (as errors show them), keeps
/// includes inside it, and parses each file once per load.
/// </summary>
internal sealed class SceneFiles : IDisposable
{
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private readonly Dictionary<string, JsonDocument> _parsed = new(StringComparer.Ordinal);

    public SceneFiles(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    public IEnumerable<string> Read => _parsed.Keys;

    /// <summary>
    /// The name of a scene file relative to the scenes folder. An include is relative to the
    /// including file's folder, or to the scenes folder when it starts with '/'.
    /// </summary>
    public string Resolve(string path, string? fromFile)
    {
        if (path.Length == 0) throw new SceneValueException("the file name is empty");
        var full = fromFile == null ? Path.GetFullPath(path, Root)
            : path.StartsWith('/') ? Path.GetFullPath(path.TrimStart('/'), Root)
            : Path.GetFullPath(Path.Combine(Path.GetDirectoryName(fromFile) ?? "", path), Root);
        var relative = Path.GetRelativePath(Root, full);
        if (relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative))
            throw new SceneValueException($"'{path}' lies outside the scenes folder");
        return relative.Replace(Path.DirectorySeparatorChar, '/');
    }

    public string FullPath(string name) => Path.Combine(Root, name.Replace('/', Path.DirectorySeparatorChar));

    /// <summary>The parsed file; a SceneValueException says why it cannot be had.</summary>
    public JsonElement Parse(string name)
    {
        if (_parsed.TryGetValue(name, out var known)) return known.RootElement;
        var full = FullPath(name);
        if (!File.Exists(full)) throw new SceneValueException($"the scene file '{name}' does not exist (looked for {full})");
        string text;
        try { text = File.ReadAllText(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new SceneValueException($"the scene file '{name}' cannot be read: {e.Message}"); }
        try
        {
            var doc = JsonDocument.Parse(text, Options);
            _parsed[name] = doc;
            return doc.RootElement;
        }
        catch (JsonException e)
        {
            throw new SceneValueException($"'{name}' is not valid JSON at line {e.LineNumber + 1}, column {e.BytePositionInLine + 1}: {Plain(e.Message)}");
        }
    }

    private static string Plain(string message)
    {
        var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (cut < 0 ? message : message[..cut]).Trim();
    }

    public void Dispose()
    {
        foreach (var doc in _parsed.Values) doc.Dispose();
        _parsed.Clear();
    }
}
