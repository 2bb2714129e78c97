/*
 * Plays Level 2 through Level2Room with simulated drags and taps, then checks the level's state
 * after measured times. Ropes, figures and flags are numbered from 1, so figure k is entry k - 1
 * of the level's list. Figures 2, 4 and 7 stay hidden until a tap uncovers them, which is why
 * tests that need all eight call RevealAll first. Each test builds its own room, so no state
 * passes between them.
 */
using System.Numerics;
using TeaserHouse.Game.Puzzles.L02;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Tests.Puzzles;

public class Level2Tests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void ARopeStartsTheFiguresExerciseWhichEndsSlimAfterTheSeventhLoop(int track)
    {
        using var room = new Level2Room();
        room.RevealAll();
        var figure = room.Level.Figures[track - 1];
        room.GiveRope(1, track);

        Assert.False(figure.Fat!.Node.ActiveSelf);
        Assert.True(figure.Skipping!.Node.ActiveSelf);
        // The figure's number is also its animation track and its level flag.
        Assert.Equal("animation", figure.Skipping.Tracks.GetCurrent(track)?.AnimationName);
        Assert.Equal(Level11.RopeOff, room.Rope(1).AnchoredPosition);
        Assert.True(room.Gm.LevelFlag(track));
        Assert.Equal(figure.SpeechKey, room.Level.localizedLine!.key);

        // Six loops are not enough; the seventh ends it with a half-second fade.
        var loop = room.LoopSeconds(figure.Skipping);
        // The loop length comes from the skeleton file, so a file with an unusually short or long
        // loop fails here instead of upsetting the timed checks.
        Assert.InRange(loop * 7, 3f, 7f);
        // At 6.5 loops the seventh is half done, so nothing may have ended. The next run goes to
        // 7.5 loops plus 0.6 seconds, which leaves room for the fade.
        room.T.Run(loop * 6.5f);
        Assert.True(figure.Skipping.Node.ActiveSelf);
        Assert.Equal(0, room.Gm.overGame);
        room.T.Run(loop + 0.6f);
        Assert.False(figure.Skipping.Node.ActiveSelf);
        // The fade must leave the hidden view opaque again, or a replay would show it transparent.
        Assert.Equal(1f, figure.Skipping.Alpha);
        // The horse and dog end as a slim skeleton and have no slim picture, hence the fallback.
        Assert.True((figure.SlimImage?.Node ?? figure.SlimAnim!.Node).ActiveSelf);
        Assert.Equal(1, room.Gm.overGame);
    }

    [Fact]
    public void EightSlimFiguresWinAndRecordTheLevel()
    {
        using var room = new Level2Room();
        room.RevealAll();
        // No waiting between drags, so the eight exercises overlap and finish within about the
        // time of one.
        for (var k = 1; k <= 8; k++) room.GiveRope(k, k);
        room.T.Run(4f);
        Assert.NotEqual(100, room.T.World.Prefs.GetInt(PrefKeys.Level2Won));
        room.T.Run(3f);
        Assert.Equal(8, room.Gm.overGame);
        Assert.Equal(100, room.T.World.Prefs.GetInt(PrefKeys.Level2Won));
        Assert.Contains("guide2.Stop", room.Guide.Calls);
        // The diamonds are checked a second after the win is recorded, not at the same moment.
        room.T.Run(1f);
        Assert.Equal(10, room.T.World.Prefs.GetInt(PrefKeys.Diamonds));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(7)]
    public void ARopeOnAFigureNotYetRevealedSlidesBackAndCanBeUsedAgain(int figure)
    {
        using var room = new Level2Room();
        room.GiveRope(1, figure);
        // While it slides back the rope ignores the pointer, so it cannot be grabbed halfway.
        Assert.False(room.Level.daynhay[0]!.raycastTarget);
        // Slightly more than the half-second slide, so the rope must be exactly home.
        room.T.Run(0.55f);
        Assert.Equal(Level2Room.RopeHomes[0], room.Rope(1).AnchoredPosition);
        Assert.True(room.Level.daynhay[0]!.raycastTarget);
        Assert.False(room.Gm.LevelFlag(figure));
        room.GiveRope(1, 1);
        Assert.True(room.Gm.level1);
    }

    [Fact]
    public void ARopeOnAnEmptyWallSlidesBackInHalfASecond()
    {
        using var room = new Level2Room();
        room.T.Drag(Level2Room.RopeHomes[2], Level2Room.EmptyWall);
        // The two waits bracket the slide: still moving at 0.3 seconds, home by 0.55.
        room.T.Run(0.3f);
        Assert.NotEqual(Level2Room.RopeHomes[2], room.Rope(3).AnchoredPosition);
        room.T.Run(0.25f);
        Assert.Equal(Level2Room.RopeHomes[2], room.Rope(3).AnchoredPosition);
    }

    [Fact]
    public void APieceThatIsNoRopeStartsNothing()
    {
        using var room = new Level2Room();
        // Only the name changes, so the refusal can come from nothing else.
        room.Rope(1).Name = "rope";
        room.GiveRope(1, 1);
        Assert.False(room.Gm.level1);
        Assert.True(room.Level.gaibeo_anim!.Node.ActiveSelf);
    }

    [Fact]
    public void TheTapsRevealTheDinosaurTheHorseAndTheCat()
    {
        using var room = new Level2Room();
        room.TapAt(new(-180, -130));
        Assert.True(room.Level.longbeo_anim!.Node.ActiveSelf);
        Assert.True(room.Level.tivi1!.Node.ActiveSelf);
        Assert.False(room.Level.tivi!.Node.ActiveSelf);
        room.TapAt(new(123, 470));
        Assert.True(room.Level.nguabeo_anim!.Node.ActiveSelf);
        Assert.False(room.Level.curtain!.Node.ActiveSelf);
        room.TapAt(new(-392, 170));
        Assert.True(room.Level.meobeo!.Node.ActiveSelf);
        Assert.False(room.Level.door!.Node.ActiveSelf);
    }

    [Fact]
    public void AReplayMakesEveryUsedRopeDraggableAgain()
    {
        using var room = new Level2Room();
        room.GiveRope(1, 1);
        room.GiveRope(2, 3);
        // Restarts while the girl and the dog are still skipping; their exercises must be dropped,
        // not merely left to finish.
        room.StartLevel();
        for (var k = 1; k <= 8; k++)
        {
            Assert.Equal(Level2Room.RopeHomes[k - 1], room.Rope(k).AnchoredPosition);
            Assert.True(room.Level.daynhay[k - 1]!.raycastTarget);
        }
        Assert.True(room.Level.gaibeo_anim!.Node.ActiveSelf);
        Assert.False(room.Level.gainhay_anim!.Node.ActiveSelf);
        room.GiveRope(1, 1);
        Assert.True(room.Gm.level1);
    }

    [Fact]
    public void PressingARopeStopsTheIdleGuideAndLettingGoStartsItAgain()
    {
        using var room = new Level2Room();
        Assert.Equal("guide2.Start", room.Guide.Calls.Last());
        room.T.World.Input.PointerDown(TestWorld.Screen(Level2Room.RopeHomes[0]));
        Assert.Equal("guide2.Stop", room.Guide.Calls.Last());
        // The release is over empty wall and no frame is stepped, so the guide must restart from
        // the release itself.
        room.T.World.Input.PointerUp(TestWorld.Screen(Level2Room.EmptyWall));
        Assert.Equal("guide2.Start", room.Guide.Calls.Last());
    }
}
