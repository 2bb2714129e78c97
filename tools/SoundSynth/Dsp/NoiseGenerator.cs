namespace TeaserHouse.Tools.SoundSynth.Dsp;

/// <summary>
/// A small seeded generator (a 64-bit mixing counter) so that noise, crackles and little timing
/// variations come out the same on every run and every machine.
/// </summary>
public sealed class NoiseGenerator
{
    private ulong _state;

    public NoiseGenerator(ulong seed) => _state = seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    public ulong NextBits()
    {
        _state += 0x9E3779B97F4A7C15UL;
        var z = _state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A value in [0, 1).</summary>
    public double NextUnit() => (NextBits() >> 11) * (1.0 / 9007199254740992.0);

    /// <summary>A value in [-1, 1).</summary>
    public double NextSigned() => NextUnit() * 2 - 1;

    public double Range(double low, double high) => low + (high - low) * NextUnit();
}
