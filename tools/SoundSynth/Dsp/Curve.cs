namespace TeaserHouse.Tools.SoundSynth.Dsp;

/// <summary>
/// A value that changes over time through breakpoints: pitch sweeps, filter sweeps, loudness
/// shapes. Between points it moves in a straight line or, for pitch, geometrically.
/// </summary>
public sealed class Curve
{
    private readonly double[] _times;
    private readonly double[] _values;
    private readonly bool _geometric;

    private Curve(double[] times, double[] values, bool geometric)
    {
        _times = times;
        _values = values;
        _geometric = geometric;
    }

    public static Curve Const(double value) => new([0], [value], false);

    /// <summary>Straight-line segments through (time, value) pairs given flat: t0, v0, t1, v1, …</summary>
    public static Curve Linear(params double[] pairs) => FromPairs(pairs, false);

    /// <summary>Geometric segments (even steps in octaves or decibels); every value must be above 0.</summary>
    public static Curve Geometric(params double[] pairs)
    {
        for (var i = 1; i < pairs.Length; i += 2)
            if (pairs[i] <= 0) throw new ArgumentException("a geometric curve needs values above 0");
        return FromPairs(pairs, true);
    }

    private static Curve FromPairs(double[] pairs, bool geometric)
    {
        if (pairs.Length < 2 || pairs.Length % 2 != 0) throw new ArgumentException("a curve needs time/value pairs");
        var n = pairs.Length / 2;
        var times = new double[n];
        var values = new double[n];
        for (var i = 0; i < n; i++)
        {
            times[i] = pairs[2 * i];
            values[i] = pairs[2 * i + 1];
            if (i > 0 && times[i] < times[i - 1]) throw new ArgumentException("curve times must not go back");
        }
        return new Curve(times, values, geometric);
    }

    public double At(double t)
    {
        if (t <= _times[0]) return _values[0];
        var last = _times.Length - 1;
        if (t >= _times[last]) return _values[last];
        var i = 1;
        while (_times[i] < t) i++;
        var span = _times[i] - _times[i - 1];
        var f = span <= 0 ? 1 : (t - _times[i - 1]) / span;
        var a = _values[i - 1];
        var b = _values[i];
        return _geometric ? a * DetMath.Exp(f * DetMath.Ln(b / a)) : a + (b - a) * f;
    }

    public static implicit operator Func<double, double>(Curve curve) => curve.At;
}
