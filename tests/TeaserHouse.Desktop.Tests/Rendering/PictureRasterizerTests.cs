/*
 * Rasterizes SVG pictures at given pixel sizes and checks colours at chosen points, and checks
 * what the library reports for a picture it can't load. The library is given a function from name
 * to path, so the tests can point it at a scratch folder or at the real content.
 */
using TeaserHouse.Desktop.Rendering;
using TeaserHouse.Desktop.Rendering.Pictures;
using TeaserHouse.Desktop.Tests.Support;

namespace TeaserHouse.Desktop.Tests.Rendering;

public class PictureRasterizerTests
{
    private const string Halves = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 50">
          <rect x="0" y="0" width="50" height="50" fill="#ff0000"/>
          <rect x="50" y="0" width="50" height="50" fill="#0000ff"/>
        </svg>
        """;

    [Theory]
    [InlineData(200, 100)] // twice its size
    [InlineData(40, 80)]   // squeezed and stretched
    public void APictureFillsThePixelsItIsDrawnAt(int w, int h)
    {
        using var scratch = new Scratch();
        var library = new SvgPictureLibrary(name => scratch.PathOf(name + ".svg"));
        scratch.Write("halves.svg", Halves);
        // The points checked are the middles of the two halves: for 40 x 80 these are (10, 40) and
        // (30, 40).
        var pixels = Pixels.Of(PictureRasterizer.Rasterize(library.Get("halves", out _)!, new PixelSize(w, h)));
        Assert.True(pixels.IsNear(w / 4, h / 2, "#ff0000", 2), pixels.Describe(w / 4, h / 2));
        Assert.True(pixels.IsNear(3 * w / 4, h / 2, "#0000ff", 2), pixels.Describe(3 * w / 4, h / 2));
        // Catches a picture that keeps its proportions: fitted into the middle of 40 x 80 it would
        // be only 20 high, and this corner would be transparent while the two colours above still
        // matched.
        Assert.Equal(255, pixels.At(1, 1).A);
    }

    [Theory]
    [InlineData(430, 350, "#f9cf7a")] // wall
    [InlineData(250, 250, "#e4603e")] // roof
    [InlineData(350, 560, "#9c5330")] // door
    public void TheSampleHouseHasItsColoursWhereTheyBelong(int x, int y, string colour)
    {
        var library = new SvgPictureLibrary(name => Path.Combine(Repository.Content, "art", name + ".svg"));
        var pixels = Pixels.Of(PictureRasterizer.Rasterize(library.Get("shell/sample/house", out _)!, new PixelSize(720, 660)));
        Assert.True(pixels.IsNear(x, y, colour, 3), pixels.Describe(x, y));
    }

    [Theory]
    [InlineData(null, "has no file")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><rect", "cannot be read")]
    public void APictureThatCannotBeDrawnSaysWhyAndNamesIt(string? svg, string reason)
    {
        using var scratch = new Scratch();
        // With null no file is written, which is the missing-file case; the other text is XML that
        // breaks off inside a tag.
        if (svg != null) scratch.Write("bad.svg", svg);
        var library = new SvgPictureLibrary(name => scratch.PathOf(name + ".svg"));
        Assert.Null(library.Get("bad", out var problem));
        Assert.Contains("'bad'", problem);
        Assert.Contains(reason, problem);
    }
}
