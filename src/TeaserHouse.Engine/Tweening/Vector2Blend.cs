/*
 * Gives the tween code its Vector2 arithmetic; weighting both ends in Lerp returns finite ends
 * exactly at t 0 and 1.
 */
using System.Numerics;

namespace TeaserHouse.Engine.Tweening;

internal readonly struct Vector2Blend : IValueBlend<Vector2>
{
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a * (1f - t) + b * t;
    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public static Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    public static Vector2 Scale(Vector2 a, float factor) => a * factor;
}
