using TeaserHouse.Engine.Logging;

namespace TeaserHouse.Engine.Audio;

/// <summary>The audio sources of a world and the master volume. (Stub.)</summary>
public sealed class AudioSystem : IDisposable
{
    public AudioSystem(IAudioBackend backend, GameLog log)
    {
        Backend = backend;
        _ = log;
    }

    public IAudioBackend Backend { get; }
    public float MasterVolume { get; set; } = 1f;
    public void Tick() { }
    public void Dispose() => Backend.Dispose();
}
