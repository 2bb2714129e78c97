/*
 * Renders a finished SheetLayout in memory, encodes it as PNG and only then opens the output file.
 * Titles are drawn first, then each cell as a rounded card with its own drawing and a caption
 * below. Captions are cut into pieces by Pieces and joined into lines by Wrap, which measures them
 * in the label font. The cells' draw actions run during Write, so whatever they use must still be
 * alive.
 */
using SkiaSharp;

namespace TeaserHouse.Tools.ContactSheet.Rendering;

/// <summary>Paints a laid-out sheet and writes it as a PNG file.</summary>
internal static class SheetPainter
{
    private static readonly SKColor Paper = new(0xEE, 0xEA, 0xE2);
    private static readonly SKColor CellBack = new(0xFF, 0xFD, 0xF8);
    private static readonly SKColor CellEdge = new(0xD6, 0xCF, 0xC2);
    private static readonly SKColor Ink = new(0x3A, 0x2E, 0x33);

    /// <summary>Sheets taller than this are refused: nobody reviews a picture that size and PNG encoders choke.</summary>
    public const int MaxSide = 16000;

    public static void Write(SheetLayout layout, string outputFile)
    {
        // Checked before the surface is created, so an oversized sheet costs no pixel memory and
        // ends as a usage message.
        if (layout.Width > MaxSide || layout.Height > MaxSide)
            throw new UsageException($"the sheet would be {layout.Width} x {layout.Height} pixels; use a smaller --cell or a smaller folder");
        using var surface = SKSurface.Create(new SKImageInfo(layout.Width, layout.Height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("cannot create a drawing surface");
        var canvas = surface.Canvas;
        canvas.Clear(Paper);
        using var typeface = SKTypeface.FromFamilyName("DejaVu Sans") ?? SKTypeface.Default;
        using var titleFont = new SKFont(typeface, 20) { Embolden = true };
        using var labelFont = new SKFont(typeface, 13);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        foreach (var (title, baseline) in layout.Titles) canvas.DrawText(title, baseline.X, baseline.Y, SKTextAlign.Left, titleFont, ink);
        foreach (var (cell, rect) in layout.Cells) PaintCell(canvas, cell, rect, labelFont, ink);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // The full path gives even a bare file name a folder; creating one that already exists
        // does nothing.
        var folder = Path.GetDirectoryName(Path.GetFullPath(outputFile));
        if (folder != null) Directory.CreateDirectory(folder);
        // Opened after drawing and encoding, so an exception while painting leaves an existing
        // output file as it was.
        using var stream = File.Create(outputFile);
        data.SaveTo(stream);
    }

    private static void PaintCell(SKCanvas canvas, SheetCell cell, SKRect rect, SKFont font, SKPaint ink)
    {
        using (var back = new SKPaint { Color = CellBack, IsAntialias = true }) canvas.DrawRoundRect(rect, 6, 6, back);
        using (var edge = new SKPaint { Color = CellEdge, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1 }) canvas.DrawRoundRect(rect, 6, 6, edge);
        canvas.Save();
        // Stops a drawing from spilling over its neighbours. The caption lies below the rectangle,
        // so it has to wait until Restore has lifted the clip.
        canvas.ClipRect(rect);
        cell.Draw(canvas, rect);
        canvas.Restore();
        var lines = Wrap(cell.Label, font, rect.Width);
        var y = rect.Bottom + 15;
        // Two baselines, at 15 and 31 pixels below the picture, fit the layout's 36-pixel label
        // height. A third at 47 would reach the next row, so further lines are dropped.
        foreach (var line in lines.Take(2))
        {
            canvas.DrawText(line, rect.MidX, y, SKTextAlign.Center, font, ink);
            y += 16;
        }
    }

    /// <summary>Breaks a caption at slashes, spaces and underscores so that each line fits the cell.</summary>
    private static List<string> Wrap(string text, SKFont font, float width)
    {
        var lines = new List<string>();
        var current = "";
        foreach (var piece in Pieces(text))
        {
            // A line is closed when the next piece would leave less than 6 pixels to spare. A
            // piece that is too wide by itself still gets a line, since an empty line is never
            // closed.
            if (current.Length > 0 && font.MeasureText(current + piece) > width - 6)
            {
                lines.Add(current);
                current = "";
            }
            current += piece;
        }
        if (current.Length > 0) lines.Add(current);
        return lines;
    }

    /// <summary>
    /// Keeps each separator at the end of its piece, so joining the pieces gives the text back:
    /// "boy_idle 0.50s" becomes "boy_", "idle " and "0.50s".
    /// </summary>
    private static IEnumerable<string> Pieces(string text)
    {
        var start = 0;
        for (var i = 0; i < text.Length; i++)
            if (text[i] is '/' or ' ' or '_')
            {
                yield return text[start..(i + 1)];
                start = i + 1;
            }
        // The text after the last separator; nothing is returned here when the caption ends with
        // one.
        if (start < text.Length) yield return text[start..];
    }
}
