namespace TeaserHouse.Engine.Randomness;

/// <summary>The engine's random numbers; one seed makes a whole run repeatable.</summary>
public sealed class GameRandom
{
    private readonly Random _random;

    public GameRandom(int? seed)
    {
        Seed = seed ?? Environment.TickCount;
        _random = new Random(Seed);
    }

    public int Seed { get; }

    /// <summary>An integer in [min, max); max itself is never returned. An empty range gives min.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>A generator object of its own, drawn from this one so that it repeats with the seed.</summary>
    public GameRandom CreateGenerator() => new(_random.Next());
}
