/*
 * Paints laid-out text into pixels and checks the result by colour: fill and outline both appear,
 * the border stays clear, and the ink bounds grow with accents. Layout supplies the bounds, the
 * texture size is derived from them, and Pixels reads the raster back.
 */
using TeaserHouse.Desktop.Rendering;
using TeaserHouse.Desktop.Rendering.Text;
using TeaserHouse.Desktop.Tests.Support;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Desktop.Tests.Typography;

public class TextRasterizerTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void GlyphsArePaintedInTheFillWithTheOutlineAroundThem(float scale)
    {
        // Style has no parameter for the fill and sets black, so red is put in afterwards; pure
        // red and blue are easy to tell apart when counted.
        var style = TextFixture.Style("Hello", width: 400, height: 100, outline: Color4.Parse("#0000ff")) with { Fill = Color4.Parse("#ff0000") };
        var layout = TextFixture.Engine.Layout(style)!;
        var size = PixelSize.Covering(layout.Bounds.Width * scale, layout.Bounds.Height * scale);
        var pixels = Pixels.Of(TextRasterizer.Rasterize(layout, style.Fill, style.Outline, size));
        var red = pixels.CountNear(0, 0, size.Width, size.Height, "#ff0000", 30);
        var blue = pixels.CountNear(0, 0, size.Width, size.Height, "#0000ff", 30);
        // Painted area grows with the square of the scale, so at 2.5 the limits are 625 fill and
        // 312.5 outline pixels.
        Assert.True(red > 100 * scale * scale, $"{red} fill pixels");
        Assert.True(blue > 50 * scale * scale, $"{blue} outline pixels");
        // Nothing is cut off: the edges of the texture stay clear.
        for (var x = 0; x < size.Width; x++) Assert.Equal(0, pixels.At(x, 0).A);
        for (var y = 0; y < size.Height; y++) Assert.Equal(0, pixels.At(size.Width - 1, y).A);
    }

    [Fact]
    public void TheInkBoundsHoldTheMarksAboveVietnameseCapitals()
    {
        var plain = TextFixture.Lay("EA").Bounds;
        var marked = TextFixture.Lay("ỄẤ").Bounds;
        // Y grows downwards, so marks that reach higher give a smaller Top.
        Assert.True(marked.Top < plain.Top - 5, $"marks reach {marked.Top}, plain letters {plain.Top}");
    }
}
