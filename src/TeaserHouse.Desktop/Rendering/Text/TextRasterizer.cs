/*
 * Paints a finished layout by mapping its ink bounds onto the whole pixel area and drawing one
 * text blob, first as outline and then as fill. The blob is built from the layout's runs with the
 * same font settings used for shaping and measuring, so glyphs land where the layout put them.
 */
using SkiaSharp;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Desktop.Rendering.Text;

/// <summary>Draws a laid-out text (outline under fill) into pixels covering its ink bounds at a pixel size.</summary>
public static class TextRasterizer
{
    public static RasterPixels Rasterize(TextLayout layout, Color4 fill, Color4? outline, PixelSize size) =>
        PixelCanvas.Draw(size, canvas =>
        {
            var b = layout.Bounds;
            // Points are translated first and scaled second, despite the call order. With bounds
            // from 10 to 110 and 200 pixels, x = 10 maps to 0 and 110 to 200.
            canvas.Scale(size.Width / b.Width, size.Height / b.Height);
            canvas.Translate(-b.Left, -b.Top);
            using var blob = BuildBlob(layout);
            if (blob == null) return;
            if (outline is { A: > 0 } o && layout.OutlineWidth > 0)
            {
                // A stroke is centred on the glyph edge, so twice the outline width leaves one
                // full width outside.
                using var stroke = new SKPaint
                {
                    IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = layout.OutlineWidth * 2,
                    StrokeJoin = SKStrokeJoin.Round, Color = ToSk(o),
                };
                canvas.DrawText(blob, 0, 0, stroke);
            }
            using var paint = new SKPaint { IsAntialias = true, Color = ToSk(fill with { A = 1 }) };
            canvas.DrawText(blob, 0, 0, paint);
        });

    private static SKTextBlob? BuildBlob(TextLayout layout)
    {
        using var builder = new SKTextBlobBuilder();
        var any = false;
        foreach (var run in layout.Runs)
        {
            if (run.Glyphs.Length == 0) continue;
            using var font = RunShaper.MakeFont(run.Typeface, run.Size);
            builder.AddPositionedRun(run.Glyphs, font, run.Positions);
            any = true;
        }
        return any ? builder.Build() : null;
    }

    public static SKColor ToSk(Color4 c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// Clamping keeps out-of-range channels from wrapping around in the cast: 1.2 gives 306, stored
    /// as 255.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
