/*
 * Paints a pose's attachments in list order, so later ones cover earlier ones, and computes the
 * box that encloses them. Both methods rest on one convention: an attachment's placement matrix
 * maps the unit square centred at 0 into skeleton space. Draw fits each picture to that square
 * first, while Bounds transforms only its corners and loads no pictures.
 */
using System.Numerics;
using SkiaSharp;
using TeaserHouse.Tools.ContactSheet.Skeletons;

namespace TeaserHouse.Tools.ContactSheet.Rendering;

/// <summary>Draws a posed skeleton with its pictures; skeleton space is y up, the canvas y down.</summary>
internal static class PoseDrawer
{
    public static void Draw(SKCanvas canvas, IReadOnlyList<PosedAttachment> pose, PictureLibrary pictures, SKMatrix skeletonToCanvas)
    {
        foreach (var part in pose)
        {
            var loaded = pictures.ByName(part.Picture);
            // A picture that cannot be loaded leaves a gap in the figure; the library has already
            // noted the problem.
            if (loaded is null) continue;
            // The order matters: picture to unit square, square to skeleton space, skeleton space
            // to canvas.
            var matrix = loaded.ToUnitSquare()
                .PostConcat(ToSk(part.Placement))
                .PostConcat(skeletonToCanvas);
            canvas.Save();
            canvas.Concat(in matrix);
            var c = part.Color;
            // Full white at full opacity changes nothing, so the colour filter is skipped.
            if (c is { R: >= 1, G: >= 1, B: >= 1, A: >= 1 }) canvas.DrawPicture(loaded.Picture);
            else
            {
                // the slot colour multiplies the picture, as the game draws it
                using var tint = SKColorFilter.CreateColorMatrix(new[] { c.R, 0, 0, 0, 0, 0, c.G, 0, 0, 0, 0, 0, c.B, 0, 0, 0, 0, 0, c.A, 0 });
                using var paint = new SKPaint { ColorFilter = tint };
                canvas.DrawPicture(loaded.Picture, paint);
            }
            canvas.Restore();
        }
    }

    /// <summary>The box around every attachment of a pose, in skeleton space.</summary>
    public static SKRect Bounds(IEnumerable<PosedAttachment> pose)
    {
        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
        foreach (var part in pose)
        {
            // All four corners are needed because a rotated or skewed placement can make any of
            // them the extreme one.
            foreach (var corner in new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(-0.5f, 0.5f) })
            {
                var p = Vector2.Transform(corner, part.Placement);
                left = Math.Min(left, p.X);
                right = Math.Max(right, p.X);
                bottom = Math.Min(bottom, p.Y);
                top = Math.Max(top, p.Y);
            }
        }
        // With no attachments left keeps its huge start value and stays above right. In the result
        // Top holds the lowest y and Bottom the highest, since y points up.
        return left > right ? SKRect.Empty : new SKRect(left, bottom, right, top);
    }

    /// <summary>
    /// Matrix3x2 multiplies row vectors, so x' = x*M11 + y*M21 + M31; SKMatrix takes the factors of
    /// x' first and then those of y', which is why M21 comes before M12.
    /// </summary>
    public static SKMatrix ToSk(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
