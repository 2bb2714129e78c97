using TeaserHouse.Desktop.Rendering.Text;

namespace TeaserHouse.Desktop.Tests.Typography;

public class BidiLevelsTests
{
    // The characters in the order they are seen, left to right (each on its own, as if one glyph each).
    private static string Visual(string text)
    {
        var levels = BidiLevels.Resolve(text, out _);
        return string.Concat(BidiLevels.VisualOrder(levels).Select(i => text[i]));
    }

    [Theory]
    [InlineData("Welcome home", "Welcome home")]
    [InlineData("سلام", "مالس")]
    [InlineData("say سلام now", "say مالس now")]
    [InlineData("سلام Teaser House", "Teaser House مالس")]       // a Latin name inside Arabic keeps its own order
    [InlineData("سلام Teaser House!", "!Teaser House مالس")]     // end punctuation goes to the paragraph's end, on the left
    [InlineData("سلام 150 يوم", "موي 150 مالس")]                // numbers read left to right inside Arabic
    [InlineData("لدي ١٢٣", "١٢٣ يدل")]                           // Arabic-Indic digits too
    [InlineData("score 150 سلام", "score 150 مالس")]
    public void CharactersAreSeenInReadingOrder(string logical, string seen) => Assert.Equal(seen, Visual(logical));

    [Theory]
    [InlineData("Hello", false)]
    [InlineData("مرحبا", true)]
    [InlineData("123 مرحبا", true)]  // digits do not decide
    [InlineData("!?", false)]
    [InlineData("", false)]
    public void TheFirstStrongLetterDecidesTheParagraph(string text, bool rightToLeft) =>
        Assert.Equal(rightToLeft, BidiLevels.IsRightToLeftParagraph(text));

    [Theory]
    [InlineData(new byte[] { 0, 0, 0 }, new[] { 0, 1, 2 })]
    [InlineData(new byte[] { 1, 1, 1 }, new[] { 2, 1, 0 })]
    [InlineData(new byte[] { 1, 2, 2, 1 }, new[] { 3, 1, 2, 0 })]
    [InlineData(new byte[] { 0, 1, 1, 0, 2, 2 }, new[] { 0, 2, 1, 3, 4, 5 })]  // an even level inside nothing odd stays as it is
    [InlineData(new byte[] { 0, 1, 2, 2, 1 }, new[] { 0, 4, 2, 3, 1 })]
    public void RunsAreReorderedFromTheHighestLevelDown(byte[] levels, int[] order) =>
        Assert.Equal(order, BidiLevels.VisualOrder(levels));
}
