using System.Numerics;

namespace TeaserHouse.Desktop.Windowing;

/// <summary>
/// The largest 9 : 16 area that fits the window, centred; the bars around it stay black.
/// Window pixels have y down from the top-left; game screen pixels have y up from the area's bottom-left.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        int boxW, boxH;
        if ((long)w * AspectHeight > (long)h * AspectWidth)
        {
            boxH = h;
            boxW = Math.Max(1, (int)Math.Round(h * (double)AspectWidth / AspectHeight));
        }
        else
        {
            boxW = w;
            boxH = Math.Max(1, (int)Math.Round(w * (double)AspectHeight / AspectWidth));
        }
        return new Letterbox((w - boxW) / 2, (h - boxH) / 2, boxW, boxH);
    }

    /// <summary>A window point (y down) as a game screen point (y up, origin at the area's bottom-left).</summary>
    public Vector2 WindowToScreen(Vector2 window) => new(window.X - X, Height - (window.Y - Y));

    /// <summary>A game screen point (y up) as a window point (y down).</summary>
    public Vector2 ScreenToWindow(Vector2 screen) => new(screen.X + X, Y + Height - screen.Y);
}
