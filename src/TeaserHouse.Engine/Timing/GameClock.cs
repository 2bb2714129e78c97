namespace TeaserHouse.Engine.Timing;

/// <summary>The game clock: a global time scale (0 stops the game), frame deltas and time since start.</summary>
public sealed class GameClock
{
    private float _timeScale = 1f;

    /// <summary>Scale applied to game time; 0 stops tweens, delayed steps and frame deltas.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>Moves the clock on by one frame of real time.</summary>
    public void Advance(float realSeconds)
    {
        if (realSeconds < 0 || float.IsNaN(realSeconds)) realSeconds = 0;
        UnscaledDeltaTime = realSeconds;
        DeltaTime = realSeconds * _timeScale;
        Time += DeltaTime;
        UnscaledTime += realSeconds;
        FrameCount++;
    }
}
