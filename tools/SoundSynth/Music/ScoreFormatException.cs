namespace TeaserHouse.Tools.SoundSynth.Music;

/// <summary>A score that cannot be read; the message names the file and line.</summary>
public sealed class ScoreFormatException(string message) : Exception(message);
