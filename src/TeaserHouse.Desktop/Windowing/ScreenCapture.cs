/*
 * Copies the back buffer into memory, repacks it as RGBA bytes and lets Skia write the PNG. The
 * caller must ask while the buffer still holds the drawn frame, as WindowScript does from
 * AfterDraw.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace TeaserHouse.Desktop.Windowing;

/// <summary>What the window shows (the whole back buffer, letterbox bars included) as a PNG file.</summary>
public static class ScreenCapture
{
    public static void SavePng(GraphicsDevice device, string file)
    {
        var pp = device.PresentationParameters;
        var w = pp.BackBufferWidth;
        var h = pp.BackBufferHeight;
        var pixels = new Color[w * h];
        device.GetBackBufferData(pixels);
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var bitmap = new SKBitmap(info);
        var bytes = new byte[w * h * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            bytes[i * 4] = pixels[i].R;
            bytes[i * 4 + 1] = pixels[i].G;
            bytes[i * 4 + 2] = pixels[i].B;
            // Alpha is forced to full, matching the Opaque bitmap, whatever the back buffer holds
            // there.
            bytes[i * 4 + 3] = 255;
        }
        System.Runtime.InteropServices.Marshal.Copy(bytes, 0, bitmap.GetPixels(), bytes.Length);
        var full = Path.GetFullPath(file);
        var dir = Path.GetDirectoryName(full);
        // Missing folders are made first, because File.Create does not make them; it does
        // overwrite an existing file.
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(full);
        data.SaveTo(stream);
    }
}
