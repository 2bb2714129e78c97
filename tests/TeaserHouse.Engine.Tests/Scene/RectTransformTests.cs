/*
 * Checks the layout arithmetic of SceneNode: anchors, stretching, world corners, world positions
 * and sibling order, and the overlap test of WorldRect. Most tests hang a child under the parent
 * from Fixture, whose 400 x 200 size makes the expected numbers easy to work out. The caller owns
 * the returned world and disposes it.
 */
using System.Numerics;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Tests.Scene;

public class RectTransformTests
{
    private static (World world, SceneNode parent) Fixture()
    {
        var world = new World();
        var parent = new SceneNode("parent") { SizeDelta = new(400, 200) };
        world.Root.AddChild(parent);
        return (world, parent);
    }

    /// <summary>
    /// The anchor picks a point on the parent measured from its centre, and the anchored position
    /// is added. For the top-right case x is (1 - 0.5) * 400 - 5 = 195 and y is (1 - 0.5) * 200 + 0
    /// = 100.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 10f, 20f, 10f, 20f)]   // centre anchor
    [InlineData(0f, 0f, 0f, 0f, -200f, -100f)]     // bottom-left anchor
    [InlineData(1f, 1f, -5f, 0f, 195f, 100f)]      // top-right anchor
    public void LocalPositionFollowsAnchors(float ax, float ay, float x, float y, float lx, float ly)
    {
        var (world, parent) = Fixture();
        using var _ = world;
        var child = new SceneNode("c") { AnchorMin = new(ax, ay), AnchorMax = new(ax, ay), AnchoredPosition = new(x, y) };
        parent.AddChild(child);
        Assert.Equal(new Vector3(lx, ly, 0), child.LocalPosition);
    }

    [Fact]
    public void StretchedAnchorsGiveTheParentsSizePlusDelta()
    {
        var (world, parent) = Fixture();
        using var _ = world;
        // Anchors at opposite corners span the whole parent, so SizeDelta is a difference here and
        // not a size: 400 - 20 = 380 and 200 - 10 = 190.
        var child = new SceneNode("c") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new(-20, -10) };
        parent.AddChild(child);
        Assert.Equal(new Vector2(380, 190), child.Size);
    }

    [Fact]
    public void WorldCornersOfARotatedChildKeepTheirSideLengths()
    {
        var (world, parent) = Fixture();
        using var _ = world;
        parent.RotationZ = 90;
        parent.AnchoredPosition = new(100, 0);
        var child = new SceneNode("c") { SizeDelta = new(40, 20) };
        parent.AddChild(child);
        var c = child.GetWorldCorners();
        // Corners run from bottom-left to top-left, top-right and bottom-right, so 0 to 3 is the
        // width and 0 to 1 the height.
        Assert.Equal(40, Vector3.Distance(c[0], c[3]), 3);
        Assert.Equal(20, Vector3.Distance(c[0], c[1]), 3);
        // The child has no rotation of its own; the 90 degrees come from the parent. Its
        // bottom-left corner, (-20, -10) from the centre, turns to (10, -20) before the parent's
        // offset of 100 is added.
        Assert.Equal(90, child.EulerAngles.Z, 3);
        // bottom-left of the child lands at x = 100 + 10, y = -20 after a quarter turn
        Assert.Equal(110, c[0].X, 3);
        Assert.Equal(-20, c[0].Y, 3);
    }

    [Fact]
    public void SettingWorldPositionUnderAScaledParentLandsThere()
    {
        var (world, parent) = Fixture();
        using var _ = world;
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.AnchoredPosition = new(50, 50);
        var child = new SceneNode("c");
        parent.AddChild(child);
        // The setter has to undo the parent's offset and then its scale: (150 - 50) / 2 = 50 and
        // (250 - 50) / 2 = 100.
        child.Position = new Vector3(150, 250, 0);
        Assert.Equal(new Vector2(50, 100), child.AnchoredPosition);
        Assert.Equal(150, child.Position.X, 3);
        Assert.Equal(250, child.Position.Y, 3);
    }

    [Fact]
    public void SiblingOrderMovesAndClamps()
    {
        var (world, parent) = Fixture();
        using var _ = world;
        var a = new SceneNode("a"); var b = new SceneNode("b"); var c = new SceneNode("c");
        parent.AddChild(a); parent.AddChild(b); parent.AddChild(c);
        a.SetAsLastSibling();
        Assert.Equal(new[] { "b", "c", "a" }, parent.Children.Select(n => n.Name));
        // A negative index is clamped to the front instead of throwing.
        a.SetSiblingIndex(-3);
        Assert.Equal(0, a.GetSiblingIndex());
    }

    /// <summary>
    /// Each rectangle is x, y, width and height. The first one ends at x = 10, so a second starting
    /// at 10 only touches it, while one starting at 9.9 overlaps by 0.1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 10f, 10f, 0f, 10f, 10f, false)] // touching edges do not overlap
    [InlineData(0f, 0f, 10f, 10f, 9.9f, 0f, 10f, 10f, true)]
    [InlineData(0f, 0f, 10f, 10f, 0f, 10f, 10f, 10f, false)]
    [InlineData(0f, 0f, 10f, 10f, 2f, 2f, 2f, 2f, true)]     // inside
    public void OverlapIsStrict(float ax, float ay, float aw, float ah, float bx, float by, float bw, float bh, bool expected)
    {
        Assert.Equal(expected, new WorldRect(ax, ay, aw, ah).Overlaps(new WorldRect(bx, by, bw, bh)));
    }
}
