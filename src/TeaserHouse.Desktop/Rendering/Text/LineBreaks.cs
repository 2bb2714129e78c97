using System.Text;

namespace TeaserHouse.Desktop.Rendering.Text;

/// <summary>Where a line may start inside a paragraph: after spaces, and between CJK characters (with the usual exceptions).</summary>
public static class LineBreaks
{
    /// <summary>Indices (UTF-16) at which a new line may begin, ascending, never 0.</summary>
    public static List<int> Opportunities(string paragraph)
    {
        var result = new List<int>();
        Rune? previous = null;
        for (var i = 0; i < paragraph.Length;)
        {
            var r = Rune.GetRuneAt(paragraph, i);
            if (previous is { } p && i > 0 && MayBreakBetween(p, r)) result.Add(i);
            previous = r;
            i += r.Utf16SequenceLength;
        }
        return result;
    }

    private static bool MayBreakBetween(Rune before, Rune after)
    {
        if (CharacterKinds.IsSpace(after) || CharacterKinds.IsAttached(after)) return false;
        if (CharacterKinds.NoBreakBefore(after) || CharacterKinds.NoBreakAfter(before)) return false;
        if (CharacterKinds.IsSpace(before)) return true;
        return CharacterKinds.IsCjk(before) || CharacterKinds.IsCjk(after);
    }
}
