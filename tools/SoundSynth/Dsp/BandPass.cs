namespace TeaserHouse.Tools.SoundSynth.Dsp;

/// <summary>
/// A resonant state-variable filter (trapezoidal form, stable while its centre moves every
/// sample). The band output peaks at 1 at the centre; q sets how narrow it rings.
/// </summary>
public sealed class BandPass
{
    private double _ic1;
    private double _ic2;
    private double _lastHz = double.NaN;
    private double _g;

    public double LowOutput { get; private set; }

    public double Process(double x, double centreHz, double q)
    {
        var hz = Math.Clamp(centreHz, 10, Sound.Rate * 0.45);
        if (hz != _lastHz)
        {
            _lastHz = hz;
            _g = DetMath.Tan(DetMath.Pi * hz / Sound.Rate);
        }
        var g = _g;
        var k = 1 / Math.Max(q, 0.05);
        var a1 = 1 / (1 + g * (g + k));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = x - _ic2;
        var v1 = a1 * _ic1 + a2 * v3;
        var v2 = _ic2 + a2 * _ic1 + a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        LowOutput = v2;
        return k * v1;
    }
}
