namespace TeaserHouse.Tools.ContactSheet.Skeletons;

/// <summary>A skeleton file as read: bones in parent-first order, attachments, slots back to front, animations.</summary>
internal sealed record SkeletonData(
    string Name,
    float Width,
    float Height,
    IReadOnlyList<BoneData> Bones,
    IReadOnlyDictionary<string, AttachmentData> Attachments,
    IReadOnlyList<SlotData> Slots,
    IReadOnlyDictionary<string, AnimationData> Animations)
{
    public int BoneIndex(string name)
    {
        for (var i = 0; i < Bones.Count; i++)
            if (Bones[i].Name == name) return i;
        return -1;
    }
}
