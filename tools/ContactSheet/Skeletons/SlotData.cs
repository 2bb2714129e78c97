namespace TeaserHouse.Tools.ContactSheet.Skeletons;

/// <summary>One drawing place: the bone it follows, its setup attachment (null: none) and colour.</summary>
internal sealed record SlotData(string Name, int Bone, string? Attachment, Rgba Color);
