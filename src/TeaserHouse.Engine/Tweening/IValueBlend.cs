namespace TeaserHouse.Engine.Tweening;

/// <summary>The arithmetic a tween needs on the kind of value it drives.</summary>
internal interface IValueBlend<T>
{
    /// <summary>From a to b; exact at 0 and 1, and goes past b when t does (overshooting curves).</summary>
    static abstract T Lerp(T a, T b, float t);

    static abstract T Add(T a, T b);

    static abstract T Subtract(T a, T b);

    static abstract T Scale(T a, float factor);
}
