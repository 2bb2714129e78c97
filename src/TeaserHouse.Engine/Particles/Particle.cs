using System.Numerics;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Particles;

/// <summary>One live particle, in the local space of its effect's node (origin at the node's pivot).</summary>
public sealed class Particle
{
    public Vector2 Position { get; internal set; }

    /// <summary>Diameter in canvas units.</summary>
    public float Size { get; internal set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; internal set; }

    public Color4 Color { get; internal set; }

    internal Vector2 Velocity { get; set; }
    internal float Spin { get; set; }
    internal float Age { get; set; }
    internal float Lifetime { get; set; }
}
