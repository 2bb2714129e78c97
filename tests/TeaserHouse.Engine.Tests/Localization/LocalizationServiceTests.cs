/*
 * Checks the localization service of a world built by LocalizationFixture: choosing a language,
 * looking up texts, and what happens when a text or a file is missing or broken. Each test makes
 * its own fixture, so the selected language and the log start afresh. The faults are judged by the
 * log, by level and by the name the message must contain.
 */
using Microsoft.Extensions.Logging;
using TeaserHouse.Engine.Timing;

namespace TeaserHouse.Engine.Tests.Localization;

public class LocalizationServiceTests
{
    [Fact]
    public void TheLanguageListHasTheGamesNineCodesInOrderAndStartsOnEnglish()
    {
        using var f = new LocalizationFixture();
        var l10n = f.World.Localization;
        Assert.Equal(["ar", "zh", "en", "fr", "id", "ja", "pt", "es", "vi"], l10n.Languages);
        Assert.Equal("en", l10n.SelectedLanguage);
        Assert.Equal(2, l10n.SelectedIndex);
    }

    /// <summary>
    /// For index 8 the listener hears "vi", "en", "vi"; the last call selects what is already
    /// selected, and returns true without an event. A row for "en" would not work, because that is
    /// the starting language and the first selection would raise nothing.
    /// </summary>
    [Theory]
    [InlineData(8, "vi")]
    [InlineData(0, "ar")]
    [InlineData(3, "fr")]
    public void SelectingByIndexOrCodeChangesTheLanguageAndTellsListeners(int index, string code)
    {
        using var f = new LocalizationFixture();
        var l10n = f.World.Localization;
        var heard = new List<string>();
        l10n.LanguageChanged += heard.Add;

        Assert.True(l10n.SelectByIndex(index));
        Assert.Equal(code, l10n.SelectedLanguage);
        Assert.True(l10n.SelectByCode("en"));
        Assert.True(l10n.SelectByCode(code));
        Assert.Equal(index, l10n.SelectedIndex);
        Assert.True(l10n.SelectByCode(code));   // no change, nothing to tell

        Assert.Equal([code, "en", code], heard);
    }

    /// <summary>
    /// Nine codes make 8 the last valid index, so 9 is the first one past the end.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(-1)]
    public void AnIndexOutsideTheListChangesNothing(int index)
    {
        using var f = new LocalizationFixture();
        var l10n = f.World.Localization;
        Assert.False(l10n.SelectByIndex(index));
        Assert.False(l10n.SelectByCode("de"));
        Assert.Equal("en", l10n.SelectedLanguage);
        Assert.True(f.World.Log.Contains(LogLevel.Warning, $"index {index}"));
    }

    [Fact]
    public void LookupsUseTheSelectedLanguageOrTheOneAskedFor()
    {
        using var f = new LocalizationFixture();
        var l10n = f.World.Localization;
        Assert.Equal("Feed everyone", l10n.GetString("dialogue", "lev1"));
        Assert.Equal("Cho mọi người ăn", l10n.GetString("dialogue", "lev1", "vi"));
        l10n.SelectByCode("vi");
        Assert.Equal("Cho mọi người ăn", l10n.GetString("dialogue", "lev1"));
        Assert.True(l10n.HasString("dialogue", "lev2", "en"));
        // The Vietnamese lev2 is the number 5, which does not count as a text, and the English one
        // is not used in its place.
        Assert.False(l10n.HasString("dialogue", "lev2"));
    }

    [Theory]
    [InlineData("dialogue", "lev99", "en")]
    [InlineData("nosuchtable", "lev1", "en")]
    [InlineData("dialogue", "lev2", "vi")]      // an entry that is not a text
    [InlineData("dialogue", "lev1", "ja")]      // a language with no file
    [InlineData("dialogue", "lev1", "xx")]      // not a language of the game
    public void AMissingTextShowsItsKeyAndIsLoggedOnce(string table, string key, string language)
    {
        using var f = new LocalizationFixture();
        var l10n = f.World.Localization;

        Assert.Equal($"[{key}]", l10n.GetString(table, key, language));
        Assert.Equal($"[{key}]", l10n.GetString(table, key, language));

        // The text was asked for twice above, so a single warning shows that the repeat was not
        // logged again.
        Assert.Single(f.World.Log.Recent, l => l.Level == LogLevel.Warning && l.Message.Contains($"'{table}/{key}'", StringComparison.Ordinal));
    }

    /// <summary>
    /// Two different keys are looked up, yet the unreadable file must give one error in all and not
    /// one for each key. The missing texts then show their keys in brackets, as any other missing
    /// text does.
    /// </summary>
    [Fact]
    public void ABrokenStringFileIsOneErrorNamingItThenFallbacks()
    {
        using var f = new LocalizationFixture();
        var l10n = f.World.Localization;
        l10n.SelectByCode("fr");

        Assert.Equal("[lev1]", l10n.GetString("dialogue", "lev1"));
        Assert.Equal("[lev2]", l10n.GetString("dialogue", "lev2"));

        var error = Assert.Single(f.World.Log.Recent, l => l.Level == LogLevel.Error);
        Assert.Contains("fr.json", error.Message);
    }

    /// <summary>
    /// The routine is started before the first frame, while initialization is still open. One Step
    /// must both finish it and resume the routine, even with the time scale at 0.
    /// </summary>
    [Fact]
    public void InitializationIsDoneOnTheFirstFrameAndARoutineCanWaitForIt()
    {
        using var f = new LocalizationFixture();
        var l10n = f.World.Localization;
        var resumed = false;
        IEnumerator<object?> Waiting()
        {
            yield return l10n.WaitForInitialization;
            resumed = true;
        }
        f.World.Scheduler.StartRoutine(Waiting());
        Assert.False(l10n.InitializationDone);

        f.World.Time.TimeScale = 0;   // a stopped game clock does not hold it back
        f.World.Step(1 / 60f);

        Assert.True(l10n.InitializationDone);
        Assert.True(resumed);
    }
}
