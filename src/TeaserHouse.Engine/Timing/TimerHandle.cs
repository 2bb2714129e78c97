/*
 * Carries one action from scheduling to the tick that runs it; Scheduler drops the handle once
 * IsDone is set.
 */
namespace TeaserHouse.Engine.Timing;

/// <summary>A pending delayed step; Cancel stops it from running.</summary>
public sealed class TimerHandle
{
    internal TimerHandle(double due, bool realTime, Action action, object? owner, string? name)
    {
        Due = due;
        RealTime = realTime;
        Action = action;
        Owner = owner;
        Name = name;
    }

    /// <summary>
    /// Seconds on the unscaled clock when RealTime is set, otherwise on the scaled one.
    /// </summary>
    internal double Due { get; }
    internal bool RealTime { get; }
    internal Action Action { get; }
    internal object? Owner { get; }
    internal string? Name { get; }
    public bool IsDone { get; internal set; }
    public void Cancel() => IsDone = true;
}
