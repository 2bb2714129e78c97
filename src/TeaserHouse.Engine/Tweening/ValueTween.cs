namespace TeaserHouse.Engine.Tweening;

/// <summary>Drives one value through a getter and a setter; the start value is read when the tween starts running.</summary>
internal class ValueTween<T, TBlend> : Tween where TBlend : IValueBlend<T>
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly T _requestedEnd;
    private T _from = default!;
    private T _to = default!;

    internal ValueTween(TweenManager manager, Func<T> get, Action<T> set, T end, float duration)
        : base(manager, duration)
    {
        _get = get ?? throw new ArgumentNullException(nameof(get));
        _set = set ?? throw new ArgumentNullException(nameof(set));
        _requestedEnd = end;
    }

    protected override void OnBegin()
    {
        _from = _get();
        _to = ResolveEnd(_from, _requestedEnd);
    }

    /// <summary>The end value actually tweened to, given the start value read at the beginning.</summary>
    protected virtual T ResolveEnd(T from, T requestedEnd) => requestedEnd;

    protected override void Apply(float eased, int cycle)
    {
        var from = _from;
        var to = _to;
        if (cycle != 0)
        {
            var shift = TBlend.Scale(TBlend.Subtract(_to, _from), cycle);
            from = TBlend.Add(from, shift);
            to = TBlend.Add(to, shift);
        }
        _set(TBlend.Lerp(from, to, eased));
    }
}
