/*
 * Delays samples through a circular buffer, feeding input and output back with one gain so that
 * only phase changes; call Process once per sample, in order.
 */
namespace TeaserHouse.Tools.SoundSynth.Dsp;

/// <summary>Smears echoes into a dense wash without colouring the sound.</summary>
public sealed class AllPassFilter
{
    private readonly double[] _line;
    private readonly double _gain;
    private int _index;

    public AllPassFilter(int delaySamples, double gain)
    {
        _line = new double[delaySamples];
        _gain = gain;
    }

    public double Process(double x)
    {
        var delayed = _line[_index];
        var y = delayed - _gain * x;
        // An impulse of 1 gives -gain now and 1 - gain² after the delay.
        _line[_index] = x + _gain * y;
        _index = (_index + 1) % _line.Length;
        return y;
    }
}
