/*
 * Gives the tween code its Vector3 arithmetic; Lerp does not clamp t, so an eased value beyond 1
 * overshoots the end.
 */
using System.Numerics;

namespace TeaserHouse.Engine.Tweening;

internal readonly struct Vector3Blend : IValueBlend<Vector3>
{
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public static Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    public static Vector3 Scale(Vector3 a, float factor) => a * factor;
}
