namespace TeaserHouse.Engine.Skeletal;

/// <summary>
/// The live state of one skeleton: every bone's transform, every slot's attachment and colour,
/// and the alpha of the whole skeleton.
/// </summary>
public sealed class SkeletonPose
{
    private readonly BonePose[] _bones;
    private readonly SlotPose[] _slots;
    private float _alpha = 1f;

    public SkeletonPose(SkeletonData data)
    {
        Data = data;
        _bones = new BonePose[data.Bones.Count];
        foreach (var bone in data.Bones)
            _bones[bone.Index] = new BonePose(bone, bone.Parent == null ? null : _bones[bone.Parent.Index]);
        _slots = data.Slots.Select(s => new SlotPose(s, _bones[s.Bone.Index])).ToArray();
        UpdateWorldTransforms();
    }

    public SkeletonData Data { get; }
    public IReadOnlyList<BonePose> Bones => _bones;

    /// <summary>Drawing order, back to front.</summary>
    public IReadOnlyList<SlotPose> Slots => _slots;

    /// <summary>Multiplies the alpha of every slot (0 to 1). Not part of the setup pose.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
    }

    public BonePose? FindBone(string name) => _bones.FirstOrDefault(b => b.Name == name);
    public SlotPose? FindSlot(string name) => _slots.FirstOrDefault(s => s.Name == name);

    /// <summary>Every bone and slot back to how the file sets them up.</summary>
    public void SetToSetupPose()
    {
        foreach (var bone in _bones) bone.SetToSetupPose();
        foreach (var slot in _slots) slot.SetToSetupPose();
        UpdateWorldTransforms();
    }

    public void UpdateWorldTransforms()
    {
        foreach (var bone in _bones) bone.UpdateWorldMatrix();
    }

    /// <summary>The shown slots in drawing order, as pictures with their skeleton-space transforms.</summary>
    public List<SkeletonDrawItem> BuildDrawList()
    {
        var items = new List<SkeletonDrawItem>(_slots.Length);
        foreach (var slot in _slots)
        {
            var attachment = slot.Attachment;
            var color = slot.Color.WithAlpha(slot.Color.A * _alpha);
            if (attachment == null || color.A <= 0f) continue;
            items.Add(new SkeletonDrawItem(slot.Name, attachment.Picture, attachment.LocalMatrix * slot.Bone.WorldMatrix, color));
        }
        return items;
    }
}
