using System.Numerics;

namespace TeaserHouse.Engine.Core;

/// <summary>
/// The orthographic camera looking at the canvas. World units are canvas units; the camera's
/// orthographic size is half the visible height, its aspect the screen's width over height.
/// </summary>
public sealed class Camera2D
{
    private readonly ScreenInfo _screen;

    public Camera2D(ScreenInfo screen) => _screen = screen;

    public Vector2 Position { get; set; }

    public float OrthographicSize { get; set; } = World.CanvasHeight / 2f;

    public float Aspect => (float)_screen.Width / _screen.Height;

    /// <summary>Screen pixels (origin bottom-left, y up) to a world point.</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var unitsPerPixel = 2f * OrthographicSize / _screen.Height;
        return Position + new Vector2((screen.X - _screen.Width / 2f) * unitsPerPixel, (screen.Y - _screen.Height / 2f) * unitsPerPixel);
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var pixelsPerUnit = _screen.Height / (2f * OrthographicSize);
        var d = world - Position;
        return new Vector2(_screen.Width / 2f + d.X * pixelsPerUnit, _screen.Height / 2f + d.Y * pixelsPerUnit);
    }
}
