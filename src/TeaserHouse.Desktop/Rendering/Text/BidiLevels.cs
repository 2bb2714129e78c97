using System.Globalization;
using System.Text;

namespace TeaserHouse.Desktop.Rendering.Text;

/// <summary>
/// Embedding levels for one paragraph, in the spirit of the Unicode bidirectional algorithm but
/// for the plain texts of a game (no explicit embeddings): the paragraph takes the direction of
/// its first strong letter; numbers after right-to-left letters stay left-to-right inside them;
/// spaces and punctuation take the direction of the letters on both sides, or the paragraph's.
/// Levels are per UTF-16 index (a surrogate pair shares one).
/// </summary>
public static class BidiLevels
{
    private enum Kind : byte { L, R, EuropeanNumber, ArabicNumber, Neutral, Mark }

    public static bool IsRightToLeftParagraph(string text)
    {
        foreach (var r in text.EnumerateRunes())
        {
            var k = KindOf(r);
            if (k == Kind.L) return false;
            if (k == Kind.R) return true;
        }
        return false;
    }

    public static byte[] Resolve(string text, out bool rightToLeft)
    {
        rightToLeft = IsRightToLeftParagraph(text);
        var kinds = new Kind[text.Length];
        for (var i = 0; i < text.Length;)
        {
            var r = Rune.GetRuneAt(text, i);
            kinds[i] = KindOf(r);
            if (r.Utf16SequenceLength == 2) kinds[i + 1] = kinds[i];
            i += r.Utf16SequenceLength;
        }
        var paragraph = rightToLeft ? Kind.R : Kind.L;
        AttachMarks(kinds, paragraph);
        ResolveNumbers(kinds, paragraph);
        ResolveNeutrals(kinds, paragraph);
        var levels = new byte[text.Length];
        for (var i = 0; i < kinds.Length; i++)
            levels[i] = kinds[i] switch
            {
                Kind.R => 1,
                Kind.L => (byte)(rightToLeft ? 2 : 0),
                _ => 2, // numbers keep their digits left to right inside right-to-left text
            };
        return levels;
    }

    /// <summary>
    /// The visual order of runs with the given levels (the reordering step): from the highest level
    /// down to the lowest odd one, every stretch at that level or above is reversed.
    /// </summary>
    public static int[] VisualOrder(IReadOnlyList<byte> runLevels)
    {
        var order = Enumerable.Range(0, runLevels.Count).ToArray();
        if (order.Length == 0) return order;
        var max = runLevels.Max();
        var lowestOdd = runLevels.Where(l => l % 2 == 1).DefaultIfEmpty((byte)255).Min();
        for (int level = max; level >= lowestOdd && level > 0; level--)
        {
            for (var i = 0; i < order.Length;)
            {
                if (runLevels[order[i]] < level) { i++; continue; }
                var j = i;
                while (j < order.Length && runLevels[order[j]] >= level) j++;
                Array.Reverse(order, i, j - i);
                i = j;
            }
        }
        return order;
    }

    private static Kind KindOf(Rune r)
    {
        if (CharacterKinds.IsArabicDigit(r)) return Kind.ArabicNumber;
        if (Rune.GetUnicodeCategory(r) == UnicodeCategory.DecimalDigitNumber) return Kind.EuropeanNumber;
        if (CharacterKinds.IsAttached(r)) return Kind.Mark;
        if (CharacterKinds.IsRightToLeft(r)) return Rune.IsLetter(r) || !CharacterKinds.IsNeutral(r) ? Kind.R : Kind.Neutral;
        if (Rune.IsLetter(r)) return Kind.L;
        return Kind.Neutral;
    }

    // A mark takes the kind of the character it sits on.
    private static void AttachMarks(Kind[] kinds, Kind paragraph)
    {
        var previous = paragraph;
        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] == Kind.Mark) kinds[i] = previous;
            else previous = kinds[i];
        }
    }

    // European digits after right-to-left letters behave as Arabic numbers; after left-to-right ones, as letters.
    private static void ResolveNumbers(Kind[] kinds, Kind paragraph)
    {
        var strong = paragraph;
        for (var i = 0; i < kinds.Length; i++)
        {
            switch (kinds[i])
            {
                case Kind.L: case Kind.R: strong = kinds[i]; break;
                case Kind.EuropeanNumber: if (strong == Kind.L) kinds[i] = Kind.L; break;
            }
        }
    }

    // Neutrals between two stretches of the same direction take it; otherwise the paragraph's. Numbers count as right-to-left here.
    private static void ResolveNeutrals(Kind[] kinds, Kind paragraph)
    {
        for (var i = 0; i < kinds.Length;)
        {
            if (kinds[i] != Kind.Neutral) { i++; continue; }
            var j = i;
            while (j < kinds.Length && kinds[j] == Kind.Neutral) j++;
            var before = i == 0 ? paragraph : Direction(kinds[i - 1]);
            var after = j == kinds.Length ? paragraph : Direction(kinds[j]);
            var resolved = before == after ? before : paragraph;
            for (var k = i; k < j; k++) kinds[k] = resolved;
            i = j;
        }
    }

    private static Kind Direction(Kind k) => k == Kind.L ? Kind.L : Kind.R;
}
