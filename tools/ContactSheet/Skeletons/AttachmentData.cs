namespace TeaserHouse.Tools.ContactSheet.Skeletons;

/// <summary>A picture placed by its centre in the space of the bone of the slot that shows it.</summary>
internal sealed record AttachmentData(string Picture, float X, float Y, float Width, float Height, float Rotation);
