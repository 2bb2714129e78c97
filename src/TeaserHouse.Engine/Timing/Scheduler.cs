using System.Collections;
using System.Reflection;
using TeaserHouse.Engine.Logging;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Timing;

/// <summary>
/// Delayed steps (scaled or real time), named operations after a delay, and stepped routines.
/// Everything runs on the main loop, in the order it fell due.
/// </summary>
public sealed class Scheduler
{
    private readonly GameClock _clock;
    private readonly GameLog _log;
    private readonly List<TimerHandle> _timers = new();
    private readonly List<RoutineHandle> _routines = new();
    private readonly List<TimerHandle> _due = new();

    public Scheduler(GameClock clock, GameLog log)
    {
        _clock = clock;
        _log = log;
    }

    public int PendingCount => _timers.Count(t => !t.IsDone) + _routines.Count(r => r.IsRunning);

    /// <summary>Wait the given seconds of game time (or real time), then act.</summary>
    public TimerHandle Delay(float seconds, Action action, bool realTime = false, object? owner = null)
        => Add(seconds, action, realTime, owner, null);

    /// <summary>Runs the named parameterless operation of the target after a delay.</summary>
    public TimerHandle Invoke(object target, string operation, float seconds)
    {
        var method = target.GetType().GetMethod(operation, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingMethodException(target.GetType().Name, operation);
        return Add(seconds, () => method.Invoke(target, null), false, target, operation);
    }

    public bool IsInvoking(object target, string? operation = null) =>
        _timers.Any(t => !t.IsDone && t.Owner == target && (operation == null || t.Name == operation));

    /// <summary>Cancels pending named operations of a target (all of them when no name is given).</summary>
    public void CancelInvoke(object target, string? operation = null)
    {
        foreach (var t in _timers)
            if (t.Owner == target && t.Name != null && (operation == null || t.Name == operation)) t.IsDone = true;
    }

    /// <summary>Starts a routine; it runs at once up to its first wait. It ends when its owner is destroyed.</summary>
    public RoutineHandle StartRoutine(IEnumerator body, Component? owner = null)
    {
        var handle = new RoutineHandle(body, owner);
        _routines.Add(handle);
        Advance(handle);
        return handle;
    }

    public void StopRoutine(RoutineHandle? handle) => handle?.Stop();

    /// <summary>Stops every routine owned by a component.</summary>
    public void StopAllRoutines(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.IsRunning = false;
    }

    private TimerHandle Add(float seconds, Action action, bool realTime, object? owner, string? name)
    {
        var now = realTime ? _clock.UnscaledTime : _clock.Time;
        var handle = new TimerHandle(now + Math.Max(0, seconds), realTime, action, owner, name);
        _timers.Add(handle);
        return handle;
    }

    /// <summary>Runs what has fallen due; called once a frame after the components' frame work.</summary>
    public void Tick()
    {
        RunDueTimers();
        RunRoutines();
    }

    private void RunDueTimers()
    {
        // Timers added while running wait for the next frame unless they are already due then.
        _due.Clear();
        for (var i = 0; i < _timers.Count; i++)
        {
            var t = _timers[i];
            if (!t.IsDone && (t.RealTime ? _clock.UnscaledTime : _clock.Time) >= t.Due - 1e-9) _due.Add(t);
        }
        if (_due.Count > 1) _due.Sort(static (a, b) => a.Due.CompareTo(b.Due));
        for (var i = 0; i < _due.Count; i++)
        {
            var t = _due[i];
            if (t.IsDone) continue;
            t.IsDone = true;
            if (t.Owner is Component { IsDestroyed: true }) continue;
            Run(t.Action, t.Name ?? "delayed step");
        }
        _due.Clear();
        _timers.RemoveAll(static t => t.IsDone);
    }

    private void RunRoutines()
    {
        // Routines started during this pass wait for the next frame.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning) continue;
            if (r.Owner is { IsDestroyed: true }) { r.IsRunning = false; continue; }
            if (!IsReady(r)) continue;
            Advance(r);
        }
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    private bool IsReady(RoutineHandle r)
    {
        if (r.ResumeWhen != null) return IsMet(r);
        if (r.ResumeFrame > 0) return _clock.FrameCount >= r.ResumeFrame;
        var now = r.ResumeOnReal ? _clock.UnscaledTime : _clock.Time;
        return now >= r.ResumeAt - 1e-9;
    }

    // What a routine waits for is the game's code as much as its body: a failure there ends that routine only.
    private bool IsMet(RoutineHandle r)
    {
        try { return r.ResumeWhen!(); }
        catch (Exception e)
        {
            _log.Error($"A stepped routine's wait condition failed: {e}");
            r.IsRunning = false;
            return false;
        }
    }

    private void Advance(RoutineHandle r)
    {
        bool more;
        try { more = r.Body.MoveNext(); }
        catch (Exception e)
        {
            _log.Error($"A stepped routine failed: {e}");
            r.IsRunning = false;
            return;
        }
        if (!more) { r.IsRunning = false; return; }
        r.ResumeWhen = null;
        r.ResumeFrame = 0;
        switch (r.Body.Current)
        {
            case WaitSeconds w:
                r.ResumeOnReal = w.RealTime;
                r.ResumeAt = (w.RealTime ? _clock.UnscaledTime : _clock.Time) + w.Duration;
                break;
            case WaitUntil u:
                r.ResumeWhen = u.Condition;
                break;
            case RoutineHandle inner:
                r.ResumeWhen = () => !inner.IsRunning;
                break;
            default:
                r.ResumeFrame = _clock.FrameCount + 1;
                break;
        }
    }

    private void Run(Action action, string what)
    {
        try { action(); }
        catch (Exception e) { _log.Error($"{what} failed: {e}"); }
    }
}
