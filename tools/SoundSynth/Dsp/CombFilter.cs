namespace TeaserHouse.Tools.SoundSynth.Dsp;

/// <summary>A feedback delay whose loop is darkened a little each pass: one strand of the reverb.</summary>
public sealed class CombFilter
{
    private readonly double[] _line;
    private readonly double _feedback;
    private readonly double _damping;
    private double _store;
    private int _index;

    public CombFilter(int delaySamples, double feedback, double damping)
    {
        _line = new double[delaySamples];
        _feedback = feedback;
        _damping = damping;
    }

    public double Process(double x)
    {
        var y = _line[_index];
        _store = y * (1 - _damping) + _store * _damping;
        _line[_index] = x + _store * _feedback;
        _index = (_index + 1) % _line.Length;
        return y;
    }
}
