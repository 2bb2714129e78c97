using System.Numerics;
using TeaserHouse.Desktop.Rendering.Pictures;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace TeaserHouse.Desktop.Rendering.Drawers;

/// <summary>
/// Draws an Image: its picture stretched over the node's rectangle (or fitted inside it with
/// preserved aspect), tinted by its colour; without a picture, a plain rectangle of the colour.
/// A pressed button's image is darkened; a slider's fill shows only its share of the width.
/// </summary>
public sealed class ImageDrawer(PictureTextures pictures)
{
    public const float PressedShade = 0.8f;

    public void Draw(Image image, DrawContext ctx)
    {
        var colour = image.color;
        if (colour.A <= 0.001f) return;
        var node = image.Node;
        var area = AreaOf(image, node.LocalRect);
        if (area.Width <= 0 || area.Height <= 0) return;
        var fill = ctx.FillOf(node);
        if (fill <= 0) return;
        var toBuffer = ctx.ToBuffer(node);
        if (!ctx.IsVisible(toBuffer, area.X, area.Y, area.Width * fill, area.Height)) return;
        var tint = colour.ToPremultiplied(IsPressed(node) ? PressedShade : 1f);

        if (image.sprite == null)
        {
            var solid = SpritePlacement.FromTexelMap(SpritePlacement.TexelMap(area.X, area.Y, area.Width * fill, area.Height, 1, 1, toBuffer));
            ctx.Surface.Draw(ctx.Surface.Pixel, solid, tint);
            return;
        }

        var axes = ViewTransform.AxisLengths(toBuffer);
        var want = PixelSize.Covering(area.Width * axes.X, area.Height * axes.Y);
        if (pictures.Get(image.sprite, want) is not { } tex) return;
        var map = SpritePlacement.TexelMap(area.X, area.Y, area.Width, area.Height, tex.Size.Width, tex.Size.Height, toBuffer);
        Rectangle? source = fill < 1f ? new Rectangle(0, 0, Math.Max(1, (int)MathF.Round(tex.Size.Width * fill)), tex.Size.Height) : null;
        ctx.Surface.Draw(tex.Texture, SpritePlacement.FromTexelMap(map).SnappedWhenOneToOne(tex.Size), tint, source);
    }

    /// <summary>The part of the node's rectangle the picture covers: all of it, or the centred fit of its proportions.</summary>
    private WorldRect AreaOf(Image image, WorldRect rect)
    {
        if (!image.preserveAspect || image.sprite == null) return rect;
        if (pictures.NativeSize(image.sprite) is not { } native || native.X <= 0 || native.Y <= 0) return rect;
        return FitInside(rect, native);
    }

    public static WorldRect FitInside(WorldRect rect, Vector2 proportions)
    {
        var scale = MathF.Min(rect.Width / proportions.X, rect.Height / proportions.Y);
        var w = proportions.X * scale;
        var h = proportions.Y * scale;
        return new WorldRect(rect.X + (rect.Width - w) / 2, rect.Y + (rect.Height - h) / 2, w, h);
    }

    private static bool IsPressed(SceneNode node) => node.GetComponent<Button>() is { IsPressed: true, interactable: true };
}
