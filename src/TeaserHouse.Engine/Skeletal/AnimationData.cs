namespace TeaserHouse.Engine.Skeletal;

/// <summary>A named animation: its length and what it keys on bones and slots.</summary>
public sealed class AnimationData
{
    public required string Name { get; init; }

    /// <summary>Seconds of one pass.</summary>
    public required float Duration { get; init; }

    public IReadOnlyList<BoneTimeline> Bones { get; init; } = [];
    public IReadOnlyList<SlotTimeline> Slots { get; init; } = [];

    /// <summary>Sets every property this animation keys to its value at a time of the pass.</summary>
    public void Apply(SkeletonPose pose, float time)
    {
        foreach (var timeline in Bones) timeline.Apply(pose.Bones[timeline.Bone.Index], time);
        foreach (var timeline in Slots) timeline.Apply(pose.Slots[timeline.Slot.Index], time);
    }
}
