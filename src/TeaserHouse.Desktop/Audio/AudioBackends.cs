using Microsoft.Extensions.Logging;
using TeaserHouse.Engine.Audio;
using TeaserHouse.Engine.Content;
using TeaserHouse.Engine.Logging;

namespace TeaserHouse.Desktop.Audio;

/// <summary>The sound device when there is one; otherwise the silent backend, with one warning.</summary>
public static class AudioBackends
{
    public static IAudioBackend Open(string contentRoot, Microsoft.Extensions.Logging.ILogger log)
    {
        var device = MonoGameAudioBackend.TryOpen(out var problem);
        if (device != null) return device;
        log.LogWarning("No sound device ({Problem}); the game runs silent", problem);
        return new SilentAudioBackend(new ContentLibrary(contentRoot, new GameLog()));
    }
}
