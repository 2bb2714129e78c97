namespace TeaserHouse.Tools.SoundSynth.Dsp;

/// <summary>Repeats that come back softer and a little darker each time.</summary>
public sealed class Echo
{
    private readonly double[] _line;
    private readonly double _feedback;
    private readonly OnePoleLowPass _tone = new();
    private int _index;

    public Echo(double delaySeconds, double feedback)
    {
        _line = new double[Math.Max(1, Sound.ToSamples(delaySeconds))];
        _feedback = feedback;
    }

    /// <summary>The repeats only.</summary>
    public double Process(double x)
    {
        var y = _line[_index];
        _line[_index] = x + _tone.Process(y, 5000) * _feedback;
        _index = (_index + 1) % _line.Length;
        return y;
    }
}
