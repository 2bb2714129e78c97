using System.Text;
using SkiaSharp;

namespace TeaserHouse.Desktop.Rendering.Text;

/// <summary>
/// One paragraph shaped once at the text's requested size: its runs (one font, one direction each),
/// the advance of every UTF-16 index, and where lines may break. Lines and smaller sizes are
/// worked out from these figures without shaping again.
/// </summary>
public sealed class ParagraphShaping
{
    private ParagraphShaping(string text, List<ShapedRun> runs, float[] advances, List<int> breaks, float lineAscent, float lineDescent)
    {
        Text = text;
        Runs = runs;
        Advances = advances;
        Breaks = breaks;
        LineAscent = lineAscent;
        LineDescent = lineDescent;
    }

    public string Text { get; }
    public IReadOnlyList<ShapedRun> Runs { get; }
    public float[] Advances { get; }
    public IReadOnlyList<int> Breaks { get; }
    public float LineAscent { get; }
    public float LineDescent { get; }

    public static ParagraphShaping Shape(string text, float size, bool bold, string? language, FontCatalog fonts, RunShaper shaper)
    {
        var levels = BidiLevels.Resolve(text, out _);
        var faces = ChooseFonts(text, bold, language, fonts);
        var runs = new List<ShapedRun>();
        for (var i = 0; i < text.Length;)
        {
            var j = i + 1;
            while (j < text.Length && levels[j] == levels[i] && ReferenceEquals(faces[j], faces[i])) j++;
            runs.Add(shaper.Shape(text, i, j - i, faces[i], levels[i], size, language));
            i = j;
        }
        var advances = new float[text.Length];
        foreach (var run in runs)
            foreach (var g in run.Glyphs)
                if (g.Cluster >= 0 && g.Cluster < advances.Length) advances[g.Cluster] += g.Advance;
        using var primary = RunShaper.MakeFont(fonts.Primary(bold), size);
        var m = primary.Metrics;
        return new ParagraphShaping(text, runs, advances, LineBreaks.Opportunities(text), -m.Ascent, m.Descent);
    }

    /// <summary>Width of text[start, end), leaving out spaces at its end.</summary>
    public float VisibleWidth(int start, int end)
    {
        end = TrimmedEnd(start, end);
        float w = 0;
        for (var i = start; i < end; i++) w += Advances[i];
        return w;
    }

    /// <summary>The end of text[start, end) without the spaces it finishes with.</summary>
    public int TrimmedEnd(int start, int end)
    {
        while (end > start)
        {
            var i = end - 1;
            if (char.IsLowSurrogate(Text[i]) && i > start) i--;
            if (!CharacterKinds.IsSpace(Rune.GetRuneAt(Text, i))) break;
            end = i;
        }
        return end;
    }

    /// <summary>
    /// Height above and below the baseline of a line. It comes from the primary font for every
    /// line, whatever fonts the line uses: fallback fonts (Arabic ones above all) declare far
    /// taller lines than their letters need, and every language should get the same size in the
    /// same box. Glyphs that reach beyond still show; the texture covers their ink.
    /// </summary>
    public (float Ascent, float Descent) Extent(int start, int end) => (LineAscent, LineDescent);

    // Each character gets a font that has it; marks stay with their base, spaces and punctuation with their neighbours.
    private static SKTypeface[] ChooseFonts(string text, bool bold, string? language, FontCatalog fonts)
    {
        var faces = new SKTypeface?[text.Length];
        var neutral = new bool[text.Length];
        SKTypeface? previous = null;
        for (var i = 0; i < text.Length;)
        {
            var r = Rune.GetRuneAt(text, i);
            SKTypeface? face;
            if (CharacterKinds.IsAttached(r) && previous != null && fonts.Has(previous, r.Value)) face = previous;
            else if (CharacterKinds.IsNeutral(r)) { face = null; neutral[i] = true; }
            else face = fonts.For(r.Value, bold, language);
            faces[i] = face;
            if (r.Utf16SequenceLength == 2) { faces[i + 1] = face; neutral[i + 1] = neutral[i]; }
            if (face != null) previous = face;
            i += r.Utf16SequenceLength;
        }
        for (var i = 0; i < text.Length; i++)
        {
            if (!neutral[i] || char.IsLowSurrogate(text[i])) continue;
            var r = Rune.GetRuneAt(text, i);
            var before = Neighbour(faces, neutral, i, -1);
            var after = Neighbour(faces, neutral, i, +1);
            var face = before != null && fonts.Has(before, r.Value) ? before
                : after != null && fonts.Has(after, r.Value) ? after
                : fonts.For(r.Value, bold, language);
            faces[i] = face;
            if (r.Utf16SequenceLength == 2) faces[i + 1] = face;
        }
        return faces!;
    }

    private static SKTypeface? Neighbour(SKTypeface?[] faces, bool[] neutral, int i, int step)
    {
        for (var k = i + step; k >= 0 && k < faces.Length; k += step)
            if (!neutral[k] || step < 0 && faces[k] != null) return faces[k];
        return null;
    }
}
