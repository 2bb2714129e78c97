using System.Numerics;

namespace TeaserHouse.Tools.ContactSheet.Skeletons;

/// <summary>
/// One picture to draw: <see cref="Placement"/> maps the attachment's own box (centred, y up, canvas units)
/// into skeleton space (origin at the skeleton's pivot, y up).
/// </summary>
internal sealed record PosedAttachment(string Slot, AttachmentData Attachment, Matrix3x2 Placement, float Alpha);
