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
            var languages = language == null ? Array.Empty<string>() : new[] { language };
            var tf = _fonts.MatchCharacter(null, StyleOf(bold), languages, rune);
            var chosen = tf != null && Has(tf, rune) ? Canonical(tf) : primary;
            return _fallback[key] = chosen;
        }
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
