namespace TeaserHouse.Game.Services;

/// <summary>A wait that doubles after every failure, up to a ceiling, and starts over after a success.</summary>
public sealed class RetryDelay
{
    private readonly float _first;
    private readonly float _max;

    public RetryDelay(float first, float max)
    {
        _first = first;
        _max = max;
        Current = first;
    }

    /// <summary>The wait before the next attempt.</summary>
    public float Current { get; private set; }

    /// <summary>The wait to use now; the one after it is twice as long.</summary>
    public float Next()
    {
        var now = Current;
        Current = Math.Min(_max, Current * 2);
        return now;
    }

    public void Reset() => Current = _first;
}
