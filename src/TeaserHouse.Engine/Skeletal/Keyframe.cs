namespace TeaserHouse.Engine.Skeletal;

/// <summary>One key: its time, its value and the curve towards the next key.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Func<float, float> Curve);
