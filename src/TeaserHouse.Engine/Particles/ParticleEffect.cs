using System.Numerics;
using TeaserHouse.Engine.Randomness;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Particles;

/// <summary>
/// A burst of particles, described by scene data and run by the particle system on copies made
/// with <see cref="ParticleSystem.Spawn"/>. The renderer draws <see cref="Live"/>.
/// </summary>
public sealed class ParticleEffect : Component
{
    // A typo in scene data should not eat the machine.
    private const int MaxCount = 10_000;

    private List<Particle> _live = new();
    private float _elapsed;
    private int _emitted;

    /// <summary>The picture drawn for each particle; null draws a soft round dot.</summary>
    public string? picture { get; set; }

    public int count { get; set; } = 20;

    /// <summary>Seconds each particle lives.</summary>
    public float lifetime { get; set; } = 1f;

    /// <summary>Starting speed in canvas units per second, picked between the two.</summary>
    public float speedMin { get; set; } = 150f;
    public float speedMax { get; set; } = 400f;

    /// <summary>Direction of the burst in degrees (0 right, 90 up).</summary>
    public float angle { get; set; } = 90f;

    /// <summary>Full width of the directions around <see cref="angle"/>, in degrees; 360 throws all around.</summary>
    public float spread { get; set; } = 360f;

    /// <summary>Downward pull in canvas units per second squared.</summary>
    public float gravity { get; set; }

    public float startSize { get; set; } = 24f;
    public float endSize { get; set; }

    public Color4 startColor { get; set; } = Color4.White;
    public Color4 endColor { get; set; } = Color4.White.WithAlpha(0f);

    /// <summary>Largest turning speed in degrees per second, either way; 0 keeps particles upright.</summary>
    public float spin { get; set; }

    /// <summary>Seconds over which the particles are let out evenly; 0 throws them all at once.</summary>
    public float duration { get; set; }

    public IReadOnlyList<Particle> Live => _live;

    /// <summary>Everything let out and every particle gone.</summary>
    public bool IsFinished => _emitted >= TotalCount && _live.Count == 0;

    private int TotalCount => Math.Clamp(count, 0, MaxCount);

    public override Component CloneFor(SceneNode target)
    {
        var copy = (ParticleEffect)base.CloneFor(target);
        copy._live = new List<Particle>();
        copy._elapsed = 0;
        copy._emitted = 0;
        return copy;
    }

    public override void OnDestroy() => _live.Clear();

    internal void Begin(GameRandom random)
    {
        _live.Clear();
        _elapsed = 0;
        _emitted = 0;
        EmitDue(random);
    }

    internal void Advance(float seconds, GameRandom random)
    {
        if (seconds <= 0) return;
        for (var i = 0; i < _live.Count; i++)
        {
            if (Age(_live[i], seconds)) continue;
            _live.RemoveAt(i--);
        }
        _elapsed += seconds;
        EmitDue(random);
    }

    private void EmitDue(GameRandom random)
    {
        var due = duration <= 0 ? TotalCount : (int)Math.Min(TotalCount, Math.Ceiling(TotalCount * _elapsed / duration));
        for (; _emitted < due; _emitted++) _live.Add(NewParticle(random));
    }

    private Particle NewParticle(GameRandom random)
    {
        var direction = (angle + random.Range(-spread / 2f, spread / 2f)) * MathF.PI / 180f;
        var speed = random.Range(speedMin, speedMax);
        var turning = random.Range(-spin, spin);
        var rotation = spin != 0 ? random.Range(0f, 360f) : 0f;
        return new Particle
        {
            Velocity = new Vector2(MathF.Cos(direction), MathF.Sin(direction)) * speed,
            Spin = turning,
            Rotation = rotation,
            Lifetime = Math.Max(0f, lifetime),
            Size = startSize,
            Color = startColor,
        };
    }

    /// <summary>Moves a particle on; false when its life is over.</summary>
    private bool Age(Particle p, float seconds)
    {
        p.Age += seconds;
        if (p.Age >= p.Lifetime) return false;
        p.Velocity -= new Vector2(0, gravity * seconds);
        p.Position += p.Velocity * seconds;
        p.Rotation += p.Spin * seconds;
        var t = p.Age / p.Lifetime;
        p.Size = startSize + (endSize - startSize) * t;
        p.Color = Mix(startColor, endColor, t);
        return true;
    }

    private static Color4 Mix(Color4 a, Color4 b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
