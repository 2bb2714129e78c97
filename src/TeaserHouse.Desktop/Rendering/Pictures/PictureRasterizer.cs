using SkiaSharp;

namespace TeaserHouse.Desktop.Rendering.Pictures;

/// <summary>Draws a Skia picture stretched over a bitmap of a given pixel size.</summary>
public static class PictureRasterizer
{
    public static RasterPixels Rasterize(SKPicture picture, PixelSize size) =>
        PixelCanvas.Draw(size, canvas =>
        {
            var cull = picture.CullRect;
            canvas.Scale(size.Width / cull.Width, size.Height / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
        });
}
