namespace TeaserHouse.Engine.Skeletal;

/// <summary>
/// Keys of one property in time order. Before the first key the first value holds, after the
/// last key the last one; in between the key's curve eases from its value to the next.
/// </summary>
public sealed class KeyTimeline<T>
{
    private readonly Keyframe<T>[] _keys;
    private readonly Func<T, T, float, T> _blend;

    public KeyTimeline(IEnumerable<Keyframe<T>> keys, Func<T, T, float, T> blend)
    {
        _keys = keys.ToArray();
        if (_keys.Length == 0) throw new ArgumentException("A timeline needs at least one key.", nameof(keys));
        _blend = blend;
    }

    public IReadOnlyList<Keyframe<T>> Keys => _keys;

    public float LastTime => _keys[^1].Time;

    public T ValueAt(float time)
    {
        var next = FirstKeyAfter(time);
        if (next == 0) return _keys[0].Value;
        if (next == _keys.Length) return _keys[^1].Value;
        var from = _keys[next - 1];
        var to = _keys[next];
        var progress = (time - from.Time) / (to.Time - from.Time);
        return _blend(from.Value, to.Value, from.Curve(progress));
    }

    // keys are few, a straight search is fine
    private int FirstKeyAfter(float time)
    {
        var i = 0;
        while (i < _keys.Length && _keys[i].Time <= time) i++;
        return i;
    }
}
