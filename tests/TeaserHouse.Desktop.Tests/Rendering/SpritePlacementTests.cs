using System.Numerics;
using TeaserHouse.Desktop.Rendering;
using TeaserHouse.Desktop.Windowing;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Desktop.Tests.Rendering;

/// <summary>
/// A texture drawn the way SpriteBatch draws it (top-left texel at the position, then rotation and
/// scale) must cover exactly the node's rectangle on the back buffer, whatever the node's transform.
/// </summary>
public class SpritePlacementTests
{
    private static readonly Letterbox Box = new(10, 20, 540, 960);

    [Theory]
    [InlineData(0f, 0f, 1080f, 1920f, 0f, 1f, 1f)]      // the whole canvas
    [InlineData(-100f, 250f, 200f, 100f, 0f, 1f, 1f)]
    [InlineData(300f, -400f, 200f, 100f, 90f, 1f, 1f)]  // turned a quarter
    [InlineData(0f, 0f, 160f, 90f, 33f, 1.5f, 0.5f)]    // turned and stretched
    [InlineData(50f, 60f, 120f, 80f, 0f, -1f, 1f)]      // mirrored left to right
    [InlineData(50f, 60f, 120f, 80f, 200f, 1f, -2f)]    // mirrored upside down and turned
    public void TheTextureCoversTheNodesRectangle(float x, float y, float w, float h, float rotation, float sx, float sy)
    {
        using var world = new World();
        var node = new SceneNode("n") { AnchoredPosition = new Vector2(x, y), SizeDelta = new Vector2(w, h), RotationZ = rotation, LocalScale = new Vector3(sx, sy, 1) };
        node.SetParent(world.Root);
        var view = ViewTransform.From(world.Camera, Box);
        var r = node.LocalRect;
        const int tw = 64, th = 32;
        var placement = SpritePlacement.FromTexelMap(SpritePlacement.TexelMap(r.X, r.Y, r.Width, r.Height, tw, th, node.WorldMatrix * view));

        var corners = node.GetWorldCorners().Select(c => Vector2.Transform(new Vector2(c.X, c.Y), view)).ToArray(); // BL, TL, TR, BR
        AssertNear(corners[1], DrawnCorner(placement, 0, 0));
        AssertNear(corners[2], DrawnCorner(placement, tw, 0));
        AssertNear(corners[0], DrawnCorner(placement, 0, th));
        AssertNear(corners[3], DrawnCorner(placement, tw, th));
    }

    [Fact]
    public void TheViewPutsTheCanvasInsideTheLetterbox()
    {
        using var world = new World(new WorldOptions { ScreenWidth = 540, ScreenHeight = 960 });
        var view = ViewTransform.From(world.Camera, Box);
        AssertNear(new Vector2(10 + 270, 20 + 480), Vector2.Transform(Vector2.Zero, view));
        AssertNear(new Vector2(10, 20), Vector2.Transform(new Vector2(-540, 960), view));
        AssertNear(new Vector2(10 + 540, 20 + 960), Vector2.Transform(new Vector2(540, -960), view));
    }

    [Theory]
    [InlineData(10.4f, 20.6f, 0f, 1.0005f, 0.9995f, true)]
    [InlineData(10.4f, 20.6f, 0f, 1.05f, 1f, false)]     // visibly scaled: resample
    [InlineData(10.4f, 20.6f, 0.3f, 1f, 1f, false)]      // turned: resample
    [InlineData(10.4f, 20.6f, 0f, 1f, -1f, false)]       // mirrored
    public void OneTexelToOnePixelLandsOnWholePixels(float px, float py, float rotation, float sx, float sy, bool snaps)
    {
        var p = new SpritePlacement(new Vector2(px, py), rotation, new Vector2(sx, sy));
        var snapped = p.SnappedWhenOneToOne(new PixelSize(100, 40));
        if (snaps) Assert.Equal(new SpritePlacement(new Vector2(10, 21), 0, Vector2.One), snapped);
        else Assert.Equal(p, snapped);
    }

    // Where SpriteBatch puts texel (u, v): the position plus the scaled texel turned by the rotation.
    private static Vector2 DrawnCorner(SpritePlacement p, float u, float v)
    {
        var d = new Vector2(u * p.Scale.X, v * p.Scale.Y);
        var (sin, cos) = MathF.SinCos(p.Rotation);
        return p.Position + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
