using SkiaSharp;

namespace TeaserHouse.Desktop.Rendering.Text;

/// <summary>Glyphs of one font placed in the text's box (canvas units, y down from the box's top-left).</summary>
public sealed record PlacedRun(SKTypeface Typeface, float Size, ushort[] Glyphs, SKPoint[] Positions, bool RightToLeft);

/// <summary>One line as laid out: where it starts, its width and baseline, and its runs in visual order.</summary>
public sealed record LaidOutLine(int Start, int End, float X, float Baseline, float Width, IReadOnlyList<PlacedRun> Runs);

/// <summary>
/// A text laid out in its box: the font size it ended at (after shrinking to fit), its lines,
/// and the rectangle its ink covers (outline included), all in canvas units with y down.
/// </summary>
/// <param name="BlockHeight">The height of all lines together, which auto-size keeps within the box.</param>
public sealed record TextLayout(float Size, IReadOnlyList<LaidOutLine> Lines, SKRect Bounds, float OutlineWidth, float BlockHeight)
{
    public IEnumerable<PlacedRun> Runs => Lines.SelectMany(l => l.Runs);
}
