namespace TeaserHouse.Engine.Audio;

/// <summary>What plays sound: the desktop device, or nothing at all. (Stub.)</summary>
public interface IAudioBackend : IDisposable
{
}
