using TeaserHouse.Engine.Logging;

namespace TeaserHouse.Engine.Skeletal;

/// <summary>
/// The animations a skeleton plays, one per track. Tracks apply in index order, so a later track
/// overrides an earlier one on every property it keys; what no track keys keeps its last value.
/// </summary>
public sealed class AnimationTracks
{
    private readonly List<TrackLane> _lanes = new();
    private readonly List<TrackEntry> _passEnds = new();
    private readonly GameLog _log;

    public AnimationTracks(SkeletonData data, GameLog log)
    {
        Data = data;
        _log = log;
    }

    public SkeletonData Data { get; }

    /// <summary>Fires at the end of every pass, looping or not, with the entry that ended it.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>One more than the highest track index ever used.</summary>
    public int TrackCount => _lanes.Count;

    /// <summary>Plays an animation from its start now, replacing what the track played or had queued.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        var entry = CreateEntry(track, name, loop, 0f);
        if (entry != null) Lane(track).Play(entry);
        return entry;
    }

    /// <summary>
    /// Queues an animation to start <paramref name="delay"/> seconds after the end of the pass of
    /// the entry before it (at once, or after the delay, on an empty track).
    /// </summary>
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay = 0f)
    {
        var entry = CreateEntry(track, name, loop, float.IsNaN(delay) ? 0f : delay);
        if (entry != null) Lane(track).Enqueue(entry);
        return entry;
    }

    public TrackEntry? GetCurrent(int track) =>
        track >= 0 && track < _lanes.Count ? _lanes[track].Current : null;

    /// <summary>Stops a track and drops its queue; the pose keeps what it last showed.</summary>
    public void ClearTrack(int track)
    {
        if (track >= 0 && track < _lanes.Count) _lanes[track].Clear();
    }

    public void ClearTracks()
    {
        foreach (var lane in _lanes) lane.Clear();
    }

    /// <summary>Moves every track on by some seconds, then fires the completions of the passes that ended.</summary>
    public void Update(float seconds)
    {
        if (float.IsNaN(seconds) || seconds < 0f) seconds = 0f;
        _passEnds.Clear();
        foreach (var lane in _lanes) lane.Advance(seconds, _passEnds);
        if (_passEnds.Count == 0) return;
        foreach (var entry in _passEnds.ToArray()) FireComplete(entry);
    }

    /// <summary>Poses the skeleton as the playing entries have it now.</summary>
    public void Apply(SkeletonPose pose)
    {
        foreach (var lane in _lanes)
        {
            var entry = lane.Current;
            if (entry == null || entry.IsWaiting) continue;
            entry.Animation.Apply(pose, entry.AnimationTime);
        }
    }

    private TrackEntry? CreateEntry(int track, string name, bool loop, float delay)
    {
        if (track < 0)
        {
            _log.Error($"{Data.File}: animation '{name}' asked for track {track}; tracks start at 0");
            return null;
        }
        var animation = Data.FindAnimation(name);
        if (animation == null)
        {
            _log.Error($"{Data.File}: there is no animation '{name}' (track {track}); nothing plays");
            return null;
        }
        return new TrackEntry(animation, track, loop, delay);
    }

    private TrackLane Lane(int track)
    {
        while (_lanes.Count <= track) _lanes.Add(new TrackLane());
        return _lanes[track];
    }

    // one failing listener must not keep the others from hearing the end
    private void FireComplete(TrackEntry entry)
    {
        var listeners = Complete;
        if (listeners == null) return;
        foreach (var listener in listeners.GetInvocationList().Cast<Action<TrackEntry>>())
        {
            try { listener(entry); }
            catch (Exception e) { _log.Error($"{Data.File}: a completion handler of '{entry.AnimationName}' (track {entry.TrackIndex}) failed: {e}"); }
        }
    }
}
