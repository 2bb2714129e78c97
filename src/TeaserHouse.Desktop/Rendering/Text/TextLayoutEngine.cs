/*
 * Computes line breaks, a final font size and glyph positions for a styled text. Layout cleans the
 * string, shapes each paragraph once at the style's full size, and looks for a smaller scale if
 * the text must shrink. Fits and Place both break lines through Wrap, so the size that was tested
 * is wrapped by the same rules when placed. Scaling never reshapes: the box is divided by the
 * scale for wrapping, and the measurements are multiplied by it afterwards. Place then aligns the
 * lines, PlaceRuns positions their glyphs and InkBounds measures what will be visible.
 */
using System.Text;
using SkiaSharp;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Desktop.Rendering.Text;

/// <summary>
/// Lays a text out in its box: paragraphs split at new lines, shaped once, wrapped at the box's
/// width, shrunk until they fit when auto-size is on, aligned, and reordered for right-to-left
/// lines. Works in canvas units; glyph metrics scale linearly, so one layout serves every pixel size.
/// </summary>
public sealed class TextLayoutEngine
{
    /// <summary>The smallest size auto-size shrinks to, in canvas units.</summary>
    public const float MinimumSize = 4f;

    private readonly FontCatalog _fonts;
    private readonly RunShaper _shaper;

    public TextLayoutEngine(FontCatalog fonts, RunShaper shaper)
    {
        _fonts = fonts;
        _shaper = shaper;
    }

    /// <summary>The layout, or null when there is nothing to draw (empty, blank or zero size).</summary>
    public TextLayout? Layout(TextStyle style)
    {
        var text = Clean(style.Content);
        // The negated comparison also rejects a NaN font size, which a plain "<= 0" test would let
        // through.
        if (text.Length == 0 || string.IsNullOrWhiteSpace(text) || !(style.FontSize > 0)) return null;
        var language = CharacterKinds.GuessLanguage(text);
        var paragraphs = text.Split('\n').Select(p => ParagraphShaping.Shape(p, style.FontSize, style.Bold, language, _fonts, _shaper)).ToList();

        // A box with a side of 1 or less counts as no box: lines break only at new lines, nothing
        // shrinks, and alignment is taken around the origin.
        var bounded = style.BoxWidth > 1 && style.BoxHeight > 1;
        var wrapWidth = bounded ? style.BoxWidth : float.PositiveInfinity;
        var scale = 1f;
        // Without auto-size the scale stays 1, and text that is too tall runs past the box.
        if (bounded && style.AutoSize && !Fits(paragraphs, 1f, style))
            scale = LargestFittingScale(paragraphs, style);
        return Place(paragraphs, scale, wrapWidth, style);
    }

    private static string Clean(string s)
    {
        // "\r\n" must be replaced first; otherwise its "\r" would become a second new line and add
        // an empty paragraph.
        var t = s.Replace("\r\n", "\n").Replace('\r', '\n').Replace('\t', ' ');
        // Normalize throws ArgumentException on a lone surrogate, so the repair pass runs only for
        // strings that need it. Composing to form C happens before shaping, so text indices from
        // here on refer to the composed string.
        try { return t.Normalize(NormalizationForm.FormC); }
        catch (ArgumentException) { return WithoutLoneSurrogates(t).Normalize(NormalizationForm.FormC); }
    }

