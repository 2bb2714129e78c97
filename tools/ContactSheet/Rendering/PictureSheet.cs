/*
 * Groups SVG files by their folder relative to the root and makes one labelled cell for each.
 * Build loads the pictures through the library; the cells it returns hold draw actions that run
 * later, when the sheet is painted, so the library must not be disposed before then. Each picture
 * gets its own best scale, or all share one when a shared fit is given.
 */
using System.Globalization;
using SkiaSharp;

namespace TeaserHouse.Tools.ContactSheet.Rendering;

/// <summary>Sections of SVG cells, one section per folder, every picture fitted to its cell.</summary>
internal static class PictureSheet
{
    /// <param name="sharedFit">when set, one scale for every picture: the largest fits this many pixels</param>
    public static List<SheetSection> Build(string root, IEnumerable<string> svgFiles, PictureLibrary pictures, float? sharedFit = null)
    {
        var files = svgFiles.ToList();
        float? shared = null;
        if (sharedFit is { } fit)
        {
            // Takes the longest viewBox side among the readable pictures. With a fit of 200 and a
            // longest side of 400 the scale is 0.5, so a 100-unit picture is drawn 50 pixels wide.
            // The default of 1 keeps Max from throwing when nothing could be read.
            var largest = files.Select(pictures.ByFile).Where(p => p != null).Select(p => Math.Max(p!.ViewBox.Width, p.ViewBox.Height)).DefaultIfEmpty(1).Max();
            shared = fit / largest;
        }
        var sections = new List<SheetSection>();
        foreach (var group in files.GroupBy(f => Path.GetDirectoryName(Path.GetRelativePath(root, f)) ?? "").OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            // Files directly in the root have an empty key and take the root folder's own name.
            // The full path resolves a root such as ".", and the trailing separator is trimmed
            // because GetFileName would return an empty string after it.
            var title = group.Key.Length == 0 ? Path.GetFileName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(root))) : group.Key.Replace('\\', '/');
            var cells = group.OrderBy(f => f, StringComparer.Ordinal).Select(f => Cell(f, pictures, shared)).ToList();
            sections.Add(new SheetSection(title + "/", cells));
        }
        return sections;
    }

    private static SheetCell Cell(string file, PictureLibrary pictures, float? scale)
    {
        var loaded = pictures.ByFile(file);
        var name = Path.GetFileNameWithoutExtension(file);
        if (loaded is null) return new SheetCell(name + " (unreadable)", CellArt.Cross);
        var box = loaded.ViewBox;
        var label = string.Create(CultureInfo.InvariantCulture, $"{name}  {box.Width:0.#}x{box.Height:0.#}");
        return new SheetCell(label, (canvas, rect) => Draw(canvas, rect, loaded, scale));
    }

    private static void Draw(SKCanvas canvas, SKRect rect, LoadedPicture loaded, float? sharedScale)
    {
        var box = loaded.ViewBox;
        var inner = SKRect.Inflate(rect, -10, -10);
        // The smaller ratio keeps the whole picture inside: a 90 x 60 picture in a 180 x 180 space
        // gets min(2, 3) = 2.
        var scale = sharedScale ?? Math.Min(inner.Width / box.Width, inner.Height / box.Height);
        // at one shared scale the pictures stand on the cell's floor, so heights compare
        var midY = sharedScale is null ? rect.MidY : inner.Bottom - box.Height * scale / 2;
        var frame = SKRect.Create(rect.MidX - box.Width * scale / 2, midY - box.Height * scale / 2, box.Width * scale, box.Height * scale);
        CellArt.DashedFrame(canvas, frame);
        // ToCentredBox leaves y pointing up, so the negative y scale turns the picture upright
        // again before it is moved into the cell.
        var matrix = loaded.ToCentredBox(box.Width, box.Height)
            .PostConcat(SKMatrix.CreateScale(scale, -scale))
            .PostConcat(SKMatrix.CreateTranslation(rect.MidX, midY));
        canvas.Save();
        canvas.Concat(in matrix);
        canvas.DrawPicture(loaded.Picture);
        canvas.Restore();
    }
}
