namespace TeaserHouse.Game.Language;

/// <summary>The language a first start picks from the device's region, as its stored "LocaleKey" (index + 1).</summary>
public static class RegionLanguages
{
    public const int English = 3;

    private static readonly Dictionary<string, int> ByRegion = new(StringComparer.OrdinalIgnoreCase)
    {
        ["SA"] = 1, ["AE"] = 1, ["EG"] = 1,
        ["CN"] = 2, ["HK"] = 2, ["TW"] = 2,
        ["FR"] = 4, ["BE"] = 4, ["CA"] = 4,
        ["ID"] = 5,
        ["JP"] = 6,
        ["PT"] = 7,
        ["ES"] = 8,
        ["VN"] = 9,
    };

    public static int LocaleKeyFor(string? region) => region != null && ByRegion.TryGetValue(region, out var k) ? k : English;
}
