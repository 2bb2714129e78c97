namespace TeaserHouse.Tools.SoundSynth.Dsp;

/// <summary>
/// Attack, decay, sustain, release: rises to 1 over <see cref="Attack"/>, falls to
/// <see cref="Sustain"/> over <see cref="Decay"/>, holds while the note is held (<see cref="Gate"/>
/// seconds from its start) and fades to 0 over <see cref="Release"/>. Segments are curved
/// (raised cosine up, exponential-like down) so that nothing starts or stops with a corner.
/// </summary>
public sealed record Adsr(double Attack, double Decay, double Sustain, double Release, double Gate)
{
    public double Length => Gate + Release;

    public double At(double t)
    {
        if (t < 0) return 0;
        var held = t < Gate ? HeldLevel(t) : HeldLevel(Gate);
        if (t < Gate) return held;
        if (Release <= 0) return 0;
        var r = (t - Gate) / Release;
        if (r >= 1) return 0;
        return held * Smooth(1 - r) * Smooth(1 - r);
    }

    private double HeldLevel(double t)
    {
        if (t < Attack) return Smooth(t / Attack);
        var d = t - Attack;
        if (Decay <= 0 || d >= Decay) return Sustain;
        var f = 1 - d / Decay;
        return Sustain + (1 - Sustain) * f * f;
    }

    /// <summary>Raised cosine from 0 to 1.</summary>
    public static double Smooth(double x)
    {
        if (x <= 0) return 0;
        if (x >= 1) return 1;
        return 0.5 - 0.5 * DetMath.Cos(DetMath.Pi * x);
    }

    public static implicit operator Func<double, double>(Adsr envelope) => envelope.At;
}
