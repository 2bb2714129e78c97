namespace TeaserHouse.Tools.SoundSynth.Clips;

/// <summary>One resonance of a voice: its centre (which may move), its sharpness, its share.</summary>
public sealed record Formant(Func<double, double> Hz, double Q, double Gain = 1);
