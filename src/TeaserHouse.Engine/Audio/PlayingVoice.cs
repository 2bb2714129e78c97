namespace TeaserHouse.Engine.Audio;

/// <summary>A voice of a source with what it needs to follow volume changes and tell its position.</summary>
internal sealed record PlayingVoice(IAudioVoice Voice, AudioClip Clip, float VolumeScale, bool Loop, double StartedAt);
