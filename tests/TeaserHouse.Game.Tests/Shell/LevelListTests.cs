/*
 * Checks two lookups that need no world: parsing a stored, comma-separated level list, and finding
 * the dialogue key for a scene index.
 */
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Tests.Shell;

public class LevelListTests
{
    /// <summary>
    /// Order and repeats must survive parsing.
    /// </summary>
    [Theory]
    [InlineData(null, new int[0])]
    [InlineData("", new int[0])]
    [InlineData("3,x,5", new[] { 3, 5 })]
    [InlineData("2,2,7", new[] { 2, 2, 7 })]
    [InlineData(",4,", new[] { 4 })]
    public void StoredListsLoseOnlyThePiecesThatAreNotNumbers(string? stored, int[] expected)
    {
        Assert.Equal(expected, LevelList.Parse(stored));
    }

    /// <summary>
    /// Keys do not simply count up: index 3 gives lev14 and 10 gives lev13. Indexes outside 0 to 24
    /// give empty text.
    /// </summary>
    [Theory]
    [InlineData(0, "lev1")]
    [InlineData(1, "lev11")]
    [InlineData(3, "lev14")]
    [InlineData(10, "lev13")]
    [InlineData(24, "lev25")]
    [InlineData(25, "")]
    [InlineData(-1, "")]
    public void DialogueKeysFollowTheSceneIndex(int index, string key) => Assert.Equal(key, LevelTable.DialogueKey(index));
}
