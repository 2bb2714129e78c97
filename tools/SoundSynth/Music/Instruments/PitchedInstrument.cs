namespace TeaserHouse.Tools.SoundSynth.Music.Instruments;

/// <summary>An instrument that plays note names.</summary>
public abstract class PitchedInstrument : IInstrument
{
    public bool Accepts(string pitch) => Pitch.TryHz(pitch, out _);

    public Sound Play(string pitch, double seconds, double velocity) => Play(Pitch.Hz(pitch), seconds, velocity);

    protected abstract Sound Play(double hz, double seconds, double velocity);

    /// <summary>Lets a note go: 1 while held, then a smooth fall over the release.</summary>
    protected static Func<double, double> Gate(double held, double release) =>
        t => t <= held ? 1 : t >= held + release ? 0 : Dsp.Adsr.Smooth(1 - (t - held) / release);
}
