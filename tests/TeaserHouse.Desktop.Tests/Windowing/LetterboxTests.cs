using System.Numerics;
using TeaserHouse.Desktop.Windowing;

namespace TeaserHouse.Desktop.Tests.Windowing;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]      // exactly 9 : 16
    [InlineData(1000, 960, 230, 0, 540, 960)]   // too wide: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]   // too tall: bars above and below
    [InlineData(1920, 1080, 656, 0, 608, 1080)] // a landscape monitor
    [InlineData(1, 1, 0, 0, 1, 1)]              // never an empty area
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void TheLargestNineBySixteenAreaIsCentred(int w, int h, int x, int y, int bw, int bh) =>
        Assert.Equal(new Letterbox(x, y, bw, bh), Letterbox.Fit(w, h));

    [Theory]
    [InlineData(230, 0, 0, 960)]     // the area's top-left is the screen's top-left, y up
    [InlineData(770, 960, 540, 0)]   // its bottom-right
    [InlineData(500, 480, 270, 480)] // its centre
    [InlineData(100, 480, -130, 480)] // a bar lies outside the screen
    public void WindowPointsMapToScreenPixelsWithYUp(float wx, float wy, float sx, float sy)
    {
        var box = Letterbox.Fit(1000, 960);
        Assert.Equal(new Vector2(sx, sy), box.WindowToScreen(new Vector2(wx, wy)));
        Assert.Equal(new Vector2(wx, wy), box.ScreenToWindow(new Vector2(sx, sy)));
    }
}
