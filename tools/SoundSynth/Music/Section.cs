namespace TeaserHouse.Tools.SoundSynth.Music;

/// <summary>A stretch of bars with the notes of each voice that plays in it.</summary>
public sealed record Section(string Name, int Bars, IReadOnlyDictionary<string, IReadOnlyList<NoteEvent>> Voices);
