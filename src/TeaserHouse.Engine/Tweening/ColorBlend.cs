/*
 * Lets tweens blend colours by treating the four channels, alpha included, as independent floats.
 */
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Tweening;

internal readonly struct ColorBlend : IValueBlend<Color4>
{
    public static Color4 Lerp(Color4 a, Color4 b, float t) => new(
        FloatBlend.Lerp(a.R, b.R, t), FloatBlend.Lerp(a.G, b.G, t),
        FloatBlend.Lerp(a.B, b.B, t), FloatBlend.Lerp(a.A, b.A, t));

    /// <summary>
    /// Sums are not clamped here: 0.8 plus 0.5 hands 1.3 to the constructor.
    /// </summary>
    public static Color4 Add(Color4 a, Color4 b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color4 Subtract(Color4 a, Color4 b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static Color4 Scale(Color4 a, float factor) => new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);
}
