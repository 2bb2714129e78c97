/*
 * Checks how a TapPiece subclass judges swipes: a 300 by 300 image gets a RightSwipe in a
 * TestWorld, one frame is stepped, and pointer input follows. RightSwipe counts accepted swipes in
 * Acted, which the tests read next to isSwiping.
 */
using System.Numerics;
using TeaserHouse.Game.Framework;

namespace TeaserHouse.Game.Tests.Framework;

public class TapPieceTests
{
    private sealed class RightSwipe : TapPiece
    {
        public int Acted;
        /// <summary>
        /// Because of this, an accepted swipe clears isSwiping, while a rejected one leaves it set.
        /// </summary>
        protected override bool DisarmAfterAct => true;
        protected override bool Act(string pieceName, Vector2 swipe)
        {
            if (!Swiped(swipe, SwipeDirection.Right, 50)) return false;
            Acted++;
            return true;
        }
    }

    [Fact]
    public void ASwipeOfExactlyTheThresholdDoesNothingAndALongerOneActsOnce()
    {
        using var t = new TestWorld();
        var piece = t.AddImage("door", Vector2.Zero, new Vector2(300, 300)).Node.AddComponent<RightSwipe>();
        t.World.Step(TestWorld.Frame);
        // From -100 to -50 is exactly 50, which is not enough; the second drag covers 60 and
        // passes.
        t.Drag(new Vector2(-100, 0), new Vector2(-50, 0));
        Assert.Equal(0, piece.Acted);
        Assert.True(piece.isSwiping);
        t.Drag(new Vector2(-100, 0), new Vector2(-40, 0));
        Assert.Equal(1, piece.Acted);
        Assert.False(piece.isSwiping);
    }

    [Fact]
    public void ATouchWithoutMovementComparesWithThePreviousTouchesEnd()
    {
        using var t = new TestWorld();
        var piece = t.AddImage("door", Vector2.Zero, new Vector2(300, 300)).Node.AddComponent<RightSwipe>();
        t.World.Step(TestWorld.Frame);
        t.Drag(new Vector2(-100, 0), new Vector2(100, 0));
        Assert.Equal(1, piece.Acted);
        // A plain tap far to the left of the last end position: the stale end makes it a rightward swipe.
        t.World.Input.PointerDown(TestWorld.Screen(new Vector2(-120, 0)));
        // The earlier drag ended at 100, so this tap at -120 reads as 220 units to the right.
        t.World.Input.PointerUp(TestWorld.Screen(new Vector2(-120, 0)));
        Assert.Equal(2, piece.Acted);
    }
}
