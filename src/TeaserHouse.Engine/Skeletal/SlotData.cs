using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Skeletal;

/// <summary>A place in the drawing order, on a bone, with its setup attachment and colour.</summary>
public sealed class SlotData
{
    public required int Index { get; init; }
    public required string Name { get; init; }
    public required BoneData Bone { get; init; }
    public AttachmentData? Attachment { get; init; }
    public Color4 Color { get; init; } = Color4.White;
}
