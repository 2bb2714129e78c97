namespace TeaserHouse.Tools.SoundSynth.Dsp;

/// <summary>Loudness shapes used over and over by the recipes.</summary>
public static class Envelopes
{
    /// <summary>A struck or plucked sound: a short rise, then an exponential decay with time constant tau.</summary>
    public static Func<double, double> Strike(double attack, double tau) =>
        t => t < 0 ? 0 : t < attack ? Adsr.Smooth(t / attack) : DetMath.Exp(-(t - attack) / tau);

    /// <summary>Rises over attack, holds, and falls over release so that it ends at length.</summary>
    public static Func<double, double> Hold(double attack, double length, double release) =>
        t =>
        {
            if (t < 0 || t >= length) return 0;
            if (t < attack) return Adsr.Smooth(t / attack);
            if (t > length - release) return Adsr.Smooth((length - t) / release);
            return 1;
        };
}
