/*
 * Tests Chage, which turns a dialogue key into text for the chosen language, stores that language
 * in the preferences and keeps one shared instance. Components are created inside an Enter scope
 * on nodes under the world's root.
 */
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Language;
using TeaserHouse.Game.Shell;
using TeaserHouse.Game.Tests.Services;

namespace TeaserHouse.Game.Tests.Language;

public class ChageTests
{
    [Theory]
    [InlineData("en", "robot_basic_text", "Does a vacuum cleaner know how to eat rice?")]
    [InlineData("vi", "robot_basic_text", "máy hút bụi cũng biết ăn cơm à?")]
    [InlineData("fr", "robot_basic_text", "Does a vacuum cleaner know how to eat rice?")]
    [InlineData("vi", "unknown_key", "unknown_key")]
    public void TheLookupTakesVietnameseOnlyForViAndFallsBackToTheKey(string language, string key, string expected)
    {
        using var s = new MetaScene();
        using var _ = s.Enter();
        var node = MetaScene.Node("speech", s.World.Root);
        var lookup = node.AddComponent<Chage>();
        lookup.uiText = node.AddComponent<Text>();
        // The language is set before the key is looked up. "fr" shows the English text but is
        // still stored as "fr", and an unknown key is displayed as it is.
        lookup.SetLanguage(language);
        lookup.ChangeDialogue(key);
        Assert.Equal(expected, lookup.uiText.text);
        Assert.Equal(language, s.World.Prefs.GetString(PrefKeys.SelectedLanguage));
    }

    [Fact]
    public void ASecondCopyRemovesItselfAndTheFirstKeepsTheStoredLanguage()
    {
        using var s = new MetaScene();
        using var _ = s.Enter();
        // Stored before the first copy exists, so that copy can take it up.
        s.World.Prefs.SetString(PrefKeys.SelectedLanguage, "vi");
        var first = MetaScene.Node("a", s.World.Root).AddComponent<Chage>();
        var secondNode = MetaScene.Node("b", s.World.Root);
        secondNode.AddComponent<Chage>();
        // The surplus node is checked for removal after one step.
        s.Step();
        Assert.True(secondNode.IsDestroyed);
        Assert.Same(first, Chage.instance);
        Assert.Equal("vi", first.currentLanguage);
    }
}
