namespace TeaserHouse.Tools.SoundSynth.Music;

/// <summary>One note or chord (or drum hit) of a voice, placed in beats from its section's start.</summary>
public sealed record NoteEvent(double StartBeat, double Beats, IReadOnlyList<string> Pitches, double Velocity);
