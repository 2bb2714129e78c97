namespace TeaserHouse.Tools.SoundSynth.Dsp;

/// <summary>The gentlest low-pass: takes the edge off, 6 dB per octave above the cutoff.</summary>
public sealed class OnePoleLowPass
{
    private double _y;
    private double _lastCutoff = double.NaN;
    private double _coefficient;

    public double Process(double x, double cutoffHz)
    {
        if (cutoffHz != _lastCutoff)
        {
            _lastCutoff = cutoffHz;
            _coefficient = Coefficient(cutoffHz);
        }
        _y += _coefficient * (x - _y);
        return _y;
    }

    public static double Coefficient(double cutoffHz) =>
        1 - DetMath.Exp(-DetMath.TwoPi * Math.Min(cutoffHz, Sound.Rate * 0.45) / Sound.Rate);
}
