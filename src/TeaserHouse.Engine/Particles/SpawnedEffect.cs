using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Particles;

/// <summary>A copy made by the particle system and the effects inside it.</summary>
internal sealed record SpawnedEffect(SceneNode Node, ParticleEffect[] Effects);
