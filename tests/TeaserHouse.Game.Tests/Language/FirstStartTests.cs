/*
 * Starts the whole game through GameRun and checks which language it settles on, from the region
 * on a first start and from the stored choice later. The second test runs the game twice on one
 * data folder, which only the last run deletes.
 */
using TeaserHouse.Game.Shell;
using TeaserHouse.Game.Tests.Playthrough;

namespace TeaserHouse.Game.Tests.Language;

/// <summary>The language of the real game on a first start and on a later one.</summary>
public class FirstStartTests
{
    [Theory]
    [InlineData("CA", 4, "fr")]
    [InlineData("VN", 9, "vi")]
    [InlineData("ZZ", 3, "en")]
    public void AFirstStartTakesTheLanguageOfTheRegion(string region, int localeKey, string language)
    {
        using var run = new GameRun(region: region);
        run.Driver.Wait(0.5f);
        Assert.Equal(localeKey, run.World.Prefs.GetInt(PrefKeys.Locale));
        Assert.Equal(language, run.World.Localization.SelectedLanguage);
        // Comparing with the table's own entry keeps the test independent of the title's wording.
        Assert.Equal(run.World.Localization.GetString("UI", "title"), run.Driver.TextOf("titleText"));
        run.DeleteData();
    }

    [Fact]
    public void AStoredChoiceWinsOverTheRegionOnTheNextStart()
    {
        string data;
        using (var first = new GameRun(region: "CA"))
        {
            data = first.DataDir;
            first.Driver.Wait(0.5f);
            first.World.Prefs.SetInt(PrefKeys.Locale, 9);
            // Region CA had stored 4; the 9 must be saved before this run ends.
            first.World.Prefs.Save();
        }
        using var second = new GameRun(data, region: "CA");
        second.Driver.Wait(3.5f);
        Assert.Equal("vi", second.World.Localization.SelectedLanguage);
        Assert.Equal(9, second.World.Prefs.GetInt(PrefKeys.Locale));
        second.Driver.Tap("ShowPopupSetting");
        second.Driver.Wait(0.6f);
        second.Driver.Tap("BTNN");
        second.Driver.Wait(1f);
        var marks = second.Driver.ShownNamed("mark");
        // Exactly one mark may be shown, and it must sit under lang_vi.
        Assert.Equal("lang_vi", Assert.Single(marks).Parent!.Name);
        second.DeleteData();
    }
}
