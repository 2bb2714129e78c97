using System.Runtime.CompilerServices;
using TeaserHouse.Engine.Core;

namespace TeaserHouse.Engine.Skeletal;

/// <summary>
/// Loads skeleton files and checks them; each world keeps what it loaded by path, so every
/// object showing the same skeleton shares one copy of the data.
/// </summary>
public sealed class SkeletonLoader
{
    private static readonly ConditionalWeakTable<World, SkeletonLoader> PerWorld = new();

    private readonly World _world;
    private readonly Dictionary<string, SkeletonData> _loaded = new();
    private readonly Dictionary<string, SkeletonFormatException> _failed = new();

    private SkeletonLoader(World world) => _world = world;

    public static SkeletonLoader Of(World world) => PerWorld.GetValue(world, w => new SkeletonLoader(w));

    /// <summary>
    /// The skeleton of a content name such as "anims/shell/trophy" (content relative, without
    /// ".json"); the same data on every call. Throws <see cref="SkeletonFormatException"/>.
    /// </summary>
    public SkeletonData Load(string skeletonFile)
    {
        var path = ResolvePath(skeletonFile);
        if (_loaded.TryGetValue(path, out var data)) return data;
        if (_failed.TryGetValue(path, out var failure)) throw failure;
        try { data = LoadFile(path); }
        catch (SkeletonFormatException e)
        {
            _failed[path] = e;
            throw;
        }
        WarnAboutMissingPictures(data);
        _loaded[path] = data;
        return data;
    }

    /// <summary>Reads and checks one skeleton file, with no caching.</summary>
    public static SkeletonData LoadFile(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SkeletonFormatException(path, [$"{path}: cannot be read: {e.Message}"]);
        }
        return SkeletonReader.Read(text, path);
    }

    /// <summary>Reads and checks the text of a skeleton file; <paramref name="file"/> names it in problems.</summary>
    public static SkeletonData Parse(string json, string file) => SkeletonReader.Read(json, file);

    private string ResolvePath(string skeletonFile)
    {
        var name = skeletonFile.Trim().Replace('\\', '/');
        if (name.EndsWith(".json", StringComparison.OrdinalIgnoreCase)) name = name[..^5];
        // a name from scene data stays inside the content folder
        if (name.Length == 0 || name.StartsWith('/') || Path.IsPathRooted(name) || name.Split('/').Contains(".."))
            throw new SkeletonFormatException(skeletonFile,
                [$"'{skeletonFile}' is not a skeleton name inside the content folder (like \"anims/shell/trophy\")"]);
        return Path.GetFullPath(_world.Content.PathOf(name + ".json"));
    }

    private void WarnAboutMissingPictures(SkeletonData data)
    {
        foreach (var attachment in data.Attachments.Values)
            if (!_world.Content.PictureExists(attachment.Picture))
                _world.Log.WarningOnce($"{data.File}: attachment '{attachment.Name}': picture '{attachment.Picture}' is not in content/art");
    }
}
