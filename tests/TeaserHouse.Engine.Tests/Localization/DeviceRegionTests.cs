/*
 * Checks how a two-letter region is settled: the given override first, then the culture name, then
 * LC_ALL, then LANG, and US when none of them yields one.
 */
using Microsoft.Extensions.Logging;
using TeaserHouse.Engine.Localization;
using TeaserHouse.Engine.Logging;

namespace TeaserHouse.Engine.Tests.Localization;

public class DeviceRegionTests
{
    /// <summary>
    /// An unusable override warns and the search goes on: "CAN" is refused and BE comes from
    /// "fr-BE". A locale or culture without a region is no fault, so "es-419" and "POSIX" end in US
    /// silently, while the malformed "en_USA" warns. LC_ALL hides LANG even when it names no
    /// region: "C.UTF-8" gives US, not the CA of LANG.
    /// </summary>
    [Theory]
    // given region, culture name, LC_ALL, LANG, expected, warned
    [InlineData("CA", "en-US", null, null, "CA", false)]
    [InlineData("vn", "", null, null, "VN", false)]
    [InlineData("CAN", "fr-BE", null, null, "BE", true)]
    [InlineData("", "", null, "fr_CA.UTF-8", "CA", true)]
    [InlineData("C1", "", null, null, "US", true)]
    [InlineData("ÉS", "", null, null, "US", true)]
    [InlineData(null, "zh-Hant-TW", null, "fr_CA.UTF-8", "TW", false)]
    [InlineData(null, "", null, "fr_CA.UTF-8", "CA", false)]
    [InlineData(null, "", null, "pt_PT", "PT", false)]
    [InlineData(null, "", null, "fr_BE.UTF-8@euro", "BE", false)]
    [InlineData(null, "", "ja_JP.UTF-8", "fr_CA.UTF-8", "JP", false)]
    [InlineData(null, "", "C.UTF-8", "fr_CA.UTF-8", "US", false)]
    [InlineData(null, "", null, "POSIX", "US", false)]
    [InlineData(null, "fr", null, "fr", "US", false)]
    [InlineData(null, "es-419", null, null, "US", false)]
    [InlineData(null, "", null, "en_USA.UTF-8", "US", true)]
    [InlineData(null, null, null, null, "US", false)]
    public void TheRegionComesFromTheOverrideTheCultureOrTheLocale(
        string? given, string? culture, string? lcAll, string? lang, string expected, bool warned)
    {
        var log = new GameLog();
        // The variables are handed over through a lookup function, so the settings of the machine
        // running the tests play no part.
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LANG"] = lang };

        var region = DeviceRegion.Resolve(given, culture, name => environment.GetValueOrDefault(name), log);

        Assert.Equal(expected, region);
        Assert.Equal(warned, log.Recent.Any(l => l.Level == LogLevel.Warning));
    }
}
