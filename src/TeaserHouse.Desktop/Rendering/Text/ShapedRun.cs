using SkiaSharp;

namespace TeaserHouse.Desktop.Rendering.Text;

/// <summary>
/// A stretch of text in one font and one direction, shaped at <see cref="Size"/>; glyphs in visual
/// order (right-to-left runs come out of the shaper already turned around).
/// </summary>
public sealed record ShapedRun(int Start, int Length, SKTypeface Typeface, byte Level, float Size, ShapedGlyph[] Glyphs, float Ascent, float Descent)
{
    public bool RightToLeft => Level % 2 == 1;
}
