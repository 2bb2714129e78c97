namespace TeaserHouse.Engine.Audio;

/// <summary>One sound being played by a backend.</summary>
public interface IAudioVoice
{
    /// <summary>The volume heard, 0 to 1 (source volume, master volume and mute already applied).</summary>
    float Volume { get; set; }

    /// <summary>False once the clip has ended (never for a loop) or the voice was stopped.</summary>
    bool IsPlaying { get; }

    void Stop();
}
