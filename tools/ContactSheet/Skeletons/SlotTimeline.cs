namespace TeaserHouse.Tools.ContactSheet.Skeletons;

/// <summary>The keys of one slot in one animation: the attachment shown (null hides), the colour, the alpha.</summary>
internal sealed record SlotTimeline(
    IReadOnlyList<Key<string?>> Attachment,
    IReadOnlyList<Key<Rgba>> Color,
    IReadOnlyList<Key<float>> Alpha);
