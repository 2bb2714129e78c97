/*
 * Turns a range of a string into positioned glyphs by filling a HarfBuzz buffer, passing it to the
 * font's shaper and reading the glyphs back from that same buffer. The shaper's total width is
 * used to convert the buffer's integer advances into font-size units. Shapers live in a dictionary
 * until Dispose, guarded by two locks: one on the dictionary for lookup, one on the shaper while
 * it works.
 */
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace TeaserHouse.Desktop.Rendering.Text;

/// <summary>Shapes runs with HarfBuzz through SkiaSharp's shaper, one shaper per font, kept. Thread-safe.</summary>
public sealed class RunShaper : IDisposable
{
    /// <summary>
    /// Keyed by reference, so two typeface objects describing the same font get a shaper each.
    /// </summary>
    private readonly Dictionary<SKTypeface, SKShaper> _shapers = new(ReferenceEqualityComparer.Instance);

    /// <summary>Shapes text[start, start+length) with the whole text as context for joining.</summary>
    public ShapedRun Shape(string text, int start, int length, SKTypeface typeface, byte level, float size, string? language)
    {
        using var font = MakeFont(typeface, size);
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text, start, length);
        // Odd bidi levels run right to left. Direction and language are set before
        // GuessSegmentProperties because that call fills in only what is still unset, such as the
        // script.
        buffer.Direction = level % 2 == 1 ? Direction.RightToLeft : Direction.LeftToRight;
        if (language != null) buffer.Language = new Language(language);
        buffer.GuessSegmentProperties();

        var shaper = ShaperFor(typeface);
        SKShaper.Result result;
        // Locking the shaper rather than the dictionary lets different fonts shape at the same
        // time.
        lock (shaper) result = shaper.Shape(buffer, 0, 0, font);

        var positions = buffer.GlyphPositions;
        var infos = buffer.GlyphInfos;
        long advanceSum = 0;
        // For example, advances summing to 1500 with a result width of 30 give a unit of 0.02. A
        // zero sum falls back to size over units per em.
        foreach (var p in positions) advanceSum += p.XAdvance;
        // The shaper works in its own units; its total width tells how they map onto the font size.
        var unit = advanceSum != 0 ? result.Width / advanceSum : size / Math.Max(1, typeface.UnitsPerEm);
        var glyphs = new ShapedGlyph[infos.Length];
        for (var i = 0; i < infos.Length; i++)
            glyphs[i] = new ShapedGlyph((ushort)infos[i].Codepoint, (int)infos[i].Cluster,
                positions[i].XAdvance * unit, positions[i].XOffset * unit, -positions[i].YOffset * unit);
        // Skia reports ascent as negative (above the baseline), so it is negated below to make
        // both extents positive distances.
        var metrics = font.Metrics;
        return new ShapedRun(start, length, typeface, level, size, glyphs, -metrics.Ascent, metrics.Descent);
    }

    public static SKFont MakeFont(SKTypeface typeface, float size) => new(typeface, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    private SKShaper ShaperFor(SKTypeface typeface)
    {
        lock (_shapers)
        {
            if (!_shapers.TryGetValue(typeface, out var s)) _shapers[typeface] = s = new SKShaper(typeface);
            return s;
        }
    }

    public void Dispose()
    {
        lock (_shapers)
        {
            foreach (var s in _shapers.Values) s.Dispose();
            _shapers.Clear();
        }
    }
}
