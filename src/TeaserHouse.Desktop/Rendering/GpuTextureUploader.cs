/*
 * Copies rasterized bytes into single-level textures; SizedTextureCache uploads when it adds an
 * entry and releases when it drops one.
 */
using Microsoft.Xna.Framework.Graphics;

namespace TeaserHouse.Desktop.Rendering;

/// <summary>Uploads premultiplied RGBA pixels as MonoGame textures.</summary>
public sealed class GpuTextureUploader(GraphicsDevice device) : ITextureUploader<Texture2D>
{
    public Texture2D Upload(RasterPixels pixels)
    {
        var texture = new Texture2D(device, pixels.Width, pixels.Height, false, SurfaceFormat.Color);
        // The array must hold Width * Height * 4 bytes.
        texture.SetData(pixels.Rgba);
        return texture;
    }

    public void Release(Texture2D texture) => texture.Dispose();
}
