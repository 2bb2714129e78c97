using System.Globalization;
using System.Text;

namespace TeaserHouse.Desktop.Rendering.Text;

/// <summary>What the text layout needs to know about a character.</summary>
public static class CharacterKinds
{
    /// <summary>Marks and joiners that belong to the character before them and must share its font.</summary>
    public static bool IsAttached(Rune r)
    {
        var v = r.Value;
        if (v is 0x200C or 0x200D || v is >= 0xFE00 and <= 0xFE0F || v is >= 0xE0100 and <= 0xE01EF) return true;
        var c = Rune.GetUnicodeCategory(r);
        return c is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
    }

    /// <summary>Spaces, punctuation and symbols: they take the font of the text around them when it has them.</summary>
    public static bool IsNeutral(Rune r)
    {
        var c = Rune.GetUnicodeCategory(r);
        return c is UnicodeCategory.SpaceSeparator or UnicodeCategory.OtherPunctuation or UnicodeCategory.OpenPunctuation
            or UnicodeCategory.ClosePunctuation or UnicodeCategory.InitialQuotePunctuation or UnicodeCategory.FinalQuotePunctuation
            or UnicodeCategory.DashPunctuation or UnicodeCategory.ConnectorPunctuation or UnicodeCategory.MathSymbol
            or UnicodeCategory.CurrencySymbol or UnicodeCategory.ModifierSymbol or UnicodeCategory.Control
            || r.Value == 0x3000;
    }

    public static bool IsSpace(Rune r) => r.Value is ' ' or '\t' or 0x3000 || Rune.GetUnicodeCategory(r) == UnicodeCategory.SpaceSeparator && r.Value != 0xA0 && r.Value != 0x202F;

    /// <summary>Letters of the right-to-left scripts (Hebrew, Arabic, Syriac, Thaana, N'Ko and their presentation forms).</summary>
    public static bool IsRightToLeft(Rune r)
    {
        var v = r.Value;
        return v is >= 0x0590 and <= 0x08FF || v is >= 0xFB1D and <= 0xFDFF || v is >= 0xFE70 and <= 0xFEFF
            || v is >= 0x10800 and <= 0x10FFF || v is >= 0x1E800 and <= 0x1EFFF;
    }

    public static bool IsArabicDigit(Rune r) => r.Value is >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9;

    /// <summary>Ideographs, kana and Hangul: a line may break between any two of them.</summary>
    public static bool IsCjk(Rune r)
    {
        var v = r.Value;
        return v is >= 0x3040 and <= 0x30FF || v is >= 0x31F0 and <= 0x31FF || v is >= 0x3400 and <= 0x4DBF
            || v is >= 0x4E00 and <= 0x9FFF || v is >= 0xF900 and <= 0xFAFF || v is >= 0xAC00 and <= 0xD7AF
            || v is >= 0x20000 and <= 0x2FFFF || v is >= 0xFF01 and <= 0xFF60;
    }

    /// <summary>Characters a line must not start with (closing marks, small kana, the long-vowel mark).</summary>
    public static bool NoBreakBefore(Rune r) =>
        r.Value is ',' or '.' or '!' or '?' or ':' or ';' or ')' or ']' or '}' or 0x2019 or 0x201D or 0xBB
        || r.IsBmp && "、。，．！？：；）」』】〕〉》ー々〜ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ・".Contains((char)r.Value);

    /// <summary>Characters a line must not end with (opening marks).</summary>
    public static bool NoBreakAfter(Rune r) =>
        r.Value is '(' or '[' or '{' or 0x2018 or 0x201C or 0xAB or 0xBF or 0xA1
        || r.IsBmp && "（「『【〔〈《".Contains((char)r.Value);

    /// <summary>
    /// A language hint for choosing among fonts that share characters (Chinese and Japanese Han):
    /// kana means Japanese, Hangul Korean, other Han Chinese; Arabic letters Arabic.
    /// </summary>
    public static string? GuessLanguage(string text)
    {
        bool han = false, arabic = false;
        foreach (var r in text.EnumerateRunes())
        {
            var v = r.Value;
            if (v is >= 0x3040 and <= 0x30FF or >= 0x31F0 and <= 0x31FF) return "ja";
            if (v is >= 0xAC00 and <= 0xD7AF or >= 0x1100 and <= 0x11FF) return "ko";
            if (v is >= 0x4E00 and <= 0x9FFF or >= 0x3400 and <= 0x4DBF) han = true;
            if (v is >= 0x0600 and <= 0x06FF) arabic = true;
        }
        return han ? "zh-Hans" : arabic ? "ar" : null;
    }
}
