/*
 * Checks how a LocalizedText keeps the Text on its node in step with the selected language.
 * AddLine puts both components on one node in the fixture's world; the tests then step frames,
 * change the key or the language, and compare the visible string. A frame has to run before the
 * first text is expected, while later changes must show without another one.
 */
using TeaserHouse.Engine.Localization;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Engine.Tests.Localization;

public class LocalizedTextTests
{
    private static (Text text, LocalizedText localized) AddLine(LocalizationFixture f, string key)
    {
        var node = new SceneNode("line");
        var text = node.AddComponent<Text>();
        var localized = node.AddComponent<LocalizedText>();
        localized.table = "dialogue";
        localized.key = key;
        f.World.Root.AddChild(node);
        return (text, localized);
    }

    [Fact]
    public void TheTextIsSetAtTheFirstFrameAndFollowsReKeysAndLanguageChanges()
    {
        using var f = new LocalizationFixture();
        var (text, localized) = AddLine(f, "lev1");
        f.World.Step(1 / 60f);
        Assert.Equal("Feed everyone", text.text);

        localized.SetEntry("lev2");
        Assert.Equal("Skip rope", text.text);

        localized.SetEntry("lev1");
        f.World.Localization.SelectByCode("vi");
        Assert.Equal("Cho mọi người ăn", text.text);

        // The key and language have not changed here, so this passes only if RefreshString looks
        // the entry up again and overwrites the typed text.
        text.text = "typed over";
        localized.RefreshString();
        Assert.Equal("Cho mọi người ăn", text.text);
    }

    /// <summary>
    /// With true, the text has been shown once and is hidden when the language changes, so it must
    /// update without another frame. With false, it is hidden before its first frame and is checked
    /// only after being shown and stepped.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATextOnAHiddenScreenTakesTheNewLanguageToo(bool shownFirst)
    {
        using var f = new LocalizationFixture();
        var (text, _) = AddLine(f, "lev1");
        if (shownFirst) f.World.Step(1 / 60f);
        text.Node.SetActive(false);
        f.World.Step(1 / 60f);

        f.World.Localization.SelectByCode("vi");
        if (!shownFirst) { text.Node.SetActive(true); f.World.Step(1 / 60f); }

        Assert.Equal("Cho mọi người ăn", text.text);
    }

    [Fact]
    public void ADestroyedReferenceNoLongerListens()
    {
        using var f = new LocalizationFixture();
        var (text, localized) = AddLine(f, "lev1");
        f.World.Step(1 / 60f);

        localized.DestroyNow();   // the text itself stays
        f.World.Localization.SelectByCode("vi");

        Assert.Equal("Feed everyone", text.text);
    }
}
