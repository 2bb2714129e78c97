/*
 * Pairs an enumerator with the wait state that Scheduler rewrites after each step and checks every
 * frame before stepping it again.
 */
using System.Collections;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Timing;

/// <summary>A running stepped routine; Stop ends it where it stands.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(IEnumerator body, Component? owner)
    {
        Body = body;
        Owner = owner;
    }

    internal IEnumerator Body { get; }
    internal Component? Owner { get; }
    internal double ResumeAt { get; set; }
    internal bool ResumeOnReal { get; set; }
    internal Func<bool>? ResumeWhen { get; set; }
    /// <summary>
    /// Above zero, this decides readiness instead of ResumeAt; a ResumeWhen condition outranks
    /// both.
    /// </summary>
    internal long ResumeFrame { get; set; }
    public bool IsRunning { get; internal set; } = true;
    public void Stop() => IsRunning = false;
}
