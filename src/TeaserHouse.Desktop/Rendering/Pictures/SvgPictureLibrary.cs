using SkiaSharp;
using Svg.Skia;

namespace TeaserHouse.Desktop.Rendering.Pictures;

/// <summary>
/// Parsed SVG pictures by name, loaded on first need (never all at start-up) and kept as Skia
/// pictures, which replay at any size. Safe to use from the raster thread and the frame loop.
/// </summary>
public sealed class SvgPictureLibrary : IDisposable
{
    private readonly Func<string, string> _pathOf;
    private readonly Dictionary<string, Loaded> _loaded = new();

    /// <param name="pathOf">The SVG file of a picture name.</param>
    public SvgPictureLibrary(Func<string, string> pathOf) => _pathOf = pathOf;

    /// <summary>The picture, or null with the reason when the file is missing or not a usable SVG.</summary>
    public SKPicture? Get(string picture, out string? problem)
    {
        Loaded loaded;
        lock (_loaded)
            if (!_loaded.TryGetValue(picture, out loaded!)) _loaded[picture] = loaded = new Loaded();
        lock (loaded)
        {
            if (!loaded.Tried) Load(picture, loaded);
            problem = loaded.Problem;
            return loaded.Picture;
        }
    }

    private void Load(string picture, Loaded into)
    {
        into.Tried = true;
        var path = _pathOf(picture);
        if (!File.Exists(path)) { into.Problem = $"picture '{picture}' has no file ({path})"; return; }
        try
        {
            var svg = SKSvg.CreateFromFile(path);
            var pic = svg.Picture;
            if (pic == null || pic.CullRect.Width <= 0 || pic.CullRect.Height <= 0)
            {
                into.Problem = $"picture '{picture}' ({path}) draws nothing";
                svg.Dispose();
                return;
            }
            into.Svg = svg;
            into.Picture = pic;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Xml.XmlException or FormatException or ArgumentException or InvalidOperationException or NullReferenceException)
        {
            into.Problem = $"picture '{picture}' ({path}) cannot be read: {e.Message}";
        }
    }

    public void Dispose()
    {
        lock (_loaded)
        {
            foreach (var l in _loaded.Values) l.Svg?.Dispose();
            _loaded.Clear();
        }
    }

    private sealed class Loaded
    {
        public bool Tried;
        public SKSvg? Svg;
        public SKPicture? Picture;
        public string? Problem;
    }
}
