/*
 * Checks how GameSettings.Load turns a settings file into values and when it falls back. Each test
 * gets its own TempFolder, writes the file there if one is needed, and compares the loaded
 * settings with the written text or with GameSettings.Default. A rejected file must also leave an
 * error in the log that names it.
 */
using Microsoft.Extensions.Logging;
using TeaserHouse.Engine.Logging;
using TeaserHouse.Game.Services;

namespace TeaserHouse.Game.Tests.Services;

public class GameSettingsTests
{
    [Fact]
    public void TheSettingsFileGivesTheAddressAndTheAnalyticsLimit()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(GameSettings.FileName), """{ "remoteConfigUrl": "https://example.test/c.json", "analyticsMaxKilobytes": 64 }""");
        var s = GameSettings.Load(data.Path, new GameLog());
        Assert.Equal("https://example.test/c.json", s.RemoteConfigUrl);
        Assert.Equal(64, s.AnalyticsMaxKilobytes);
    }

    /// <summary>
    /// The rows fail at different stages: broken JSON, an array at the root, a negative limit, and
    /// a number where text belongs.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[]")]
    [InlineData("""{ "analyticsMaxKilobytes": -3 }""")]
    [InlineData("""{ "remoteConfigUrl": 12 }""")]
    public void ABadFileIsReportedAndTheDefaultsApply(string text)
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(GameSettings.FileName), text);
        var log = new GameLog();
        var s = GameSettings.Load(data.Path, log);
        Assert.Equal(GameSettings.Default, s);
        Assert.True(log.Contains(LogLevel.Error, GameSettings.FileName));
    }

    [Fact]
    public void NoFileMeansTheDefaults()
    {
        using var data = new TempFolder();
        Assert.Equal(GameSettings.Default, GameSettings.Load(data.Path, new GameLog()));
        Assert.Equal(GameSettings.Default, GameSettings.Load(null, new GameLog()));
    }
}
