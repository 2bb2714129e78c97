using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Tweening;

/// <summary>
/// A change over time on its own timeline: a delay, then one or more passes of <see cref="Duration"/>
/// seconds. Made by the world's <see cref="TweenManager"/> or the extension methods; settings are
/// chained (<see cref="TweenSettings"/>). Start values are read when the delay is over.
/// </summary>
public abstract class Tween
{
    // Frame deltas are floats; this much slack lets ten steps of 0.1 s finish a 1 s tween.
    internal const double Epsilon = 1e-5;

    private Action? _onUpdate;
    private Action? _onStepComplete;
    private Action? _onComplete;
    private double _duration;
    private double _position;
    private int _passesDone;
    private bool _finished;
    private bool _killed;

    protected Tween(TweenManager manager, float duration)
    {
        Manager = manager ?? throw new ArgumentNullException(nameof(manager));
        _duration = NonNegative(duration);
        CreatedFrame = manager.FrameCount;
        manager.Register(this);
    }

    public TweenManager Manager { get; }
    public Ease Ease { get; internal set; } = TweenManager.DefaultEase;
    public float Delay { get; internal set; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration => (float)_duration;

    /// <summary>Number of passes; -1 is endless.</summary>
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }

    /// <summary>Runs on real time, so a stopped game clock does not hold it.</summary>
    public bool RealTime { get; internal set; }

    /// <summary>What the tween acts on; killed together by <see cref="TweenManager.Kill"/>, ended quietly when destroyed.</summary>
    public object? Target { get; internal set; }

    /// <summary>The sequence that runs this tween, if any; such a tween follows the sequence's time.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>Neither killed nor completed (inside a sequence: while the sequence is active).</summary>
    public bool IsActive => !_killed && (Parent?.IsActive ?? !_finished);

    /// <summary>Active, past its delay and not yet at its end.</summary>
    public bool IsPlaying => IsActive && HasBegun && !_finished;

    public int PassesDone => _passesDone;

    internal long CreatedFrame { get; }
    internal bool HasBegun { get; private set; }

    /// <summary>The whole timeline in seconds: delay and every pass (infinite when endless).</summary>
    internal double Span
    {
        get
        {
            var loops = EffectiveLoops;
            return Delay + (loops < 0 ? double.PositiveInfinity : _duration * loops);
        }
    }

    // An endless loop of zero length would never let the frame end.
    private int EffectiveLoops => Loops < 0 && _duration <= Epsilon ? 1 : Loops;

    // ---- control ---------------------------------------------------------------------------------

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and completes first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Complete();
        _killed = true;
    }

    /// <summary>Jumps to the end and runs the completion actions; an endless tween finishes the pass it is in.</summary>
    public void Complete()
    {
        if (!IsActive || _finished) return;
        if (Loops < 0) Loops = _passesDone + 1;
        MoveTo(Span);
    }

    internal void SetOnUpdate(Action? action) => _onUpdate = action;
    internal void SetOnStepComplete(Action? action) => _onStepComplete = action;
    internal void SetOnComplete(Action? action) => _onComplete = action;

    internal void EndQuietly() => _killed = true;

    internal virtual int KillChildrenOf(object target) => 0;

    internal bool IsTargetGone => Target is SceneNode { IsDestroyed: true } or Component { IsDestroyed: true };

    // ---- timeline --------------------------------------------------------------------------------

    internal void Advance(double seconds) => MoveTo(_position + seconds);

    /// <summary>Puts the timeline at a point (delay included); going forward runs the actions on the way.</summary>
    internal void MoveTo(double to)
    {
        if (_killed) return;
        if (IsTargetGone) { EndQuietly(); return; }
        var span = Span;
        to = to >= span - Epsilon ? span : Math.Max(0, to);
        if (to < _position) { Rewind(to); return; }
        if (_finished || (HasBegun && to == _position)) return;
        _position = to;
        if (to < Delay - Epsilon) return;
        if (!HasBegun) { HasBegun = true; OnBegin(); }
        var (pass, fraction) = Locate(to);
        RunPassesUpTo(pass, fraction);
    }

    private void RunPassesUpTo(int pass, double fraction)
    {
        var loops = EffectiveLoops;
        while (_passesDone < pass)
        {
            Render(_passesDone, 1, notify: true);
            _passesDone++;
            Call(_onStepComplete, "step-complete");
            if (!IsActive) return;
            if (loops >= 0 && _passesDone >= loops) { Finish(); return; }
            OnPassStart(_passesDone);
            if (!IsActive) return;
        }
        Render(pass, fraction, notify: true);
    }

    /// <summary>Which pass a point of the timeline falls in, and how far into it; a finished pass counts as done.</summary>
    private (int pass, double fraction) Locate(double to)
    {
        var loops = EffectiveLoops;
        if (_duration <= Epsilon) return (loops, 1);
        var run = Math.Max(0, to - Delay);
        var pass = (int)Math.Min(int.MaxValue - 1, Math.Floor((run + Epsilon) / _duration));
        if (loops >= 0 && pass >= loops) return (loops, 1);
        return (pass, Math.Clamp(run / _duration - pass, 0, 1));
    }

    /// <summary>Going back (a sequence playing backwards or restarting): shows the values there, runs no actions.</summary>
    private void Rewind(double to)
    {
        _position = to;
        _finished = false;
        if (!HasBegun) return;
        if (to <= Delay || _duration <= Epsilon) { _passesDone = 0; Render(0, 0, notify: false); return; }
        var (pass, fraction) = Locate(to);
        if (pass >= EffectiveLoops && EffectiveLoops >= 0) { pass = EffectiveLoops - 1; fraction = 1; }
        _passesDone = pass;
        Render(pass, fraction, notify: false);
    }

    private void Render(int pass, double fraction, bool notify)
    {
        var backward = LoopType == LoopType.Yoyo && (pass & 1) == 1;
        var progress = (float)(backward ? 1 - fraction : fraction);
        Apply(Easing.Evaluate(Ease, progress), LoopType == LoopType.Incremental ? pass : 0);
        if (notify) Call(_onUpdate, "update");
    }

    private void Finish()
    {
        _finished = true;
        OnFinished();
        Call(_onComplete, "completion");
    }

    // ---- for the kinds of tween ------------------------------------------------------------------

    /// <summary>The delay is over: read start values.</summary>
    protected virtual void OnBegin() { }

    /// <summary>Shows the eased progress of the pass; <paramref name="cycle"/> counts passes for incremental loops.</summary>
    protected abstract void Apply(float eased, int cycle);

    /// <summary>A new pass begins after the previous one completed.</summary>
    protected virtual void OnPassStart(int pass) { }

    /// <summary>The last pass is done, just before the completion action.</summary>
    protected virtual void OnFinished() { }

    internal void SetDuration(double seconds) => _duration = Math.Max(0, seconds);

    /// <summary>Runs an action of the game's; a failure is logged and the tween goes on.</summary>
    protected void Call(Action? action, string what)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception e) { Manager.Log.Error($"A tween's {what} action failed: {e}"); }
    }

    internal static float NonNegative(float seconds) => seconds > 0 ? seconds : 0f;
}
