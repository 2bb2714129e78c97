using System.Numerics;

namespace TeaserHouse.Engine.Skeletal;

/// <summary>A picture placed by its centre in the space of the bone of the slot that shows it.</summary>
public sealed class AttachmentData
{
    public required string Name { get; init; }

    /// <summary>Picture name, art/ relative, without ".svg".</summary>
    public required string Picture { get; init; }

    public float X { get; init; }
    public float Y { get; init; }
    public float Width { get; init; }
    public float Height { get; init; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; init; }

    /// <summary>Takes a unit square centred at 0 to the picture's place in bone space.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(Width, Height) *
        Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(X, Y);
}
