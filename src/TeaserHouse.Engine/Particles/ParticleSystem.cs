using TeaserHouse.Engine.Core;

namespace TeaserHouse.Engine.Particles;

/// <summary>Particle effects made from templates. (Stub.)</summary>
public sealed class ParticleSystem
{
    public ParticleSystem(World world) => _ = world;
    public void Tick() { }
}
