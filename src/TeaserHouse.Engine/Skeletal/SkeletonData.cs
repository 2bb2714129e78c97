using System.Numerics;

namespace TeaserHouse.Engine.Skeletal;

/// <summary>A skeleton as authored: bones, slots in drawing order, attachments and animations.</summary>
public sealed class SkeletonData
{
    public required string File { get; init; }

    /// <summary>The authored bounding size, canvas units (zero when not given).</summary>
    public Vector2 Size { get; init; }

    /// <summary>Parents before their children.</summary>
    public IReadOnlyList<BoneData> Bones { get; init; } = [];

    /// <summary>Drawing order, back to front.</summary>
    public IReadOnlyList<SlotData> Slots { get; init; } = [];

    public IReadOnlyDictionary<string, AttachmentData> Attachments { get; init; } = new Dictionary<string, AttachmentData>();
    public IReadOnlyDictionary<string, AnimationData> Animations { get; init; } = new Dictionary<string, AnimationData>();

    /// <summary>A skeleton with nothing in it, standing in for one that could not be loaded.</summary>
    public static SkeletonData Empty(string file) => new() { File = file };

    public BoneData? FindBone(string name) => Bones.FirstOrDefault(b => b.Name == name);
    public SlotData? FindSlot(string name) => Slots.FirstOrDefault(s => s.Name == name);
    public AnimationData? FindAnimation(string name) => Animations.GetValueOrDefault(name);
}
