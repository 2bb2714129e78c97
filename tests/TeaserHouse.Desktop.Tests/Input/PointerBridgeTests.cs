/*
 * Sends pointer positions through Letterbox and PointerBridge into a real World and checks what
 * its input and a button make of them. Setup builds the world at the size of the letterbox, not of
 * the window, so a window point has to go through WindowToScreen before it is applied. No window
 * is opened: the tests call Apply and Step themselves.
 */
using System.Numerics;
using TeaserHouse.Desktop.Input;
using TeaserHouse.Desktop.Windowing;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Desktop.Tests.Input;

public class PointerBridgeTests
{
    /// <summary>A wide window (bars left and right) with a 200 x 200 button at the canvas point given.</summary>
    private static (World World, PointerBridge Bridge, Letterbox Box, Func<int> Clicks) Setup(Vector2 buttonAt)
    {
        var box = Letterbox.Fit(1000, 960);
        var world = new World(new WorldOptions { ScreenWidth = box.Width, ScreenHeight = box.Height });
        var node = new SceneNode("button") { AnchoredPosition = buttonAt, SizeDelta = new Vector2(200, 200) };
        node.SetParent(world.Root);
        node.AddComponent<Image>();
        var clicks = 0;
        node.AddComponent<Button>().onClick.AddListener(() => clicks++);
        world.Step(0);
        // The count is handed out as a function because clicks happen after Setup returns; a plain
        // number would stay at 0.
        return (world, new PointerBridge(world.Input), box, () => clicks);
    }

    /// <summary>
    /// In the second row the button covers canvas x -540 to -340 and y 760 to 960. Window x 285 is
    /// 55 into the box, so the press lands at 55 * 2 - 540 = -430 and y 960 - 10 = 950, just
    /// inside.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 500f, 480f, 1)]        // the window's centre is the canvas centre
    [InlineData(-440f, 860f, 500f - 220f + 5f, 5f, 1)] // canvas top-left corner: the box's top-left (the bar is 230 wide)
    [InlineData(0f, 0f, 100f, 480f, 0)]        // a press in the bar lands on nothing
    [InlineData(0f, 300f, 500f, 480f, 0)]      // the button is elsewhere
    public void APressAndReleaseThroughTheLetterboxClicksWhatIsThere(float bx, float by, float wx, float wy, int clicks)
    {
        var (world, bridge, box, count) = Setup(new Vector2(bx, by));
        using var _ = world;
        var at = box.WindowToScreen(new Vector2(wx, wy));
        bridge.Apply(at, pressed: true, byTouch: false);
        // The world steps between press and release, so it meets them as two separate states.
        world.Step(1 / 60f);
        bridge.Apply(at, pressed: false, byTouch: false);
        world.Step(1 / 60f);
        Assert.Equal(clicks, count());
    }

    [Fact]
    public void MovesArePassedOnOnlyWhenThePointerMoved()
    {
        var (world, bridge, box, _) = Setup(Vector2.Zero);
        using var __ = world;
        bridge.Apply(new Vector2(10, 20), pressed: false, byTouch: false);
        Assert.Equal(new Vector2(10, 20), world.Input.MousePosition);
        // Same place, now pressed: the press has to get through although the pointer has not
        // moved.
        bridge.Apply(new Vector2(10, 20), pressed: true, byTouch: false);
        Assert.True(world.Input.IsPressed);
        bridge.Apply(new Vector2(40, 20), pressed: true, byTouch: false);
        Assert.Equal(new Vector2(40, 20), world.Input.MousePosition);
        bridge.Apply(new Vector2(40, 20), pressed: false, byTouch: false);
        Assert.False(world.Input.IsPressed);
    }
}
