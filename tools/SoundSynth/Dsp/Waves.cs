namespace TeaserHouse.Tools.SoundSynth.Dsp;

/// <summary>Wave shapes as functions of a phase in cycles.</summary>
public static class Waves
{
    public static double Sine(double phase) => DetMath.SinCycles(phase);

    public static double Triangle(double phase)
    {
        var p = phase - Math.Floor(phase);
        return p < 0.25 ? 4 * p : p < 0.75 ? 2 - 4 * p : 4 * p - 4;
    }

    /// <summary>A square with rounded corners; hardness 1 is nearly a sine, 6 is nearly square.</summary>
    public static Func<double, double> SoftSquare(double hardness)
    {
        var norm = DetMath.Tanh(hardness);
        return phase => DetMath.Tanh(hardness * DetMath.SinCycles(phase)) / norm;
    }
}
