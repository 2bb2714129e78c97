using SkiaSharp;

namespace TeaserHouse.Desktop.Rendering.Text;

/// <summary>
/// The fonts text is drawn with, found through the system font manager (fontconfig on Linux):
/// one primary family, and for every character it lacks the font the system offers for that
/// character and language (Arabic, Chinese, Japanese, …). Thread-safe.
/// </summary>
public sealed class FontCatalog
{
    public static readonly string[] DefaultFamilies = { "Noto Sans", "DejaVu Sans" };

    private readonly SKFontManager _fonts;
    private readonly string[] _families;
    private readonly Dictionary<bool, SKTypeface> _primary = new();
    private readonly Dictionary<(int Rune, bool Bold, string? Language), SKTypeface> _fallback = new();
    private readonly Dictionary<(string, int, int, SKFontStyleSlant), SKTypeface> _canonical = new();
    private readonly Dictionary<SKTypeface, SKFont> _probes = new(ReferenceEqualityComparer.Instance);
    private readonly object _lock = new();

    public FontCatalog(SKFontManager? fonts = null, string[]? families = null)
    {
        _fonts = fonts ?? SKFontManager.Default;
        _families = families ?? DefaultFamilies;
    }

    public static SKFontStyle StyleOf(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;

    /// <summary>The first installed family of the preferred list, or the system default.</summary>
    public SKTypeface Primary(bool bold)
    {
        lock (_lock)
        {
            if (_primary.TryGetValue(bold, out var known)) return known;
            SKTypeface? found = null;
            foreach (var family in _families)
            {
                var tf = _fonts.MatchFamily(family, StyleOf(bold));
                if (tf != null && string.Equals(tf.FamilyName, family, StringComparison.OrdinalIgnoreCase)) { found = tf; break; }
            }
            found ??= _fonts.MatchFamily(null, StyleOf(bold)) ?? SKTypeface.Default;
            return _primary[bold] = Canonical(found);
        }
    }

    /// <summary>A font that has the character: the primary one when it does, else the system's choice for it.</summary>
    public SKTypeface For(int rune, bool bold, string? language)
    {
        var primary = Primary(bold);
        if (Has(primary, rune)) return primary;
        lock (_lock)
        {
            var key = (rune, bold, language);
            if (_fallback.TryGetValue(key, out var known)) return known;
            var chosen = Preferred(rune, bold, language) ?? SystemChoice(rune, bold, language) ?? primary;
            return _fallback[key] = chosen;
        }
    }

    // The faces the game is drawn in look best, and fontconfig's own pick (DejaVu for Arabic,
    // the Japanese face for Chinese) is not always right for the language.
    private SKTypeface? Preferred(int rune, bool bold, string? language)
    {
        foreach (var family in PreferredFamilies(rune, language))
        {
            var tf = _fonts.MatchFamily(family, StyleOf(bold));
            if (tf != null && string.Equals(tf.FamilyName, family, StringComparison.OrdinalIgnoreCase) && Has(tf, rune)) return Canonical(tf);
        }
        return null;
    }

    private SKTypeface? SystemChoice(int rune, bool bold, string? language)
    {
        var languages = language == null ? Array.Empty<string>() : new[] { language };
        var tf = _fonts.MatchCharacter(null, StyleOf(bold), languages, rune);
        return tf != null && Has(tf, rune) ? Canonical(tf) : null;
    }

    /// <summary>Families tried first for a character the primary font lacks, by its script and the text's language.</summary>
    public static string[] PreferredFamilies(int rune, string? language)
    {
        if (rune is >= 0x0600 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF)
            return new[] { "Noto Sans Arabic", "Noto Naskh Arabic" };
        if (rune is >= 0x0590 and <= 0x05FF or >= 0xFB1D and <= 0xFB4F) return new[] { "Noto Sans Hebrew" };
        if (rune is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF or >= 0xAC00 and <= 0xD7AF)
            return language switch
            {
                "ja" => new[] { "Noto Sans CJK JP" },
                "ko" => new[] { "Noto Sans CJK KR" },
                "zh-Hant" => new[] { "Noto Sans CJK TC" },
                _ => new[] { "Noto Sans CJK SC" },
            };
        return Array.Empty<string>();
    }

    /// <summary>Whether the font has a glyph for the character.</summary>
    public bool Has(SKTypeface typeface, int rune)
    {
        lock (_lock)
        {
            if (!_probes.TryGetValue(typeface, out var probe)) _probes[typeface] = probe = new SKFont(typeface, 12);
            return probe.ContainsGlyph(rune);
        }
    }

    // The same face can come back as different objects; runs compare fonts by reference, so keep one.
    private SKTypeface Canonical(SKTypeface tf)
    {
        var key = (tf.FamilyName, tf.FontWeight, tf.FontWidth, tf.FontSlant);
        if (_canonical.TryGetValue(key, out var known)) return known;
        return _canonical[key] = tf;
    }
}
