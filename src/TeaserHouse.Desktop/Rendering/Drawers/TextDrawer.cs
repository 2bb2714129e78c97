using TeaserHouse.Desktop.Rendering.Text;
using UiText = TeaserHouse.Engine.Ui.Text;

namespace TeaserHouse.Desktop.Rendering.Drawers;

/// <summary>Draws a Text: laid out in its node's rectangle, rasterized at the pixel size it covers, faded by its colour's alpha.</summary>
public sealed class TextDrawer(TextTextures texts)
{
    public void Draw(UiText text, DrawContext ctx)
    {
        if (text.color.A <= 0.001f || string.IsNullOrEmpty(text.text)) return;
        var node = text.Node;
        var rect = node.LocalRect;
        var style = TextStyle.Of(text, new System.Numerics.Vector2(rect.Width, rect.Height));
        if (texts.LayoutOf(style) is not { } layout) return;

        // The layout's box has its origin at the rectangle's top-left with y down; the node's local space has y up.
        var b = layout.Bounds;
        var x = rect.X + b.Left;
        var y = rect.Y + rect.Height - b.Bottom;
        var toBuffer = ctx.ToBuffer(node);
        if (!ctx.IsVisible(toBuffer, x, y, b.Width, b.Height)) return;

        var axes = ViewTransform.AxisLengths(toBuffer);
        var want = PixelSize.Covering(b.Width * axes.X, b.Height * axes.Y);
        if (texts.Get(style, want) is not { } tex) return;
        var map = SpritePlacement.TexelMap(x, y, b.Width, b.Height, tex.Size.Width, tex.Size.Height, toBuffer);
        ctx.Surface.Draw(tex.Texture, SpritePlacement.FromTexelMap(map).SnappedWhenOneToOne(tex.Size), XnaConversions.AlphaOnly(text.color.A));
    }
}
