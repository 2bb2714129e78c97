using TeaserHouse.Engine.Core;

namespace TeaserHouse.Engine.Tweening;

/// <summary>Turns an angle in degrees, the short way round or through the whole difference.</summary>
internal sealed class AngleTween : ValueTween<float, FloatBlend>
{
    private readonly RotateMode _mode;

    internal AngleTween(TweenManager manager, Func<float> get, Action<float> set, float end, float duration, RotateMode mode)
        : base(manager, get, set, end, duration) => _mode = mode;

    protected override float ResolveEnd(float from, float requestedEnd) =>
        _mode == RotateMode.Shortest ? from + Angles.DeltaAngle(from, requestedEnd) : requestedEnd;
}
