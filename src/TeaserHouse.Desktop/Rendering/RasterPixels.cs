namespace TeaserHouse.Desktop.Rendering;

/// <summary>Premultiplied RGBA bytes, row by row from the top, ready for a Color texture.</summary>
public sealed record RasterPixels(int Width, int Height, byte[] Rgba)
{
    public PixelSize Size => new(Width, Height);
}
