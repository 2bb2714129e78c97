/*
 * Pins down the frame in which a component's Start and Update run as the world is stepped. Counter
 * only counts the calls. The theory blocks a component in one of five ways, steps the world, lifts
 * the block and steps again; the other test adds a component between two frames.
 */
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Counter : Component
    {
        public int Starts, Updates;
        public override void Start() => Starts++;
        public override void Update() => Updates++;
    }

    // A component that cannot start yet waits, frame after frame, until it is shown and enabled, however that comes about.
    [Theory]
    [InlineData("its node is shown")]
    [InlineData("it is enabled")]
    [InlineData("its node moves under a shown one")]
    [InlineData("a hidden parent is shown")]
    [InlineData("its node is taken out and put back under a shown one")]
    public void AWaitingComponentStartsOnTheFrameAfterItCanAndOnlyOnce(string how)
    {
        using var world = new World(new WorldOptions { ContentRoot = Path.GetTempPath() });
        var shelf = new SceneNode("shelf");
        shelf.SetActive(false);
        shelf.SetParent(world.Root);
        var parent = new SceneNode("parent");
        var node = new SceneNode("node");
        node.SetParent(parent);
        // Three of the cases are blocked from above, by the hidden shelf. The other two hang under
        // the visible root and are blocked just below, by the node itself or by the Enabled flag.
        parent.SetParent(how is "its node moves under a shown one" or "a hidden parent is shown" or "its node is taken out and put back under a shown one" ? shelf : world.Root);
        if (how == "its node is shown") node.SetActive(false);
        var counter = node.AddComponent<Counter>();
        if (how == "it is enabled") counter.Enabled = false;

        for (var i = 0; i < 5; i++) world.Step(1f / 60f);
        Assert.Equal(0, counter.Starts);

        switch (how)
        {
            case "its node is shown": node.SetActive(true); break;
            case "it is enabled": counter.Enabled = true; break;
            case "its node moves under a shown one": parent.SetParent(world.Root); break;
            case "a hidden parent is shown": shelf.SetActive(true); break;
            case "its node is taken out and put back under a shown one":
                parent.SetParent(null);
                // This frame passes while the branch is outside the world, so the component has to
                // be picked up again when it returns, and still start just once.
                world.Step(1f / 60f);
                parent.SetParent(world.Root);
                break;
        }
        for (var i = 0; i < 3; i++) world.Step(1f / 60f);

        Assert.Equal(1, counter.Starts);
        // Three frames give three updates, so the first Update comes in the same frame as Start,
        // and none ran during the five blocked frames.
        Assert.Equal(3, counter.Updates);
    }

    [Fact]
    public void AComponentAddedDuringAFrameStartsOnTheNext()
    {
        using var world = new World(new WorldOptions { ContentRoot = Path.GetTempPath() });
        world.Step(1f / 60f);
        var counter = world.Root.AddComponent<Counter>();
        // Adding a component does not call Start by itself; the next Step runs Start and then the
        // first Update with it.
        Assert.Equal(0, counter.Starts);
        world.Step(1f / 60f);
        Assert.Equal((1, 1), (counter.Starts, counter.Updates));
    }
}
