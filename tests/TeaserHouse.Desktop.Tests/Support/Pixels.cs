/*
 * Gives tests one view of an image as RGBA bytes, whether it comes from a PNG through Load or from
 * the rasterizer through Of. The colour checks go through At, which relies on rows stored top to
 * bottom without padding, four bytes to a pixel.
 */
using SkiaSharp;
using TeaserHouse.Desktop.Rendering;

namespace TeaserHouse.Desktop.Tests.Support;

/// <summary>Reading pixels back, from a PNG file or from rasterized bytes (straight colours, alpha set aside).</summary>
internal sealed class Pixels
{
    private readonly byte[] _rgba;

    private Pixels(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    public static Pixels Of(RasterPixels p) => new(p.Width, p.Height, p.Rgba);

    public static Pixels Load(string png)
    {
        using var bitmap = SKBitmap.Decode(png) ?? throw new InvalidDataException($"{png} is not an image");
        // Decoding may yield another channel order, so the copy fixes it to the R, G, B, A that At
        // reads.
        using var rgba = bitmap.Copy(SKColorType.Rgba8888);
        return new Pixels(rgba.Width, rgba.Height, rgba.Bytes);
    }

    public (byte R, byte G, byte B, byte A) At(int x, int y)
    {
        // In an image 64 wide, pixel (3, 2) starts at (2 * 64 + 3) * 4 = 524. x must stay below
        // Width, or the index falls into the next row.
        var i = (y * Width + x) * 4;
        return (_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
    }

    /// <summary>Whether a pixel is within a tolerance of a colour (#rrggbb), each channel.</summary>
    public bool IsNear(int x, int y, string hex, int tolerance = 12)
    {
        var (r, g, b, _) = At(x, y);
        var c = SKColor.Parse(hex);
        return Math.Abs(r - c.Red) <= tolerance && Math.Abs(g - c.Green) <= tolerance && Math.Abs(b - c.Blue) <= tolerance;
    }

    public string Describe(int x, int y)
    {
        var (r, g, b, a) = At(x, y);
        return $"#{r:x2}{g:x2}{b:x2} (alpha {a}) at ({x}, {y})";
    }

    /// <summary>Pixels in a rectangle that are near a colour.</summary>
    public int CountNear(int x0, int y0, int w, int h, string hex, int tolerance = 40)
    {
        // The right and bottom edges are exclusive, and the rectangle must lie inside the image.
        var n = 0;
        for (var y = y0; y < y0 + h; y++)
            for (var x = x0; x < x0 + w; x++)
                if (IsNear(x, y, hex, tolerance)) n++;
        return n;
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        // Packs the three channels into one int, so ff 00 10 becomes 0xff0010; pixels that differ
        // only in alpha count as one colour.
        for (var i = 0; i < _rgba.Length; i += 4) seen.Add(_rgba[i] << 16 | _rgba[i + 1] << 8 | _rgba[i + 2]);
        return seen.Count;
    }
}
