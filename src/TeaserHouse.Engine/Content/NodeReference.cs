/*
 * Turns a textual path into a node of an existing tree by matching names, and changes nothing.
 * Resolve picks the starting node from the prefix, and Walk then moves one segment at a time, with
 * Child choosing among children of the same name. The nodes on the path must already be attached
 * when Resolve is called. Bad syntax throws a FormatException, a path that leads nowhere a
 * KeyNotFoundException.
 */
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Content;

/// <summary>
/// Node references in scene files: "@/Root/a/b" from the scene root (the first segment is the
/// root's own name), "@./a/b" from the node holding the field, ".." for a parent, "name#k" for
/// the k-th child of that name.
/// </summary>
public static class NodeReference
{
    public static bool IsReference(string text) => text.StartsWith('@');

    /// <summary>The node a reference points to; a FormatException or KeyNotFoundException says why not.</summary>
    public static SceneNode Resolve(string reference, SceneNode from, SceneNode sceneRoot)
    {
        if (!IsReference(reference)) throw new FormatException($"'{reference}' is not a node reference (it starts with @/ or @./)");
        var body = reference[1..];
        if (body.StartsWith('/')) return FromRoot(reference, body[1..], sceneRoot);
        if (body == ".") return from;
        if (body.StartsWith("./")) return Walk(reference, from, Segments(reference, body[2..]));
        throw new FormatException($"'{reference}' is not a node reference: write @/{sceneRoot.Name}/... from the scene root or @./... from this node");
    }

    private static SceneNode FromRoot(string reference, string path, SceneNode sceneRoot)
    {
        var segments = Segments(reference, path);
        var first = IndexedName.Parse(segments[0]);
        // There is one root, so "Root" and "Root#0" are both accepted and a higher index is
        // refused.
        if (first.Name != sceneRoot.Name || first.Index is > 0)
            throw new KeyNotFoundException($"'{reference}' does not start at the scene root '{sceneRoot.Name}'");
        return Walk(reference, sceneRoot, segments.Skip(1).ToArray());
    }

    /// <summary>
    /// Splitting an empty path gives one empty segment, so "@/" is refused here and callers can
    /// rely on a first segment.
    /// </summary>
    private static string[] Segments(string reference, string path)
    {
        var segments = path.Split('/');
        if (segments.Any(s => s.Length == 0)) throw new FormatException($"'{reference}' has an empty path segment");
        return segments;
    }

    /// <summary>
    /// "." stays in place and ".." climbs, so "../b" from a node leads to its sibling b.
    /// </summary>
    private static SceneNode Walk(string reference, SceneNode start, IEnumerable<string> segments)
    {
        var node = start;
        foreach (var segment in segments)
        {
            if (segment == ".") continue;
            if (segment == "..")
            {
                node = node.Parent ?? throw new KeyNotFoundException($"'{reference}' goes above the scene root");
                continue;
            }
            node = Child(reference, node, IndexedName.Parse(segment));
        }
        return node;
    }

    /// <summary>
    /// The index counts just children of that name and defaults to 0: with children rice, cat,
    /// rice, "rice#1" is the third child.
    /// </summary>
    private static SceneNode Child(string reference, SceneNode parent, IndexedName name)
    {
        var matches = parent.Children.Where(c => c.Name == name.Name).ToList();
        var k = name.Index ?? 0;
        if (k < matches.Count) return matches[k];
        var what = matches.Count == 0 ? $"has no child '{name.Name}'" : $"has only {matches.Count} children named '{name.Name}'";
        throw new KeyNotFoundException($"'{reference}' does not resolve: '{parent.Name}' {what}");
    }
}
