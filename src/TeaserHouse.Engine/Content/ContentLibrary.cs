using System.Numerics;
using System.Xml;
using TeaserHouse.Engine.Logging;

namespace TeaserHouse.Engine.Content;

/// <summary>
/// Where authored data lives and what it holds: pictures by name (SVG files under art/, their
/// native size from the viewBox), skeletons, clips, string tables and scenes.
/// </summary>
public sealed class ContentLibrary
{
    private readonly GameLog _log;
    private readonly Dictionary<string, Vector2?> _pictureSizes = new();

    public ContentLibrary(string root, GameLog log)
    {
        Root = root;
        _log = log;
    }

    public string Root { get; }

    /// <summary>The folder of the scene files (content/scenes).</summary>
    public string ScenesRoot => PathOf("scenes");

    public string PathOf(string relative) => System.IO.Path.Combine(Root, relative.Replace('/', System.IO.Path.DirectorySeparatorChar));

    /// <summary>The SVG file of a picture name such as "common/cat" (the name is art/ relative, without ".svg").</summary>
    public string PicturePath(string picture) => PathOf($"art/{picture}.svg");

    public bool PictureExists(string picture) => File.Exists(PicturePath(picture));

    /// <summary>A picture's native size (its viewBox); null, with one warning, when it cannot be read.</summary>
    public Vector2? PictureSize(string picture)
    {
        if (_pictureSizes.TryGetValue(picture, out var known)) return known;
        Vector2? size = null;
        try { size = ReadViewBoxSize(PicturePath(picture)); }
        catch (Exception e) when (e is IOException or XmlException or FormatException or UnauthorizedAccessException)
        {
            _log.WarningOnce($"picture '{picture}' cannot be read: {e.Message}");
        }
        _pictureSizes[picture] = size;
        return size;
    }

    /// <summary>Width and height of an SVG file's viewBox.</summary>
    public static Vector2 ReadViewBoxSize(string file)
    {
        using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element) continue;
            if (reader.LocalName != "svg") throw new FormatException($"{file}: the root element is <{reader.LocalName}>, not <svg>");
            var box = reader.GetAttribute("viewBox") ?? throw new FormatException($"{file}: the <svg> element has no viewBox");
            var parts = box.Split(new[] { ' ', ',' }, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 4) throw new FormatException($"{file}: viewBox '{box}' does not have four numbers");
            var w = float.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture);
            var h = float.Parse(parts[3], System.Globalization.CultureInfo.InvariantCulture);
            if (w <= 0 || h <= 0) throw new FormatException($"{file}: viewBox '{box}' has no area");
            return new Vector2(w, h);
        }
        throw new FormatException($"{file}: no <svg> element");
    }

    /// <summary>The content folder: next to the program, or the nearest one above it (a source checkout).</summary>
    public static string FindContentRoot()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = System.IO.Path.Combine(dir.FullName, "content");
                if (Directory.Exists(System.IO.Path.Combine(candidate, "strings")) || Directory.Exists(System.IO.Path.Combine(candidate, "scenes")))
                    return candidate;
            }
        }
        return System.IO.Path.Combine(AppContext.BaseDirectory, "content");
    }
}
