/*
 * Checks name filters given as comma-separated patterns. An empty list accepts the name, a pattern
 * must fit the whole name, only * stands for other text, and a dot is literal.
 */
using TeaserHouse.Tools.ContactSheet;

namespace TeaserHouse.Tools.Tests.ContactSheet;

public class NameMatchTests
{
    [Theory]
    [InlineData("", "boy", true)]
    [InlineData("boy", "boy", true)]
    [InlineData("boy", "boy_fat", false)]
    [InlineData("boy_*", "boy_fat", true)]
    [InlineData("girl,boy_*", "girl", true)]
    [InlineData("*_happy", "mother_happy", true)]
    [InlineData("*_happy", "mother_sad", false)]
    [InlineData("a.b", "axb", false)]
    public void Patterns_pick_names(string patterns, string name, bool expected) =>
        Assert.Equal(expected, NameMatch.Any(patterns.Split(',', StringSplitOptions.RemoveEmptyEntries), name));
}
