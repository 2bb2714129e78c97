using System.Collections.Concurrent;

namespace TeaserHouse.Desktop.Rendering;

/// <summary>
/// One background thread that rasterizes ahead of need (prefetch, sharper sizes after a resize),
/// so the frame loop only uploads finished pixels.
/// </summary>
public sealed class RasterWorker : IJobQueue, IDisposable
{
    private readonly BlockingCollection<Action> _jobs = new();
    private readonly Thread _thread;

    public RasterWorker()
    {
        _thread = new Thread(Work) { IsBackground = true, Name = "raster", Priority = ThreadPriority.BelowNormal };
        _thread.Start();
    }

    /// <summary>Failures inside jobs, reported by whoever queued them.</summary>
    public event Action<Exception>? JobFailed;

    public void Enqueue(Action job)
    {
        if (!_jobs.IsAddingCompleted) _jobs.Add(job);
    }

    private void Work()
    {
        foreach (var job in _jobs.GetConsumingEnumerable())
        {
            try { job(); }
            catch (Exception e) { JobFailed?.Invoke(e); }
        }
    }

    public void Dispose()
    {
        _jobs.CompleteAdding();
        _thread.Join(TimeSpan.FromSeconds(5));
        _jobs.Dispose();
    }
}
