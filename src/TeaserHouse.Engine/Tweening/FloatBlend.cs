/*
 * Supplies plain float arithmetic to AngleTween and, channel by channel, to ColorBlend.
 */
namespace TeaserHouse.Engine.Tweening;

internal readonly struct FloatBlend : IValueBlend<float>
{
    /// <summary>
    /// Weighting both ends returns exactly b at t = 1, without rounding from b - a.
    /// </summary>
    public static float Lerp(float a, float b, float t) => a * (1f - t) + b * t;
    public static float Add(float a, float b) => a + b;
    public static float Subtract(float a, float b) => a - b;
    public static float Scale(float a, float factor) => a * factor;
}
