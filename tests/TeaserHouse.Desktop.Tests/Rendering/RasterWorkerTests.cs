/*
 * Checks that disposing a RasterWorker gives up waiting for a job that is still running, and that
 * the job and the thread then end by themselves.
 */
using TeaserHouse.Desktop.Rendering;

namespace TeaserHouse.Desktop.Tests.Rendering;

public class RasterWorkerTests
{
    [Fact]
    public void AJobThatOutlastsTheStopFinishesAndTheThreadEndsQuietly()
    {
        using var release = new ManualResetEventSlim();
        using var finished = new ManualResetEventSlim();
        var worker = new RasterWorker(TimeSpan.FromMilliseconds(20));
        worker.Enqueue(() => { release.Wait(); finished.Set(); });

        worker.Dispose();   // the job is still running
        release.Set();

        Assert.True(finished.Wait(TimeSpan.FromSeconds(30)));
        // The job sets its event before the thread has ended, so the thread's end is polled for.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (worker.IsAlive && clock.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(10);
        Assert.False(worker.IsAlive);
    }
}
