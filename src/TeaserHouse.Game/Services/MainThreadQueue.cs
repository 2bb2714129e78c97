using System.Collections.Concurrent;

namespace TeaserHouse.Game.Services;

/// <summary>Work handed over from other threads, run on the main loop when it is drained.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _work = new();

    public void Post(Action action) => _work.Enqueue(action);

    public int Drain()
    {
        var n = 0;
        while (_work.TryDequeue(out var a))
        {
            a();
            n++;
        }
        return n;
    }
}
