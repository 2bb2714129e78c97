/*
 * Works out pixel positions in a single downward pass made by the constructor, where y is the top
 * of the next title or row. SheetPainter then reads the finished lists and the total size; nothing
 * is drawn here.
 */
using SkiaSharp;

namespace TeaserHouse.Tools.ContactSheet.Rendering;

/// <summary>Where every title and cell of a sheet goes: sections stacked, cells in rows of at most <c>Columns</c>.</summary>
internal sealed class SheetLayout
{
    public const float Margin = 16, Gap = 10, TitleHeight = 34, LabelHeight = 36;

    public SheetLayout(IReadOnlyList<SheetSection> sections, int cellSize, int maxColumns)
    {
        CellSize = cellSize;
        // Never wider than the fullest section needs: a limit of 8 with at most 3 cells gives 3
        // columns. The lower bound of 1 keeps the modulo below from dividing by zero.
        Columns = Math.Max(1, Math.Min(maxColumns, sections.Count == 0 ? 1 : sections.Max(s => s.Cells.Count)));
        var y = Margin;
        foreach (var section in sections)
        {
            Titles.Add((section.Title, new SKPoint(Margin, y + TitleHeight - 10)));
            y += TitleHeight;
            for (var i = 0; i < section.Cells.Count; i++)
            {
                var column = i % Columns;
                // Moves down only when a new row begins; the last row's height is added after the
                // loop. Five cells in four columns advance once at i = 4 and once at the end.
                if (i > 0 && column == 0) y += CellPitch;
                var x = Margin + column * (cellSize + Gap);
                Cells.Add((section.Cells[i], new SKRect(x, y, x + cellSize, y + cellSize)));
            }
            if (section.Cells.Count > 0) y += CellPitch;
            y += Gap;
        }
        Width = (int)MathF.Ceiling(Margin * 2 + Columns * cellSize + (Columns - 1) * Gap);
        Height = (int)MathF.Ceiling(y + Margin);
    }

    public int CellSize { get; }
    public int Columns { get; }
    public int Width { get; }
    public int Height { get; }
    public List<(string Title, SKPoint Baseline)> Titles { get; } = new();
    public List<(SheetCell Cell, SKRect Picture)> Cells { get; } = new();

    private float CellPitch => CellSize + LabelHeight + Gap;
}
