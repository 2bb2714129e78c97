namespace TeaserHouse.Tools.SoundSynth.Music;

/// <summary>A part of the score: which instrument plays it, how loud, how much goes to the room.</summary>
public sealed record VoiceSetup(string Name, string Instrument, double Gain, double Send);
