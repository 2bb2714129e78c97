/*
 * Contrasts two ways to measure a posed rig. PoseDrawer.Bounds takes the full attachment boxes,
 * while DrawnBounds.Measure looks into the pictures and covers only what they paint, so it needs a
 * content folder and a PictureLibrary.
 */
using TeaserHouse.Engine.Skeletal;
using TeaserHouse.Tools.ContactSheet.Rendering;
using TeaserHouse.Tools.ContactSheet.Skeletons;

namespace TeaserHouse.Tools.Tests.ContactSheet;

public class PoseBoundsTests
{
    [Fact]
    public void Frame_bounds_cover_every_attachment_box()
    {
        var skeleton = SkeletonLoader.Parse(SkeletonFixture.Json, "rig.json");
        var b = PoseDrawer.Bounds(Poser.Evaluate(skeleton, null, 0));
        Assert.Equal(-50, b.Left, 2);
        Assert.Equal(70, b.Right, 2);      // the arm's box: centre 50, half width 20
        Assert.Equal(-50, b.Top, 2);
        Assert.Equal(50, b.Bottom, 2);
    }

    [Theory]
    [InlineData(0f, 25f)]       // setup: the body's drawn block reaches 25 up
    [InlineData(1f, 110f)]      // waved: the arm's block (half size 10) is lifted to 100
    public void Drawn_bounds_follow_what_is_painted_not_the_frames(float time, float top)
    {
        using var content = SkeletonFixture.Create();
        using var pictures = new PictureLibrary(content.Root);
        var skeleton = SkeletonLoader.LoadFile(Path.Combine(content.Root, "anims", "t", "rig.json"));
        var drawn = DrawnBounds.Measure(Poser.Evaluate(skeleton, skeleton.FindAnimation("wave"), time), pictures);
        Assert.Equal(-25, drawn.Left, 0);
        Assert.Equal(60, drawn.Right, 0);
        Assert.Equal(-25, drawn.Top, 0);
        // The rig's y axis points up, so Bottom holds the largest y: 25 in the setup pose, and 100
        // + 10 = 110 when waved.
        Assert.Equal(top, drawn.Bottom, 0);
        Assert.Empty(pictures.Problems);
    }

    [Fact]
    public void A_missing_picture_is_reported_and_the_rest_still_measured()
    {
        using var content = SkeletonFixture.Create();
        using var pictures = new PictureLibrary(content.Root);
        // The text to replace must match the fixture's JSON exactly, spaces included, or the hand
        // keeps its picture and no problem is reported.
        var skeleton = SkeletonLoader.Parse(SkeletonFixture.Json.Replace("\"hand\": { \"picture\": \"t/block\"", "\"hand\": { \"picture\": \"t/gone\""), "rig.json");
        var drawn = DrawnBounds.Measure(Poser.Evaluate(skeleton, null, 0), pictures);
        // Only the body is left, so the right edge falls from 60 to 25.
        Assert.Equal(25, drawn.Right, 0);
        Assert.Contains(pictures.Problems, p => p.Contains("\"t/gone\" is missing"));
    }
}
