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
            var loaded = pictures.ByName(part.Attachment.Picture);
            if (loaded is null) continue;
            var matrix = loaded.ToCentredBox(part.Attachment.Width, part.Attachment.Height)
                .PostConcat(ToSk(part.Placement))
                .PostConcat(skeletonToCanvas);
            canvas.Save();
            canvas.Concat(in matrix);
            if (part.Alpha >= 1) canvas.DrawPicture(loaded.Picture);
            else
            {
                using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)Math.Round(part.Alpha * 255)) };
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
            var w = part.Attachment.Width / 2;
            var h = part.Attachment.Height / 2;
            foreach (var corner in new[] { new Vector2(-w, -h), new Vector2(w, -h), new Vector2(w, h), new Vector2(-w, h) })
            {
                var p = Vector2.Transform(corner, part.Placement);
                left = Math.Min(left, p.X);
                right = Math.Max(right, p.X);
                bottom = Math.Min(bottom, p.Y);
                top = Math.Max(top, p.Y);
            }
        }
        return left > right ? SKRect.Empty : new SKRect(left, bottom, right, top);
    }

    public static SKMatrix ToSk(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
