namespace TeaserHouse.Engine.Content;

/// <summary>A scene file that cannot be built: which file, which node, which field, and what is wrong.</summary>
public sealed class SceneLoadException : Exception
{
    public SceneLoadException(string file, string? nodePath, string? field, string problem, Exception? inner = null)
        : base(Compose(file, nodePath, field, problem), inner)
    {
        File = file;
        NodePath = nodePath;
        Field = field;
        Problem = problem;
    }

    /// <summary>The scene file, relative to the scenes folder.</summary>
    public string File { get; }

    /// <summary>The node's path from the scene root (names, with #k for repeated names), when known.</summary>
    public string? NodePath { get; }

    /// <summary>The key or component field, when the fault is in one.</summary>
    public string? Field { get; }

    public string Problem { get; }

    private static string Compose(string file, string? nodePath, string? field, string problem)
    {
        var where = file;
        if (!string.IsNullOrEmpty(nodePath)) where += $": node '{nodePath}'";
        if (!string.IsNullOrEmpty(field)) where += $", field '{field}'";
        return $"{where}: {problem}";
    }
}
