using SkiaSharp;
using TeaserHouse.Tools.ContactSheet.Skeletons;

namespace TeaserHouse.Tools.ContactSheet.Rendering;

/// <summary>
/// The box around what a pose really paints (not the attachments' frames, which carry empty margins),
/// found by drawing it at one pixel per canvas unit and looking for covered pixels.
/// </summary>
internal static class DrawnBounds
{
    public static SKRect Measure(IReadOnlyList<PosedAttachment> pose, PictureLibrary pictures)
    {
        var frames = PoseDrawer.Bounds(pose);
        if (frames.IsEmpty) return SKRect.Empty;
        var left = MathF.Floor(frames.Left) - 2;
        var top = MathF.Ceiling(frames.Bottom) + 2;        // skeleton y up: the highest point
        var width = (int)MathF.Ceiling(frames.Width) + 4;
        var height = (int)MathF.Ceiling(frames.Height) + 4;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var toPixels = SKMatrix.CreateScale(1, -1).PostConcat(SKMatrix.CreateTranslation(-left, top));
            PoseDrawer.Draw(canvas, pose, pictures, toPixels);
        }
        var (minX, minY, maxX, maxY) = Covered(bitmap);
        if (maxX < minX) return SKRect.Empty;
        // back to skeleton space: pixel row r spans y from top - r - 1 to top - r
        return new SKRect(left + minX, top - maxY - 1, left + maxX + 1, top - minY);
    }

    private static (int, int, int, int) Covered(SKBitmap bitmap)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        var pixels = bitmap.Pixels;
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (pixels[y * bitmap.Width + x].Alpha < 16) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                if (y > maxY) maxY = y;
            }
        return (minX, minY, maxX, maxY);
    }
}
