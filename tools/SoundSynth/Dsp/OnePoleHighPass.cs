namespace TeaserHouse.Tools.SoundSynth.Dsp;

/// <summary>What the one-pole low-pass removes: thins a sound out below the cutoff.</summary>
public sealed class OnePoleHighPass
{
    private readonly OnePoleLowPass _low = new();

    public double Process(double x, double cutoffHz) => x - _low.Process(x, cutoffHz);
}
