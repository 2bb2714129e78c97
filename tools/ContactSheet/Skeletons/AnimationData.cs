namespace TeaserHouse.Tools.ContactSheet.Skeletons;

/// <summary>A named animation: its length and the keyed channels of bones and slots.</summary>
internal sealed record AnimationData(
    string Name,
    float Duration,
    IReadOnlyDictionary<string, BoneTimeline> Bones,
    IReadOnlyDictionary<string, SlotTimeline> Slots);
