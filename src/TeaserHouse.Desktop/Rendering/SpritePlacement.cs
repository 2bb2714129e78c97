using System.Numerics;

namespace TeaserHouse.Desktop.Rendering;

/// <summary>
/// Where a texture lands on the back buffer, in the terms SpriteBatch takes: the position of its
/// top-left texel, a rotation and a scale per axis. Skew (a rotated child of a stretched parent)
/// cannot be expressed and is dropped; a mirror shows as a negative y scale.
/// </summary>
public readonly record struct SpritePlacement(Vector2 Position, float Rotation, Vector2 Scale)
{
    /// <summary>From the map of texture pixels (y down) to back-buffer pixels.</summary>
    public static SpritePlacement FromTexelMap(in Matrix3x2 m)
    {
        var sx = new Vector2(m.M11, m.M12).Length();
        if (sx < 1e-9f) return new SpritePlacement(m.Translation, 0, Vector2.Zero);
        var det = m.M11 * m.M22 - m.M12 * m.M21;
        var rotation = MathF.Atan2(m.M12, m.M11);
        return new SpritePlacement(m.Translation, rotation, new Vector2(sx, det / sx));
    }

    /// <summary>
    /// The map from a texture of the given pixel size onto a local rectangle (y up, bottom-left at
    /// x, y) of a node whose local-to-back-buffer transform is given.
    /// </summary>
    public static Matrix3x2 TexelMap(float x, float y, float width, float height, int texWidth, int texHeight, in Matrix3x2 localToBuffer) =>
        Matrix3x2.CreateScale(width / texWidth, -height / texHeight) *
        Matrix3x2.CreateTranslation(x, y + height) *
        localToBuffer;

    public bool IsUpright => MathF.Abs(Rotation) < 1e-4f && Scale.Y > 0;

    /// <summary>
    /// Texel for pixel at a whole-pixel position when the texture is drawn within a pixel of its own
    /// size and upright, so text and pictures stay crisp instead of being resampled by a hair.
    /// </summary>
    public SpritePlacement SnappedWhenOneToOne(PixelSize texture)
    {
        if (!IsUpright) return this;
        if (MathF.Abs(Scale.X - 1) * texture.Width > 1f || MathF.Abs(Scale.Y - 1) * texture.Height > 1f) return this;
        return this with { Position = new Vector2(MathF.Round(Position.X), MathF.Round(Position.Y)), Scale = Vector2.One };
    }
}
