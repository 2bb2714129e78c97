using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Skeletal;

/// <summary>What an animation does to one slot: its attachment, its colour, or its alpha alone.</summary>
public sealed class SlotTimeline
{
    public required SlotData Slot { get; init; }

    /// <summary>Null values hide the slot.</summary>
    public KeyTimeline<AttachmentData?>? Attachment { get; init; }

    public KeyTimeline<Color4>? Color { get; init; }
    public KeyTimeline<float>? Alpha { get; init; }

    public void Apply(SlotPose slot, float time)
    {
        if (Attachment != null) slot.Attachment = Attachment.ValueAt(time);
        if (Color != null) slot.Color = Color.ValueAt(time);
        if (Alpha != null) slot.Color = slot.Color.WithAlpha(Alpha.ValueAt(time));
    }
}
