/*
 * Lends Skia a pinned managed array as its pixel memory, so what the callback draws lands in the
 * returned bytes without a copy.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace TeaserHouse.Desktop.Rendering;

/// <summary>A Skia canvas drawing straight into the byte array that becomes a texture.</summary>
public static class PixelCanvas
{
    public static RasterPixels Draw(PixelSize size, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bytes = new byte[info.BytesSize];
        // Skia holds the raw address, so the array must not move while the surface lives; the
        // using ends before the finally frees the pin.
        var pin = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, pin.AddrOfPinnedObject(), info.RowBytes)
                ?? throw new InvalidOperationException($"Skia cannot make a {size} surface.");
            surface.Canvas.Clear(SKColors.Transparent);
            draw(surface.Canvas);
            surface.Canvas.Flush();
        }
        finally { pin.Free(); }
        return new RasterPixels(size.Width, size.Height, bytes);
    }
}