    // Half of a surrogate pair is no character: it shows as the replacement character, and the rest of the text as written.
    private static string WithoutLoneSurrogates(string s)
    {
        var b = new StringBuilder(s.Length);
        for (var i = 0; i < s.Length; i++)
        {
            // A valid pair is copied whole; the i++ inside the call, together with the loop's own,
            // steps over both halves.
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) { b.Append(s, i++, 2); continue; }
            b.Append(char.IsSurrogate(s[i]) ? '\uFFFD' : s[i]);
        }
        return b.ToString();
    }

    /// <summary>
    /// Bisects between the minimum size and full size, relying on the caller having found that
    /// scale 1 does not fit. At font size 40 the search starts from low = 0.1, and 14 halvings
    /// narrow the 0.9 interval to about 0.00005. If even the minimum does not fit it is returned
    /// anyway and the text overflows. A font already below the minimum gets low = 1, so it is never
    /// enlarged.
    /// </summary>
    private static float LargestFittingScale(List<ParagraphShaping> paragraphs, TextStyle style)
    {
        var low = Math.Min(1f, MinimumSize / style.FontSize);
        if (!Fits(paragraphs, low, style)) return low;
        var high = 1f;
        for (var i = 0; i < 14; i++)
        {
            var mid = (low + high) / 2;
            // Low has passed Fits at each step, so returning it rather than the midpoint gives a
            // scale known to fit.
            if (Fits(paragraphs, mid, style)) low = mid; else high = mid;
        }
        return low;
    }

    /// <summary>
    /// Tests a scale without reshaping: a box 200 wide at scale 0.5 is wrapped as if it were 400
    /// wide. Heights are scaled back before comparing. The 1.0001 factor absorbs float rounding, so
    /// a text that exactly fills the box still passes.
    /// </summary>
    private static bool Fits(List<ParagraphShaping> paragraphs, float scale, TextStyle style)
    {
        var limit = style.BoxWidth / scale;
        float height = 0;
        foreach (var p in paragraphs)
            foreach (var (start, end) in Wrap(p, limit))
            {
                // Wrap puts an unbreakable piece on a line even when it is too wide, so the width
                // has to be checked again here.
                if (p.VisibleWidth(start, end) > limit * 1.0001f) return false;
                var (a, d) = p.Extent(start, end);
                height += (a + d) * scale;
                if (height > style.BoxHeight * 1.0001f) return false;
            }
        return true;
    }

    /// <summary>Greedy wrapping: as many break-separated pieces on a line as fit; a piece too long for any line stands alone.</summary>
    public static List<(int Start, int End)> Wrap(ParagraphShaping p, float width)
    {
        var lines = new List<(int, int)>();
        var n = p.Text.Length;
        // An empty paragraph still yields one zero-length line, which keeps blank lines in the
        // block.
        if (n == 0) { lines.Add((0, 0)); return lines; }
        // The text's end is added as a last break, so the search for a break beyond start always
        // finds one. The breaks are expected in ascending order.
        var ends = p.Breaks.Append(n).ToList();
        var start = 0;
        var k = 0;
        while (start < n)
        {
            while (ends[k] <= start) k++;
            // The first piece is taken without measuring, which guarantees progress. With breaks
            // at 6 and 12 in a text of 15, a line that fits up to 12 but not 15 gives (0, 12),
            // then (12, 15).
            var chosen = ends[k];
            for (var j = k; j < ends.Count && p.VisibleWidth(start, ends[j]) <= width * 1.0001f; j++) chosen = ends[j];
            lines.Add((start, chosen));
            start = chosen;
        }
        return lines;
    }

    /// <summary>
    /// Stacks the lines from the top of the block and returns null when no glyph leaves ink.
    /// Wrapping uses the unscaled width, as in Fits.
    /// </summary>
    private TextLayout? Place(List<ParagraphShaping> paragraphs, float scale, float wrapWidth, TextStyle style)
    {
        var size = style.FontSize * scale;
        var lines = new List<(ParagraphShaping P, int Start, int End)>();
        foreach (var p in paragraphs)
            foreach (var (s, e) in Wrap(p, wrapWidth / scale)) lines.Add((p, s, e));

        var (hAlign, vAlign) = Split(style.Alignment);
        var extents = lines.Select(l => l.P.Extent(l.Start, l.End)).ToList();
        var blockHeight = extents.Sum(x => (x.Ascent + x.Descent) * scale);
        // With no box the sizes are 0, so centred text gets x = -width / 2 and straddles the
        // origin.
        var boxW = float.IsInfinity(wrapWidth) ? 0 : style.BoxWidth;
        var boxH = float.IsInfinity(wrapWidth) ? 0 : style.BoxHeight;
        // A block of 60 in a box of 100 starts at 20 when centred; a block of 140 starts at -20
        // and overflows equally at both ends.
        var y = vAlign switch { 0 => 0, 1 => (boxH - blockHeight) / 2, _ => boxH - blockHeight };

        var laidOut = new List<LaidOutLine>();
        for (var i = 0; i < lines.Count; i++)
        {
            var (p, start, end) = lines[i];
            var baseline = y + extents[i].Ascent * scale;
            var visibleEnd = p.TrimmedEnd(start, end);
            var width = p.VisibleWidth(start, end) * scale;
            var x = hAlign switch { 0 => 0, 1 => (boxW - width) / 2, _ => boxW - width };
            laidOut.Add(new LaidOutLine(start, end, x, baseline, width, PlaceRuns(p, start, visibleEnd, x, baseline, scale, size)));
            y += (extents[i].Ascent + extents[i].Descent) * scale;
        }
        var outline = style.OutlineWidth(size);
        var ink = InkBounds(laidOut);
        if (ink.IsEmpty) return null;
        // Room for the outline plus a little slack at the edges: at size 100 with an outline of 7,
        // the margin is 7 + 4 = 11.
        var margin = outline + Math.Max(1f, size * 0.04f);
        ink.Inflate(margin, margin);
        return new TextLayout(size, laidOut, ink, outline, blockHeight);
    }

    /// <summary>The line's glyphs, run by run in visual order, at the pen positions they land on.</summary>
    private static List<PlacedRun> PlaceRuns(ParagraphShaping p, int start, int end, float x, float baseline, float scale, float size)
    {
        var pieces = new List<(ShapedRun Run, List<ShapedGlyph> Glyphs)>();
        foreach (var run in p.Runs)
        {
            if (run.Start >= end || run.Start + run.Length <= start) continue;
            // A run can span several lines, so its glyphs are picked by cluster, the paragraph
            // index they came from. The filter keeps their visual order.
            var glyphs = run.Glyphs.Where(g => g.Cluster >= start && g.Cluster < end).ToList();
            if (glyphs.Count > 0) pieces.Add((run, glyphs));
        }
        // Reordering is per line, so it sees only the levels of pieces on this line; the result
        // indexes into pieces.
        var order = BidiLevels.VisualOrder(pieces.Select(q => q.Run.Level).ToList());
        var placed = new List<PlacedRun>(pieces.Count);
        var pen = x;
        foreach (var index in order)
        {
            var (run, glyphs) = pieces[index];
            var ids = new ushort[glyphs.Count];
            var at = new SKPoint[glyphs.Count];
            for (var g = 0; g < glyphs.Count; g++)
            {
                ids[g] = glyphs[g].Id;
                // Offsets shift the single glyph, as for a mark over a letter; only the advance
                // moves the pen.
                at[g] = new SKPoint(pen + glyphs[g].OffsetX * scale, baseline + glyphs[g].OffsetY * scale);
                pen += glyphs[g].Advance * scale;
            }
            placed.Add(new PlacedRun(run.Typeface, size, ids, at, run.RightToLeft));
        }
        return placed;
    }

    private static SKRect InkBounds(List<LaidOutLine> lines)
    {
        var ink = SKRect.Empty;
        foreach (var run in lines.SelectMany(l => l.Runs))
        {
            using var font = RunShaper.MakeFont(run.Typeface, run.Size);
            var widths = new float[run.Glyphs.Length];
            var boxes = new SKRect[run.Glyphs.Length];
            font.GetGlyphWidths(run.Glyphs, widths, boxes, null);
            for (var i = 0; i < boxes.Length; i++)
            {
                // Glyphs without ink, such as spaces, are skipped before the offset; once moved,
                // their box would no longer count as empty and would stretch the bounds.
                if (boxes[i].IsEmpty) continue;
                var b = boxes[i];
                b.Offset(run.Positions[i]);
                ink = ink.IsEmpty ? b : SKRect.Union(ink, b);
            }
        }
        return ink;
    }

    /// <summary>Horizontal (0 left, 1 centre, 2 right) and vertical (0 top, 1 middle, 2 bottom) parts of an alignment.</summary>
    public static (int Horizontal, int Vertical) Split(TextAlign a) => a switch
    {
        TextAlign.Left => (0, 1),
        TextAlign.Right => (2, 1),
        TextAlign.Top => (1, 0),
        TextAlign.Bottom => (1, 2),
        TextAlign.TopLeft => (0, 0),
        TextAlign.TopRight => (2, 0),
        TextAlign.BottomLeft => (0, 2),
        TextAlign.BottomRight => (2, 2),
        _ => (1, 1),
    };
}
