/*
 * Checks how SwipeController turns pages by dragging and through Next, and when it switches its
 * arrows off. List builds the view, the page container and both arrows in a TestWorld, adds the
 * controller and runs one frame. The tests then drag or call Next and read the page, the
 * container's position or the arrows.
 */
using System.Numerics;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Tests.Shell;

public class SwipePagingTests
{
    private static (TestWorld t, SwipeController swipe, Button next, Button previous) List(int pages)
    {
        var t = new TestWorld();
        var view = t.AddImage("scrollView", Vector2.Zero, new Vector2(1080, 1200));
        var container = t.Add("levelPageRect", Vector2.Zero, new Vector2(1080, 1200), view.Node);
        var next = t.AddImage("nextPages", new Vector2(400, -800), new Vector2(100, 100)).Node.AddComponent<Button>();
        var previous = t.AddImage("PreviousPages", new Vector2(-400, -800), new Vector2(100, 100)).Node.AddComponent<Button>();
        // All fields are set before the component joins its node, because here the tree is already
        // live, unlike one that is built detached.
        var swipe = new SwipeController { maxPage = pages, pageStep = new Vector3(-1080, 0, 0), levelPageRect = container, nextPages = next, PreviousPages = previous, tweenTime = 0.2f };
        view.Node.AddComponent(swipe);
        t.World.Step(TestWorld.Frame);
        return (t, swipe, next, previous);
    }

    [Theory]
    [InlineData(-72f, 1)]   // exactly the threshold (1080 / 15): snaps back
    [InlineData(-73f, 2)]   // one pixel more turns the page
    [InlineData(73f, 1)]    // rightward on page 1: nothing to go back to
    public void ADragTurnsThePageOnlyBeyondTheThreshold(float dx, int page)
    {
        var (t, swipe, _, _) = List(3);
        using var _ = t;
        Assert.Equal(72f, swipe.dragThreshould);
        t.Drag(new Vector2(0, 0), new Vector2(dx, 0));
        // Longer than the 0.2 s tween, so the container has come to rest before its position is
        // read.
        t.Run(0.3f);
        Assert.Equal(page, swipe.currentPage);
        // Page 1 rests at x = 0 and page 2 at -1080, one page width further per page.
        Assert.Equal(-1080f * (page - 1), swipe.levelPageRect!.LocalPosition.X, 2);
    }

    [Fact]
    public void WithOnePageThePreviousArrowIsOffAndTheNextArrowDoesNothing()
    {
        var (t, swipe, next, previous) = List(1);
        using var _ = t;
        Assert.False(previous.interactable);
        Assert.True(next.interactable);
        // The arrow is still interactable, so Next itself must stop at maxPage.
        swipe.Next();
        Assert.Equal(1, swipe.currentPage);
    }

    [Fact]
    public void TheLastPageSwitchesTheNextArrowOff()
    {
        var (t, swipe, next, previous) = List(2);
        using var _ = t;
        swipe.Next();
        // No frame runs after Next, so the arrows must change within the call and not when the
        // tween ends.
        Assert.False(next.interactable);
        Assert.True(previous.interactable);
    }
}
