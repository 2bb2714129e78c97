/*
 * Plays one entry at a time and hands over to the queued ones in order. Enqueue fixes the handover
 * on the previous entry's clock; Advance spends a step on the current entry and passes the rest
 * on, so one long step can cross several entries.
 */
namespace TeaserHouse.Engine.Skeletal;

/// <summary>One track: the entry playing and those queued after it.</summary>
internal sealed class TrackLane
{
    private readonly Queue<TrackEntry> _queued = new();

    public TrackEntry? Current { get; private set; }

    public void Play(TrackEntry entry)
    {
        _queued.Clear();
        Current = entry;
    }

    public void Enqueue(TrackEntry entry)
    {
        var previous = _queued.Count > 0 ? _queued.Last() : Current;
        if (previous == null)
        {
            // With no entry to follow, the delay becomes a wait in track time; a negative one
            // starts at once.
            entry.WaitLeft = Math.Max(0f, entry.Delay);
            Current = entry;
            return;
        }
        // After a 2 s loop at time 3, whose pass ends at 4, a delay of 0.5 gives 4.5; a delay of
        // -3 gives 1, raised to 3.
        entry.StartsAt = Math.Max(previous.Time, NextPassEnd(previous) + entry.Delay);
        _queued.Enqueue(entry);
    }

    public void Clear()
    {
        _queued.Clear();
        Current = null;
    }

    /// <summary>Moves the track on by some seconds, noting each pass end it crosses.</summary>
    public void Advance(float seconds, List<TrackEntry> passEnds)
    {
        while (Current != null)
        {
            seconds = SpendWait(Current, seconds);
            if (Current.IsWaiting) return;
            var entry = Current;
            var from = entry.Time;
            var to = from + seconds * entry.TimeScale;
            if (!_queued.TryPeek(out var next) || to < next.StartsAt)
            {
                NotePassEnds(entry, from, to, passEnds);
                entry.Time = to;
                return;
            }
            var end = Math.Max(from, next.StartsAt);
            NotePassEnds(entry, from, end, passEnds);
            entry.Time = end;
            // Entry time turns back into track time: going from 3 to 4.5 at speed 2 costs 0.75 s,
            // so a 1 s step leaves 0.25 s.
            seconds -= entry.TimeScale > 0f ? (end - from) / entry.TimeScale : 0f;
            Current = _queued.Dequeue();
        }
    }

    private static float SpendWait(TrackEntry entry, float seconds)
    {
        if (!entry.IsWaiting) return seconds;
        var spent = Math.Min(entry.WaitLeft, seconds);
        entry.WaitLeft -= spent;
        return seconds - spent;
    }

    private static float NextPassEnd(TrackEntry entry)
    {
        var d = entry.Duration;
        if (!entry.Loop || d <= 0f) return d;
        return (MathF.Floor(entry.Time / d) + 1f) * d;
    }

    private static void NotePassEnds(TrackEntry entry, float from, float to, List<TrackEntry> passEnds)
    {
        var d = entry.Duration;
        if (!entry.Loop || d <= 0f)
        {
            // a pass with no length ends once per frame when looping, once in all when not
            var ends = entry.Loop ? to > from : !entry.FiredOnce && to >= d;
            if (!ends) return;
            entry.FiredOnce = true;
            passEnds.Add(entry);
            return;
        }
        // With d = 2, going from 3 to 6.5 crosses 4 and 6, so the entry is added twice; landing
        // exactly on an end counts it once.
        var count = (long)MathF.Floor(to / d) - (long)MathF.Floor(from / d);
        for (var i = 0L; i < count; i++) passEnds.Add(entry);
    }
}
