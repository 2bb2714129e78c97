using System.Numerics;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Particles;

/// <summary>
/// Particle bursts made from templates: each spawn is a copy that runs in scaled game time with the
/// world's random numbers and is destroyed when all its particles are done.
/// </summary>
public sealed class ParticleSystem
{
    private readonly World _world;
    private readonly List<SpawnedEffect> _running = new();

    public ParticleSystem(World world) => _world = world;

    /// <summary>The copies still running.</summary>
    public IReadOnlyList<SceneNode> Running => _running.Select(s => s.Node).ToList();

    /// <summary>
    /// A shown copy of the template at a world position, upright, under the parent (the template's
    /// own parent when none is given). Null, with a warning, when there is no template.
    /// </summary>
    public SceneNode? Spawn(SceneNode? template, Vector3 worldPosition, SceneNode? parent = null)
    {
        if (template == null || template.IsDestroyed)
        {
            _world.Log.Warning("particle effect: no template to copy");
            return null;
        }
        var copy = _world.Instantiate(template, parent);
        copy.SetActive(true);
        copy.Position = worldPosition;
        copy.EulerAngles = Vector3.Zero;
        var effects = copy.SelfAndDescendants().SelectMany(n => n.GetComponents<ParticleEffect>()).ToArray();
        if (effects.Length == 0) _world.Log.WarningOnce($"particle template '{template.Path}' has no ParticleEffect");
        foreach (var e in effects) e.Begin(_world.Random);
        _running.Add(new SpawnedEffect(copy, effects));
        return copy;
    }

    public void Tick()
    {
        var seconds = _world.Time.DeltaTime;
        foreach (var s in _running)
        {
            if (s.Node.IsDestroyed) continue;
            foreach (var e in s.Effects)
                if (!e.IsDestroyed) e.Advance(seconds, _world.Random);
            if (AllDone(s)) _world.Destroy(s.Node);
        }
        _running.RemoveAll(s => s.Node.IsDestroyed || AllDone(s));
    }

    private static bool AllDone(SpawnedEffect s) => s.Effects.All(e => e.IsDestroyed || e.IsFinished);
}
