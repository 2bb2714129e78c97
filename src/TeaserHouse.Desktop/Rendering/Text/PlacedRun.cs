using SkiaSharp;

namespace TeaserHouse.Desktop.Rendering.Text;

/// <summary>Glyphs of one font placed in the text's box (canvas units, y down from the box's top-left).</summary>
public sealed record PlacedRun(SKTypeface Typeface, float Size, ushort[] Glyphs, SKPoint[] Positions, bool RightToLeft);
