using Microsoft.Extensions.Logging;
using TeaserHouse.Engine.Audio;

namespace TeaserHouse.Desktop.Audio;

/// <summary>The sound device when there is one; otherwise the silent backend, with one warning.</summary>
public static class AudioBackends
{
    public static IAudioBackend Open(ILogger log)
    {
        var device = MonoGameAudioBackend.TryOpen(out var problem);
        if (device != null) return device;
        log.LogWarning("No sound device ({Problem}); the game runs silent", problem);
        return new SilentAudioBackend();
    }
}
