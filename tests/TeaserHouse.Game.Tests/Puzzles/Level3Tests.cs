/*
 * Taps the hidden objects of Level3Room and checks pictures, flags, find count, highlights and
 * saved rewards. Progress rests on the count of finds in overGame, while the number in an object's
 * name only chooses its flag, so the two are checked separately. Object 5 appears beside ordinary
 * ones because it has its own pictures.
 */
using TeaserHouse.Game.Puzzles.L03;
using TeaserHouse.Game.Shell;
using Microsoft.Extensions.Logging;

namespace TeaserHouse.Game.Tests.Puzzles;

public class Level3Tests
{
    [Theory]
    [InlineData(1, "levels/03/mushroom_found")]
    [InlineData(5, "levels/03/mushroom5_found")]
    public void AFindShowsTheFoundPictureGlowsSparklesAndLocksTheObject(int k, string found)
    {
        using var room = new Level3Room();
        Assert.Equal(k == 5 ? "levels/03/mushroom5_hidden" : "levels/03/mushroom_hidden", room.Item(k).sprite);
        room.Tap(k);
        Assert.Equal(found, room.Item(k).sprite);
        // One frame after the tap the glow has barely left 0.7; it climbs back to 1 in about a
        // second.
        Assert.InRange(room.Item(k).alpha, 0.7f, 0.75f);
        Assert.False(room.Item(k).raycastTarget);
        Assert.True(room.Gm.LevelFlag(k));
        Assert.Equal(1, room.Gm.overGame);
        Assert.Single(room.T.World.Particles.Running);
        room.T.Run(1.05f);
        Assert.Equal(1f, room.Item(k).alpha);

        room.Tap(k);
        Assert.Equal(1, room.Gm.overGame);
    }

    [Fact]
    public void EveryFindStopsTheHighlightOfEveryMarker()
    {
        using var room = new Level3Room();
        room.Tap(3);
        // Compares the whole call list, so starting the level must have made no highlight calls.
        // Markers count from 0 here.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => $"StopFadeEffect({i})"), room.Highlights.Calls);
    }

    [Fact]
    public void TheSixthFindWinsAtOnce()
    {
        using var room = new Level3Room();
        // Five finds in mixed order must not win; the sixth does, with no extra waiting.
        foreach (var k in new[] { 4, 1, 5, 2, 6 }) room.Tap(k);
        Assert.NotEqual(10, room.T.World.Prefs.GetInt(PrefKeys.Diamonds));
        room.Tap(3);
        Assert.Equal(10, room.T.World.Prefs.GetInt(PrefKeys.Diamonds));
        Assert.Equal("3", room.T.World.Prefs.GetString(PrefKeys.Completed));
    }

    [Fact]
    public void AnObjectWithoutDigitsStillCountsButSetsNoFlag()
    {
        using var room = new Level3Room("nam1", "nam2", "mushroom", "nam4", "nam5", "nam6");
        room.Tap(3);
        Assert.Equal(1, room.Gm.overGame);
        Assert.DoesNotContain(Enumerable.Range(1, 12), room.Gm.LevelFlag);
        Assert.True(room.T.World.Log.Contains(LogLevel.Error, "No valid number found in the object name."));
    }

    [Fact]
    public void AReplayHidesEverythingAgainAndMakesItTappable()
    {
        using var room = new Level3Room();
        // Objects 1 and 5 cover both picture pairs, so the replay must restore each.
        room.Tap(1);
        room.Tap(5);
        room.StartLevel();
        Assert.Equal(0, room.Gm.overGame);
        for (var k = 1; k <= 6; k++)
        {
            Assert.True(room.Item(k).raycastTarget);
            Assert.EndsWith("_hidden", room.Item(k).sprite);
            Assert.False(room.Level.img22[k - 1]!.Node.ActiveSelf);
        }
        room.Tap(1);
        Assert.Equal(1, room.Gm.overGame);
    }

    /// <summary>
    /// Digits are joined across letters, so a1b2 gives 12, and a leading zero drops out. No digits
    /// gives null, and so does an Arabic-Indic digit, since only 0 to 9 count.
    /// </summary>
    [Theory]
    [InlineData("nam5", 5)]
    [InlineData("a1b2", 12)]
    [InlineData("item 06", 6)]
    [InlineData("nam", null)]
    [InlineData("nam٣", null)]
    public void TheNumberOfAnObjectIsTheDigitsOfItsName(string name, int? number) => Assert.Equal(number, Level2.NumberIn(name));
}
