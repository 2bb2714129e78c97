using SkiaSharp;
using Svg.Skia;

namespace TeaserHouse.Desktop.Windowing;

/// <summary>The game's icon: drawn from its SVG and handed to the window.</summary>
internal static class WindowIcon
{
    public const int Side = 128;

    public static string FilePath => Path.Combine(AppContext.BaseDirectory, "Icon.svg");

    /// <summary>Sets the window icon; a reason when it could not be done, null when it was.</summary>
    public static string? Apply(IntPtr window)
    {
        if (!File.Exists(FilePath)) return $"the icon file {FilePath} is missing";
        byte[] rgba;
        try { rgba = Rasterize(FilePath, Side); }
        catch (Exception e) when (e is IOException or System.Xml.XmlException or InvalidOperationException or ArgumentException)
        {
            return $"the icon cannot be drawn: {e.Message}";
        }
        return SdlNative.SetWindowIcon(window, rgba, Side, Side) ? null : "the window system does not take an icon";
    }

    /// <summary>Straight-alpha RGBA pixels of the SVG fitted into a square.</summary>
    public static byte[] Rasterize(string svgFile, int side)
    {
        using var svg = SKSvg.CreateFromFile(svgFile);
        var picture = svg.Picture ?? throw new InvalidOperationException("the icon SVG draws nothing");
        var info = new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var cull = picture.CullRect;
            var scale = Math.Min(side / cull.Width, side / cull.Height);
            canvas.Translate((side - cull.Width * scale) / 2, (side - cull.Height * scale) / 2);
            canvas.Scale(scale);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
        }
        return bitmap.Bytes;
    }
}
