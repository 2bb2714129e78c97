namespace TeaserHouse.Engine.Tweening;

/// <summary>
/// Tweens and actions placed on one timeline, run as a single tween (its own delay, loops and
/// actions). It is built before it starts running; its tweens follow its time only. Incremental
/// loops run like restarting ones, since its tweens each know only their own values.
/// </summary>
public sealed class Sequence : Tween
{
    private const double BeforeStart = -1;

    private readonly List<SequenceEntry> _entries = new();
    private double _length;
    private double _lastStart;
    private double _innerTime = BeforeStart;

    internal Sequence(TweenManager manager) : base(manager, 0f) => Ease = Ease.Linear;

    /// <summary>Adds a tween after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Place(_length, tween);

    /// <summary>Adds a tween that starts together with the one added last.</summary>
    public Sequence Join(Tween tween) => Place(_lastStart, tween);

    /// <summary>Adds a tween at a point of the timeline, in seconds from the start.</summary>
    public Sequence Insert(float time, Tween tween) => Place(NonNegative(time), tween);

    public Sequence AppendInterval(float seconds)
    {
        if (CanChange()) Lengthen(_length + NonNegative(seconds));
        return this;
    }

    /// <summary>Pushes everything placed so far later by an empty stretch.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (!CanChange()) return this;
        var shift = NonNegative(seconds);
        foreach (var e in _entries) e.Start += shift;
        _lastStart += shift;
        Lengthen(_length + shift);
        return this;
    }

    /// <summary>Runs an action after everything placed so far.</summary>
    public Sequence AppendCallback(Action action) => PlaceCallback(_length, action);

    // ---- building --------------------------------------------------------------------------------

    private Sequence Place(double start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanChange() || !CanAdopt(tween)) return this;
        tween.Parent = this;
        if (tween.Loops < 0)
        {
            tween.Loops = 1;
            Manager.Log.Warning("An endless tween inside a sequence runs once; loop the sequence instead.");
        }
        Add(new SequenceEntry(start, tween, null));
        _lastStart = start;
        Lengthen(Math.Max(_length, start + tween.Span));
        return this;
    }

    private Sequence PlaceCallback(double time, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!CanChange()) return this;
        Add(new SequenceEntry(time, null, action));
        Lengthen(Math.Max(_length, time));
        return this;
    }

    // Kept in order of start time; equal starts keep the order they were added in.
    private void Add(SequenceEntry entry)
    {
        var i = _entries.Count;
        while (i > 0 && _entries[i - 1].Start > entry.Start) i--;
        _entries.Insert(i, entry);
    }

    private void Lengthen(double length)
    {
        _length = length;
        SetDuration(length);
    }

    private bool CanChange()
    {
        if (!HasBegun && IsActive) return true;
        Manager.Log.Warning("A sequence cannot change once it has started or ended; the change is ignored.");
        return false;
    }

    private bool CanAdopt(Tween tween)
    {
        var problem =
            tween.Manager != Manager ? "it belongs to another world" :
            tween.Parent != null ? "it is already in a sequence" :
            tween.HasBegun ? "it has already started" :
            IsInside(tween) ? "the sequence is inside it" : null;
        if (problem == null) return true;
        Manager.Log.Warning($"A tween cannot join the sequence: {problem}.");
        return false;
    }

    private bool IsInside(Tween tween)
    {
        for (Tween? t = this; t != null; t = t.Parent)
            if (t == tween) return true;
        return false;
    }

    // ---- running ---------------------------------------------------------------------------------

    protected override void OnBegin()
    {
        // Settings of the inner tweens may have changed since they were placed.
        foreach (var e in _entries)
            if (e.Tween != null) _length = Math.Max(_length, e.Start + e.Tween.Span);
        Lengthen(_length);
        _innerTime = BeforeStart;
    }

    protected override void Apply(float eased, int cycle) => Seek(eased * _length);

    protected override void OnPassStart(int pass)
    {
        // A yoyo pass back leaves every tween at its start already.
        if (LoopType != LoopType.Yoyo)
        {
            for (var i = _entries.Count - 1; i >= 0; i--)
            {
                var t = _entries[i].Tween;
                if (t is { HasBegun: true }) t.MoveTo(0);
            }
        }
        if (LoopType != LoopType.Yoyo || (pass & 1) == 0) _innerTime = BeforeStart;
    }

    private void Seek(double time)
    {
        if (time >= _innerTime) SeekForward(time);
        else SeekBackward(time);
        _innerTime = time;
    }

    private void SeekForward(double time)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (time + Epsilon < e.Start) break;
            if (e.Tween != null) e.Tween.MoveTo(time - e.Start);
            else if (e.Start > _innerTime + Epsilon) Call(e.Callback, "sequence");
            if (!IsActive) return;
        }
    }

    // Last placed first, so that where tweens share a value the earliest one's value shows.
    private void SeekBackward(double time)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var t = _entries[i].Tween;
            if (t is { HasBegun: true }) t.MoveTo(time - _entries[i].Start);
        }
    }

    internal override int KillChildrenOf(object target)
    {
        var killed = 0;
        foreach (var e in _entries)
        {
            if (e.Tween == null || !e.Tween.IsActive) continue;
            if (TweenManager.BelongsTo(e.Tween.Target, target)) { e.Tween.Kill(); killed++; }
            else killed += e.Tween.KillChildrenOf(target);
        }
        return killed;
    }
}
