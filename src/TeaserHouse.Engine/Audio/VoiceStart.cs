namespace TeaserHouse.Engine.Audio;

/// <summary>
/// What a backend is asked to play. Volume is the volume heard; OneShot and Source say who asked,
/// for logs and tests.
/// </summary>
public readonly record struct VoiceStart(AudioClip Clip, float Volume, bool Loop, bool OneShot = false, string? Source = null);
