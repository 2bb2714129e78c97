namespace TeaserHouse.Tools.SoundSynth.Dsp;

/// <summary>
/// A small room: four darkened feedback delays side by side, then two smearing all-passes.
/// The delay lengths are unrelated to each other so that the tail does not ring at one pitch.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] CombDelays = [1427, 1559, 1693, 1831];
    private static readonly int[] AllPassDelays = [389, 131];
    private readonly CombFilter[] _combs;
    private readonly AllPassFilter[] _allPasses;

    public Reverb(double decaySeconds, double damping = 0.3)
    {
        _combs = CombDelays
            .Select(d => new CombFilter(d, DetMath.Exp(-6.9078 * d / (decaySeconds * Sound.Rate)), damping))
            .ToArray();
        _allPasses = AllPassDelays.Select(d => new AllPassFilter(d, 0.6)).ToArray();
    }

    /// <summary>The wet signal only.</summary>
    public double Process(double x)
    {
        var sum = 0.0;
        foreach (var comb in _combs) sum += comb.Process(x);
        var y = sum * 0.25;
        foreach (var allPass in _allPasses) y = allPass.Process(y);
        return y;
    }
}
