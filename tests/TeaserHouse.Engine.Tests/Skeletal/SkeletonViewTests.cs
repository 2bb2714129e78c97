/*
 * Checks SkeletonView as a component in a running world: it loads its file, plays a starting
 * animation in scaled time, and hands out a draw list with one item per visible slot. AddView
 * builds the node and configures the view before it enters the scene. Tests then step the world or
 * drive the view's Tracks, and read the result from the current track entry or from GetDrawList.
 * Skeleton data is shared between copies, while playback state is not.
 */
using System.Numerics;
using Microsoft.Extensions.Logging;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Skeletal;

namespace TeaserHouse.Engine.Tests.Skeletal;

public class SkeletonViewTests
{
    /// <summary>
    /// An empty starting name plays nothing and leaves the setup pose, which the draw list tests
    /// use as a known state. The node joins the world last, when the view's fields are already set.
    /// </summary>
    private static SkeletonView AddView(World world, string file = "anims/arm", string starting = "wave", bool loop = true)
    {
        var node = new SceneNode("figure");
        var view = new SkeletonView { skeletonFile = file, startingAnimation = starting, startingLoop = loop };
        node.AddComponent(view);
        world.Root.AddChild(node);
        return view;
    }

    /// <summary>
    /// The entry's time is the 0.25 s step multiplied by both scales, so 0.25 * 1 * 2 = 0.5, and a
    /// zero in either one stops it.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.25f)]
    [InlineData(0f, 1f, 0f)]       // a stopped game clock stops the skeleton
    [InlineData(1f, 2f, 0.5f)]
    [InlineData(1f, 0f, 0f)]
    public void ItPlaysTheStartingAnimationInScaledGameTime(float gameScale, float viewScale, float expectedTime)
    {
        using var world = SkeletalFixtures.NewWorld();
        var view = AddView(world);
        view.timeScale = viewScale;
        world.Time.TimeScale = gameScale;
        world.Step(0.25f);
        var entry = view.Tracks.GetCurrent(0)!;
        Assert.Equal(("wave", true), (entry.AnimationName, entry.Loop));
        Assert.Equal(expectedTime, entry.Time, 4);
    }

    [Fact]
    public void TheDrawListFollowsSlotOrderAndPlacesTheRotatedChildBonesPicture()
    {
        using var world = SkeletalFixtures.NewWorld();
        var view = AddView(world, starting: "");
        // No frame has run yet, so the list has to be complete on request without waiting for a
        // step.
        var items = view.GetDrawList();
        Assert.Equal(["back", "arm"], items.Select(i => i.Slot));
        // The transform maps a unit square centred on the origin to the picture. Its corner (0.5,
        // 0.5) scales to (10, 20), turns by 90 degrees to (-20, 10), and lands at (80, 70) from
        // the centre (100, 60).
        var hand = items[1];
        Assert.Equal("test/hand", hand.Picture);
        // upper bone at (100, 0) turned a quarter, lower 50 along it: (100, 50); the hand sits 10 further
        AssertNear(new Vector2(100, 60), Vector2.Transform(Vector2.Zero, hand.Transform));
        // its 20 x 40 picture turns with the bone: the top-right corner of the square lands up-left
        AssertNear(new Vector2(80, 70), Vector2.Transform(new Vector2(0.5f, 0.5f), hand.Transform));
    }

    [Fact]
    public void TheDrawListShowsWhatWasPlayedSinceTheLastFrame()
    {
        using var world = SkeletalFixtures.NewWorld();
        var view = AddView(world, starting: "");
        world.Step(0.1f);
        // The animation is set after the step and no other step follows, so GetDrawList must apply
        // the tracks itself to show the fist.
        view.Tracks.SetAnimation(0, "grab", false);
        Assert.Equal("test/fist", view.GetDrawList().Single(i => i.Slot == "arm").Picture);
    }

    [Fact]
    public void SkeletonAlphaMultipliesEverySlotsAlpha()
    {
        using var world = SkeletalFixtures.NewWorld();
        var view = AddView(world, starting: "");
        view.Alpha = 0.5f;
        var items = view.GetDrawList();
        // The back slot has an alpha of 128 / 255 of its own, which is multiplied by the
        // skeleton's 0.5 and not replaced by it.
        Assert.Equal(0.5f * 128f / 255f, items[0].Color.A, 4);
        Assert.Equal(0.5f, items[1].Color.A, 4);
        // At zero alpha the items are left out of the list instead of being returned fully
        // transparent.
        view.Pose.Alpha = 0f;
        Assert.Empty(view.GetDrawList());
    }

    [Fact]
    public void ACopyPlaysOnItsOwnTracks()
    {
        using var world = SkeletalFixtures.NewWorld();
        var view = AddView(world);
        world.Step(0.5f);
        var copy = world.Instantiate(view.Node).GetComponent<SkeletonView>()!;
        Assert.NotSame(view.Tracks, copy.Tracks);
        Assert.Same(view.Data, copy.Data);
        // Clearing the copy must leave the original's animation running, which would fail if the
        // two shared their tracks.
        copy.Tracks.ClearTracks();
        Assert.NotNull(view.Tracks.GetCurrent(0));
    }

    [Fact]
    public void AMissingSkeletonIsOneErrorAndAnEmptyView()
    {
        using var world = SkeletalFixtures.NewWorld();
        var view = AddView(world, file: "anims/ghost");
        world.Step(0.1f);
        // The step does not throw; the failure goes to the log once, naming the node by its path
        // and the file with the extension the view left out.
        var errors = world.Log.Recent.Where(l => l.Level == LogLevel.Error).ToList();
        var error = Assert.Single(errors);
        Assert.Contains("Canvas/figure", error.Message);
        Assert.Contains("ghost.json", error.Message);
        Assert.Empty(view.GetDrawList());
    }

    /// <summary>
    /// Compares each axis to three decimals, because rotations in floating point rarely give exact
    /// whole numbers.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
