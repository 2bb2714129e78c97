/*
 * Finds the value of a keyed channel at a time. The public Sample overloads each supply the blend
 * for their type and share one generic routine, which picks the two surrounding keys and eases
 * between them with the earlier key's curve. Keys must be in ascending time order, as
 * SkeletonReader ensures.
 */
namespace TeaserHouse.Tools.ContactSheet.Skeletons;

/// <summary>Reads keyed values at a time: before the first key its value, after the last key its value.</summary>
internal static class Timeline
{
    public static float Sample(IReadOnlyList<Key<float>> keys, float time, float fallback) =>
        Sample(keys, time, fallback, (a, b, t) => a + (b - a) * t);

    public static (float X, float Y) Sample(IReadOnlyList<Key<(float X, float Y)>> keys, float time, (float X, float Y) fallback) =>
        Sample<(float X, float Y)>(keys, time, fallback, (a, b, t) => (a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t));

    public static Rgba Sample(IReadOnlyList<Key<Rgba>> keys, float time, Rgba fallback) =>
        Sample(keys, time, fallback, Rgba.Lerp);

    /// <summary>Attachment keys switch, they never blend: the last key at or before the time holds.</summary>
    public static bool TryHeld<T>(IReadOnlyList<Key<T>> keys, float time, out T value)
    {
        value = default!;
        // Before the first key this reports false so the caller keeps its setup value, whereas
        // Sample returns the first key's value there.
        if (keys.Count == 0 || time < keys[0].Time) return false;
        var i = LastAtOrBefore(keys, time);
        value = keys[i].Value;
        return true;
    }

    private static T Sample<T>(IReadOnlyList<Key<T>> keys, float time, T fallback, Func<T, T, float, T> lerp)
    {
        if (keys.Count == 0) return fallback;
        // Must precede the search, which returns index 0 even for a time before the first key.
        if (time <= keys[0].Time) return keys[0].Value;
        var i = LastAtOrBefore(keys, time);
        if (i == keys.Count - 1) return keys[i].Value;
        var from = keys[i];
        var to = keys[i + 1];
        var span = to.Time - from.Time;
        // Keys at 1 and 3 sampled at 1.5 give 0.25; the span test keeps zero out of the division.
        var progress = span <= 0 ? 1f : (time - from.Time) / span;
        return lerp(from.Value, to.Value, Easing.Apply(from.Curve, progress));
    }

    private static int LastAtOrBefore<T>(IReadOnlyList<Key<T>> keys, float time)
    {
        // Among keys sharing a time, the last one wins.
        var i = 0;
        while (i + 1 < keys.Count && keys[i + 1].Time <= time) i++;
        return i;
    }
}
