using SkiaSharp;

namespace TeaserHouse.Desktop.Rendering.Text;

/// <summary>
/// A text laid out in its box: the font size it ended at (after shrinking to fit), its lines,
/// and the rectangle its ink covers (outline included), all in canvas units with y down.
/// </summary>
/// <param name="BlockHeight">The height of all lines together, which auto-size keeps within the box.</param>
public sealed record TextLayout(float Size, IReadOnlyList<LaidOutLine> Lines, SKRect Bounds, float OutlineWidth, float BlockHeight)
{
    public IEnumerable<PlacedRun> Runs => Lines.SelectMany(l => l.Runs);
}
