/*
 * Tests the choice of display language and the settings popup around it. A first start derives a
 * locale key from the region, and a later one reads it from the preferences. In the settings a
 * pick only moves the mark; the language changes after the list closes, while the cover animation
 * hides the screen. WithCover supplies the animation file this needs, and the last tests check
 * what the open popup blocks.
 */
using TeaserHouse.Engine.Skeletal;
using TeaserHouse.Game.Language;
using TeaserHouse.Game.Shell;
using TeaserHouse.Game.Tests.Services;

namespace TeaserHouse.Game.Tests.Language;

/// <summary>The display language on a first start, on later starts, and when the player picks one.</summary>
public class LanguageTests
{
    /// <summary>
    /// Gives the index of the visible mark, or -1 when none or several are visible. The "is var i"
    /// part matches any value and only names the index.
    /// </summary>
    private static int ShownMark(MetaScene s) => s.Marks.FindIndex(m => m.Node.ActiveSelf) is var i && s.Marks.Count(m => m.Node.ActiveSelf) == 1 ? i : -1;

    [Theory]
    [InlineData("CA", 4, "fr")]
    [InlineData("SA", 1, "ar")]
    [InlineData("TW", 2, "zh")]
    [InlineData("VN", 9, "vi")]
    [InlineData("JP", 6, "ja")]
    [InlineData("US", 3, "en")]
    [InlineData("ZZ", 3, "en")]
    public void AFirstStartPicksTheLanguageOfTheRegion(string region, int localeKey, string language)
    {
        using var s = new MetaScene(region: region);
        Assert.Equal(localeKey, s.World.Prefs.GetInt(PrefKeys.Locale));
        Assert.Equal(language, s.World.Localization.SelectedLanguage);
        // Stored keys start at 1 but marks and localkk at 0, so CA stores 4 and shows mark 3.
        Assert.Equal(localeKey - 1, ShownMark(s));
        Assert.Equal(localeKey - 1, s.Selector.localkk);
    }

    [Fact]
    public void AStoredChoiceIsAppliedAtCreationWithoutLookingAtTheRegion()
    {
        using var data = new TempFolder();
        var prefs = data.File("prefs.json");
        using (var first = new MetaScene(preferenceFile: prefs, region: "CA"))
        using (first.Enter())
        {
            first.World.Prefs.SetInt(PrefKeys.Locale, 9);
            first.World.Prefs.Save();
        }
        // Uses the same preference file and region; reading the region again would give 4 and
        // "fr".
        using var s = new MetaScene(preferenceFile: prefs, region: "CA");
        Assert.Equal("vi", s.World.Localization.SelectedLanguage);
        Assert.Equal(9, s.World.Prefs.GetInt(PrefKeys.Locale));
        Assert.Equal(8, ShownMark(s));
    }

    // ---- the language list of the settings popup ----------------------------------------------

    private const string Cover = """{"bones":[{"name":"root"}],"animations":{"animation":{"duration":2}}}""";

    /// <summary>
    /// Writes a 2 second animation to a temporary folder, because the cover is loaded from a file.
    /// The caller must dispose both results.
    /// </summary>
    private static (MetaScene s, TempFolder content) WithCover()
    {
        var content = new TempFolder();
        Directory.CreateDirectory(content.File("anims"));
        File.WriteAllText(content.File("anims/cover.json"), Cover);
        var s = new MetaScene(region: "US", contentRoot: content.Path, beforeAttach: m =>
        {
            var cover = MetaScene.Node("BgAnimSetting", m.Ui.PopupSetting!);
            m.Selector.BgAnimSetting = cover.AddComponent(new SkeletonView { skeletonFile = "anims/cover" }) as SkeletonView;
        });
        return (s, content);
    }

