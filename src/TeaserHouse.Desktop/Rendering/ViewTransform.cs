using System.Numerics;
using TeaserHouse.Desktop.Windowing;
using TeaserHouse.Engine.Core;

namespace TeaserHouse.Desktop.Rendering;

/// <summary>World (canvas units, y up) to back-buffer pixels (y down), through the camera and the letterbox.</summary>
public static class ViewTransform
{
    public static Matrix3x2 From(Camera2D camera, Letterbox box)
    {
        // The camera is the one source of truth for world-to-screen; three points give its affine map.
        var origin = camera.WorldToScreen(Vector2.Zero);
        var ex = camera.WorldToScreen(Vector2.UnitX) - origin;
        var ey = camera.WorldToScreen(Vector2.UnitY) - origin;
        var toScreen = new Matrix3x2(ex.X, ex.Y, ey.X, ey.Y, origin.X, origin.Y);
        var screenToWindow = new Matrix3x2(1, 0, 0, -1, box.X, box.Y + box.Height);
        return toScreen * screenToWindow;
    }

    /// <summary>How many pixels one unit along the local x and y axes of a transform covers.</summary>
    public static Vector2 AxisLengths(in Matrix3x2 m) =>
        new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
}
