using System.Collections.Concurrent;
using TeaserHouse.Engine.Logging;

namespace TeaserHouse.Desktop.Rendering;

/// <summary>
/// Warnings raised while rasterizing, which may happen on the raster thread; the game's log is
/// the frame loop's, so they wait here until the next frame hands them over.
/// </summary>
public sealed class DeferredWarnings
{
    private readonly ConcurrentQueue<string> _waiting = new();

    public void Add(string message) => _waiting.Enqueue(message);

    /// <summary>On the frame loop: each message once into the log.</summary>
    public void HandOver(GameLog log)
    {
        while (_waiting.TryDequeue(out var m)) log.WarningOnce(m);
    }
}
