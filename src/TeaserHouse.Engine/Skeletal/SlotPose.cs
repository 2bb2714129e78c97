using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Skeletal;

/// <summary>A slot as it stands now: what it shows and in which colour.</summary>
public sealed class SlotPose
{
    internal SlotPose(SlotData data, BonePose bone)
    {
        Data = data;
        Bone = bone;
        SetToSetupPose();
    }

    public SlotData Data { get; }
    public BonePose Bone { get; }
    public string Name => Data.Name;

    /// <summary>Null shows nothing.</summary>
    public AttachmentData? Attachment { get; set; }

    public Color4 Color { get; set; }

    public void SetToSetupPose()
    {
        Attachment = Data.Attachment;
        Color = Data.Color;
    }
}
