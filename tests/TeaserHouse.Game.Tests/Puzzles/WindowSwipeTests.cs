/*
 * Checks that Level11clickup, given two pictures, swaps them on a long enough downward drag and
 * otherwise leaves both alone.
 */
using System.Numerics;
using TeaserHouse.Game.Puzzles.L02;

namespace TeaserHouse.Game.Tests.Puzzles;

/// <summary>The reveal piece also serves a window that changes on a downward swipe.</summary>
public class WindowSwipeTests
{
    [Theory]
    [InlineData(-51, true)]
    [InlineData(-50, false)]
    [InlineData(80, false)]
    public void TheWindowChangesOnlyOnADownwardSwipeOfMoreThanFifty(float dy, bool changes)
    {
        using var t = new TestWorld();
        var closed = t.AddImage("Cuaso1", new(0, 0), new(300, 300));
        var open = t.AddImage("Cuaso2", new(0, 0), new(300, 300));
        // The open picture starts hidden and deaf to the pointer, so the closed one receives the
        // drag.
        open.raycastTarget = false;
        open.Node.SetActive(false);
        var piece = closed.Node.AddComponent<Level11clickup>();
        piece.image1 = closed;
        piece.image2 = open;
        t.World.Step(TestWorld.Frame);
        // With dy -51 the drag ends at y 9 and changes the window; with -50 it ends at 10 and does
        // not, as the limit is strict.
        t.Drag(new Vector2(0, 60), new Vector2(0, 60 + dy));
        Assert.Equal(changes, open.Node.ActiveSelf);
        Assert.Equal(!changes, closed.Node.ActiveSelf);
    }
}
