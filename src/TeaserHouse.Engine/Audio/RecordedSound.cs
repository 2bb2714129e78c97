namespace TeaserHouse.Engine.Audio;

/// <summary>One start seen by <see cref="RecordingAudioBackend"/>; Time is real seconds since the backend began.</summary>
public sealed record RecordedSound(string Clip, float Volume, bool Loop, bool OneShot, double Time, string? Source, IAudioVoice Voice);
