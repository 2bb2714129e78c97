using System.Collections.Concurrent;
using Microsoft.Xna.Framework.Graphics;

namespace TeaserHouse.Desktop.Rendering.Text;

/// <summary>
/// Texts as textures: laid out once per style (text, size, colours, box), rasterized per pixel
/// size and kept until the style changes and the old one goes unused. A text that fails to
/// lay out is reported once and skipped.
/// </summary>
public sealed class TextTextures : IDisposable
{
    private readonly TextLayoutEngine _engine;
    private readonly RunShaper _shaper;
    private readonly DeferredWarnings _warnings;
    private readonly ConcurrentDictionary<TextStyle, Laid> _layouts = new();
    private readonly SizedTextureCache<TextStyle, Texture2D> _cache;
    private long _frame;

    public TextTextures(FontCatalog fonts, DeferredWarnings warnings, ITextureUploader<Texture2D> uploader, IJobQueue? jobs, long budgetBytes)
    {
        _shaper = new RunShaper();
        _engine = new TextLayoutEngine(fonts, _shaper);
        _warnings = warnings;
        _cache = new SizedTextureCache<TextStyle, Texture2D>(Rasterize, uploader, jobs, budgetBytes);
    }

    public SizedTextureCache<TextStyle, Texture2D> Cache => _cache;
    public int LayoutCount => _layouts.Count;

    public void BeginFrame(long frame)
    {
        _frame = frame;
        _cache.BeginFrame(frame);
    }

    public void EndFrame()
    {
        _cache.EndFrame();
        if (_frame % 60 != 0) return;
        foreach (var (style, laid) in _layouts)
            if (_frame - laid.LastUsed > SizedTextureCache<TextStyle, Texture2D>.KeepFrames) _layouts.TryRemove(style, out _);
    }

    /// <summary>The layout of a style (made now if new); null when there is nothing to draw.</summary>
    public TextLayout? LayoutOf(TextStyle style)
    {
        var laid = _layouts.GetOrAdd(style, s => new Laid(Lay(s)));
        laid.LastUsed = _frame;
        return laid.Layout;
    }

    public CachedTexture<Texture2D>? Get(TextStyle style, PixelSize size) => _cache.Get(style, size);

    private TextLayout? Lay(TextStyle style)
    {
        try { return _engine.Layout(style); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _warnings.Add($"text '{Shorten(style.Content)}' cannot be laid out: {e.Message}");
            return null;
        }
    }

    private RasterPixels? Rasterize(TextStyle style, PixelSize size)
    {
        var layout = _layouts.TryGetValue(style, out var laid) ? laid.Layout : Lay(style);
        return layout == null ? null : TextRasterizer.Rasterize(layout, style.Fill, style.Outline, size);
    }

    private static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "…";

    public void Dispose()
    {
        _cache.Clear();
        _shaper.Dispose();
    }

    private sealed class Laid(TextLayout? layout)
    {
        public TextLayout? Layout { get; } = layout;
        public long LastUsed { get; set; }
    }
}