    [Fact]
    public void AnotherLanguageIsAppliedBehindTheCoverAboutASecondAfterTheListCloses()
    {
        var (s, content) = WithCover();
        using var _1 = content;
        // Declared after the folder, the scene is disposed first, while its content still exists.
        using var _2 = s;
        var cover = s.Selector.BgAnimSetting!.Node;
        Assert.False(cover.ActiveSelf);
        using (s.Enter())
        {
            s.Ui.ShowPopupSetting();
            s.Settings.BTNN();
        }
        s.Run(0.8f);
        Assert.Equal(2, ShownMark(s));
        using (s.Enter())
        {
            // The argument counts from 0, so 8 stands for stored key 9. The mark moves at once,
            // but the language stays "en" until later.
            s.Selector.ChangeLocale(8);
            s.Settings.BTNNCll();
        }
        Assert.Equal(8, ShownMark(s));
        s.Run(0.45f);
        Assert.True(cover.ActiveSelf);
        Assert.Equal("en", s.World.Localization.SelectedLanguage);
        // Now 1.35 seconds after closing, the language is still the old one; it changes within the
        // next 0.1 second.
        s.Run(0.9f);
        Assert.Equal("en", s.World.Localization.SelectedLanguage);
        // A pick made while the cover plays is ignored: index 3 would be "fr", yet "vi" is applied
        // and mark 8 stays.
        using (s.Enter()) s.Selector.ChangeLocale(3);
        s.Run(0.1f);
        Assert.Equal("vi", s.World.Localization.SelectedLanguage);
        Assert.Equal(9, s.World.Prefs.GetInt(PrefKeys.Locale));
        Assert.Equal(8, ShownMark(s));
        s.Run(1.5f);
        Assert.False(cover.ActiveSelf);
        Assert.True(s.Ui.PopupSetting!.ActiveSelf);
        Assert.False(s.Ui.PopupHint!.ActiveSelf);
        Assert.False(s.Ui.PopupPlay!.ActiveSelf);
    }

    [Fact]
    public void ClosingTheListUnchangedAppliesNothingAndPlaysNoCover()
    {
        var (s, content) = WithCover();
        using var _1 = content;
        using var _2 = s;
        using (s.Enter())
        {
            s.Ui.ShowPopupSetting();
            s.Settings.BTNN();
        }
        s.Run(0.8f);
        using (s.Enter()) s.Settings.BTNNCll();
        // Longer than the whole change takes in the test above, so a late cover would have been
        // caught.
        s.Run(3f);
        Assert.False(s.Selector.BgAnimSetting!.Node.ActiveSelf);
        Assert.False(s.Settings._pop2!.ActiveSelf);
        Assert.Equal(3, s.World.Prefs.GetInt(PrefKeys.Locale));
        Assert.True(s.Ui.PopupSetting!.ActiveSelf);
    }

    [Fact]
    public void WhileTheSettingsAreOpenTheLevelListNeitherScrollsNorOpensALevel()
    {
        using var s = new MetaScene();
        using (s.Enter()) s.Ui.ShowPopupSetting();
        Assert.True(s.Gm.paused);
        Assert.False(s.LevelScroll.Enabled);
        Assert.True(s.Settings._pop1!.ActiveSelf);
        // Refused while the popup is open, so vemoA stays 0; the same call after closing sets it
        // to 5.
        using (s.Enter()) s.Ui.PlayLevel(5);
        Assert.Equal(0, s.Ui.vemoA);
        using (s.Enter())
        {
            s.Ui.HidePopupSetting();
            s.Ui.PlayLevel(5);
        }
        Assert.True(s.LevelScroll.Enabled);
        Assert.False(s.Ui.PopupSetting!.ActiveSelf);
        Assert.Equal(5, s.Ui.vemoA);
    }

    [Fact]
    public void ASecondTapOnTheSettingsButtonDoesNothing()
    {
        using var s = new MetaScene();
        using (s.Enter()) s.Ui.ShowPopupSetting();
        s.Run(0.4f);
        using (s.Enter()) s.Ui.ShowPopupSetting();
        // Checked right after the second call, with no time passing, so an opening animation
        // started over from a smaller scale would show here.
        Assert.Equal(System.Numerics.Vector3.One, s.Settings._pop1!.LocalScale);
    }
}
