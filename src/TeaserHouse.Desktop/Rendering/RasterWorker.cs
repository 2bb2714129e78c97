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
    private readonly TimeSpan _stopPatience;

    public RasterWorker() : this(TimeSpan.FromSeconds(5)) { }

    /// <param name="stopPatience">How long Dispose waits for a job still running.</param>
    internal RasterWorker(TimeSpan stopPatience)
    {
        _stopPatience = stopPatience;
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

    /// <summary>Whether the background thread is still there (a job outlasted Dispose's wait).</summary>
    internal bool IsAlive => _thread.IsAlive;

    public void Dispose()
    {
        _jobs.CompleteAdding();
        // A job that outlasts the wait still finishes and looks for the next one: the queue must outlive it.
        if (_thread.Join(_stopPatience)) _jobs.Dispose();
    }
}
