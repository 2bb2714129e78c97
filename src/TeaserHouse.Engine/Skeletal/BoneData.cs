namespace TeaserHouse.Engine.Skeletal;

/// <summary>A bone's setup pose, relative to its parent (or to the skeleton's origin).</summary>
public sealed class BoneData
{
    public required int Index { get; init; }
    public required string Name { get; init; }
    public BoneData? Parent { get; init; }
    public float X { get; init; }
    public float Y { get; init; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; init; }

    public float ScaleX { get; init; } = 1f;
    public float ScaleY { get; init; } = 1f;
}
