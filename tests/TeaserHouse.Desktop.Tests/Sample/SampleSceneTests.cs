/*
 * Checks the sample scene's content after loading: the house picture, the greetings' order and
 * place in their panel, and the spelling of some languages.
 */
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Desktop.Tests.Sample;

public class SampleSceneTests
{
    [Fact]
    public void ItShowsTheHouseAndOneGreetingPerLanguageInListOrderInsideThePanel()
    {
        var (world, root) = SampleScene.Load();
        // Load hands the world over to its caller, so the test disposes it.
        using var _ = world;
        var house = root.FindDeep("house")!;
        Assert.Equal("shell/sample/house", house.GetComponent<Image>()!.sprite);
        Assert.True(house.GetComponent<Image>()!.raycastTarget);

        var panel = root.FindDeep("greetings")!;
        var lines = panel.Children.Where(c => c.Name.StartsWith("greeting_", StringComparison.Ordinal)).ToList();
        // Compares whole sequences, so a missing, extra or swapped greeting fails.
        Assert.Equal(SampleScene.Languages.Select(l => $"greeting_{l}"), lines.Select(l => l.Name));
        // Y grows upwards here, so each line needs a smaller Y than the one before; the largest
        // float lets the first line pass.
        var top = float.MaxValue;
        foreach (var line in lines)
        {
            Assert.False(string.IsNullOrWhiteSpace(line.GetComponent<Text>()!.text));
            var y = line.Position.Y;
            Assert.True(y < top, $"{line.Name} is not below the line before it");
            top = y;
            foreach (var c in line.GetWorldCorners())
                Assert.True(panel.ContainsWorldPoint(new System.Numerics.Vector2(c.X, c.Y)), $"{line.Name} sticks out of the panel");
        }
    }

    /// <summary>
    /// Only a telling fragment is looked for, so the rest of a greeting can be reworded freely.
    /// </summary>
    [Theory]
    [InlineData("fr", "\u202F!")] // French puts a narrow no-break space before the exclamation mark
    [InlineData("es", "¡")]
    [InlineData("vi", "đến với")]
    [InlineData("ar", "مرحبًا")]
    public void GreetingsAreWrittenAsTheirLanguageWritesThem(string language, string part) =>
        Assert.Contains(part, SampleScene.Greeting(language));
}
