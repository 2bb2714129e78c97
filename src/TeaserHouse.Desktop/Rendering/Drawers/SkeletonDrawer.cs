/*
 * Turns a posed skeleton into tinted quads: an item that is neither transparent, unnamed nor out
 * of view gets a texture sized to its extent in the buffer.
 */
using TeaserHouse.Desktop.Rendering.Pictures;
using TeaserHouse.Engine.Skeletal;

namespace TeaserHouse.Desktop.Rendering.Drawers;

/// <summary>Draws a skeleton's shown slots in order: each attachment's picture on its unit square, placed by the pose.</summary>
public sealed class SkeletonDrawer(PictureTextures pictures)
{
    public void Draw(SkeletonView view, DrawContext ctx)
    {
        var toBuffer = ctx.ToBuffer(view.Node);
        foreach (var item in view.GetDrawList())
        {
            if (item.Color.A <= 0.001f || string.IsNullOrEmpty(item.Picture)) continue;
            // Row-vector order: the item's own transform applies first, then the node's.
            var m = item.Transform * toBuffer;
            if (!ctx.IsVisible(m, -0.5f, -0.5f, 1f, 1f)) continue;
            // The square has side 1, so these lengths are its drawn size in pixels: 120.4 by 80
            // asks for 121x80.
            var axes = ViewTransform.AxisLengths(m);
            if (pictures.Get(item.Picture, PixelSize.Covering(axes.X, axes.Y)) is not { } tex) continue;
            var map = SpritePlacement.TexelMap(-0.5f, -0.5f, 1f, 1f, tex.Size.Width, tex.Size.Height, m);
            ctx.Surface.Draw(tex.Texture, SpritePlacement.FromTexelMap(map).SnappedWhenOneToOne(tex.Size), item.Color.ToPremultiplied());
        }
    }
}
