using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Content;

/// <summary>
/// Builds screen objects from scene files (JSON, see content/scenes/FORMAT.md). The whole tree
/// is built and every field bound before the tree joins the world, so components' Awake sees
/// their fields set. Any fault is a <see cref="SceneLoadException"/> and nothing is attached.
/// </summary>
public sealed class SceneLoader
{
    private readonly HashSet<string> _filesRead = new(StringComparer.Ordinal);

    public SceneLoader(World world, string? scenesRoot = null)
    {
        World = world;
        ScenesRoot = scenesRoot ?? world.Content.ScenesRoot;
    }

    public World World { get; }

    /// <summary>The folder that scene file names are relative to.</summary>
    public string ScenesRoot { get; }

    /// <summary>Where component class names are looked up; register more assemblies here.</summary>
    public ComponentTypeCatalog Types { get; } = new();

    /// <summary>Refuse picture names with no SVG file behind them (fields marked [Picture]).</summary>
    public bool CheckPictures { get; set; } = true;

    /// <summary>Every scene file this loader has read so far (includes too), relative to the scenes folder.</summary>
    public IReadOnlyCollection<string> FilesRead => _filesRead;

    /// <summary>Builds a scene file and hangs it under a parent; returns the file's root node.</summary>
    public SceneNode Load(string file, SceneNode parent)
    {
        using var _ = World.Enter();
        var root = LoadDetached(file);
        root.SetParent(parent);
        return root;
    }

    /// <summary>Builds a scene file without attaching it anywhere; its components wake when it joins a world.</summary>
    public SceneNode LoadDetached(string file)
    {
        using var _ = World.Enter();
        using var files = new SceneFiles(ScenesRoot);
        try { return new SceneBuilder(this, files).Build(file); }
        finally { _filesRead.UnionWith(files.Read); }
    }
}
