/*
 * Turns SVG files into drawable pictures and remembers each result until disposal. ByName maps a
 * name to a file under the art folder and hands it to ByFile, which reads the viewBox, loads the
 * drawing and caches the outcome. The load errors it catches give null plus a line in Problems, so
 * callers must check for null. Returned pictures must not be used after Dispose.
 */
using SkiaSharp;
using Svg.Skia;

namespace TeaserHouse.Tools.ContactSheet.Rendering;

/// <summary>Loads SVG pictures once: by file, or by picture name under the content's art folder.</summary>
internal sealed class PictureLibrary : IDisposable
{
    /// <summary>
    /// A null value marks a file that failed to load, so it is not tried again.
    /// </summary>
    private readonly Dictionary<string, LoadedPicture?> _byFile = new(StringComparer.Ordinal);
    /// <summary>
    /// The SKSvg objects own the pictures handed out, so they are kept alive here and disposed
    /// together.
    /// </summary>
    private readonly List<SKSvg> _owners = new();

    public PictureLibrary(string? contentRoot) => ContentRoot = contentRoot;

    public string? ContentRoot { get; }

    /// <summary>Problems met while loading, one line each, for the report at the end.</summary>
    public List<string> Problems { get; } = new();

    public string? FileOf(string pictureName) =>
        ContentRoot is null ? null : Path.Combine(ContentRoot, "art", pictureName.Replace('/', Path.DirectorySeparatorChar) + ".svg");

    public LoadedPicture? ByName(string pictureName)
    {
        var file = FileOf(pictureName);
        if (file is null)
        {
            Note($"picture \"{pictureName}\": no content folder to look in");
            return null;
        }
        if (!File.Exists(file))
        {
            Note($"picture \"{pictureName}\" is missing ({file})");
            return null;
        }
        return ByFile(file);
    }

    public LoadedPicture? ByFile(string file)
    {
        if (_byFile.TryGetValue(file, out var known)) return known;
        LoadedPicture? loaded = null;
        try
        {
            var viewBox = ViewBox.Read(file);
            var svg = new SKSvg();
            // Registered before loading, so that it is still disposed if Load throws.
            _owners.Add(svg);
            var picture = svg.Load(file);
            if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0) Note($"{file}: draws nothing");
            else loaded = new LoadedPicture(picture, viewBox);
        }
        catch (Exception e) when (e is IOException or FormatException or System.Xml.XmlException or UnauthorizedAccessException or InvalidOperationException)
        {
            Note($"{file}: {e.Message}");
        }
        _byFile[file] = loaded;
        return loaded;
    }

    private void Note(string problem)
    {
        // ByName does not cache a missing file, and one picture may be asked for by many poses;
        // this check keeps its warning to a single line.
        if (!Problems.Contains(problem)) Problems.Add(problem);
    }

    public void Dispose()
    {
        foreach (var svg in _owners) svg.Dispose();
        _owners.Clear();
        _byFile.Clear();
    }
}
