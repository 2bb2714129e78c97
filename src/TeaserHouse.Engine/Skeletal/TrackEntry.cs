namespace TeaserHouse.Engine.Skeletal;

/// <summary>One animation playing, or queued, on a track.</summary>
public sealed class TrackEntry
{
    private float _timeScale = 1f;
    private float _time;

    internal TrackEntry(AnimationData animation, int trackIndex, bool loop, float delay)
    {
        Animation = animation;
        TrackIndex = trackIndex;
        Loop = loop;
        Delay = delay;
    }

    public AnimationData Animation { get; }
    public string AnimationName => Animation.Name;
    public int TrackIndex { get; }
    public bool Loop { get; set; }

    /// <summary>Seconds played since it started (it keeps growing while it loops).</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            // sent back before its end, a single pass may complete again
            if (_time < Duration) FiredOnce = false;
        }
    }

    /// <summary>Seconds of one pass.</summary>
    public float Duration => Animation.Duration;

    /// <summary>Speed of this entry alone (0 holds it).</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsNaN(value) || value < 0 ? 0 : value;
    }

    /// <summary>Seconds after the previous entry's pass end at which a queued entry starts.</summary>
    public float Delay { get; }

    /// <summary>The time within the pass: wrapped when looping, held at the end when not.</summary>
    public float AnimationTime
    {
        get
        {
            if (Duration <= 0f) return 0f;
            if (!Loop) return Math.Min(Time, Duration);
            return Time % Duration;
        }
    }

    /// <summary>A non-looping entry that has reached its end (it holds its last pose).</summary>
    public bool IsComplete => !Loop && Time >= Duration;

    /// <summary>Seconds of real track time before it starts (an entry queued on an empty track).</summary>
    internal float WaitLeft { get; set; }

    /// <summary>On the previous entry's clock: when this one, queued after it, takes over.</summary>
    internal float StartsAt { get; set; }

    internal bool FiredOnce { get; set; }

    internal bool IsWaiting => WaitLeft > 0f;
}
