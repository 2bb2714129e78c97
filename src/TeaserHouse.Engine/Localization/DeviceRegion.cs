using System.Globalization;
using TeaserHouse.Engine.Logging;

namespace TeaserHouse.Engine.Localization;

/// <summary>
/// The device's region as an upper-case two-letter code: the one given (the --region option), else
/// the operating system's (the current culture, else the LC_ALL / LANG locale), else "US".
/// </summary>
public static class DeviceRegion
{
    public const string Fallback = "US";

    private static readonly string[] LocaleVariables = ["LC_ALL", "LANG"];

    /// <summary>The region of this machine, unless one is given.</summary>
    public static string Detect(string? given, GameLog log) =>
        Resolve(given, CultureInfo.CurrentCulture.Name, OperatingSystem.IsWindows() ? _ => null : Environment.GetEnvironmentVariable, log);

    /// <summary>The region from the given sources: an override, a culture name such as "fr-CA", and the environment.</summary>
    public static string Resolve(string? given, string? cultureName, Func<string, string?> environment, GameLog log)
    {
        if (given != null)
        {
            if (TryNormalize(given, out var chosen)) return chosen;
            log.Warning($"region '{given}' is not a two-letter code; the device's region is used instead");
        }
        return FromCultureName(cultureName) ?? FromLocale(environment, log) ?? Fallback;
    }

    /// <summary>Two ASCII letters, in upper case; nothing else is a region.</summary>
    public static bool TryNormalize(string? text, out string region)
    {
        region = "";
        if (text is not { Length: 2 } || !char.IsAsciiLetter(text[0]) || !char.IsAsciiLetter(text[1])) return false;
        region = text.ToUpperInvariant();
        return true;
    }

    // "fr-CA" or "zh-Hant-TW": the region is the two-letter subtag after the language.
    private static string? FromCultureName(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        foreach (var part in name.Split('-').Skip(1))
            if (TryNormalize(part, out var region)) return region;
        return null;
    }

    // The first locale variable that is set decides, as on any POSIX system: "fr_CA.UTF-8@euro" gives "CA";
    // "C", "POSIX" or "fr" name no region at all.
    private static string? FromLocale(Func<string, string?> environment, GameLog log)
    {
        foreach (var variable in LocaleVariables)
        {
            var locale = environment(variable);
            if (string.IsNullOrEmpty(locale)) continue;
            var territory = TerritoryOf(locale);
            if (territory == null) return null;
            if (TryNormalize(territory, out var region)) return region;
            log.Warning($"{variable}='{locale}' names the region '{territory}', which is not a two-letter code; \"{Fallback}\" is used");
            return null;
        }
        return null;
    }

    private static string? TerritoryOf(string locale)
    {
        var end = locale.IndexOfAny(['.', '@']);
        var name = end >= 0 ? locale[..end] : locale;
        var separator = name.IndexOfAny(['_', '-']);
        return separator >= 0 ? name[(separator + 1)..] : null;
    }
}
