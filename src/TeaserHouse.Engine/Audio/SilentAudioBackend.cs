using TeaserHouse.Engine.Content;

namespace TeaserHouse.Engine.Audio;

/// <summary>Plays nothing but still knows every clip's length. (Stub.)</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public SilentAudioBackend(ContentLibrary content) => _ = content;
    public void Dispose() { }
}
