namespace TeaserHouse.Engine.Audio;

/// <summary>
/// What plays sound: the desktop device, or nothing at all. Every call comes from the main loop;
/// the audio system catches whatever a backend throws, so a failing device only costs the sound.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Starts a voice for a clip at once.</summary>
    IAudioVoice Play(VoiceStart start);

    /// <summary>Real (unscaled) seconds that passed since the last call; sound runs on while the game clock stands.</summary>
    void Update(float realSeconds);
}
