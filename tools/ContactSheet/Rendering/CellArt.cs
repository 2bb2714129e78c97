/*
 * Draws simple line marks straight onto a canvas in the caller's current coordinates. Cross has
 * the same signature as a cell's draw action, so PictureSheet passes it directly as the drawing of
 * an unreadable picture.
 */
using SkiaSharp;

namespace TeaserHouse.Tools.ContactSheet.Rendering;

/// <summary>Small marks drawn on cells: the native-size frame and the cross of a picture that failed.</summary>
internal static class CellArt
{
    public static void DashedFrame(SKCanvas canvas, SKRect frame)
    {
        using var effect = SKPathEffect.CreateDash(new[] { 5f, 4f }, 0);
        using var paint = new SKPaint { Color = new SKColor(0xB8, 0xAE, 0xA0), Style = SKPaintStyle.Stroke, StrokeWidth = 1, PathEffect = effect, IsAntialias = true };
        canvas.DrawRect(frame, paint);
    }

    public static void Cross(SKCanvas canvas, SKRect rect)
    {
        using var paint = new SKPaint { Color = new SKColor(0xD0, 0x40, 0x40), Style = SKPaintStyle.Stroke, StrokeWidth = 4, IsAntialias = true };
        // The negative inflation trims 30% from each side, so a 200-pixel cell gets a cross 80
        // pixels wide in its middle.
        var r = SKRect.Inflate(rect, -rect.Width * 0.3f, -rect.Height * 0.3f);
        canvas.DrawLine(r.Left, r.Top, r.Right, r.Bottom, paint);
        canvas.DrawLine(r.Right, r.Top, r.Left, r.Bottom, paint);
    }

    public static void Baseline(SKCanvas canvas, SKRect rect, float y)
    {
        // The line stops 6 pixels short of both cell edges; y is already in canvas coordinates.
        using var paint = new SKPaint { Color = new SKColor(0xE2, 0xDA, 0xCC), StrokeWidth = 2, IsAntialias = true };
        canvas.DrawLine(rect.Left + 6, y, rect.Right - 6, y, paint);
    }
}
