using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using TeaserHouse.Engine.Content;

namespace TeaserHouse.Desktop.Rendering.Pictures;

/// <summary>
/// Pictures as textures at the pixel sizes they are drawn at: parsed on first need, rasterized
/// with Svg.Skia at the window's current scale, redone when that changes, and prepared ahead on
/// request. A picture that cannot be drawn is reported once and then skipped.
/// </summary>
public sealed class PictureTextures : IDisposable
{
    private readonly SvgPictureLibrary _library;
    private readonly DeferredWarnings _warnings;
    private readonly SizedTextureCache<string, Texture2D> _cache;

    public PictureTextures(ContentLibrary content, DeferredWarnings warnings, ITextureUploader<Texture2D> uploader, IJobQueue? jobs, long budgetBytes)
    {
        _library = new SvgPictureLibrary(content.PicturePath);
        _warnings = warnings;
        _cache = new SizedTextureCache<string, Texture2D>(Rasterize, uploader, jobs, budgetBytes);
    }

    public SizedTextureCache<string, Texture2D> Cache => _cache;

    public CachedTexture<Texture2D>? Get(string picture, PixelSize size) => _cache.Get(picture, size);

    public void Prefetch(string picture, PixelSize size) => _cache.Prefetch(picture, size);

    /// <summary>The picture's own size (its drawing's bounds), or null when it cannot be loaded.</summary>
    public Vector2? NativeSize(string picture)
    {
        var p = _library.Get(picture, out _);
        return p == null ? null : new Vector2(p.CullRect.Width, p.CullRect.Height);
    }

    private RasterPixels? Rasterize(string picture, PixelSize size)
    {
        var p = _library.Get(picture, out var problem);
        if (p == null)
        {
            _warnings.Add(problem ?? $"picture '{picture}' cannot be drawn");
            return null;
        }
        return PictureRasterizer.Rasterize(p, size);
    }

    public void Dispose()
    {
        _cache.Clear();
        _library.Dispose();
    }
}
