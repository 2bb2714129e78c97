namespace TeaserHouse.Engine.Core;

/// <summary>The screen in pixels (y up, origin bottom-left) and its mapping to the 1080 x 1920 canvas.</summary>
public sealed class ScreenInfo
{
    public ScreenInfo(int width, int height) => Resize(width, height);

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Pixels per canvas unit; the canvas is fitted inside the screen.</summary>
    public float Scale => Math.Min(Width / World.CanvasWidth, Height / World.CanvasHeight);

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A screen needs a positive size.");
        Width = width;
        Height = height;
    }
}
