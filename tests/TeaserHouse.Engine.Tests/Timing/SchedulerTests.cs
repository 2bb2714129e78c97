using System.Collections;
using Microsoft.Extensions.Logging;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Timing;

namespace TeaserHouse.Engine.Tests.Timing;

public class SchedulerTests
{
    // A routine that fails, in its body or in what it waits for, stops alone: the frame goes on and so do the others.
    [Theory]
    [InlineData("body")]
    [InlineData("condition")]
    public void AFailingRoutineStopsAloneAndTheFrameGoesOn(string failingIn)
    {
        using var world = new World(new WorldOptions { ContentRoot = Path.GetTempPath() });
        var steps = 0;
        var failing = world.Scheduler.StartRoutine(Failing(failingIn));
        var healthy = world.Scheduler.StartRoutine(Counting(() => steps++));

        for (var i = 0; i < 3; i++) world.Step(1f / 60f);

        Assert.False(failing.IsRunning);
        Assert.True(healthy.IsRunning);
        Assert.Equal(4, steps);   // once at its start, then once a frame
        Assert.True(world.Log.Contains(LogLevel.Error, "broken"), string.Join("\n", world.Log.Recent));
    }

    private static IEnumerator Failing(string where)
    {
        yield return null;
        if (where == "body") throw new InvalidOperationException("broken body");
        yield return Wait.Until(() => throw new InvalidOperationException("broken condition"));
    }

    private static IEnumerator Counting(Action step)
    {
        while (true)
        {
            step();
            yield return null;
        }
    }
}
